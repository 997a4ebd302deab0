using Cradlewood.Desktop.Rendering;
using Raylib_cs;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that text breaks into lines that fit, and that colour tags become coloured runs.</summary>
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

    /// <summary>Tests that colour tags split the text into runs, nest, and that unknown tags stay visible.</summary>
    [Fact]
    public void Colour_tags_become_runs()
    {
        var runs = RichText.Parse("a<color=#FF0000>b<color=blue>c</color>d</color>e <x>");

        Assert.Equal(new[] { "a", "b", "c", "d", "e <x>" }, runs.Select(r => r.Text));
        Assert.Equal(new Color?[] { null, new Color(255, 0, 0, 255), new Color(0, 0, 255, 255), new Color(255, 0, 0, 255), null },
            runs.Select(r => r.Color));
    }

    /// <summary>Tests the colour forms the tags accept and the ones they refuse.</summary>
    [Theory]
    [InlineData("#0F8", true, 0, 255, 136, 255)]
    [InlineData("#11223344", true, 0x11, 0x22, 0x33, 0x44)]
    [InlineData("Yellow", true, 255, 255, 0, 255)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("#GGGGGG", false, 0, 0, 0, 0)]
    public void Colour_values_parse(string value, bool ok, int r, int g, int b, int a)
    {
        Assert.Equal(ok, RichText.TryColor(value, out Color color));
        if (ok)
        {
            Assert.Equal(new Color(r, g, b, a), color);
        }
    }

    /// <summary>Tests that a bad colour tag is shown as text instead of being dropped.</summary>
    [Fact]
    public void Bad_colour_tag_stays_as_text()
    {
        Assert.Equal("<color=#zz>hi", string.Concat(RichText.Parse("<color=#zz>hi").Select(r => r.Text)));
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
