using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>A camera's viewport rectangle (x, y of the bottom-left corner), in 0..1 units or in pixels.</summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;
}
