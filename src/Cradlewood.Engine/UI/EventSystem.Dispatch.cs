using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

public sealed partial class EventSystem
{
    private void ProcessPress(GameObject? hit)
    {
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        data.eligibleForClick = true;
        data.dragging = false;
        data.clickTime = host.Time.unscaledTime;
        CurrentPressTakenByUI = hit != null;

        // A press on something that cannot be selected clears the selection (and ends a text edit).
        SetSelectedGameObject(GetHandler<ISelectHandler>(hit));

        var pressed = GetHandler<IPointerDownHandler>(hit);
        if (pressed != null)
        {
            ExecuteOn<IPointerDownHandler>(pressed, x => x.OnPointerDown(data));
        }
        else
        {
            pressed = GetHandler<IPointerClickHandler>(hit);
        }
        data.pointerPress = pressed;
        data.pointerDrag = GetHandler<IDragHandler>(hit);
    }

    private void ProcessDrag()
    {
        var drag = data.pointerDrag;
        if (drag == null || drag.IsDestroyed)
        {
            data.pointerDrag = null;
            return;
        }
        if (!data.dragging && (data.position - data.pressPosition).Length() >= pixelDragThreshold)
        {
            data.dragging = true;
            ExecuteOn<IBeginDragHandler>(drag, x => x.OnBeginDrag(data));
            // A drag that another object takes cancels the press: no click when the finger lifts.
            if (data.pointerPress != null && !ReferenceEquals(data.pointerPress, drag))
            {
                ExecuteOn<IPointerUpHandler>(data.pointerPress, x => x.OnPointerUp(data));
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
        }
        if (data.dragging && data.delta != System.Numerics.Vector2.Zero)
        {
            ExecuteOn<IDragHandler>(drag, x => x.OnDrag(data));
        }
    }

    private void ProcessRelease(GameObject? hit)
    {
        var pressed = data.pointerPress;
        if (pressed != null && !pressed.IsDestroyed)
        {
            ExecuteOn<IPointerUpHandler>(pressed, x => x.OnPointerUp(data));
            var clickTarget = GetHandler<IPointerClickHandler>(hit);
            if (data.eligibleForClick && ReferenceEquals(clickTarget, pressed))
            {
                data.clickCount++;
                ExecuteOn<IPointerClickHandler>(pressed, x => x.OnPointerClick(data));
            }
        }
        var drag = data.pointerDrag;
        if (data.dragging && drag != null && !drag.IsDestroyed)
        {
            ExecuteOn<IEndDragHandler>(drag, x => x.OnEndDrag(data));
        }
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        var chain = hoverChain;
        chain.Clear();
        for (Transform? t = hit?.transform; t != null; t = t.parent)
        {
            chain.Add(t.gameObject);
        }
        foreach (var old in hovered)
        {
            if (!chain.Contains(old) && !old.IsDestroyed)
            {
                ExecuteOn<IPointerExitHandler>(old, x => x.OnPointerExit(data));
            }
        }
        foreach (var now in chain)
        {
            if (!hovered.Contains(now))
            {
                ExecuteOn<IPointerEnterHandler>(now, x => x.OnPointerEnter(data));
            }
        }
        hovered.Clear();
        hovered.AddRange(chain);
        chain.Clear();
        data.pointerEnter = hit;
    }

    /// <summary>The nearest object from go upwards with a live component handling T.</summary>
    public static GameObject? GetHandler<T>(GameObject? go) where T : class
    {
        for (Transform? t = go?.transform; t != null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (c is T && c.isActiveAndEnabled)
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    // Calls every live handler of T on the object; a failing handler is logged like a failing Update.
    private void ExecuteOn<T>(GameObject go, Action<T> call) where T : class
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is T handler && c.isActiveAndEnabled)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e) when (!host.RethrowExceptions)
                {
                    host.Log.Error($"{c.GetType().Name} on {go.name} failed handling {typeof(T).Name}: {e}");
                }
            }
        }
    }
}
