using System.Numerics;

namespace Cradlewood.Engine.UI;

/// <summary>An axis-aligned rectangle: x, y of the bottom-left corner, then width and height.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static readonly Rect zero = new(0f, 0f, 0f, 0f);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Edges count as inside so that a point on a shared border hits something.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>The overlap of two rectangles; an empty rectangle at the nearest corner when they do not meet.</summary>
    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(xMin, o.xMin);
        float y0 = MathF.Max(yMin, o.yMin);
        float x1 = MathF.Max(x0, MathF.Min(xMax, o.xMax));
        float y1 = MathF.Max(y0, MathF.Min(yMax, o.yMax));
        return MinMaxRect(x0, y0, x1, y1);
    }

    public override string ToString() => $"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})";
}
