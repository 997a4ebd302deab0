using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>How a block of text is set: size, colour, alignment (0..1 across, 0..1 down), wrapping, spacing, fitting.</summary>
public readonly record struct TextStyle(
    float Size,
    Color Color,
    float AlignX = 0f,
    float AlignY = 0f,
    bool Wrap = true,
    bool Bold = false,
    float LineSpacing = 1f,
    bool Truncate = false,
    float BestFitMin = 0f,
    float BestFitMax = 0f)
{
    /// <summary>True when the size shrinks or grows to fit the rectangle.</summary>
    public bool BestFit => BestFitMax > 0f && BestFitMax >= BestFitMin;
}
