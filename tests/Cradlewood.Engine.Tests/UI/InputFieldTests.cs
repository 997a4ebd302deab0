using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that an input field takes typed text while focused, keeps its limit and reports the end of the edit.</summary>
public class InputFieldTests
{
    private sealed class Form
    {
        public readonly UiFixture F;
        public InputField Field = null!;
        public readonly List<string> Ended = new();
        public readonly List<string> Changed = new();

        public Form(int limit, ContentType type = ContentType.Standard)
        {
            F = new UiFixture(800, 600, f =>
            {
                UiFixture.Box("Background", f.Root, 0, 0, 800, 600);
                Field = UiFactory.CreateInputField("InputField_Name", f.Root, "Name", limit);
                Field.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 60));
                Field.contentType = type;
                Field.onEndEdit.AddListener(Ended.Add);
                Field.onValueChanged.AddListener(Changed.Add);
            });
        }

        public void Type(string text, params string[] keys)
        {
            F.Host.Input.QueueText(text);
            foreach (var k in keys)
            {
                F.Host.Input.QueueKey(k);
            }
            F.Host.Step(1f / 60f);
        }
    }

    /// <summary>Tests that typing does nothing until a click focuses the field, and that the limit cuts extra characters.</summary>
    [Fact]
    public void Click_focuses_and_limit_holds()
    {
        var form = new Form(limit: 5);
        form.Type("ignored");
        Assert.Equal("", form.Field.text);

        form.F.Tap(50, 30);
        Assert.True(form.Field.isFocused);
        form.Type("Bab");
        form.Type("yBoo");
        Assert.Equal("BabyB", form.Field.text);
        Assert.Equal(new[] { "Bab", "BabyB" }, form.Changed);
        Assert.Equal("BabyB", form.Field.textComponent!.text);
        Assert.False(form.Field.placeholder!.enabled);

        form.Type("", "Backspace");
        Assert.Equal("Baby", form.Field.text);
        form.Field.text = "Much too long";
        Assert.Equal("Much ", form.Field.text);
    }

    /// <summary>Tests that Enter, Escape, the back key and a press elsewhere each end the edit once with the text.</summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("Escape")]
    [InlineData("back")]
    [InlineData("click elsewhere")]
    public void Edit_ends_and_reports_the_text(string how)
    {
        var form = new Form(limit: 0);
        form.F.Tap(50, 30);
        form.Type("Lulu");
        switch (how)
        {
            case "back":
                form.F.Host.Input.QueueBackKey();
                form.F.Host.Step(1f / 60f);
                // The field took the key: the scenes do not hear it in the same frame.
                Assert.False(form.F.Host.Input.BackKeyDown);
                break;
            case "click elsewhere":
                form.F.Tap(600, 400);
                break;
            default:
                form.Type("", how);
                break;
        }
        Assert.False(form.Field.isFocused);
        Assert.Equal(new[] { "Lulu" }, form.Ended);
        form.Type("more");
        Assert.Equal("Lulu", form.Field.text);
        Assert.Null(form.F.Host.EventSystem.currentSelectedGameObject);
        Assert.Null(form.F.Host.Input.TextFocus);
        form.F.Host.Input.QueueBackKey();
        form.F.Host.Step(1f / 60f);
        Assert.True(form.F.Host.Input.BackKeyDown);
    }

    /// <summary>Tests that content types filter what is typed.</summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3-", "-123")]
    [InlineData(ContentType.DecimalNumber, "1.5.2x", "1.52")]
    [InlineData(ContentType.Alphanumeric, "a b_c9!", "abc9")]
    [InlineData(ContentType.Standard, "Hi there!\t", "Hi there!")]
    public void Content_type_filters_input(ContentType type, string typed, string expected)
    {
        var form = new Form(limit: 0, type);
        form.F.Tap(50, 30);
        form.Type(typed);
        Assert.Equal(expected, form.Field.text);
    }

    /// <summary>Tests that a validation hook can turn typed letters into upper case and drop the rest (room codes).</summary>
    [Fact]
    public void Validation_hook_rewrites_or_drops_characters()
    {
        var form = new Form(limit: 4, ContentType.Alphanumeric);
        form.Field.onValidateInput = (_, _, ch) => char.IsAsciiLetter(ch) ? char.ToUpperInvariant(ch) : '\0';
        form.F.Tap(50, 30);
        form.Type("ab1c-de");
        Assert.Equal("ABCD", form.Field.text);
    }
}
