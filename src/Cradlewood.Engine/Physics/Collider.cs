using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Base of the 3D colliders, shaped by the object's world transform.</summary>
/// <remarks>
/// The world shape and bounds are cached and rebuilt only when the transform's Version or a setting changes.
/// </remarks>
public abstract class Collider : Component
{
    private bool isTriggerValue;
    private int settingsVersion;
    private int cachedSettings = -1;
    private int cachedTransformVersion = -1;
    private Transform? cachedTransform;
    private WorldShape shape;
    private Bounds boundsValue;
    private int cachedBodyVersion = -1;
    private int cachedBodyTransformVersion = -1;
    private Rigidbody? body;
    internal int registryIndex = -1;
    internal PhysicsWorld? world;

    /// <summary>Triggers report overlaps and are not solid.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set => isTriggerValue = value;
    }

    /// <summary>The rigidbody on this object or the nearest ancestor, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            int bv = world?.bodyVersion ?? -2;
            if (bv != cachedBodyVersion || transform.Version != cachedBodyTransformVersion || (body is not null && body.IsDestroyed))
            {
                body = gameObject.GetComponentInParent<Rigidbody>();
                cachedBodyVersion = bv;
                cachedBodyTransformVersion = transform.Version;
            }
            return body;
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return boundsValue;
        }
    }

    internal ref readonly WorldShape Shape
    {
        get
        {
            Refresh();
            return ref shape;
        }
    }

    /// <summary>Subclasses call this when one of their settings changes.</summary>
    protected void SettingsChanged()
    {
        settingsVersion++;
        world?.Invalidate(this);
    }

    internal abstract WorldShape BuildShape();

    internal void Refresh()
    {
        var t = transform;
        if (t.Version == cachedTransformVersion && settingsVersion == cachedSettings && ReferenceEquals(t, cachedTransform))
        {
            return;
        }
        shape = BuildShape();
        boundsValue = shape.ComputeBounds();
        cachedTransformVersion = t.Version;
        cachedSettings = settingsVersion;
        cachedTransform = t;
    }

    /// <summary>The point of this collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => Geometry3D.ClosestPoint(Shape, position);

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (ray.direction == Vector3.Zero || !Geometry3D.Raycast(Shape, ray.origin, ray.direction, maxDistance, out float t, out var n))
        {
            return false;
        }
        hitInfo = new RaycastHit { collider = this, distance = t, point = ray.GetPoint(t), normal = n };
        return true;
    }

    // A copy made by Instantiate starts with the original's bookkeeping; it must register and cache afresh.
    protected override void OnCloned(Component original)
    {
        registryIndex = -1;
        world = null;
        cachedSettings = -1;
        cachedTransformVersion = -1;
        cachedTransform = null;
        cachedBodyVersion = -1;
        body = null;
    }

    protected override void OnEnable() => Host.Physics.Register(this);

    protected override void OnDisable() => world?.Unregister(this);

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
