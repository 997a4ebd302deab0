using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that layout groups place and size their children and that a size fitter follows them.</summary>
public class LayoutGroupTests
{
    private static (UiFixture f, RectTransform panel, RectTransform[] kids) Build(Action<RectTransform> addGroup, int count, Vector2 childSize)
    {
        RectTransform panel = null!;
        var kids = new RectTransform[count];
        var f = new UiFixture(1000, 1000, f =>
        {
            panel = UiFactory.CreateUiObject("Panel", f.Root).Rect();
            panel.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
            for (int i = 0; i < count; i++)
            {
                kids[i] = UiFactory.CreateUiObject("Item" + i, panel).Rect();
                kids[i].sizeDelta = childSize;
            }
            addGroup(panel);
        });
        return (f, panel, kids);
    }

    /// <summary>Tests that a vertical group stacks from the top with padding and spacing, skipping ignored and inactive children.</summary>
    [Fact]
    public void Vertical_group_stacks_top_down()
    {
        var (f, _, kids) = Build(p =>
        {
            var g = p.gameObject.AddComponent<VerticalLayoutGroup>();
            g.padding = new RectOffset(left: 10, top: 20);
            g.spacing = 5;
            g.childForceExpandHeight = false;
            g.childForceExpandWidth = false;
        }, 4, new Vector2(50, 40));
        kids[1].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        kids[2].gameObject.SetActive(false);
        f.Host.Step(1f / 60f);
        // Panel spans (100..500, 100..400); its top is at 400.
        RectTransformTests.AssertRect(new Rect(110, 340, 50, 40), kids[0].GetScreenRect());
        RectTransformTests.AssertRect(new Rect(110, 295, 50, 40), kids[3].GetScreenRect());
    }

    /// <summary>Tests that a horizontal group that controls widths shares the free space, and alignment centres the row.</summary>
    [Fact]
    public void Horizontal_group_expands_or_aligns()
    {
        var (f, _, kids) = Build(p =>
        {
            var g = p.gameObject.AddComponent<HorizontalLayoutGroup>();
            g.childControlWidth = true;
            g.childControlHeight = true;
            g.spacing = 10;
        }, 3, new Vector2(60, 30));
        // (400 - 2 * 10) / 3 wide each, full height.
        RectTransformTests.AssertRect(new Rect(100, 100, 126.667f, 300), kids[0].GetScreenRect());
        RectTransformTests.AssertRect(new Rect(373.333f, 100, 126.667f, 300), kids[2].GetScreenRect());

        var g = kids[0].parent!.gameObject.GetComponent<HorizontalLayoutGroup>()!;
        g.childControlWidth = g.childControlHeight = false;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
        g.childAlignment = TextAnchor.MiddleCenter;
        kids[0].sizeDelta = kids[1].sizeDelta = kids[2].sizeDelta = new Vector2(60, 30);
        f.Host.Step(1f / 60f);
        // Row of 3 * 60 + 20 = 200 centred in 400; height 30 centred in 300.
        RectTransformTests.AssertRect(new Rect(200, 235, 60, 30), kids[0].GetScreenRect());
        RectTransformTests.AssertRect(new Rect(340, 235, 60, 30), kids[2].GetScreenRect());
    }

    /// <summary>Tests that a grid fills rows left to right and wraps by column count or by width.</summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 1, 1)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 0, 1)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 1, 3, 0)]
    public void Grid_places_cells(GridLayoutGroup.Constraint constraint, int count, int expectCol, int expectRow)
    {
        var (f, _, kids) = Build(p =>
        {
            var g = p.gameObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(10, 10);
            g.constraint = constraint;
            g.constraintCount = count;
        }, 5, Vector2.Zero);
        // Flexible fits 3 columns of 110 in 400. The fourth child's cell:
        var r = kids[3].GetScreenRect();
        RectTransformTests.AssertRect(new Rect(100 + expectCol * 110, 400 - 50 - expectRow * 60, 100, 50), r);
    }

    /// <summary>Tests that a content size fitter grows the content to hold a vertical list.</summary>
    [Fact]
    public void Size_fitter_follows_the_list()
    {
        var (f, panel, kids) = Build(p =>
        {
            var g = p.gameObject.AddComponent<VerticalLayoutGroup>();
            g.spacing = 10;
            g.padding = new RectOffset(top: 5, bottom: 5);
            p.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }, 6, new Vector2(80, 100));
        Assert.Equal(5 + 6 * 100 + 5 * 10 + 5, panel.rect.height, 3);
        kids[5].gameObject.SetActive(false);
        f.Host.Step(1f / 60f);
        Assert.Equal(5 + 5 * 100 + 4 * 10 + 5, panel.rect.height, 3);
    }
}
