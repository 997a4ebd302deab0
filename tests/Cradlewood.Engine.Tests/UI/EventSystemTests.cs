/*
 * Checks pointer picking by building small interface trees with UiFixture and asking the host's
 * EventSystem what it finds. Two tests call Raycast directly, so hierarchy and canvas changes must
 * show in the next query without a frame in between. The others feed pointer samples through
 * Frame(x, y, pressed), where the order of calls matters because hover, press and drag depend on
 * earlier samples. Recorder sits on a panel in the last test and logs the callbacks it receives,
 * so their order can be compared as one list.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that the event system finds the topmost interface object and knows when the pointer is over the interface.</summary>
public class EventSystemTests
{
    /// <summary>Tests that later siblings lie on top and that a higher sorting order wins over tree order.</summary>
    /// <summary>Tests that the only canvas switched off stops hits and layout, and that switched on again it is hit and laid out again.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Canvas_switched_off_and_on_is_hit_again(bool byObject)
    {
        Image box = null!;
        var f = new UiFixture(400, 400, f => box = UiFixture.Box("Box", f.Root, 100, 100, 200, 200));
        // Switches the canvas off by one of two routes, its whole object or just the component, so
        // both must give the same result.
        void Switch(bool on)
        {
            if (byObject)
            {
                f.Canvas.gameObject.SetActive(on);
            }
            else
            {
                f.Canvas.enabled = on;
            }
        }

        Switch(false);
        f.Frame(200, 200, false);
        Assert.Null(f.Host.EventSystem.ObjectUnderPointer);

        // Moved while the canvas is off: the box now covers 0..50 instead of 100..300, so the hit
        // at (25, 25) below succeeds only if the new placement is used after switching on.
        box.rectTransform.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(50, 50));
        Switch(true);
        f.Frame(25, 25, false);

        Assert.Same(box.gameObject, f.Host.EventSystem.ObjectUnderPointer);
    }

    /// <summary>
    /// Boxes on three canvases overlap at (160, 160), which lets one point compare sibling order,
    /// canvas sorting order and creation order. The other points each lie in fewer boxes: (50, 50)
    /// is only in Back, (120, 120) in Back and Front.
    /// </summary>
    [Fact]
    public void Topmost_graphic_wins()
    {
        Image back = null!, front = null!, overlay = null!;
        var f = new UiFixture(800, 600, f =>
        {
            back = UiFixture.Box("Back", f.Root, 0, 0, 400, 400);
            front = UiFixture.Box("Front", f.Root, 100, 100, 100, 100);
            var top = UiFactory.CreateCanvas(f.Scene, "Popup", new Vector2(800, 600), 0f, sortingOrder: 5);
            overlay = UiFixture.Box("Overlay", top.transform, 150, 150, 100, 100);
            // Made after the popup canvas, yet under it because of the sorting order.
            var later = UiFactory.CreateCanvas(f.Scene, "Later", new Vector2(800, 600), 0f, sortingOrder: 0);
            UiFixture.Box("LaterBox", later.transform, 150, 150, 100, 100);
        });
        var es = f.Host.EventSystem;
        Assert.Same(back, es.Raycast(new Vector2(50, 50)));
        Assert.Same(front, es.Raycast(new Vector2(120, 120)));
        Assert.Same(overlay, es.Raycast(new Vector2(160, 160)));
        // RaycastAll lists hits from top to bottom. Overlay leads through sorting order 5,
        // although LaterBox's canvas was created after it.
        Assert.Equal(new[] { "Overlay", "LaterBox", "Front", "Back" }, es.RaycastAll(new Vector2(160, 160)).Select(g => g.name));
        Assert.Null(es.Raycast(new Vector2(700, 500)));

        // A nested canvas sorts with its root unless it overrides the sorting.
        var nested = UiFactory.CreateUiObject("Nested", f.Root).Rect().Stretch();
        var nestedCanvas = nested.gameObject.AddComponent<Canvas>();
        // Order 10 would beat the popup's 5, but it has no effect until overrideSorting is set, so
        // Overlay is still hit first.
        nestedCanvas.sortingOrder = 10;
        UiFixture.Box("NestedBox", nested, 150, 150, 100, 100);
        Assert.Same(overlay, es.Raycast(new Vector2(160, 160)));
        nestedCanvas.overrideSorting = true;
        Assert.Equal("NestedBox", es.Raycast(new Vector2(160, 160))?.name);
    }

    /// <summary>Tests what lets the pointer through: no raycast target, inactive, disabled canvas, group without raycasts, clipping.</summary>
    [Fact]
    public void Hidden_or_transparent_to_rays_does_not_block()
    {
        Image back = null!, label = null!, hidden = null!, grouped = null!, clipped = null!;
        var f = new UiFixture(800, 600, f =>
        {
            back = UiFixture.Box("Back", f.Root, 0, 0, 800, 600);
            label = UiFixture.Box("Label", f.Root, 0, 0, 100, 100);
            label.raycastTarget = false;
            hidden = UiFixture.Box("Hidden", f.Root, 100, 0, 100, 100);
            hidden.gameObject.SetActive(false);
            grouped = UiFixture.Box("Grouped", f.Root, 200, 0, 100, 100);
            grouped.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            var mask = UiFixture.Box("Mask", f.Root, 300, 0, 50, 50);
            mask.raycastTarget = false;
            mask.gameObject.AddComponent<RectMask2D>();
            // Placed relative to the mask, this box spans 300..400 across and 0..100 up, while the
            // mask shows only 300..350 and 0..50.
            clipped = UiFixture.Box("Clipped", mask.transform, 0, 0, 100, 100);
        });
        var es = f.Host.EventSystem;
        // The three points fall on the label, the inactive box and the grouped box in turn; each
        // must let the ray through to Back.
        foreach (var x in new[] { 50f, 150f, 250f })
        {
            Assert.Same(back, es.Raycast(new Vector2(x, 50)));
        }
        Assert.Same(clipped, es.Raycast(new Vector2(320, 20)));
        // (380, 80) is inside the clipped box's own rect but outside the mask, so Back is hit.
        Assert.Same(back, es.Raycast(new Vector2(380, 80)));

        var popup = UiFactory.CreateCanvas(f.Scene, "Popup", new Vector2(800, 600), 0f, 3);
        UiFixture.Box("Cover", popup.transform, 0, 0, 800, 600);
        Assert.Equal("Cover", es.Raycast(new Vector2(50, 50))?.name);
        popup.enabled = false;
        Assert.Same(back, es.Raycast(new Vector2(50, 50)));
    }

    /// <summary>Tests that IsPointerOverGameObject and CurrentPressTakenByUI follow the pointer and the press.</summary>
    [Fact]
    public void Pointer_over_interface_and_press_taken()
    {
        var f = new UiFixture(800, 600, f => UiFixture.Box("Panel", f.Root, 0, 0, 200, 200));
        var es = f.Host.EventSystem;
        f.Frame(100, 100, false);
        Assert.True(es.IsPointerOverGameObject());
        Assert.Equal("Panel", es.ObjectUnderPointer?.name);
        f.Frame(500, 500, false);
        Assert.False(es.IsPointerOverGameObject());

        f.Frame(100, 100, true);
        Assert.True(es.CurrentPressTakenByUI);
        // The pointer leaves the panel with the button still down: the press keeps the state
        // decided where it began.
        f.Frame(500, 500, true);
        Assert.True(es.CurrentPressTakenByUI);
        // The release is needed so that the next pressed frame counts as a new press, this time
        // starting on empty space.
        f.Frame(500, 500, false);
        f.Frame(500, 500, true);
        Assert.False(es.CurrentPressTakenByUI);
    }

    /// <summary>Tests the event order of a press, a drag and a release, and that events bubble to the parent handler.</summary>
    [Fact]
    public void Pointer_events_reach_the_nearest_handler()
    {
        Recorder rec = null!;
        var f = new UiFixture(800, 600, f =>
        {
            var panel = UiFixture.Box("Panel", f.Root, 0, 0, 400, 400);
            rec = panel.gameObject.AddComponent<Recorder>();
            // The child has no handler of its own, so events that hit it must travel up to the
            // recorder on the panel.
            var child = UiFixture.Box("Child", panel.transform, 10, 10, 100, 100);
        });
        f.Frame(50, 50, false);
        f.Frame(50, 50, true);
        // About 5 units from the press point, too little to start a drag, so this frame adds no
        // event.
        f.Frame(55, 52, true);
        // Now 40 units from the press: both "begin" and the first "drag" come from this one frame.
        f.Frame(90, 50, true);
        f.Frame(120, 60, true);
        // (120, 60) is off the child, which ends at 110, but still on the panel, and the click is
        // expected between "up" and "end" despite the drag.
        f.Frame(120, 60, false);
        f.Frame(700, 500, false);
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "up", "click", "end", "exit" }, rec.Events);
        Assert.Equal(new Vector2(50, 50), rec.LastData!.pressPosition);
        Assert.Equal("Child", rec.PressTarget);
    }

    /// <summary>
    /// Implements every pointer interface the test observes, since a handler left out would leave a
    /// gap in the expected list.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();
        public PointerEventData? LastData { get; private set; }
        public string? PressTarget { get; private set; }

        public void OnPointerDown(PointerEventData e)
        {
            Events.Add("down");
            // Stores the object the ray hit, not the one handling the event, which is how the test
            // sees "Child" while the panel receives the call.
            PressTarget = e.pointerCurrentRaycast?.name;
            LastData = e;
        }

        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }
}
