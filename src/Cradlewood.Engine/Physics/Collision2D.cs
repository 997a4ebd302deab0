using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>One side's view of a 2D contact: the other collider, and where and how they met.</summary>
/// <remarks>
/// The world hands the same object to every callback and refills it, so a frame with many contacts makes no
/// garbage: it is valid during the callback only; copy what you keep.
/// </remarks>
public sealed class Collision2D
{
    internal Collision2D()
    {
    }

    internal Collision2D(Collider2D self, Collider2D other, ContactPoint2D[] contacts, Vector2 relativeVelocity) =>
        Set(self, other, contacts, relativeVelocity);

    internal void Set(Collider2D self, Collider2D other, ContactPoint2D[] list, Vector2 relative)
    {
        otherCollider = self;
        collider = other;
        contacts = list;
        relativeVelocity = relative;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The collider of the object that receives the callback.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Velocity of the receiver relative to the other body when they met.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>Empty on exit.</summary>
    public ContactPoint2D[] contacts { get; private set; } = Array.Empty<ContactPoint2D>();

    public ContactPoint2D GetContact(int index) => contacts[index];
}
