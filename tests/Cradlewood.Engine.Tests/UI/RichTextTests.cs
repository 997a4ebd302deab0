using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that the rich-text parser splits styled runs and leaves bad markup as text.</summary>
public class RichTextTests
{
    private static Color Html(string s) => Color.TryParseHtml(s, out var c) ? c : throw new ArgumentException(s);

    /// <summary>Tests that a step title in a colour tag becomes a coloured run followed by a plain one.</summary>
    [Fact]
    public void Colour_tag_gives_a_coloured_run()
    {
        var runs = RichText.Parse("<color=#BAFB73>Step 1</color>\nSwipe up");
        Assert.Equal(2, runs.Count);
        Assert.Equal(new TextRun("Step 1", Html("#BAFB73"), false, false, null), runs[0]);
        Assert.Equal(new TextRun("\nSwipe up", null, false, false, null), runs[1]);
    }

    /// <summary>Tests that nested tags combine and that closing the inner one restores the outer style.</summary>
    [Fact]
    public void Nested_tags_combine()
    {
        var runs = RichText.Parse("a<b>b<color=red>c<size=30>d</size>e</color>f</b>g");
        Assert.Equal(
            new[]
            {
                new TextRun("a", null, false, false, null),
                new TextRun("b", null, true, false, null),
                new TextRun("c", Color.red, true, false, null),
                new TextRun("d", Color.red, true, false, 30),
                new TextRun("e", Color.red, true, false, null),
                new TextRun("f", null, true, false, null),
                new TextRun("g", null, false, false, null),
            },
            runs);
    }

    /// <summary>Tests that unknown, malformed or unmatched tags stay in the text as typed.</summary>
    [Theory]
    [InlineData("a <u>b</u> c")]
    [InlineData("<color=#12>x</color>")]
    [InlineData("<color=#GGHHII>x")]
    [InlineData("<size=big>x</size>")]
    [InlineData("x</b> y")]
    [InlineData("1 < 2 > 0")]
    [InlineData("open <")]
    [InlineData("<>")]
    public void Bad_tags_are_left_as_text(string text)
    {
        var runs = RichText.Parse(text);
        var single = Assert.Single(runs);
        Assert.Equal(text, single.text);
        Assert.Null(single.color);
        Assert.False(single.bold);
    }

    /// <summary>Tests that a tag left open styles the rest and that stripping keeps only the visible text.</summary>
    [Fact]
    public void Open_tags_run_to_the_end_and_strip_leaves_visible_text()
    {
        var runs = RichText.Parse("{0} <color=#00FF22> joined the game.");
        Assert.Equal(2, runs.Count);
        Assert.Equal(Html("#00FF22"), runs[1].color);
        Assert.Equal("Share <b>now</b>: x</i>", new Text { text = "Share <b>now</b>: x</i>" }.text);
        Assert.Equal("Share now: x</i>", RichText.StripTags("Share <b>now</b>: x</i>"));
        Assert.Empty(RichText.Parse(""));
    }
}
