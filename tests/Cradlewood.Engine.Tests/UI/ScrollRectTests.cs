using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that a scroll view clamps its content and maps the normalised position both ways.</summary>
public class ScrollRectTests
{
    private static (UiFixture f, ScrollRect s) Build()
    {
        ScrollRect scroll = null!;
        var f = new UiFixture(800, 600, f =>
        {
            scroll = UiFactory.CreateScrollView("Scroll", f.Root, horizontal: true, vertical: false);
            scroll.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 100));
            scroll.content!.sizeDelta = new Vector2(1000, 100);
        });
        return (f, scroll);
    }

    /// <summary>Tests that dragging past either end stops at the end, and that the normalised position follows.</summary>
    [Fact]
    public void Drag_is_clamped_to_the_content()
    {
        var (f, s) = Build();
        Assert.Equal(0f, s.horizontalNormalizedPosition, 3);
        f.Frame(150, 50, true);
        f.Frame(100, 50, true);
        f.Frame(50, 50, true);
        Assert.Equal(-100f, s.content!.anchoredPosition.X, 3);
        Assert.Equal(100f / 800f, s.horizontalNormalizedPosition, 3);
        f.Frame(50, 50, false);

        f.Frame(20, 50, true);
        f.Frame(180, 50, true);
        f.Frame(180, 50, false);
        Assert.Equal(0f, s.content.anchoredPosition.X, 3);

        s.horizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, s.content.anchoredPosition.X, 3);
        f.Frame(190, 50, true);
        f.Frame(10, 50, true);
        f.Frame(10, 50, false);
        Assert.Equal(-800f, s.content.anchoredPosition.X, 3);
        Assert.Equal(0f, s.content.anchoredPosition.Y, 3);
    }

    /// <summary>Tests that the viewport's mask clips hit tests of content scrolled out of view.</summary>
    [Fact]
    public void Content_outside_the_viewport_is_not_hit()
    {
        var (f, s) = Build();
        var item = UiFactory.CreateButton("Far", s.content!);
        item.Rect().Place(new Vector2(0, 1), new Vector2(500, 0), new Vector2(100, 100), new Vector2(0, 1));
        f.Host.Step(1f / 60f);
        Assert.NotEqual("Far", f.Host.EventSystem.Raycast(new Vector2(150, 50))?.name);
        s.horizontalNormalizedPosition = 500f / 800f;
        f.Host.Step(1f / 60f);
        Assert.Equal("Far", f.Host.EventSystem.Raycast(new Vector2(50, 50))?.name);
    }
}
