/*
 * Carries the object hit under the pointer through a press, drag, release and hover, calling the
 * matching handlers on it or its ancestors. Step runs UpdateHover first, then ProcessPress or
 * ProcessDrag, and ProcessRelease last. The methods share one data object: a press records its
 * targets there, a drag may cancel the press, and a release reads the targets and clears them.
 * GetHandler picks the receiving object, and ExecuteOn calls its handlers.
 */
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
            ExecuteOn<IPointerDownHandler>(pressed, static (x, d) => x.OnPointerDown(d));
        }
        else
        {
            // An object that handles only clicks is still remembered as pressed; without this,
            // ProcessRelease would have nothing to click.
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
        // The distance is measured straight from the press point: with a threshold of 10, a press
        // at (100, 100) starts dragging at (106, 108). Once started, the drag continues even if
        // the pointer comes back.
        if (!data.dragging && (data.position - data.pressPosition).Length() >= pixelDragThreshold)
        {
            data.dragging = true;
            ExecuteOn<IBeginDragHandler>(drag, static (x, d) => x.OnBeginDrag(d));
            // A drag that another object takes cancels the press: no click when the finger lifts.
            if (data.pointerPress != null && !ReferenceEquals(data.pointerPress, drag))
            {
                ExecuteOn<IPointerUpHandler>(data.pointerPress, static (x, d) => x.OnPointerUp(d));
                // The pointer-up has just been sent, so forgetting the press keeps ProcessRelease
                // from sending it twice.
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
        }
        // The frame that begins a drag also gets its first OnDrag; a pointer at rest sends none.
        if (data.dragging && data.delta != System.Numerics.Vector2.Zero)
        {
            ExecuteOn<IDragHandler>(drag, static (x, d) => x.OnDrag(d));
        }
    }

    private void ProcessRelease(GameObject? hit)
    {
        var pressed = data.pointerPress;
        if (pressed != null && !pressed.IsDestroyed)
        {
            ExecuteOn<IPointerUpHandler>(pressed, static (x, d) => x.OnPointerUp(d));
            // Looked up after OnPointerUp, so a handler disabled there gets no click. Both ends
            // resolve to an ancestor, so pressing a button's label and releasing on its background
            // can still click the button.
            var clickTarget = GetHandler<IPointerClickHandler>(hit);
            if (data.eligibleForClick && ReferenceEquals(clickTarget, pressed))
            {
                data.clickCount++;
                ExecuteOn<IPointerClickHandler>(pressed, static (x, d) => x.OnPointerClick(d));
            }
        }
        var drag = data.pointerDrag;
        if (data.dragging && drag != null && !drag.IsDestroyed)
        {
            ExecuteOn<IEndDragHandler>(drag, static (x, d) => x.OnEndDrag(d));
        }
        // Cleared only after the handlers ran, since they receive this same data.
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    /// <summary>
    /// Hover covers the hit object and its ancestors. Going from a label to the button holding it
    /// sends an exit to the label alone, because the button is in both chains.
    /// </summary>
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
                ExecuteOn<IPointerExitHandler>(old, static (x, d) => x.OnPointerExit(d));
            }
        }
        foreach (var now in chain)
        {
            if (!hovered.Contains(now))
            {
                ExecuteOn<IPointerEnterHandler>(now, static (x, d) => x.OnPointerEnter(d));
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
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // A disabled handler does not stop the search, which goes on to the parent.
                if (c is T && c.isActiveAndEnabled)
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }

    // Calls every live handler of T on the object; a failing handler is logged like a failing Update.
    // The components are copied first (a handler may add or remove some) into a list reused per nesting depth,
    // since a handler may raise another event; a drag calls this every frame.
    private void ExecuteOn<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        if (handlerDepth == handlerSnapshots.Count)
        {
            handlerSnapshots.Add(new List<Component>());
        }
        // The depth selects the list, so an event raised inside a handler fills the next one and
        // leaves the list being looped over intact.
        var snapshot = handlerSnapshots[handlerDepth++];
        snapshot.Clear();
        snapshot.AddRange(go.components);
        try
        {
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                // Checked again for each call, as an earlier handler may have disabled this
                // component.
                if (c is T handler && c.isActiveAndEnabled)
                {
                    try
                    {
                        call(handler, data);
                    }
                    catch (Exception e) when (!host.RethrowExceptions)
                    {
                        host.Log.Error($"{c.GetType().Name} on {go.name} failed handling {typeof(T).Name}: {e}");
                    }
                }
            }
        }
        finally
        {
            // Runs even when an exception is rethrown, so the depth stays matched to the calls in
            // progress.
            snapshot.Clear();
            handlerDepth--;
        }
    }
}
