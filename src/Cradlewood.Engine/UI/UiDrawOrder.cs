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
        for (int i = 0; i < all.Count; i++)
        {
            var g = all[i];
            if (!CanvasesEnabled(g.gameObject))
            {
                continue;
            }
            var rt = g.rectTransform;
            var root = rt.rootCanvas;
            if (root == null || (!includeWorldSpace && root.renderMode == RenderMode.WorldSpace))
            {
                continue;
            }
            keyed.Add((SortingCanvas(rt)?.sortingOrder ?? 0, i, g));
        }
        keyed.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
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

    private static bool CanvasesEnabled(GameObject go)
    {
        for (Transform? t = go.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && !c.enabled)
            {
                return false;
            }
        }
        return true;
    }
}
