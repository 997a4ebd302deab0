using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A 2D circle; the radius scales with the larger of the object's lossy X/Y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; SettingsChanged(); }
    }

    internal override Shape2D BuildShape()
    {
        var c = WorldCenter(out var scale);
        return Shape2D.Circle(c, MathF.Abs(radiusValue) * MathF.Max(scale.X, scale.Y));
    }
}
