namespace Cradlewood.Engine.UI;

/// <summary>How an image draws its sprite.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>The shape a filled image reveals as its fill amount grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>Fill origins by fill method (the image's fillOrigin holds one of these as an int).</summary>
public static class FillOrigins
{
    public const int HORIZONTAL_LEFT = 0;
    public const int HORIZONTAL_RIGHT = 1;
    public const int VERTICAL_BOTTOM = 0;
    public const int VERTICAL_TOP = 1;
    public const int RADIAL90_BOTTOM_LEFT = 0;
    public const int RADIAL90_TOP_LEFT = 1;
    public const int RADIAL90_TOP_RIGHT = 2;
    public const int RADIAL90_BOTTOM_RIGHT = 3;
    public const int RADIAL180_BOTTOM = 0;
    public const int RADIAL180_LEFT = 1;
    public const int RADIAL180_TOP = 2;
    public const int RADIAL180_RIGHT = 3;
    public const int RADIAL360_BOTTOM = 0;
    public const int RADIAL360_RIGHT = 1;
    public const int RADIAL360_TOP = 2;
    public const int RADIAL360_LEFT = 3;
}
