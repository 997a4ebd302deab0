using Cradlewood.Engine.Audio;

namespace Cradlewood.Game.Art;

/// <summary>The room's quiet background loop: a music-box lullaby in three-four time over soft bass notes, made in code.</summary>
public static class RoomMusic
{
    public const int FREQUENCY = ProceduralSounds.FREQUENCY;
    public const float BEAT = 0.55f;
    public const int BEATS_PER_BAR = 3;
    public const float RING = 2.4f;

    // Melody as (MIDI note, beats); eight bars of three beats.
    private static readonly (int Note, int Beats)[] Melody =
    {
        (67, 1), (76, 1), (74, 1),
        (72, 2), (67, 1),
        (69, 1), (72, 1), (76, 1),
        (74, 3),
        (76, 1), (79, 1), (76, 1),
        (74, 2), (72, 1),
        (69, 1), (71, 1), (74, 1),
        (72, 3),
    };

    // One bass note on the first beat of each bar.
    private static readonly int[] Bass = { 48, 48, 45, 43, 48, 43, 41, 48 };

    /// <summary>Seconds of one pass of the loop.</summary>
    public static float Length => Bass.Length * BEATS_PER_BAR * BEAT;

    /// <summary>The loop; notes ringing past its end carry over to its start, so it repeats without a seam.</summary>
    public static AudioClip Lullaby()
    {
        int n = (int)MathF.Round(Length * FREQUENCY);
        var data = new float[n];
        // Each pitch is rendered once and laid down wherever it sounds: the loop is made in a few milliseconds.
        var rendered = new Dictionary<int, float[]>();
        float[] Note(int midi) => rendered.TryGetValue(midi, out var r) ? r : rendered[midi] = Render(Hz(midi));
        float at = 0f;
        foreach (var (note, beats) in Melody)
        {
            Add(data, at, Note(note), 0.2f);
            at += beats * BEAT;
        }
        for (int bar = 0; bar < Bass.Length; bar++)
        {
            Add(data, bar * BEATS_PER_BAR * BEAT, Note(Bass[bar]), 0.12f);
        }
        var clip = AudioClip.Create("Room_Lullaby", n, 1, FREQUENCY);
        clip.SetData(data, 0);
        return clip;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static void Add(float[] data, float start, float[] note, float amplitude)
    {
        int first = (int)(start * FREQUENCY);
        for (int i = 0; i < note.Length; i++)
        {
            data[(first + i) % data.Length] += amplitude * note[i];
        }
    }

    // A music-box note: a sine with two soft overtones, a quick attack and a long ring. The partials turn as
    // phasors and the decays shrink by a factor per sample, so no sine or exponent is taken per sample.
    private static float[] Render(float hz)
    {
        int count = (int)(RING * FREQUENCY);
        var note = new float[count];
        double dt = 1.0 / FREQUENCY;
        var (c1, s1) = (Math.Cos(Math.Tau * hz * dt), Math.Sin(Math.Tau * hz * dt));
        var (c2, s2) = (Math.Cos(Math.Tau * 2 * hz * dt), Math.Sin(Math.Tau * 2 * hz * dt));
        var (c3, s3) = (Math.Cos(Math.Tau * 3 * hz * dt), Math.Sin(Math.Tau * 3 * hz * dt));
        double x1 = 1, y1 = 0, x2 = 1, y2 = 0, x3 = 1, y3 = 0;
        double d1 = Math.Exp(-2.6 * dt), d2 = Math.Exp(-6.6 * dt), d3 = Math.Exp(-8.6 * dt);
        double e1 = 1, e2 = 1, e3 = 1;
        for (int i = 0; i < count; i++)
        {
            double attack = Math.Min(1.0, i * dt / 0.006);
            note[i] = (float)(attack * (e1 * y1 + 0.25 * e2 * y2 + 0.08 * e3 * y3));
            (x1, y1) = (x1 * c1 - y1 * s1, x1 * s1 + y1 * c1);
            (x2, y2) = (x2 * c2 - y2 * s2, x2 * s2 + y2 * c2);
            (x3, y3) = (x3 * c3 - y3 * s3, x3 * s3 + y3 * c3);
            e1 *= d1;
            e2 *= d2;
            e3 *= d3;
        }
        return note;
    }
}
