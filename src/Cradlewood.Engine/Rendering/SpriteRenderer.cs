using System.Numerics;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>Draws a sprite as a flat quad in the XY plane of its object, tinted by its colour, ordered by sortingOrder.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? sizeValue;

    public Sprite? sprite { get; set; }

    public override Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>World size of the quad; the sprite's own size unless set.</summary>
    public Vector2 size
    {
        get => sizeValue ?? sprite?.Size ?? Vector2.One;
        set => sizeValue = value;
    }

    public override Bounds bounds
    {
        get
        {
            var s = size;
            var pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
            var center = new Vector3((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0f);
            return new Bounds(center, new Vector3(s, 0f)).Transformed(transform.LocalToWorldMatrix);
        }
    }
}
