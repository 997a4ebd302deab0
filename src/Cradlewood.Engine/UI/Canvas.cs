using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>The root of a user interface: its render mode, sorting order and scale factor.</summary>
/// <remarks>
/// Screen-space canvases (overlay and camera alike) are laid out over the whole screen and drawn on top of
/// the 3D view, lowest sortingOrder first. A world-space canvas keeps its own rect in world units.
/// </remarks>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    public int sortingOrder;

    /// <summary>A nested canvas with this set sorts by its own sortingOrder instead of its root's.</summary>
    public bool overrideSorting;

    /// <summary>Canvas units to screen pixels: the scaler's factor, 1 without a scaler.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = gameObject.GetComponent<CanvasScaler>();
            if (scaler == null || !scaler.enabled || renderMode == RenderMode.WorldSpace)
            {
                return 1f;
            }
            var host = gameObject.Host;
            return host == null ? scaler.ComputeScaleFactor(1280, 720) : scaler.ComputeScaleFactor(host.Screen.width, host.Screen.height);
        }
    }

    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                if (UiParts.CanvasOf(t.gameObject) != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public RectTransform rectTransform => this.Rect();

    protected override void OnEnable() => Host.UiLayout.Register(this);

    protected override void OnDisable() => gameObject.Host?.UiLayout.Unregister(this);

    /// <summary>Runs layout groups, size fitters and anchors of every live canvas now.</summary>
    public static void ForceUpdateCanvases(GameHost host) => host.UiLayout.Refresh();
}
