using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>The shown part of a filled image, in unit coordinates of its rectangle (0,0 top left, y down).</summary>
public static class FillGeometry
{
    /// <summary>The shown rectangle of a horizontal or vertical fill (whole image for other kinds).</summary>
    public static Rectangle Linear(ImageFill fill)
    {
        float amount = Math.Clamp(fill.Amount, 0f, 1f);
        return fill.Kind switch
        {
            FillKind.Horizontal when fill.Origin == 1 => new Rectangle(1 - amount, 0, amount, 1),
            FillKind.Horizontal => new Rectangle(0, 0, amount, 1),
            FillKind.Vertical when fill.Origin == 1 => new Rectangle(0, 0, 1, amount),
            FillKind.Vertical => new Rectangle(0, 1 - amount, 1, amount),
            _ => new Rectangle(0, 0, 1, 1),
        };
    }

    /// <summary>The outline of a radial fill: the centre, then the points along the edge in sweep order (a triangle fan).</summary>
    public static List<Vector2> Radial(ImageFill fill)
    {
        var fan = new List<Vector2>();
        Radial(fill, fan);
        return fan;
    }

    /// <summary>The outline of a radial fill into <paramref name="fan"/>, which is cleared first (reused from frame to frame).</summary>
    public static void Radial(ImageFill fill, List<Vector2> fan)
    {
        float amount = Math.Clamp(fill.Amount, 0f, 1f);
        fan.Clear();
        fan.Add(new Vector2(0.5f, 0.5f));
        if (amount <= 0f)
        {
            return;
        }

        // Angles in degrees with y up: right = 0, top = 90; clockwise on screen runs towards smaller angles.
        float start = fill.Origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f * (fill.Clockwise ? -1f : 1f);
        float end = start + sweep;
        fan.Add(Edge(start));
        // Corners lie between the sweep's ends; the edge is straight between them.
        Span<float> corners = stackalloc float[13];
        int count = 0;
        for (int k = -4; k <= 8; k++)
        {
            float corner = 45f + 90f * k;
            if (fill.Clockwise ? corner < start && corner > end : corner > start && corner < end)
            {
                corners[count++] = corner;
            }
        }
        // Candidates rise with k, so they are in order already; a clockwise sweep walks them downwards.
        for (int i = 0; i < count; i++)
        {
            fan.Add(Edge(corners[fill.Clockwise ? count - 1 - i : i]));
        }

        fan.Add(Edge(end));
    }

    private static Vector2 Edge(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        float reach = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + c * reach, 0.5f - s * reach);
    }
}
