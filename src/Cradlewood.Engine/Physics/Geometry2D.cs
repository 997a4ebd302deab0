/*
 * Answers how far apart two 2D shapes are, whether a point is inside one, and where a ray enters
 * one. Separation picks a routine by shape kind, and box work is mostly done in the box's own
 * axes, where it reduces to comparisons with the half sizes. Raycast first asks ContainsPoint, so
 * its circle and box branches only handle rays that start outside. Nothing is stored between
 * calls.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>Separation, point and ray tests on 2D shapes.</summary>
internal static class Geometry2D
{
    /// <summary>
    /// Signed separation of a and b (negative when they overlap), the unit normal pointing from b towards a,
    /// and a contact point on b's surface.
    /// </summary>
    public static float Separation(in Shape2D a, in Shape2D b, out Vector2 normal, out Vector2 point)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var d = a.Center - b.Center;
            float len = d.Length();
            // Circles with the same centre have no direction between them, so up is used rather
            // than dividing by zero.
            normal = len > 1e-9f ? d / len : Vector2.UnitY;
            point = b.Center + normal * b.Radius;
            return len - a.Radius - b.Radius;
        }
        if (a.IsCircle)
        {
            return CircleBox(a, b, out normal, out point);
        }
        if (b.IsCircle)
        {
            // CircleBox wants the circle first, so the arguments are swapped and the normal is
            // negated to point from b to a again. The contact point is then recomputed, because
            // the one returned lies on box a.
            float sep = CircleBox(b, a, out var n, out _);
            normal = -n;
            point = b.Center + normal * b.Radius;
            return sep;
        }
        return BoxBox(a, b, out normal, out point);
    }

    private static float CircleBox(in Shape2D circle, in Shape2D box, out Vector2 normal, out Vector2 point)
    {
        var p = box.ToLocal(circle.Center);
        var q = Vector2.Clamp(p, -box.Half, box.Half);
        // Clamping moved the centre, so it lies outside the box and q is the nearest box point.
        // The difference is non-zero, which makes the division by its length possible.
        if (q != p)
        {
            var diff = p - q;
            float len = diff.Length();
            var nl = diff / len;
            normal = box.U * nl.X + box.V * nl.Y;
            point = box.FromLocal(q);
            return len - circle.Radius;
        }
        // Centre inside the box: push out through the nearest face.
        float dx = box.Half.X - MathF.Abs(p.X);
        float dy = box.Half.Y - MathF.Abs(p.Y);
        // With half (2, 1) and p (1.5, 0), dx is 0.5 and dy is 1, so the normal is +U and the
        // result is -0.5 minus the radius. A tie goes to the V face.
        if (dx < dy)
        {
            float sx = p.X >= 0f ? 1f : -1f;
            normal = box.U * sx;
            point = box.FromLocal(new Vector2(sx * box.Half.X, p.Y));
            return -dx - circle.Radius;
        }
        float sy = p.Y >= 0f ? 1f : -1f;
        normal = box.V * sy;
        point = box.FromLocal(new Vector2(p.X, sy * box.Half.Y));
        return -dy - circle.Radius;
    }

    private static float BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal, out Vector2 point)
    {
        // Two boxes are apart exactly when a gap shows along one of their four face directions, so
        // these axes are enough.
        Span<Vector2> axes = stackalloc Vector2[] { a.U, a.V, b.U, b.V };
        var d = a.Center - b.Center;
        float best = float.NegativeInfinity;
        normal = Vector2.UnitY;
        foreach (var axis in axes)
        {
            float ra = MathF.Abs(Vector2.Dot(a.U, axis)) * a.Half.X + MathF.Abs(Vector2.Dot(a.V, axis)) * a.Half.Y;
            float rb = MathF.Abs(Vector2.Dot(b.U, axis)) * b.Half.X + MathF.Abs(Vector2.Dot(b.V, axis)) * b.Half.Y;
            float dist = Vector2.Dot(d, axis);
            float sep = MathF.Abs(dist) - ra - rb;
            // The largest value wins: the widest gap when apart, the shallowest overlap when not.
            // For boxes apart diagonally this is less than the true distance: gaps of 3 and 4 give
            // 4, not 5. On a tie the earlier axis stays.
            if (sep > best)
            {
                best = sep;
                normal = dist >= 0f ? axis : -axis;
            }
        }
        // This is the point of b nearest to a's centre; a centre already inside b is returned
        // unchanged.
        point = b.FromLocal(Vector2.Clamp(b.ToLocal(a.Center), -b.Half, b.Half));
        return best;
    }

    public static bool ContainsPoint(in Shape2D s, Vector2 p)
    {
        if (s.IsCircle)
        {
            return Vector2.DistanceSquared(p, s.Center) <= s.Radius * s.Radius;
        }
        var l = s.ToLocal(p);
        return MathF.Abs(l.X) <= s.Half.X && MathF.Abs(l.Y) <= s.Half.Y;
    }

    /// <summary>Ray against a solid shape; a ray starting inside hits at distance 0 with the normal against the ray.</summary>
    public static bool Raycast(in Shape2D s, Vector2 origin, Vector2 dir, float maxDistance, out float t, out Vector2 normal)
    {
        t = 0f;
        // These values serve the start-inside case, which hits even with a zero direction. After a
        // false result, t and normal carry no meaning.
        normal = -dir;
        if (ContainsPoint(s, origin))
        {
            return true;
        }
        if (dir == Vector2.Zero)
        {
            return false;
        }
        if (s.IsCircle)
        {
            var oc = origin - s.Center;
            float b = Vector2.Dot(oc, dir);
            // The quadratic leaves out the squared length of dir, so dir must have length 1.
            // Radius 1 at the origin, seen from (-3, 0) along +X, gives b = -3, h = 1 and t = 2.
            float h = b * b - (Vector2.Dot(oc, oc) - s.Radius * s.Radius);
            if (h < 0f)
            {
                return false;
            }
            t = -b - MathF.Sqrt(h);
            if (t < 0f || t > maxDistance)
            {
                return false;
            }
            normal = Vector2.Normalize(origin + dir * t - s.Center);
            return true;
        }
        var o = s.ToLocal(origin);
        var dl = new Vector2(Vector2.Dot(dir, s.U), Vector2.Dot(dir, s.V));
        // Unlike a start at 0, negative infinity lets a box behind the origin end with a negative
        // tMin, which is rejected after the loop.
        float tMin = float.NegativeInfinity;
        float tMax = float.PositiveInfinity;
        Vector2 n = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y;
            float da = axis == 0 ? dl.X : dl.Y;
            float h = axis == 0 ? s.Half.X : s.Half.Y;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-h - oa) / da;
            float t2 = (h - oa) / da;
            // A ray moving up the axis enters through the low face, whose normal points down the
            // axis; a swap means it comes from the high side.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The face entered last is the one hit, so the normal changes only together with tMin.
            if (t1 > tMin)
            {
                tMin = t1;
                n = (axis == 0 ? s.U : s.V) * sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (tMin < 0f || tMin > maxDistance)
        {
            return false;
        }
        t = tMin;
        normal = n;
        return true;
    }
}
