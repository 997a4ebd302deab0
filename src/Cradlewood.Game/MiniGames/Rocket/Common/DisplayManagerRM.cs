using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The world extents the camera shows, shared by the field and the walls; refitted when the window changes shape.</summary>
public sealed class DisplayManagerRM : SingleRM<DisplayManagerRM>
{
    public Camera? cam;

    public float left;
    public float right;
    public float bottom;
    public float top;

    private int fittedWidth;
    private int fittedHeight;

    public static float DISPLAY_LEFT => Instance?.left ?? 0f;
    public static float DISPLAY_RIGHT => Instance?.right ?? 0f;
    public static float DISPLAY_BOTTOM => Instance?.bottom ?? 0f;
    public static float DISPLAY_TOP => Instance?.top ?? 0f;
    public static float DISPLAY_WIDTH => DISPLAY_RIGHT - DISPLAY_LEFT;
    public static float DISPLAY_HEIGHT => DISPLAY_TOP - DISPLAY_BOTTOM;

    protected override void Initialise() => Fit();

    protected override void Update()
    {
        if (Host.Screen.width != fittedWidth || Host.Screen.height != fittedHeight)
        {
            Fit();
        }
    }

    /// <summary>Half-height from the orthographic size, half-width from the window's shape.</summary>
    public void Fit()
    {
        fittedWidth = Host.Screen.width;
        fittedHeight = Host.Screen.height;
        float h = cam?.orthographicSize ?? 5f;
        float w = h * Math.Max(1, fittedWidth) / Math.Max(1, fittedHeight);
        left = -w;
        right = w;
        bottom = -h;
        top = h;
    }
}
