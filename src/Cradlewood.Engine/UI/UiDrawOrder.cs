using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>The order graphics are drawn in: by canvas sortingOrder, then tree order (later on top).</summary>
/// <remarks>
/// A renderer draws the list front to back reversed (first item first), after the 3D view. For each graphic:
/// GetScreenRect() in pixels with the origin at the bottom left (flip y for a top-left window), rotated by
/// rectTransform.ScreenRotation degrees about the rect's centre; DrawColor (colour, control tint and group
/// alpha); TryGetClipRect for a scissor. Image: sprite or a plain colour, GetDrawRect() for preserveAspect,
/// GetFillPolygon() as positions and UVs in 0..1 of the draw rect. RawImage: texture and uvRect. Text:
/// GetRuns() with fontSize, alignment, wrap modes and lineSpacing; runs carry their own colour, size and bold.
/// Shadow and Outline components on the object ask for extra offset copies drawn first.
/// </remarks>
public static class UiDrawOrder
{
    /// <summary>Fills the list with the visible graphics of every enabled screen-space canvas, back to front.</summary>
    public static void Collect(GameHost host, List<Graphic> into, bool includeWorldSpace = false)
    {
        into.Clear();
        if (!host.UiLayout.AnyCanvas)
        {
            return;
        }
        // The host's scratch lists: this runs for every hit test and every drawn frame.
        var all = host.uiGraphicsScratch;
        host.CollectLive(all);
        var keyed = host.uiSortScratch;
        keyed.Clear();
        bool ordered = true;
        for (int i = 0; i < all.Count; i++)
        {
            var g = all[i];
            // One walk up the tree finds whether the canvases above are on, the root canvas and the sorting one.
            if (!CanvasesAbove(g.gameObject, out var root, out var sorting))
            {
                continue;
            }
            _ = g.rectTransform;
            if (root == null || (!includeWorldSpace && root.renderMode == RenderMode.WorldSpace))
            {
                continue;
            }
            int order = sorting?.sortingOrder ?? 0;
            ordered &= keyed.Count == 0 || keyed[^1].order <= order;
            keyed.Add((order, i, g));
        }
        // Tree order breaks ties, so a list that arrives in order is already sorted.
        if (!ordered)
        {
            keyed.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        }
        for (int i = 0; i < keyed.Count; i++)
        {
            into.Add(keyed[i].g);
        }
        all.Clear();
        keyed.Clear();
    }

    /// <summary>The canvas whose sortingOrder places a rect: the nearest one with overrideSorting, else the root canvas.</summary>
    public static Canvas? SortingCanvas(RectTransform rt)
    {
        Canvas? last = null;
        for (Transform? t = rt; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null)
            {
                if (c.overrideSorting)
                {
                    return c;
                }
                last = c;
            }
        }
        return last;
    }

    // False when a canvas above is disabled; else the outermost canvas and the one that sorts (the nearest with
    // overrideSorting, else the outermost).
    private static bool CanvasesAbove(GameObject go, out Canvas? root, out Canvas? sorting)
    {
        root = null;
        Canvas? overriding = null;
        for (Transform? t = go.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c == null)
            {
                continue;
            }
            if (!c.enabled)
            {
                sorting = null;
                return false;
            }
            root = c;
            if (overriding == null && c.overrideSorting)
            {
                overriding = c;
            }
        }
        sorting = overriding ?? root;
        return true;
    }
}
