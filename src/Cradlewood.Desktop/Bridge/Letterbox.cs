using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Where the game is drawn in the window: all of it, or a centred column when the scene is made for a portrait screen.</summary>
public static class Letterbox
{
    /// <summary>The game's area in window pixels (y down) for a scene laid out for <paramref name="portraitReference"/>, if any.</summary>
    public static Rectangle Compute(int windowWidth, int windowHeight, Vector2? portraitReference)
    {
        var full = new Rectangle(0, 0, windowWidth, windowHeight);
        if (portraitReference is not { } reference || reference.X <= 0 || reference.Y <= 0)
        {
            return full;
        }

        float aspect = reference.X / reference.Y;
        float width = MathF.Round(windowHeight * aspect);
        if (width >= windowWidth)
        {
            return full;
        }

        return new Rectangle(MathF.Floor((windowWidth - width) / 2), 0, width, windowHeight);
    }

    /// <summary>The reference resolution of the frontmost scaled canvas when it is taller than wide; null otherwise.</summary>
    public static Vector2? PortraitReference(GameHost host) => PortraitReference(host, new List<Canvas>());

    /// <summary>As <see cref="PortraitReference(GameHost)"/>, finding the canvases into <paramref name="canvases"/> (reused every frame).</summary>
    public static Vector2? PortraitReference(GameHost host, List<Canvas> canvases)
    {
        Canvas? front = null;
        host.FindObjectsOfType(canvases);
        foreach (Canvas canvas in canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas || canvas.renderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            CanvasScaler? scaler = canvas.GetComponent<CanvasScaler>();
            if (scaler == null || !scaler.enabled || scaler.uiScaleMode != ScaleMode.ScaleWithScreenSize)
            {
                continue;
            }

            if (front == null || canvas.sortingOrder >= front.sortingOrder)
            {
                front = canvas;
            }
        }
        var frontScaler = front?.GetComponent<CanvasScaler>();
        if (frontScaler is { letterboxOnWideScreens: false })
        {
            return null;
        }
        Vector2? reference = frontScaler?.referenceResolution;
        return reference is { } r && r.Y > r.X ? r : null;
    }
}
