using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that anchors, pivots, sizes and the canvas scaler give the right rectangles on the screen.</summary>
public class RectTransformTests
{
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> PlacementCases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected screen rect on 1280 x 720 (no scaling)
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { "top right corner, pivot at corner", new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new Rect(1170, 650, 100, 50) },
        { "bottom left, pivot centre", Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(100, 100), new(40, 40), new Rect(80, 80, 40, 40) },
        { "full stretch", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1280, 720) },
        { "stretch with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(5, 0), new(-20, -40), new Rect(15, 20, 1260, 680) },
        { "top bar stretched across", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 80), new Rect(0, 640, 1280, 80) },
        { "left half", Vector2.Zero, new(0.5f, 1), new(0, 0), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 640, 720) },
    };

    /// <summary>Tests that a rect under an unscaled canvas lands where its anchors, pivot and offsets say.</summary>
    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void Screen_rect_follows_anchors_pivot_and_size(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        RectTransform rt = null!;
        _ = new UiFixture(1280, 720, f =>
        {
            rt = UiFactory.CreateUiObject(name, f.Root).Rect();
            rt.Set(aMin, aMax, pivot, pos, size);
        });
        AssertRect(expected, rt.GetScreenRect());
    }

    public static TheoryData<int, int, float, float, Rect> ScalerCases => new()
    {
        // screen w, h, match, expected factor, expected rect of a 200 x 100 box at the reference canvas's top-left corner
        { 1080, 1920, 0f, 1f, new Rect(0, 1820, 200, 100) },
        { 2160, 3840, 0f, 2f, new Rect(0, 3640, 400, 200) },
        // A wider screen: fitting the width scales by 2, fitting the height by 1, half and half by sqrt(2).
        { 2160, 1920, 0f, 2f, new Rect(0, 1720, 400, 200) },
        { 2160, 1920, 1f, 1f, new Rect(0, 1820, 200, 100) },
        { 2160, 1920, 0.5f, 1.41421f, new Rect(0, 1778.58f, 282.84f, 141.42f) },
        { 540, 1920, 1f, 1f, new Rect(0, 1820, 200, 100) },
        { 540, 1920, 0f, 0.5f, new Rect(0, 1870, 100, 50) },
    };

    /// <summary>Tests that the scaler matches the width, the height or a blend, and rects scale with it.</summary>
    [Theory]
    [MemberData(nameof(ScalerCases))]
    public void Scaler_matches_width_or_height(int w, int h, float match, float factor, Rect expected)
    {
        RectTransform rt = null!;
        var f = new UiFixture(w, h, f =>
        {
            rt = UiFactory.CreateUiObject("Box", f.Root).Rect();
            rt.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 100));
        }, new Vector2(1080, 1920), match);
        Assert.Equal(factor, f.Canvas.scaleFactor, 3);
        AssertRect(expected, rt.GetScreenRect());
    }

    /// <summary>Tests that nested rects compose and that a screen resize moves anchored children with it.</summary>
    [Fact]
    public void Nested_rects_follow_their_parent_and_the_screen()
    {
        RectTransform panel = null!, child = null!;
        var f = new UiFixture(1000, 500, f =>
        {
            panel = UiFactory.CreateUiObject("Panel", f.Root).Rect().Stretch(100, 50, 100, 50);
            child = UiFactory.CreateUiObject("Child", panel).Rect();
            child.Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(30, 20));
        });
        AssertRect(new Rect(860, 60, 30, 20), child.GetScreenRect());
        f.Canvas.GetComponent<CanvasScaler>()!.uiScaleMode = ScaleMode.ConstantPixelSize;
        f.Host.Screen.SetSize(2000, 500);
        f.Host.Step(1f / 60f);
        AssertRect(new Rect(100, 50, 1800, 400), panel.GetScreenRect());
        AssertRect(new Rect(1860, 60, 30, 20), child.GetScreenRect());
        Assert.Equal(new Vector2(-10, 10), child.anchoredPosition);
    }

    /// <summary>Tests that offsets, scale and a direct position change agree with the anchored position.</summary>
    [Fact]
    public void Offsets_scale_and_position_stay_consistent()
    {
        RectTransform rt = null!;
        _ = new UiFixture(800, 600, f => rt = UiFactory.CreateUiObject("Box", f.Root).Rect().Stretch(10, 20, 30, 40));
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        AssertRect(new Rect(10, 20, 760, 540), rt.GetScreenRect());

        rt.localScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new Rect(200, 155, 380, 270), rt.GetScreenRect());

        // World units of a screen-space canvas are pixels, so moving the pivot there moves the anchored position.
        rt.localScale = Vector3.One;
        rt.position = new Vector3(400, 300, 0);
        Assert.Equal(new Vector2(0, 0), rt.anchoredPosition);
        rt.anchoredPosition = new Vector2(5, 5);
        Assert.Equal(new Vector3(405, 305, 0), rt.position);
    }

    /// <summary>Tests that a template instantiated under another parent keeps its anchored position there.</summary>
    [Fact]
    public void Instantiated_rect_keeps_its_anchored_position_under_a_new_parent()
    {
        RectTransform panel = null!;
        var template = UiFactory.CreateUiObject("Item", null);
        template.Rect().Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(50, 50));
        var f = new UiFixture(800, 600, f => panel = UiFactory.CreateUiObject("Panel", f.Root).Rect().Stretch(100, 100, 100, 100));
        var copy = f.Host.Instantiate(template, panel);
        var rt = copy.Rect();
        Assert.Equal(new Vector2(20, -20), rt.anchoredPosition);
        AssertRect(new Rect(120, 430, 50, 50), rt.GetScreenRect());
    }

    /// <summary>Tests that a screen canvas under a moved and scaled object still covers the screen in pixels.</summary>
    [Fact]
    public void Screen_canvas_ignores_the_objects_above_it()
    {
        RectTransform box = null!;
        _ = new UiFixture(800, 600, f =>
        {
            var holder = f.Scene.Create("Holder");
            holder.transform.position = new System.Numerics.Vector3(40, -7, 3);
            holder.transform.localScale = new System.Numerics.Vector3(2, 2, 2);
            var canvasGo = UiFactory.CreateUiObject("Inner_Canvas", holder.transform);
            canvasGo.AddComponent<Canvas>();
            box = UiFactory.CreateUiObject("Box", canvasGo.transform).Rect();
            box.Place(Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        });
        AssertRect(new Rect(690, 540, 100, 50), box.GetScreenRect());
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        const float tol = 0.05f;
        Assert.True(MathF.Abs(expected.x - actual.x) < tol && MathF.Abs(expected.y - actual.y) < tol
            && MathF.Abs(expected.width - actual.width) < tol && MathF.Abs(expected.height - actual.height) < tol,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Tests that the layout pass, which carries each size down the tree, leaves every rect of a deep tree where
    /// the rect's own resync (working every size above out again) puts it, also for rects moved by hand and under
    /// a layout group and a size fitter.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(1080, 1920, 0.5f)]
    public void Layout_down_a_deep_tree_agrees_with_each_rect_resynced_on_its_own(int width, int height, float match)
    {
        var rects = new List<RectTransform>();
        var f = new UiFixture(width, height, f =>
        {
            void Grow(Transform parent, int depth, int index)
            {
                if (depth == 6)
                {
                    return;
                }
                for (int i = 0; i < 2; i++)
                {
                    int k = index * 2 + i;
                    var rt = UiFactory.CreateUiObject($"R{depth}_{k}", parent).Rect();
                    float a = 0.05f * (k % 5);
                    rt.Set(new Vector2(a, 0.1f), new Vector2(0.9f - a, 0.95f), new Vector2(0.2f * (k % 4), 0.7f), new Vector2(3f * k, -2f * depth), new Vector2(-7f * i, 11f - depth));
                    rects.Add(rt);
                    if (depth == 2 && i == 0)
                    {
                        var group = rt.gameObject.AddComponent<VerticalLayoutGroup>();
                        group.spacing = 4f;
                        group.childControlHeight = true;
                        rt.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
                    }
                    Grow(rt, depth + 1, k);
                }
            }
            Grow(f.Root, 0, 0);
        }, new Vector2(720, 1280), match);
        // Rects moved by hand are taken over by the next pass.
        foreach (var rt in rects.Where((_, i) => i % 7 == 3))
        {
            rt.localPosition += new Vector3(13f, -5f, 0f);
        }
        f.Host.Step(1f / 60f);

        var placed = rects.Select(r => r.localPosition).ToList();
        foreach (var rt in rects)
        {
            rt.Resync();
        }
        Assert.Equal(placed, rects.Select(r => r.localPosition).ToList());
        var screen = rects.Select(r => r.GetScreenRect()).ToList();
        foreach (var rt in rects)
        {
            rt.Resync();
        }
        Assert.Equal(screen, rects.Select(r => r.GetScreenRect()).ToList());
    }
}
