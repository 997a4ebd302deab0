using Cradlewood.Engine.Audio;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The rocket game's sounds, made from waves and noise: effects, the two protection loops and the music loop.</summary>
public static class RocketSoundsRM
{
    private const int RATE = ProceduralSounds.FREQUENCY;

    // A minor-key turn of four chords, two seconds each: the loop ends where it began.
    private static readonly float[][] Chords =
    {
        new[] { 220.00f, 261.63f, 329.63f },
        new[] { 174.61f, 220.00f, 261.63f },
        new[] { 261.63f, 329.63f, 392.00f },
        new[] { 196.00f, 246.94f, 293.66f },
    };

    public const float MUSIC_LENGTH = 8f;

    /// <summary>Soft bass and a slow arpeggio; every note fades inside its own step, so the loop joins without a click.</summary>
    public static AudioClip Music() => AudioClip.FromFunction("Rocket_Music", MUSIC_LENGTH, t =>
    {
        int chord = Math.Min(3, (int)(t / 2f));
        float inChord = t - chord * 2f;
        var notes = Chords[chord];
        float bass = MathF.Sin(MathF.Tau * notes[0] / 2f * t) * 0.22f * Envelope(inChord, 2f);
        int step = (int)(inChord / 0.25f);
        float inStep = inChord - step * 0.25f;
        float f = notes[step % 3] * (step % 4 == 3 ? 2f : 1f);
        float arp = (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * f * t)) * 0.12f * Envelope(inStep, 0.25f);
        return bass + arp;
    }, RATE);

    public static AudioClip Alert() => AudioClip.FromFunction("Rocket_Alert", 0.4f, t =>
        MathF.Sin(MathF.Tau * (t % 0.2f < 0.1f ? 880f : 660f) * t) * 0.35f * Envelope(t, 0.4f), RATE);

    public static AudioClip Spin() => AudioClip.FromFunction("Rocket_Spin", 1.2f, t =>
        (t % 0.08f < 0.012f ? Noise(t) * 0.5f : 0f) * (1f - t / 1.2f), RATE);

    /// <summary>A deep noise burst that rumbles away.</summary>
    public static AudioClip Explosion(string name, float seconds)
    {
        float last = 0f;
        return AudioClip.FromFunction(name, seconds, t =>
        {
            last += (Noise(t) - last) * 0.08f;
            return last * 2.2f * MathF.Exp(-4f / seconds * t) * Math.Min(1f, t / 0.003f);
        }, RATE);
    }

    public static AudioClip Shoot() => AudioClip.FromFunction("Rocket_Shoot", 0.15f, t =>
        MathF.Sign(MathF.Sin(MathF.Tau * (1400f - 6000f * t) * t)) * 0.18f * MathF.Exp(-20f * t), RATE);

    public static AudioClip Hit() => AudioClip.FromFunction("Rocket_Hit", 0.12f, t =>
        (MathF.Sin(MathF.Tau * 180f * t) * 0.5f + Noise(t) * 0.3f) * MathF.Exp(-25f * t), RATE);

    /// <summary>A humming loop for a protection in force; whole cycles of both tones, so it loops cleanly.</summary>
    public static AudioClip Hum(string name, float baseFrequency) => AudioClip.FromFunction(name, 1f, t =>
        (MathF.Sin(MathF.Tau * baseFrequency * t) * 0.12f + MathF.Sin(MathF.Tau * (baseFrequency * 1.5f) * t) * 0.06f)
        * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 4f * t)), RATE);

    private static float Envelope(float t, float length) => MathF.Min(1f, t / 0.01f) * MathF.Max(0f, 1f - t / length) * MathF.Exp(-2f * t);

    private static float Noise(float t)
    {
        uint x = (uint)(t * RATE) * 747796405u + 2891336453u;
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        return (x & 0xFFFF) / 32767.5f - 1f;
    }
}
