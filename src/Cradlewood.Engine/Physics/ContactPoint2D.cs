using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A contact point; the normal points from the other collider towards the receiver.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, float separation, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    public Vector2 point { get; }

    public Vector2 normal { get; }

    public float separation { get; }

    /// <summary>The receiver's collider.</summary>
    public Collider2D collider { get; }

    public Collider2D otherCollider { get; }
}
