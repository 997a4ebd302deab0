namespace Cradlewood.Engine.UI;

/// <summary>How a canvas scaler picks its scale factor.</summary>
public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>How a scaler with a reference resolution fits a screen of another shape.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}
