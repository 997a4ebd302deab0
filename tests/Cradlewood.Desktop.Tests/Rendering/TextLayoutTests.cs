using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Rendering;
using Raylib_cs;
using RichText = Cradlewood.Engine.Rendering.RichText;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that text breaks into lines that fit, and that the engine's runs become the runs the renderer draws.</summary>
public sealed class TextLayoutTests
{
    // Every character is 10 pixels wide.
    private static float Measure(string s) => s.Length * 10f;

    private static List<string> Lines(string text, float width, bool wrap = true) =>
        TextLayout.Layout(new[] { new TextRun(text, null) }, width, wrap, Measure).Select(l => l.Text).ToList();

    public static TheoryData<string, float, string[]> WrapCases => new()
    {
        { "one two three", 80f, new[] { "one two", "three" } },
        { "one two three", 1000f, new[] { "one two three" } },
        { "a\nb", 1000f, new[] { "a", "b" } },
        { "abcdefghij", 40f, new[] { "abcd", "efgh", "ij" } },
        { "", 100f, new[] { "" } },
        { "fits  exactly", 130f, new[] { "fits  exactly" } },
    };

    /// <summary>Tests that lines break at spaces, at line breaks, and inside words wider than the line.</summary>
    [Theory]
    [MemberData(nameof(WrapCases))]
    public void Lines_break_to_fit_the_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    /// <summary>Tests that without wrapping only explicit line breaks start new lines.</summary>
    [Fact]
    public void No_wrap_keeps_long_lines()
    {
        Assert.Equal(new[] { "one two three", "four" }, Lines("one two three\nfour", 20f, wrap: false));
    }

    /// <summary>Tests that colour tags parsed by the engine reach the renderer as nested coloured runs, unknown tags visible.</summary>
    [Fact]
    public void Colour_tags_become_runs()
    {
        var runs = EngineTextRuns.ToDraw(RichText.Parse("a<color=#FF0000>b<color=blue>c</color>d</color>e <x>"), 1f, 1f);

        Assert.Equal(new[] { "a", "b", "c", "d", "e <x>" }, runs.Select(r => r.Text));
        Assert.Equal(new Color?[] { null, new Color(255, 0, 0, 255), new Color(0, 0, 255, 255), new Color(255, 0, 0, 255), null },
            runs.Select(r => r.Color));
    }

    /// <summary>Tests that the draw runs scale sizes to pixels, fade coloured runs with the text, and drop run colours for an outline copy.</summary>
    [Fact]
    public void Draw_runs_scale_fade_and_follow_an_effect_colour()
    {
        var parsed = RichText.Parse("<color=orange>Hot</color> <size=20><b>soup</b></size>");

        var runs = EngineTextRuns.ToDraw(parsed, 1.5f, 0.5f);
        var outline = EngineTextRuns.ToDraw(parsed, 1.5f, 0.5f, runColours: false);

        Assert.Equal(new[] { new TextRun("Hot", new Color(255, 165, 0, 128)), new TextRun(" ", null), new TextRun("soup", null, true, 30f) }, runs);
        Assert.All(outline, r => Assert.Null(r.Color));
        Assert.Equal(runs.Select(r => r with { Color = null }), outline);
    }

    /// <summary>Tests that the glyph set holds the letters of French, Polish and Russian and the symbols the game shows.</summary>
    [Theory]
    [InlineData("Crème brûlée, Привет")]
    [InlineData("Zażółć gęślą jaźń")]
    [InlineData("… • ✓ ★ ♥ ← →")]
    public void Glyph_set_covers_the_text(string text)
    {
        Assert.All(text.EnumerateRunes(), r => Assert.True(GlyphSet.Contains(r.Value), $"U+{r.Value:X4} is missing"));
    }
}
