/*
 * Stores a box as centre and half sizes, and works out size, min and max from those two fields on
 * each read. Methods that build or grow a box work with corners instead: they find a lowest and a
 * highest point and pass them to SetMinMax, which turns them back into centre and extents. Being a
 * mutable struct, it is changed in place by SetMinMax and Encapsulate, while Transformed and
 * FromPoints return a new box.
 */
using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and its extents (half sizes).</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 center;
    public Vector3 extents;

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Expects lo to be at or below hi on each axis, otherwise extents turn negative. For example,
    /// 2 and 6 on an axis give centre 4 and extent 2.
    /// </summary>
    public void SetMinMax(Vector3 lo, Vector3 hi)
    {
        center = (lo + hi) * 0.5f;
        extents = (hi - lo) * 0.5f;
    }

    /// <summary>
    /// Grows from the box as it stands, so a default box keeps the origin inside it.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>
    /// Points exactly on a face count as inside.
    /// </summary>
    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public readonly bool Intersects(Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    /// <summary>The box around this box after a transform (row-vector matrix).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        // The three low bits of i pick the sign on X, Y and Z, so eight passes visit each corner
        // once; i = 5 takes +X, -Y, +Z. All are needed because a rotation can make any of them the
        // new extreme.
        for (int i = 0; i < 8; i++)
        {
            var corner = center + new Vector3(
                (i & 1) == 0 ? -extents.X : extents.X,
                (i & 2) == 0 ? -extents.Y : extents.Y,
                (i & 4) == 0 ? -extents.Z : extents.Z);
            var p = Vector3.Transform(corner, m);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        return b;
    }

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            // With no points the result is a zero-size box at the origin, which callers can't tell
            // from a single point there.
            return default;
        }
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        return b;
    }

    public override readonly string ToString() => $"Center {center}, Extents {extents}";
}
