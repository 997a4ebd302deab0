using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Base of the 2D colliders, in the world X/Y plane of their object.</summary>
/// <remarks>The world shape is cached and rebuilt when the transform's Version or a setting changes.</remarks>
public abstract class Collider2D : Component
{
    private Vector2 offsetValue;
    private int settingsVersion;
    private int cachedSettings = -1;
    private int cachedTransformVersion = -1;
    private Transform? cachedTransform;
    private Shape2D shape;
    private int cachedBodyVersion = -1;
    private int cachedBodyTransformVersion = -1;
    private Rigidbody2D? body;
    internal int registryIndex = -1;
    internal Physics2DWorld? world;

    /// <summary>Shift of the shape's centre in the object's local X/Y.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; SettingsChanged(); }
    }

    /// <summary>Triggers report overlaps and are not solid.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The 2D body on this object or the nearest ancestor, if any.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            int bv = world?.bodyVersion ?? -2;
            if (bv != cachedBodyVersion || transform.Version != cachedBodyTransformVersion || (body is not null && body.IsDestroyed))
            {
                body = gameObject.GetComponentInParent<Rigidbody2D>();
                cachedBodyVersion = bv;
                cachedBodyTransformVersion = transform.Version;
            }
            return body;
        }
    }

    /// <summary>World bounds (zero depth, at the object's z).</summary>
    public Bounds bounds
    {
        get
        {
            ref readonly var s = ref Shape;
            var c = (s.Min + s.Max) * 0.5f;
            var size = s.Max - s.Min;
            return new Bounds(new Vector3(c, transform.position.Z), new Vector3(size, 0f));
        }
    }

    internal ref readonly Shape2D Shape
    {
        get
        {
            var t = transform;
            if (t.Version != cachedTransformVersion || settingsVersion != cachedSettings || !ReferenceEquals(t, cachedTransform))
            {
                shape = BuildShape();
                cachedTransformVersion = t.Version;
                cachedSettings = settingsVersion;
                cachedTransform = t;
            }
            return ref shape;
        }
    }

    protected void SettingsChanged() => settingsVersion++;

    internal abstract Shape2D BuildShape();

    internal Vector2 WorldCenter(out Vector2 scale)
    {
        var t = transform;
        var s = t.lossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var p = t.TransformPoint(new Vector3(offsetValue, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a world point lies on or inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Geometry2D.ContainsPoint(Shape, point);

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

    protected override void OnEnable() => Host.Physics2D.Register(this);

    protected override void OnDisable() => world?.Unregister(this);
}
