using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// Turns the frame's pointer into interface events: hit-tests the raycast-target graphics of the enabled
/// screen-space canvases (topmost first), tracks hover, presses, clicks, drags and the selected object.
/// Runs in the input phase, so every Update of the frame sees the outcome.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly List<Graphic> drawList = new();
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> hoverChain = new();
    private readonly List<List<Component>> handlerSnapshots = new();
    private int handlerDepth;
    private readonly PointerEventData data = new();

    public EventSystem(GameHost host) => this.host = host;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float pixelDragThreshold = 10f;

    /// <summary>Off: no events, no hit tests (IsPointerOverGameObject answers false).</summary>
    public bool enabled = true;

    /// <summary>The selected control (the last one pressed), or null after a press elsewhere.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The topmost interface object under the pointer this frame, or null.</summary>
    public GameObject? ObjectUnderPointer { get; private set; }

    /// <summary>The current (or just released) press went down over the interface.</summary>
    public bool CurrentPressTakenByUI { get; private set; }

    /// <summary>Whether the pointer is over an interface object this frame.</summary>
    public bool IsPointerOverGameObject() => ObjectUnderPointer != null;

    public void Step(GameHost h)
    {
        if (!enabled)
        {
            ObjectUnderPointer = null;
            return;
        }
        var input = host.Input;
        data.position = input.PointerPosition;
        data.delta = input.PointerDelta;
        data.used = false;
        var hit = Raycast(input.PointerPosition)?.gameObject;
        ObjectUnderPointer = hit;
        data.pointerCurrentRaycast = hit;
        UpdateHover(hit);
        if (input.PointerDown)
        {
            ProcessPress(hit);
        }
        else if (input.PointerHeld)
        {
            ProcessDrag();
        }
        if (input.PointerUp)
        {
            ProcessRelease(hit);
        }
    }

    /// <summary>The topmost graphic hit at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        UiDrawOrder.Collect(host, drawList);
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.raycastTarget && CanvasGroup.AllowsRaycasts(g.gameObject) && g.Raycast(screenPoint))
            {
                return g;
            }
        }
        return null;
    }

    /// <summary>Every graphic hit at a screen point, topmost first.</summary>
    public List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        UiDrawOrder.Collect(host, drawList);
        var hits = new List<Graphic>();
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.raycastTarget && CanvasGroup.AllowsRaycasts(g.gameObject) && g.Raycast(screenPoint))
            {
                hits.Add(g);
            }
        }
        return hits;
    }

    /// <summary>Selects an object (deselecting the previous one); null clears the selection.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (go is not null && go.IsDestroyed)
        {
            go = null;
        }
        if (ReferenceEquals(go, currentSelectedGameObject))
        {
            return;
        }
        var old = currentSelectedGameObject;
        currentSelectedGameObject = go;
        if (old != null)
        {
            ExecuteOn<IDeselectHandler>(old, static (x, d) => x.OnDeselect(d));
        }
        if (go != null)
        {
            ExecuteOn<ISelectHandler>(go, static (x, d) => x.OnSelect(d));
        }
    }
}
