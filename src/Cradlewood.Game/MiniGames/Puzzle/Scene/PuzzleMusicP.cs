using Cradlewood.Engine.Audio;

namespace Tessellon;

/// <summary>The puzzle's background track: a calm loop of soft chords and a small melody, made from tones.</summary>
public static class PuzzleMusicP
{
    public const float BEAT = 0.5f;
    public const int BARS = 8;
    public const float LENGTH = BARS * 4 * BEAT;

    // One chord a bar (root, third, fifth in Hz): C, A minor, F, G, twice.
    private static readonly float[][] chords =
    [
        [261.63f, 329.63f, 392.00f], [220.00f, 261.63f, 329.63f], [174.61f, 220.00f, 261.63f], [196.00f, 246.94f, 293.66f],
        [261.63f, 329.63f, 392.00f], [220.00f, 261.63f, 329.63f], [174.61f, 220.00f, 261.63f], [196.00f, 246.94f, 293.66f],
    ];

    // A note a beat, as a step of the chord an octave up; -1 is a rest.
    private static readonly int[] melody = [0, 1, 2, 1, 2, 1, 0, -1, 1, 2, 0, 2, 2, 1, 0, -1, 0, 2, 1, 2, 1, 0, 2, -1, 2, 1, 0, 1, 0, -1, 0, -1];

    /// <summary>The loop; it ends where it starts, so it repeats without a click.</summary>
    public static AudioClip Build() => AudioClip.FromFunction("PuzzleMusic", LENGTH, Sample, ProceduralSounds.FREQUENCY);

    public static float Sample(float t)
    {
        int beat = Math.Clamp((int)(t / BEAT), 0, BARS * 4 - 1);
        var chord = chords[beat / 4];
        float inBar = t - beat / 4 * 4 * BEAT;
        float inBeat = t - beat * BEAT;
        // The pad swells in and out with each bar, so bar joins are silent.
        float pad = 0f;
        foreach (float hz in chord)
        {
            pad += MathF.Sin(MathF.Tau * hz * 0.5f * t);
        }

        pad *= 0.06f * MathF.Sin(MathF.PI * inBar / (4 * BEAT));
        float lead = 0f;
        int step = melody[beat];
        if (step >= 0)
        {
            float hz = chord[step] * 2f;
            float envelope = MathF.Min(1f, inBeat * 80f) * MathF.Exp(-5f * inBeat) * MathF.Sin(MathF.PI * inBeat / BEAT);
            lead = 0.12f * envelope * (MathF.Sin(MathF.Tau * hz * t) + 0.3f * MathF.Sin(MathF.Tau * hz * 2f * t));
        }
        return pad + lead;
    }
}
