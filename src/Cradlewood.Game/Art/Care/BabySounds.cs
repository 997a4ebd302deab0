/*
 * Synthesises the baby's sounds from formulas of time instead of loading recordings; each call
 * builds new clips.
 */
using Cradlewood.Engine.Audio;

namespace Cradlewood.Game.Art.Care;

/// <summary>The baby's sounds: five little voices, a soft patter of crawling and the sound of drinking.</summary>
public static class BabySounds
{
    private const int RATE = ProceduralSounds.FREQUENCY;

    private static readonly float[] VoicePitches = { 420f, 480f, 530f, 600f, 680f };

    public static AudioClip[] Voices() => VoicePitches
        .Select((pitch, i) => AudioClip.FromFunction("Baby_Voice_" + i, 0.45f, t =>
        {
            // A rising then falling "coo" with a little vibrato.
            float f = pitch * (1f + 0.25f * MathF.Sin(t * MathF.PI / 0.45f)) + 12f * MathF.Sin(t * 40f);
            // A half sine that is zero at both ends, so the voice fades in and out without a
            // click.
            float env = MathF.Sin(MathF.PI * Math.Clamp(t / 0.45f, 0f, 1f));
            return 0.35f * env * MathF.Sin(MathF.Tau * f * t);
        }, RATE)).ToArray();

    public static AudioClip Footsteps() => AudioClip.FromFunction("Baby_Footsteps", 0.5f, t =>
    {
        // Two steps fit in the 0.5 seconds. At 140 Hz, 0.25 seconds is exactly 35 cycles, so each
        // step starts with the wave at zero.
        float phase = t % 0.25f;
        float env = MathF.Exp(-phase * 60f);
        return 0.25f * env * MathF.Sin(MathF.Tau * 140f * t) * (1f - phase * 2f);
    }, RATE);

    public static AudioClip Drinking() => AudioClip.FromFunction("Baby_Drinking", 0.6f, t =>
    {
        // Within each of the two gulps the frequency term falls from 260 to 170.
        float phase = t % 0.3f;
        float env = MathF.Exp(-phase * 18f);
        return 0.2f * env * MathF.Sin(MathF.Tau * (260f - phase * 300f) * t);
    }, RATE);
}
