using System.Numerics;

namespace Cradlewood.Engine.UI;

/// <summary>Screen-point conversions for rects of screen-space canvases (the camera argument is not needed there).</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object? camera = null) =>
        rect.GetScreenRect().Contains(screenPoint);

    /// <summary>The screen point in the rect's local units (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector2 localPoint)
    {
        localPoint = rect.ScreenToLocal(screenPoint);
        return true;
    }

    /// <summary>The screen point in world units: pixels themselves for a screen-space canvas.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector3 worldPoint)
    {
        var local = rect.ScreenToLocal(screenPoint);
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }
}
