/*
 * Gives box, sphere and capsule colliders one world-space value that geometry tests can read. Kind
 * decides which fields count: Center, axes and Half for a box; A, B and Radius for a capsule.
 * ComputeBounds handles both kinds, while ToLocal and FromLocal rely on the axes, which only Box
 * fills in.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

internal enum ShapeKind
{
    Box,
    // A sphere is a capsule whose segment has zero length.
    Capsule,
}

/// <summary>A collider's shape in world space: an oriented box, or a capsule (segment A-B swept by a radius).</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    /// <summary>
    /// The rotation must be a unit quaternion for the axes to come out with unit length, which the
    /// local conversions need.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        Half = half,
    };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        A = a,
        B = b,
        Radius = radius,
    };

    public readonly Bounds ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Each axis adds its absolute reach: half size (2, 1, 1) turned 90 degrees about Z
            // yields extents (1, 2, 1).
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center, e * 2f);
        }
        var r = new Vector3(Radius);
        // Growing the segment's box by the radius also covers a sphere, where A equals B.
        return Bounds.FromMinMax(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
    }

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;
}
