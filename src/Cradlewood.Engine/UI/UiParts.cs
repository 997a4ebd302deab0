using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>The interface components of one object that the layout and draw-order walks ask for on every frame.</summary>
/// <remarks>
/// Each answer is what GetComponent gives; they are looked up again only after the object's component list (or a
/// component's destroyed flag) changed, so the walks skip a scan of every component at every level.
/// </remarks>
internal sealed class UiParts
{
    private int version = -1;
    public Canvas? canvas;
    public ContentSizeFitter? fitter;
    public LayoutGroup? group;

    // The canvases on this object and above it, nearest first, for the host's structure version it was found at.
    private readonly List<Canvas> canvasesAbove = new();
    private int canvasesAboveVersion = -1;

    public static Canvas? CanvasOf(GameObject go) => Of(go).canvas;

    public static ContentSizeFitter? FitterOf(GameObject go) => Of(go).fitter;

    public static LayoutGroup? GroupOf(GameObject go) => Of(go).group;

    /// <summary>The canvases on the object and its ancestors, nearest first; found again only after the trees changed.</summary>
    public static List<Canvas> CanvasesAbove(GameObject go, GameHost host)
    {
        var parts = Of(go);
        int version = host.StructureVersion;
        if (parts.canvasesAboveVersion != version)
        {
            var list = parts.canvasesAbove;
            list.Clear();
            for (Transform? t = go.transform; t != null; t = t.parent)
            {
                if (CanvasOf(t.gameObject) is { } c)
                {
                    list.Add(c);
                }
            }
            parts.canvasesAboveVersion = version;
        }
        return parts.canvasesAbove;
    }

    public static UiParts Of(GameObject go)
    {
        var parts = go.uiParts ??= new UiParts();
        if (parts.version != go.componentsVersion)
        {
            parts.canvas = go.GetComponent<Canvas>();
            parts.fitter = go.GetComponent<ContentSizeFitter>();
            parts.group = go.GetComponent<LayoutGroup>();
            parts.version = go.componentsVersion;
        }
        return parts;
    }
}
