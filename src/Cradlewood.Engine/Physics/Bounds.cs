/*
 * Keeps an axis-aligned box as a centre and half extents, and works out its corners and size from
 * them on demand. Building from points, growing and transforming all reduce to a lowest and a
 * highest corner, which are then turned back into centre and extents. The containment, overlap and
 * ray tests count touching as inside, so a box with zero depth can still be hit.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 center;

    /// <summary>Half the size.</summary>
    public Vector3 extents;

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = Vector3.Abs(value) * 0.5f;
    }

    public readonly Vector3 min => center - extents;

    public readonly Vector3 max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Needs lo &lt;= hi on each axis. The constructor takes the absolute size, but this does not,
    /// so a swapped pair would leave negative extents and min above max.
    /// </summary>
    public void SetMinMax(Vector3 lo, Vector3 hi)
    {
        center = (lo + hi) * 0.5f;
        extents = (hi - lo) * 0.5f;
    }

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>The box around this box after a transform (row-vector matrix).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign per axis, so the loop visits all eight
            // corners: i = 5 (binary 101) gives +X, -Y, +Z.
            var corner = center + new Vector3(
                (i & 1) == 0 ? -extents.X : extents.X,
                (i & 2) == 0 ? -extents.Y : extents.Y,
                (i & 4) == 0 ? -extents.Z : extents.Z);
            var p = Vector3.Transform(corner, m);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return FromMinMax(lo, hi);
    }

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            // No points gives a zero-size box at the origin, the same result as a single point
            // there.
            return default;
        }
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return FromMinMax(lo, hi);
    }

    public readonly bool Contains(Vector3 p)
    {
        var lo = min;
        var hi = max;
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y && p.Z >= lo.Z && p.Z <= hi.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(center - other.center);
        var e = extents + other.extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    /// <summary>
    /// Growing a default box keeps the origin inside it, so start from a real point or box instead.
    /// </summary>
    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    /// <summary>Distance along the ray to where it enters the box (0 when it starts inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance) => IntersectRay(ray.origin, ray.direction, float.PositiveInfinity, out distance);

    internal readonly bool IntersectRay(Vector3 origin, Vector3 dir, float maxDistance, out float distance)
    {
        var lo = min;
        var hi = max;
        // Starting at 0 cuts off the part behind the origin and yields distance 0 for a start
        // inside. Distances count in lengths of dir, so they are world units only when dir has
        // length 1.
        float tMin = 0f;
        float tMax = maxDistance;
        distance = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? dir.X : axis == 1 ? dir.Y : dir.Z;
            float l = axis == 0 ? lo.X : axis == 1 ? lo.Y : lo.Z;
            float h = axis == 0 ? hi.X : axis == 1 ? hi.Y : hi.Z;
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; this also avoids dividing by zero.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < l || o > h)
                {
                    return false;
                }
                continue;
            }
            float inv = 1f / d;
            float t1 = (l - o) * inv;
            float t2 = (h - o) * inv;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // The ray is inside the box only while it is between all three pairs of faces: from
            // the latest entry to the earliest exit.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        distance = tMin;
        return true;
    }

    public override readonly string ToString() => $"Bounds(center {center}, extents {extents})";
}
