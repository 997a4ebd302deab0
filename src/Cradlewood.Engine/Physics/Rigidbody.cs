using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Marks an object (and the colliders below it) as a body: bodies take part in trigger overlaps.</summary>
/// <remarks>
/// A non-kinematic body moves by its velocity and, with useGravity, falls; there is no 3D contact response.
/// </remarks>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; }

    /// <summary>Off by default: the game's 3D bodies are trigger carriers.</summary>
    public bool useGravity { get; set; }

    public Vector3 velocity { get; set; }

    public float mass { get; set; } = 1f;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public void MovePosition(Vector3 p) => transform.position = p;

    public void AddForce(Vector3 force) => velocity += force / MathF.Max(mass, 1e-6f) * Time.deltaTime;

    protected override void OnEnable() => Host.Physics.BodyAdded(this);

    protected override void OnDisable() => gameObject.Host?.Physics.BodyRemoved(this);
}
