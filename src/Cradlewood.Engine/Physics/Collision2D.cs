using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>One side's view of a 2D contact: the other collider, and where and how they met.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D self, Collider2D other, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        otherCollider = self;
        collider = other;
        this.contacts = contacts;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The collider of the object that receives the callback.</summary>
    public Collider2D otherCollider { get; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Velocity of the receiver relative to the other body when they met.</summary>
    public Vector2 relativeVelocity { get; }

    /// <summary>Empty on exit.</summary>
    public ContactPoint2D[] contacts { get; }

    public ContactPoint2D GetContact(int index) => contacts[index];
}
