using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Result of a 2D ray cast; converts to false when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider { get; internal set; }

    public Vector2 point { get; internal set; }

    public Vector2 normal { get; internal set; }

    public float distance { get; internal set; }

    /// <summary>Distance as a share of the cast's length (0 for finite casts that start inside).</summary>
    public float fraction { get; internal set; }

    public Transform? transform => collider?.transform;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
