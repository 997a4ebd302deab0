/*
 * Turns a local center and radius into a world-space sphere, stored as a capsule with both ends at
 * one point.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A sphere collider; the radius scales with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; SettingsChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; SettingsChanged(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = t.lossyScale;
        // Radius 0.5 under scale (1, 2, -3) gives 1.5; absolute values keep mirrored scales from
        // making it negative.
        float r = MathF.Abs(radiusValue) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        var c = t.TransformPoint(centerValue);
        return WorldShape.Capsule(c, c, r);
    }
}
