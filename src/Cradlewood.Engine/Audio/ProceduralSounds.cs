namespace Cradlewood.Engine.Audio;

/// <summary>Small sounds made from sine waves and noise, so the game has sounds without sound files.</summary>
public static class ProceduralSounds
{
    public const int FREQUENCY = 22050;

    /// <summary>A short dry tick for buttons.</summary>
    public static AudioClip Click() => AudioClip.FromFunction("Click", 0.04f, t =>
        (MathF.Sin(MathF.Tau * 2200f * t) * 0.5f + Noise(t) * 0.3f) * Decay(t, 120f), FREQUENCY);

    /// <summary>A bubble pop: a quick downward pitch sweep.</summary>
    public static AudioClip Pop() => AudioClip.FromFunction("Pop", 0.09f, t =>
        MathF.Sin(MathF.Tau * (900f * t - 3500f * t * t)) * 0.7f * Decay(t, 40f), FREQUENCY);

    /// <summary>A bell-like chime: a few harmonics that ring out.</summary>
    public static AudioClip Chime() => AudioClip.FromFunction("Chime", 0.8f, t =>
        (MathF.Sin(MathF.Tau * 880f * t) * 0.5f + MathF.Sin(MathF.Tau * 1320f * t) * 0.25f + MathF.Sin(MathF.Tau * 2640f * t) * 0.1f)
        * Decay(t, 5f) * Attack(t), FREQUENCY);

    /// <summary>Two bright notes, the second higher: a coin picked up.</summary>
    public static AudioClip Coin() => AudioClip.FromFunction("Coin", 0.3f, t =>
        MathF.Sin(MathF.Tau * (t < 0.07f ? 988f : 1319f) * t) * 0.5f * Decay(t < 0.07f ? t : t - 0.07f, 12f) * Attack(t), FREQUENCY);

    /// <summary>A low buzz for a refused action (not enough money, locked).</summary>
    public static AudioClip Buzz() => AudioClip.FromFunction("Buzz", 0.25f, t =>
        MathF.Sign(MathF.Sin(MathF.Tau * 140f * t)) * 0.25f * Decay(t, 8f) * Attack(t), FREQUENCY);

    /// <summary>Filtered noise that swells and fades, for swipes and whooshes.</summary>
    public static AudioClip Whoosh()
    {
        float last = 0f;
        return AudioClip.FromFunction("Whoosh", 0.35f, t =>
        {
            last += (Noise(t) - last) * 0.15f;
            return last * MathF.Sin(MathF.PI * t / 0.35f) * 0.8f;
        }, FREQUENCY);
    }

    private static readonly float[] FanfareNotes = { 523.25f, 659.25f, 783.99f, 1046.5f };

    /// <summary>A rising arpeggio for a level up or a reward.</summary>
    public static AudioClip Fanfare() => AudioClip.FromFunction("Fanfare", 0.6f, t =>
    {
        int i = Math.Min(3, (int)(t / 0.15f));
        float local = t - i * 0.15f;
        return MathF.Sin(MathF.Tau * FanfareNotes[i] * t) * 0.45f * Decay(local, i == 3 ? 4f : 10f) * Attack(local);
    }, FREQUENCY);

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    // A few milliseconds of fade-in so a sound starts without a click.
    private static float Attack(float t) => MathF.Min(1f, t / 0.004f);

    // Hash noise of the time: the same clip every run.
    private static float Noise(float t)
    {
        uint x = (uint)(t * FREQUENCY) * 747796405u + 2891336453u;
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        return (x & 0xFFFF) / 32767.5f - 1f;
    }
}
