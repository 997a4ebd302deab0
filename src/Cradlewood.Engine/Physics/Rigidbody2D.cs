using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>A 2D body moved by velocity, gravity and contacts.</summary>
/// <remarks>
/// Dynamic bodies fall with gravity × gravityScale and move by velocity; a dynamic body with a solid circle
/// collider bounces off solid colliders (bounciness 1 keeps the full speed). Kinematic bodies move by velocity
/// only. Any simulated non-static body reports contacts and triggers.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    private Vector2 velocityValue;

    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>A body that is not simulated neither moves nor touches anything.</summary>
    public bool simulated { get; set; } = true;

    public Vector2 velocity
    {
        get => velocityValue;
        set => velocityValue = Constrain(value);
    }

    /// <summary>Degrees per second about Z.</summary>
    public float angularVelocity { get; set; }

    public float gravityScale { get; set; } = 1f;

    /// <summary>Share of the normal speed kept in a bounce: 1 reflects fully, 0 stops along the normal.</summary>
    public float bounciness { get; set; } = 1f;

    public float mass { get; set; } = 1f;

    public RigidbodyConstraints2D constraints { get; set; }

    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    public float rotation
    {
        get => transform.eulerAngles.Z;
        set
        {
            var e = transform.eulerAngles;
            transform.eulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    public void MovePosition(Vector2 p) => position = p;

    public void AddForce(Vector2 force) => velocity += force / MathF.Max(mass, 1e-6f) * Time.deltaTime;

    internal Vector2 Constrain(Vector2 v)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            v.X = 0f;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }
        return v;
    }

    internal void SetVelocityRaw(Vector2 v) => velocityValue = Constrain(v);

    protected override void OnEnable() => Host.Physics2D.BodyAdded(this);

    protected override void OnDisable() => gameObject.Host?.Physics2D.BodyRemoved(this);
}
