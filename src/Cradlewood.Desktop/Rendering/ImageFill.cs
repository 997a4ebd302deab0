namespace Cradlewood.Desktop.Rendering;

/// <summary>How much of an image is shown.</summary>
public enum FillKind
{
    /// <summary>The whole image.</summary>
    None,
    /// <summary>A part of the width; origin 0 = from the left, 1 = from the right.</summary>
    Horizontal,
    /// <summary>A part of the height; origin 0 = from the bottom, 1 = from the top.</summary>
    Vertical,
    /// <summary>A pie around the centre; origin 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    Radial360,
}

/// <summary>A fill: kind, amount from 0 to 1, origin, and the direction of a radial sweep.</summary>
public readonly record struct ImageFill(FillKind Kind, float Amount, int Origin = 0, bool Clockwise = true)
{
    /// <summary>The whole image.</summary>
    public static ImageFill Full => new(FillKind.None, 1f);
}
