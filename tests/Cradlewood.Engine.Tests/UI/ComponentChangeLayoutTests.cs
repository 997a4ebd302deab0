using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that layout, draw order and hit tests follow components added to or removed from objects after frames ran.</summary>
public class ComponentChangeLayoutTests
{
    private static (UiFixture f, RectTransform panel, RectTransform[] kids) Panel(bool withGroup)
    {
        RectTransform panel = null!;
        var kids = new RectTransform[3];
        var f = new UiFixture(800, 600, f =>
        {
            panel = UiFactory.CreateUiObject("Panel", f.Root).Rect();
            panel.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
            for (int i = 0; i < kids.Length; i++)
            {
                kids[i] = UiFactory.CreateUiObject("Item" + i, panel).Rect();
                kids[i].sizeDelta = new Vector2(50, 40);
            }
            if (withGroup)
            {
                AddGroup(panel.gameObject);
            }
        });
        return (f, panel, kids);
    }

    private static void AddGroup(GameObject go)
    {
        var g = go.AddComponent<VerticalLayoutGroup>();
        g.spacing = 5;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
    }

    /// <summary>Tests that a group added after some frames places the children as one built with it from the start.</summary>
    [Fact]
    public void Group_added_later_lays_out_like_one_built_with_it()
    {
        var (late, panel, kids) = Panel(withGroup: false);
        late.Host.Step(1f / 60f);
        AddGroup(panel.gameObject);
        late.Host.Step(1f / 60f);

        var (built, _, builtKids) = Panel(withGroup: true);
        built.Host.Step(1f / 60f);
        for (int i = 0; i < kids.Length; i++)
        {
            RectTransformTests.AssertRect(builtKids[i].GetScreenRect(), kids[i].GetScreenRect());
        }
    }

    public static TheoryData<string, Action<GameHost, Component>, bool> Removals => new()
    {
        // name, what happens to the group, whether a moved child stays where it was put
        { "kept", (h, c) => { }, false },
        { "Destroy at the end of the frame", (h, c) => h.Destroy(c), true },
        { "DestroyImmediate", (h, c) => h.DestroyImmediate(c), true },
    };

    /// <summary>Tests that a child moved by hand goes back while its group lives and stays put once the group is destroyed.</summary>
    [Theory]
    [MemberData(nameof(Removals))]
    public void Destroyed_group_stops_placing_children(string how, Action<GameHost, Component> change, bool stays)
    {
        var (f, panel, kids) = Panel(withGroup: true);
        var placed = kids[0].GetScreenRect();
        change(f.Host, panel.gameObject.GetComponent<LayoutGroup>()!);
        f.Host.Step(1f / 60f);
        kids[0].anchoredPosition += new Vector2(7, 9);
        var moved = kids[0].GetScreenRect();
        f.Host.Step(1f / 60f);
        f.Host.Step(1f / 60f);
        Assert.True(moved.x != placed.x, how);
        RectTransformTests.AssertRect(stays ? moved : placed, kids[0].GetScreenRect());
    }

    public static TheoryData<string, Action<GameHost, Image, Image, Canvas>, string, bool> TreeChanges => new()
    {
        // name, change after a first frame (lower box, upper box, a sorting canvas beside them), box on top after it,
        // whether the upper box is still drawn
        { "nothing", (h, lower, upper, sorting) => { }, "Upper", true },
        { "sorting canvas added to the lower box", (h, lower, upper, sorting) => AddSorting(lower.gameObject), "Lower", true },
        { "that canvas removed again", (h, lower, upper, sorting) => h.DestroyImmediate(AddSorting(lower.gameObject)), "Upper", true },
        { "lower box moved under the sorting canvas", (h, lower, upper, sorting) => lower.transform.SetParent(sorting.transform, false), "Lower", true },
        {
            "upper box moved under the sorting canvas, then that canvas disabled",
            (h, lower, upper, sorting) =>
            {
                upper.transform.SetParent(sorting.transform, false);
                h.Step(1f / 60f);
                sorting.enabled = false;
            },
            "Lower", false
        },
    };

    private static Canvas AddSorting(GameObject go)
    {
        var c = go.AddComponent<Canvas>();
        c.overrideSorting = true;
        c.sortingOrder = 5;
        return c;
    }

    /// <summary>Tests that canvases added, removed, disabled or reached by reparenting change which box draws on top and takes the pointer.</summary>
    [Theory]
    [MemberData(nameof(TreeChanges))]
    public void Canvas_changes_reorder_drawing_and_hit_tests(string how, Action<GameHost, Image, Image, Canvas> change, string onTop, bool upperDrawn)
    {
        Image lower = null!, upper = null!;
        Canvas sorting = null!;
        var f = new UiFixture(800, 600, f =>
        {
            // First in the tree, so only its sorting order can lift what moves under it.
            var holder = UiFactory.CreateUiObject("Sorting", f.Root).Rect();
            holder.StretchToParent();
            sorting = AddSorting(holder.gameObject);
            lower = UiFixture.Box("Lower", f.Root, 100, 100, 200, 200);
            upper = UiFixture.Box("Upper", f.Root, 150, 150, 200, 200);
        });
        f.Frame(200, 200, false);
        Assert.Equal("Upper", f.Host.EventSystem.ObjectUnderPointer?.name);

        change(f.Host, lower, upper, sorting);
        f.Frame(200, 200, false);
        Assert.True(onTop == f.Host.EventSystem.ObjectUnderPointer?.name, how);
        var order = new List<Graphic>();
        UiDrawOrder.Collect(f.Host, order);
        Assert.Equal(onTop, order[^1].name);
        Assert.Equal(upperDrawn, order.Contains(upper));
    }
}
