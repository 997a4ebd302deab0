using System.Numerics;

namespace Cradlewood.Engine.UI;

/// <summary>Geometry of a filled image: the revealed polygon in the unit square.</summary>
public static class ImageFill
{
    public static readonly IReadOnlyList<Vector2> FullQuad = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };

    /// <summary>
    /// The revealed polygon for a fill: a rectangle for linear fills, a fan around the pivot for radial ones
    /// (pivot first, then the boundary in sweep order). Radial fills start along the edge named by the origin
    /// (clockwise) or at the other end of the sweep (counter-clockwise).
    /// </summary>
    public static IReadOnlyList<Vector2> Polygon(FillMethod method, int origin, bool clockwise, float amount)
    {
        var polygon = new List<Vector2>();
        Polygon(method, origin, clockwise, amount, polygon);
        return polygon;
    }

    /// <summary>The revealed polygon into <paramref name="into"/>, which is cleared first (an image refills its own list).</summary>
    public static void Polygon(FillMethod method, int origin, bool clockwise, float amount, List<Vector2> into)
    {
        into.Clear();
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == FillOrigins.HORIZONTAL_RIGHT)
                {
                    Box(1f - amount, 0f, 1f, 1f, into);
                }
                else
                {
                    Box(0f, 0f, amount, 1f, into);
                }
                return;
            case FillMethod.Vertical:
                if (origin == FillOrigins.VERTICAL_TOP)
                {
                    Box(0f, 1f - amount, 1f, 1f, into);
                }
                else
                {
                    Box(0f, 0f, 1f, amount, into);
                }
                return;
        }
        if (amount >= 1f)
        {
            into.AddRange(FullQuad);
            return;
        }
        var (pivot, startDeg, range) = Radial(method, origin);
        // Clockwise turns go towards smaller math angles; the counter-clockwise fill starts at the far end.
        float sweep = range * amount;
        float from = clockwise ? startDeg : startDeg - range;
        float to = clockwise ? startDeg - sweep : startDeg - range + sweep;
        // The fan always walks clockwise (falling angles), whichever way the fill grows.
        Fan(pivot, MathF.Max(from, to), MathF.Min(from, to), into);
    }

    private static (Vector2 pivot, float startDeg, float rangeDeg) Radial(FillMethod method, int origin) => method switch
    {
        FillMethod.Radial90 => (origin & 3) switch
        {
            FillOrigins.RADIAL90_TOP_LEFT => (new Vector2(0, 1), 0f, 90f),
            FillOrigins.RADIAL90_TOP_RIGHT => (new Vector2(1, 1), 270f, 90f),
            FillOrigins.RADIAL90_BOTTOM_RIGHT => (new Vector2(1, 0), 180f, 90f),
            _ => (new Vector2(0, 0), 90f, 90f),
        },
        FillMethod.Radial180 => (origin & 3) switch
        {
            FillOrigins.RADIAL180_LEFT => (new Vector2(0, 0.5f), 90f, 180f),
            FillOrigins.RADIAL180_TOP => (new Vector2(0.5f, 1), 0f, 180f),
            FillOrigins.RADIAL180_RIGHT => (new Vector2(1, 0.5f), 270f, 180f),
            _ => (new Vector2(0.5f, 0), 180f, 180f),
        },
        _ => (origin & 3) switch
        {
            FillOrigins.RADIAL360_RIGHT => (new Vector2(0.5f, 0.5f), 0f, 360f),
            FillOrigins.RADIAL360_TOP => (new Vector2(0.5f, 0.5f), 90f, 360f),
            FillOrigins.RADIAL360_LEFT => (new Vector2(0.5f, 0.5f), 180f, 360f),
            _ => (new Vector2(0.5f, 0.5f), 270f, 360f),
        },
    };

    private static void Box(float x0, float y0, float x1, float y1, List<Vector2> into)
    {
        into.Add(new Vector2(x0, y0));
        into.Add(new Vector2(x0, y1));
        into.Add(new Vector2(x1, y1));
        into.Add(new Vector2(x1, y0));
    }

    // Pivot, then the square's boundary from angle a to angle b (degrees, a > b: clockwise), corners included.
    private static void Fan(Vector2 pivot, float a, float b, List<Vector2> pts)
    {
        pts.Add(pivot);
        pts.Add(OnBoundary(pivot, a));
        ReadOnlySpan<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        Span<float> inside = stackalloc float[4];
        int count = 0;
        foreach (var c in corners)
        {
            var d = c - pivot;
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }
            float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Bring the corner's angle into (b, a] by whole turns.
            while (ang > a)
            {
                ang -= 360f;
            }
            while (ang <= b)
            {
                ang += 360f;
            }
            if (ang < a && ang > b)
            {
                // Kept falling, the order the fan walks them in.
                int at = count++;
                while (at > 0 && inside[at - 1] < ang)
                {
                    inside[at] = inside[at - 1];
                    at--;
                }
                inside[at] = ang;
            }
        }
        for (int i = 0; i < count; i++)
        {
            pts.Add(OnBoundary(pivot, inside[i]));
        }
        pts.Add(OnBoundary(pivot, b));
    }

    private static Vector2 OnBoundary(Vector2 pivot, float deg)
    {
        float rad = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (dir.X > 1e-6f)
        {
            t = MathF.Min(t, (1f - pivot.X) / dir.X);
        }

        if (dir.X < -1e-6f)
        {
            t = MathF.Min(t, -pivot.X / dir.X);
        }

        if (dir.Y > 1e-6f)
        {
            t = MathF.Min(t, (1f - pivot.Y) / dir.Y);
        }

        if (dir.Y < -1e-6f)
        {
            t = MathF.Min(t, -pivot.Y / dir.Y);
        }

        var p = pivot + dir * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    /// <summary>Area of a polygon (shoelace); tests and renderers use it to check the revealed share.</summary>
    public static float Area(IReadOnlyList<Vector2> poly)
    {
        float s = 0f;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            s += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(s) * 0.5f;
    }
}
