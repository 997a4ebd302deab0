using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Scales a canvas so that a layout made for a reference resolution fits the screen.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution = new(800f, 600f);

    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the width, 1 fits the height, values between blend in log space.</summary>
    public float matchWidthOrHeight;

    /// <summary>
    /// A portrait layout is shown in a centred column of a wide window; off for a canvas that lays itself out for the
    /// window's whole width.
    /// </summary>
    public bool letterboxOnWideScreens = true;

    /// <summary>The factor used in ConstantPixelSize mode.</summary>
    public float scaleFactor = 1f;

    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return scaleFactor > 0f ? scaleFactor : 1f;
        }
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }
        float kw = screenWidth / referenceResolution.X;
        float kh = screenHeight / referenceResolution.Y;
        float s = screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(kw, kh),
            ScreenMatchMode.Shrink => MathF.Max(kw, kh),
            // Blending in log space keeps a half match symmetric between wider and taller screens.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(kw), MathF.Log2(kh), Math.Clamp(matchWidthOrHeight, 0f, 1f))),
        };
        return s > 0f ? s : 1f;
    }
}
