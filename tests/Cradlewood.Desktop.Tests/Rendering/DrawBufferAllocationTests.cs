using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Rendering;
using Raylib_cs;
using RichText = Cradlewood.Engine.Rendering.RichText;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that the drawers' per-frame helpers (text layout, radial fills, nine slices, draw runs) fill kept buffers without allocating once warm, and give what the allocating forms give.</summary>
public sealed class DrawBufferAllocationTests
{
    private const int FRAMES = 200;

    /// <summary>Every character 10 pixels, bold ones 12, and 4 more per measured string (as a font's side bearings do), so joining matters.</summary>
    private readonly struct Widths : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, in TextRun run) => text.Length * (run.Bold ? 12f : 10f) + 4f;
    }

    private static float Measure(string text, TextRun run) => new Widths().Width(text, run);

    private static long Allocated(Action frame)
    {
        for (int i = 0; i < 20; i++)
        {
            frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < FRAMES; i++)
        {
            frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static readonly Color Red = new(255, 0, 0, 255);

    public static TheoryData<string, TextRun[], float, bool> Layouts => new()
    {
        { "wrapped at spaces", new[] { new TextRun("Feed the baby before it gets hungry", null) }, 120f, true },
        { "explicit breaks", new[] { new TextRun("Step 1\r\nSwipe up\nthen down", null) }, 1000f, true },
        { "a word cut to fit", new[] { new TextRun("Supercalifragilistic", null) }, 64f, true },
        { "coloured runs", new[] { new TextRun("Coins: ", null), new TextRun("140", Red, true), new TextRun(" today", null) }, 90f, true },
        { "no wrapping", new[] { new TextRun("one two three four", null, Size: 20f) }, 30f, false },
    };

    /// <summary>Tests that laying text out again every frame into one kept set of lines allocates nothing and breaks the lines as the plain layout does.</summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_into_kept_lines_allocates_nothing(string why, TextRun[] runs, float width, bool wrap)
    {
        var lines = new TextLines();
        var measure = new Widths();

        long bytes = Allocated(() => TextLayout.Layout(runs, width, wrap, ref measure, lines));

        Assert.True(bytes == 0, $"{why}: {bytes} bytes over {FRAMES} layouts");
        var expected = TextLayout.Layout(runs, width, wrap, Measure);
        Assert.Equal(expected.Select(l => l.Text), Enumerable.Range(0, lines.Count).Select(lines.TextOfLine));
        Assert.Equal(expected.Select(l => l.Width), Enumerable.Range(0, lines.Count).Select(i => lines[i].Width));
    }

    /// <summary>Tests that runs of one style that meet on a line are measured and drawn as one string, and a style change starts a new one.</summary>
    [Fact]
    public void Runs_of_one_style_join_on_a_line()
    {
        var runs = new[] { new TextRun("one ", Red), new TextRun("two", Red), new TextRun(" three", null) };

        var line = Assert.Single(TextLayout.Layout(runs, 1000f, true, Measure));

        Assert.Equal(new[] { new TextRun("one two", Red), new TextRun(" three", null) }, line.Runs);
        // One measure for "one two" (74) and one for " three" (64); three separate pieces would add another 4.
        Assert.Equal(138f, line.Width);
    }

    /// <summary>Tests that a changing radial fill, nine-slice cells and draw runs refill their kept lists without allocating and match the allocating forms.</summary>
    [Fact]
    public void Geometry_and_runs_refill_kept_lists()
    {
        var fan = new List<Vector2>();
        var cells = new List<SliceCell>(9);
        var draw = new List<TextRun>();
        var parsed = RichText.Parse("<color=orange>Hot</color> <size=20><b>soup</b></size>");
        int frame = 0;

        long bytes = Allocated(() =>
        {
            float amount = frame++ % 40 / 39f;
            FillGeometry.Radial(new ImageFill(FillKind.Radial360, amount, frame % 4, frame % 2 == 0), fan);
            NineSlice.Cells(new Vector4(0f, 0f, 100f + frame % 50, 40f), new Vector4(22f), 1f, new Vector4(0f, 0f, 1f, 1f), new Vector2(96f), cells);
            EngineTextRuns.ToDraw(parsed, 1.5f, amount, runColours: frame % 2 == 0, draw);
        });

        Assert.Equal(0, bytes);
        var fill = new ImageFill(FillKind.Radial360, 0.3f, 2, true);
        FillGeometry.Radial(fill, fan);
        Assert.Equal(FillGeometry.Radial(fill), fan);
        NineSlice.Cells(new Vector4(0f, 0f, 30f, 100f), new Vector4(22f), 1f, new Vector4(0.5f, 0f, 0.5f, 1f), new Vector2(96f), cells);
        Assert.Equal(NineSlice.Cells(new Vector4(0f, 0f, 30f, 100f), new Vector4(22f), 1f, new Vector4(0.5f, 0f, 0.5f, 1f), new Vector2(96f)), cells);
        EngineTextRuns.ToDraw(parsed, 1.5f, 0.5f, true, draw);
        Assert.Equal(EngineTextRuns.ToDraw(parsed, 1.5f, 0.5f), draw);
    }
}
