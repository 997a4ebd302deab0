/*
 * Answers ray casts, closest-point queries and overlap tests for shapes that are either turned
 * boxes or capsules, a sphere being a capsule whose two end points coincide. The entry points look
 * at Kind and hand over to one routine per shape or pair. Box routines move the point or ray into
 * the box's own axes and compare it with Half. Capsule routines work on the segment from A to B
 * and bring in the radius as a distance. Ray directions must have unit length, because the capsule
 * quadratics leave out the squared length of dir. No state is kept between calls.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>Ray casts, closest points and overlap tests on world shapes.</summary>
internal static class Geometry3D
{
    /// <summary>Nearest entry of the ray into the shape; a ray that starts inside does not hit.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        // Read t and normal only when the result is true, since a miss does not give them a
        // meaning.
        return s.Kind == ShapeKind.Box
            ? RayBox(s, origin, dir, maxDistance, out t, out normal)
            : RayCapsule(s, origin, dir, maxDistance, out t, out normal);
    }

    /// <summary>
    /// Slab test: the ray is inside the box while it is between all three pairs of faces, so the
    /// entry is the latest t1 and the exit the earliest t2. With half size 1, a ray from x = -3
    /// along +X gets t1 = 2 and t2 = 4 on that axis.
    /// </summary>
    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        var o = s.ToLocal(origin);
        // A direction has no position, so it is only projected on the axes; ToLocal is for points.
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        float tMin = float.NegativeInfinity;
        float tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        t = 0f;
        normal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Get(o, axis);
            float da = Get(d, axis);
            float h = Get(s.Half, axis);
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise the axis sets no limit. This also keeps da from dividing by
            // zero.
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
            // Moving along +axis enters through the negative face, so the normal points to the
            // negative side. When t1 and t2 swap, the ray runs the other way and the sign flips.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        // A negative tMin means the ray starts inside the box or the box lies behind it; both
        // count as no hit. A start exactly on the face gives 0 and still hits.
        if (enterAxis < 0 || tMin < 0f || tMin > maxDistance)
        {
            return false;
        }
        t = tMin;
        normal = (enterAxis == 0 ? s.AxisX : enterAxis == 1 ? s.AxisY : s.AxisZ) * enterSign;
        return true;
    }

    /// <summary>
    /// Takes the nearest of three candidates: the cylinder side, then the sphere at each end. All
    /// three write to best and normal, so a later candidate replaces an earlier one only when it is
    /// closer.
    /// </summary>
    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        float r = s.Radius;
        // Starting inside must be ruled out first, because the far end sphere could otherwise
        // still report an entry from within the capsule.
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(s.A, s.B, origin)) < r * r)
        {
            return false;
        }
        float best = float.PositiveInfinity;
        var ba = s.B - s.A;
        float baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var oc = origin - s.A;
            float bard = Vector3.Dot(ba, dir);
            float baoc = Vector3.Dot(ba, oc);
            // Coefficients of the quadratic for the endless cylinder, multiplied by baba to avoid
            // normalising ba. For A = (0,0,0), B = (0,2,0), r = 0.5 and a ray from (-3,1,0) along
            // +X, k2 = 4, k1 = -12 and k0 = 35, so h = 4 and tc = (12 - 2) / 4 = 2.5.
            float k2 = baba - bard * bard;
            float k1 = baba * Vector3.Dot(oc, dir) - baoc * bard;
            float k0 = baba * Vector3.Dot(oc, oc) - baoc * baoc - r * r * baba;
            // k2 falls to zero when the ray runs along the capsule's axis; it can then enter only
            // through an end sphere.
            if (k2 > 1e-12f)
            {
                float h = k1 * k1 - k2 * k0;
                if (h >= 0f)
                {
                    float tc = (-k1 - MathF.Sqrt(h)) / k2;
                    // Position of the hit along the axis, scaled so that A is 0 and B is baba.
                    // Outside that range the hit lies on the cylinder's extension, and the end
                    // spheres decide instead.
                    float y = baoc + tc * bard;
                    if (tc >= 0f && y > 0f && y < baba)
                    {
                        best = tc;
                        normal = (oc + dir * tc - ba * (y / baba)) / r;
                    }
                }
            }
        }
        CapSphere(s.A, r, origin, dir, ref best, ref normal);
        CapSphere(s.B, r, origin, dir, ref best, ref normal);
        if (best > maxDistance)
        {
            return false;
        }
        t = best;
        normal = Vector3.Normalize(normal);
        return true;
    }

    /// <summary>
    /// Solves the ray against one end sphere with dir taken as unit length, using the nearer root
    /// only, and lowers best when that entry comes sooner.
    /// </summary>
    private static void CapSphere(Vector3 c, float r, Vector3 origin, Vector3 dir, ref float best, ref Vector3 normal)
    {
        var oc = origin - c;
        float b = Vector3.Dot(oc, dir);
        float k = Vector3.Dot(oc, oc) - r * r;
        float h = b * b - k;
        if (h < 0f)
        {
            return;
        }
        float ts = -b - MathF.Sqrt(h);
        if (ts >= 0f && ts < best)
        {
            best = ts;
            normal = (origin + dir * ts - c) / r;
        }
    }

    /// <summary>
    /// Projects p on the line and clamps the fraction to the segment. A segment of almost no length
    /// returns a, which is what lets spheres pass through as capsules.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = Vector3.Dot(ab, ab);
        if (len2 < 1e-12f)
        {
            return a;
        }
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest point of the solid shape to p (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var l = Vector3.Clamp(s.ToLocal(p), -s.Half, s.Half);
            return s.FromLocal(l);
        }
        var c = ClosestOnSegment(s.A, s.B, p);
        var d = p - c;
        float len = d.Length();
        // Division by len happens only when len exceeds the radius, so it is never zero there.
        return len <= s.Radius ? p : c + d * (s.Radius / len);
    }

    /// <summary>
    /// Clamping the local point to the box gives its nearest point; a point inside clamps to itself
    /// and yields 0.
    /// </summary>
    public static float DistanceSquaredToBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var q = Vector3.Clamp(l, -box.Half, box.Half);
        return Vector3.DistanceSquared(l, q);
    }

    /// <summary>
    /// Touching counts as overlap in each of the pairings. CapsuleBox expects the capsule first,
    /// hence the swapped arguments when a is the box.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox(a, b);
        }
        if (a.Kind == ShapeKind.Box)
        {
            return CapsuleBox(b, a);
        }
        if (b.Kind == ShapeKind.Box)
        {
            return CapsuleBox(a, b);
        }
        float r = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= r * r;
    }

    public static bool OverlapSphere(in WorldShape s, Vector3 center, float radius)
    {
        // Equal end points make a sphere, which the zero-length branches of CapsuleBox and
        // SegmentSegmentDistanceSquared handle.
        var sphere = WorldShape.Capsule(center, center, radius);
        return Overlap(s, sphere);
    }

    private static bool CapsuleBox(in WorldShape cap, in WorldShape box)
    {
        float r2 = cap.Radius * cap.Radius;
        if (Vector3.DistanceSquared(cap.A, cap.B) < 1e-12f)
        {
            return DistanceSquaredToBox(box, cap.A) <= r2;
        }
        // Distance to a convex set is convex along the segment, so a ternary search finds its minimum.
        float lo = 0f;
        float hi = 1f;
        // Each round keeps two thirds of the interval, so 40 rounds narrow it to about 1e-7 of the
        // segment. A sample already within the radius ends the search early.
        for (int i = 0; i < 40; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            float d1 = DistanceSquaredToBox(box, Vector3.Lerp(cap.A, cap.B, m1));
            float d2 = DistanceSquaredToBox(box, Vector3.Lerp(cap.A, cap.B, m2));
            if (d1 <= r2 || d2 <= r2)
            {
                return true;
            }
            if (d1 < d2)
            {
                hi = m2;
            }
            else
            {
                lo = m1;
            }
        }
        return DistanceSquaredToBox(box, Vector3.Lerp(cap.A, cap.B, (lo + hi) * 0.5f)) <= r2;
    }

    /// <summary>
    /// Separating axis test: two boxes are apart exactly when some face normal or cross product of
    /// their edges shows a gap. That gives at most 3 + 3 + 9 = 15 axes.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX;
        axes[1] = a.AxisY;
        axes[2] = a.AxisZ;
        axes[3] = b.AxisX;
        axes[4] = b.AxisY;
        axes[5] = b.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                // Near-parallel edges give a cross product close to zero, whose projections would
                // be mostly rounding error; the face normals cover that case.
                if (c.LengthSquared() > 1e-8f)
                {
                    axes[n++] = c;
                }
            }
        }
        var d = b.Center - a.Center;
        for (int i = 0; i < n; i++)
        {
            var axis = axes[i];
            float ra = Project(a, axis);
            float rb = Project(b, axis);
            // The axes need not be normalised, as both sides grow with the axis length. Two
            // aligned cubes of half size 1 with centres 2.5 apart on X give 2.5 > 2 and are
            // separate.
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, times the axis length.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X
        + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y
        + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z;

    /// <summary>
    /// Finds the closest pair of points as fractions s and t along the two segments, then measures
    /// between them. Segments with almost no length are treated as points, so neither a nor e is
    /// divided by when it is near zero.
    /// </summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            return Vector3.Dot(r, r);
        }
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, s no longer matches and must be solved again for
                // that end. For (0,0,0)-(2,0,0) and (3,1,0)-(5,1,0), s = 0 gives t = -1.5; t
                // becomes 0, s becomes 1, and the squared distance is 2.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        var c1 = p1 + d1 * s;
        var c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
