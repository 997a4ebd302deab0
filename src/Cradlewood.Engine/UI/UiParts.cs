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

    public static Canvas? CanvasOf(GameObject go) => Of(go).canvas;

    public static ContentSizeFitter? FitterOf(GameObject go) => Of(go).fitter;

    public static LayoutGroup? GroupOf(GameObject go) => Of(go).group;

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
