using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Rendering;

/// <summary>Tests that the rich-text parser splits styled runs, leaves bad markup as text, and serves interface and world texts alike.</summary>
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
    [InlineData("<color=#zz>hi")]
    [InlineData("<color=chartreuseish>hi</color>")]
    [InlineData("<color=# 12>x</color>")]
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

    /// <summary>Tests the colour forms the tags accept, the usual colour names among them, and the ones they refuse.</summary>
    [Theory]
    [InlineData("#0F8", true, 0, 255, 136, 255)]
    [InlineData("#11223344", true, 0x11, 0x22, 0x33, 0x44)]
    [InlineData("Yellow", true, 255, 255, 0, 255)]
    [InlineData("orange", true, 255, 165, 0, 255)]
    [InlineData("green", true, 0, 128, 0, 255)]
    [InlineData("purple", true, 128, 0, 128, 255)]
    [InlineData("GREY", true, 128, 128, 128, 255)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("#GGGGGG", false, 0, 0, 0, 0)]
    [InlineData("0F8", false, 0, 0, 0, 0)]
    public void Colour_values_parse(string value, bool ok, int r, int g, int b, int a)
    {
        Assert.Equal(ok, RichText.TryColor(value, out Color color));
        if (ok)
        {
            Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), color.ToColor32());
        }
    }

    private static readonly Color Orange = new(1f, 165f / 255f, 0f);
    private static readonly Color Green = new(0f, 128f / 255f, 0f);

    public static TheoryData<string, TextRun[]> Markup => new()
    {
        { "plain", new[] { new TextRun("plain", null, false, false, null) } },
        { "<color=orange>Hot</color> soup", new[] { new TextRun("Hot", Orange, false, false, null), new TextRun(" soup", null, false, false, null) } },
        { "<color=green>ok</color>", new[] { new TextRun("ok", Green, false, false, null) } },
        { "<size=20><b>Big</b></size><i>slant</i>", new[] { new TextRun("Big", null, true, false, 20), new TextRun("slant", null, false, true, null) } },
        { "<color=#FF000080>half", new[] { new TextRun("half", new Color(1f, 0f, 0f, 128f / 255f), false, false, null) } },
        { "<color=nope>x</color> <u>y</u> z</b>", new[] { new TextRun("<color=nope>x</color> <u>y</u> z</b>", null, false, false, null) } },
        { "Zz\n<b>zz", new[] { new TextRun("Zz\n", null, false, false, null), new TextRun("zz", null, true, false, null) } },
        { "", Array.Empty<TextRun>() },
    };

    /// <summary>Tests that an interface text and a world label with the same markup give the same runs, and the right ones.</summary>
    [Theory]
    [MemberData(nameof(Markup))]
    public void Interface_and_world_texts_give_the_same_runs(string markup, TextRun[] expected)
    {
        var host = TestHost.Create(s =>
        {
            s.Create("Label").AddComponent<Text>().text = markup;
            s.Create("Sign").AddComponent<TextMesh>().text = markup;
        });

        var ui = host.Find("Label")!.GetComponent<Text>()!.GetRuns();
        var world = host.Find("Sign")!.GetComponent<TextMesh>()!.GetRuns();

        Assert.Equal(expected, ui);
        Assert.Equal(expected, world);
    }

    /// <summary>Tests that with rich text off both kinds of text keep the markup as one plain run.</summary>
    [Fact]
    public void Without_rich_text_both_keep_the_markup()
    {
        const string markup = "<color=orange>Hot</color>";
        var plain = new[] { new TextRun(markup, null, false, false, null) };
        var host = TestHost.Create(s =>
        {
            var label = s.Create("Label").AddComponent<Text>();
            label.text = markup;
            label.supportRichText = false;
            var sign = s.Create("Sign").AddComponent<TextMesh>();
            sign.text = markup;
            sign.richText = false;
        });

        Assert.Equal(plain, host.Find("Label")!.GetComponent<Text>()!.GetRuns());
        Assert.Equal(plain, host.Find("Sign")!.GetComponent<TextMesh>()!.GetRuns());
    }
}
