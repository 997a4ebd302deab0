using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>Fits the portrait layout to the screen: tall phones blend width and height, everything else matches the height.</summary>
public sealed class CanvasScaleHandlerP : Component
{
    protected override void Awake()
    {
        if (gameObject.GetComponent<CanvasScaler>() is not { } scaler)
        {
            return;
        }

        float w = Host.Screen.width, h = Host.Screen.height;
        // A landscape window shows the portrait column whole when the height decides the scale.
        scaler.matchWidthOrHeight = w >= h || MathF.Max(w, h) / MathF.Min(w, h) < 1.75f ? 1f : 0.5f;
    }
}
