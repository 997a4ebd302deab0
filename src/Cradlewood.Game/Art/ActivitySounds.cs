using Cradlewood.Engine.Audio;

namespace Cradlewood.Game.Art;

/// <summary>Sounds of the care activities that the engine's small set lacks: falling asleep, waking, a splash, water, an item landing.</summary>
public static class ActivitySounds
{
    private const int RATE = ProceduralSounds.FREQUENCY;

    private static readonly float[] SleepNotes = { 783.99f, 659.25f, 523.25f };

    /// <summary>Three soft falling bell notes as the baby drops off.</summary>
    public static AudioClip Sleep() => AudioClip.FromFunction("Baby_Sleep", 1.6f, t =>
    {
        float sum = 0f;
        for (int i = 0; i < SleepNotes.Length; i++)
        {
            float local = t - i * 0.35f;
            if (local >= 0f)
            {
                sum += MathF.Sin(MathF.Tau * SleepNotes[i] * local) * 0.3f * Env(local, 3f);
            }
        }
        return sum;
    }, RATE);

    /// <summary>A little rising yawn as the baby wakes.</summary>
    public static AudioClip Wake() => AudioClip.FromFunction("Baby_Wake", 0.7f, t =>
    {
        float f = 380f + 260f * (t / 0.7f);
        return MathF.Sin(MathF.Tau * f * t) * 0.25f * MathF.Sin(MathF.PI * t / 0.7f);
    }, RATE);

    /// <summary>A splash: a burst of soft noise with a low plop under it.</summary>
    public static AudioClip Splash()
    {
        float low = 0f;
        return AudioClip.FromFunction("Splash", 0.6f, t =>
        {
            low += (Noise(t) - low) * 0.25f;
            float plop = MathF.Sin(MathF.Tau * (180f - 120f * t) * t) * 0.35f * Env(t, 9f);
            return low * 0.9f * Env(t, 6f) + plop;
        }, RATE);
    }

    /// <summary>Running water with a bubble now and then: a loop for the filled tub.</summary>
    public static AudioClip Water()
    {
        const float length = 2f;
        float low = 0f;
        return AudioClip.FromFunction("Bath_Water", length, t =>
        {
            low += (Noise(t) - low) * 0.08f;
            float bubble = t % 0.5f;
            float pitch = 500f + (300f * MathF.Floor(t / 0.5f) % 600f);
            float blip = MathF.Sin(MathF.Tau * (pitch + 2000f * bubble) * bubble) * 0.15f * Env(bubble, 40f);
            // Faded at both ends so the loop joins without a click.
            float edge = MathF.Min(1f, MathF.Min(t, length - t) / 0.05f);
            return (low * 0.5f + blip) * edge;
        }, RATE);
    }

    /// <summary>A soft wooden drop: an item lands on the shelf.</summary>
    public static AudioClip ItemLand() => AudioClip.FromFunction("Item_Land", 0.2f, t =>
        (MathF.Sin(MathF.Tau * 320f * t) * 0.4f + MathF.Sin(MathF.Tau * 640f * t) * 0.15f) * Env(t, 25f), RATE);

    private static float Env(float t, float decay) => MathF.Min(1f, t / 0.004f) * MathF.Exp(-decay * t);

    private static float Noise(float t)
    {
        uint x = (uint)(t * RATE) * 2654435761u + 1013904223u;
        x ^= x >> 15;
        x *= 0x2c1b3c6d;
        x ^= x >> 12;
        return (x & 0xFFFF) / 32767.5f - 1f;
    }
}
