using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A 2D box; it turns with the object's rotation about Z and scales with its lossy X/Y scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; SettingsChanged(); }
    }

    internal override Shape2D BuildShape()
    {
        var c = WorldCenter(out var scale);
        var right = Vector3.Transform(Vector3.UnitX, transform.rotation);
        var u = new Vector2(right.X, right.Y);
        u = u.LengthSquared() > 1e-12f ? Vector2.Normalize(u) : Vector2.UnitX;
        return Shape2D.Box(c, u, Vector2.Abs(sizeValue) * scale * 0.5f);
    }
}
