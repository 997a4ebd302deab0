/*
 * Describes a box or circle in world X/Y together with its axis-aligned bounds. The Circle and Box
 * factories compute Min and Max once, so a changed shape must be built anew. BoundsOverlap uses
 * those bounds as a coarse test, and ToLocal and FromLocal convert points to and from the shape's
 * axes.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A 2D collider's shape in world X/Y: an oriented box (center, unit axes U and V, half size) or a circle.</summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 U;
    public Vector2 V;
    public Vector2 Half;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    public static Shape2D Circle(Vector2 center, float radius)
    {
        var s = new Shape2D { IsCircle = true, Center = center, Radius = radius, U = Vector2.UnitX, V = Vector2.UnitY };
        s.Min = center - new Vector2(radius);
        s.Max = center + new Vector2(radius);
        return s;
    }

    public static Shape2D Box(Vector2 center, Vector2 u, Vector2 half)
    {
        // V is U turned a quarter counter-clockwise; u must have unit length or the bounds and
        // local coordinates are scaled wrongly.
        var v = new Vector2(-u.Y, u.X);
        var s = new Shape2D { Center = center, U = u, V = v, Half = half };
        // Projects both half sides onto X and Y: a box with half size (1, 1) turned 45 degrees
        // reaches about 1.414 each way.
        var e = new Vector2(MathF.Abs(u.X) * half.X + MathF.Abs(v.X) * half.Y, MathF.Abs(u.Y) * half.X + MathF.Abs(v.Y) * half.Y);
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    public readonly Vector2 ToLocal(Vector2 p)
    {
        var d = p - Center;
        return new Vector2(Vector2.Dot(d, U), Vector2.Dot(d, V));
    }

    public readonly Vector2 FromLocal(Vector2 l) => Center + U * l.X + V * l.Y;

    /// <summary>
    /// Boxes up to margin apart still count: Max.X 1 against Min.X 1.4 passes with margin 0.5, as
    /// 0.9 &lt;= 1.
    /// </summary>
    public readonly bool BoundsOverlap(in Shape2D o, float margin) =>
        Min.X - margin <= o.Max.X && o.Min.X - margin <= Max.X && Min.Y - margin <= o.Max.Y && o.Min.Y - margin <= Max.Y;
}
