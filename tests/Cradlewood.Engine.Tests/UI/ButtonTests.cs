using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that buttons report a click only for a press and release on them, and Press() obeys the same rules.</summary>
public class ButtonTests
{
    private sealed class TwoButtons
    {
        public readonly UiFixture F;
        public Button A = null!, B = null!;
        public readonly List<string> Clicks = new();

        public TwoButtons()
        {
            F = new UiFixture(800, 600, f =>
            {
                A = UiFactory.CreateButton("Button_A", f.Root, go => Clicks.Add(go.name));
                A.transform.Rect().Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
                B = UiFactory.CreateButton("Button_B", f.Root, go => Clicks.Add(go.name));
                B.transform.Rect().Place(Vector2.Zero, new Vector2(200, 0), new Vector2(100, 100));
            });
        }
    }

    /// <summary>Tests that down and up on one button clicks it, and a release on another button clicks neither.</summary>
    [Fact]
    public void Click_needs_down_and_up_on_the_same_button()
    {
        var t = new TwoButtons();
        t.F.Tap(50, 50);
        Assert.Equal(new[] { "Button_A" }, t.Clicks);

        t.F.Frame(50, 50, true);
        t.F.Frame(250, 50, true);
        t.F.Frame(250, 50, false);
        t.F.Frame(250, 50, true);
        t.F.Frame(50, 50, false);
        Assert.Equal(new[] { "Button_A" }, t.Clicks);

        // A press that starts beside the button and ends on it is no click either.
        t.F.Frame(500, 500, true);
        t.F.Frame(250, 50, false);
        Assert.Equal(new[] { "Button_A" }, t.Clicks);
    }

    /// <summary>Tests that inactive, disabled or non-interactable buttons (also through a canvas group) ignore clicks and Press().</summary>
    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("parent inactive")]
    public void Blocked_button_does_nothing(string how)
    {
        var t = new TwoButtons();
        var a = t.A;
        switch (how)
        {
            case "inactive":
                a.gameObject.SetActive(false);
                break;
            case "disabled":
                a.enabled = false;
                break;
            case "not interactable":
                a.interactable = false;
                break;
            case "group not interactable":
                t.F.Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "parent inactive":
                t.F.Canvas.gameObject.SetActive(false);
                break;
        }
        t.F.Tap(50, 50);
        Assert.False(a.Press());
        Assert.Empty(t.Clicks);
    }

    /// <summary>Tests that Press() on a usable button calls the listeners with the button's object, like a click.</summary>
    [Fact]
    public void Press_behaves_like_a_click()
    {
        var t = new TwoButtons();
        GameObject? reported = null;
        int plain = 0;
        Action counter = () => plain++;
        t.B.onClick.AddListener(go => reported = go);
        t.B.onClick.AddListener(counter);
        Assert.True(t.B.Press());
        Assert.Same(t.B.gameObject, reported);
        Assert.Equal(new[] { "Button_B" }, t.Clicks);
        t.B.onClick.RemoveListener(counter);
        t.B.Press();
        Assert.Equal(1, plain);
    }

    /// <summary>Tests that a copy of a button gets its own listener list that starts with the template's listeners.</summary>
    [Fact]
    public void Instantiated_button_owns_a_copy_of_the_listeners()
    {
        var t = new TwoButtons();
        var copy = t.F.Host.Instantiate(t.A.gameObject, t.F.Root).GetComponent<Button>()!;
        Assert.NotSame(t.A.onClick, copy.onClick);
        copy.Press();
        Assert.Equal(new[] { "Button_A" }, t.Clicks);
        copy.onClick.RemoveAllListeners();
        t.A.Press();
        Assert.Equal(2, t.Clicks.Count);
    }

    /// <summary>Tests that dragging a scroll view that starts on one of its buttons scrolls and does not click.</summary>
    [Fact]
    public void Drag_taken_by_a_scroll_view_cancels_the_click()
    {
        var clicks = 0;
        ScrollRect scroll = null!;
        var f = new UiFixture(800, 600, f =>
        {
            scroll = UiFactory.CreateScrollView("Scroll", f.Root, horizontal: false, vertical: true);
            scroll.transform.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
            scroll.content!.sizeDelta = new Vector2(200, 600);
            var b = UiFactory.CreateButton("Item", scroll.content, _ => clicks++);
            b.transform.Rect().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 100));
        });
        f.Frame(100, 150, true);
        f.Frame(100, 170, true);
        f.Frame(100, 190, true);
        f.Frame(100, 190, false);
        Assert.Equal(0, clicks);
        Assert.Equal(40f, scroll.content!.anchoredPosition.Y, 3);
        // A short press on the same button still clicks.
        f.Tap(100, 190);
        Assert.Equal(1, clicks);
    }
}
