using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests what a renderer reads from a graphic: colour with group alpha and control tint, and the clip rect.</summary>
public class GraphicTests
{
    /// <summary>Tests that nested canvas groups multiply their alpha and a disabled button is drawn in its disabled tint.</summary>
    [Fact]
    public void Draw_colour_combines_groups_and_tint()
    {
        Image image = null!;
        Button button = null!;
        _ = new UiFixture(800, 600, f =>
        {
            f.Root.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            var panel = UiFactory.CreateUiObject("Panel", f.Root);
            panel.AddComponent<CanvasGroup>().alpha = 0.5f;
            button = UiFactory.CreateButton("Button_Eat", panel.transform, color: new Color(1f, 0.5f, 0f, 0.8f));
            image = (Image)button.targetGraphic!;
        });
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), image.DrawColor);
        button.interactable = false;
        var disabled = ColorBlock.defaultColorBlock.disabledColor;
        var c = image.DrawColor;
        Assert.Equal(disabled.r, c.r, 4);
        Assert.Equal(0.8f * disabled.a * 0.25f, c.a, 4);
    }

    /// <summary>Tests that nested masks clip to the overlap of their rects.</summary>
    [Fact]
    public void Clip_rect_is_the_overlap_of_masks()
    {
        Image inner = null!, free = null!;
        _ = new UiFixture(800, 600, f =>
        {
            var outer = UiFixture.Box("Outer", f.Root, 0, 0, 300, 300);
            outer.gameObject.AddComponent<RectMask2D>();
            var mid = UiFixture.Box("Mid", outer.transform, 100, 100, 400, 100);
            mid.gameObject.AddComponent<RectMask2D>();
            inner = UiFixture.Box("Inner", mid.transform, 0, 0, 50, 50);
            free = UiFixture.Box("Free", f.Root, 0, 0, 10, 10);
        });
        Assert.True(inner.TryGetClipRect(out var clip));
        RectTransformTests.AssertRect(new Rect(100, 100, 200, 100), clip);
        Assert.False(free.TryGetClipRect(out _));
    }
}
