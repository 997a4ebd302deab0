/*
 * Answers ray casts and sphere overlaps by a linear scan over the registered colliders, with no
 * spatial index. The nearest-hit Raycast filters by cached bounds before asking for exact
 * geometry, and the other two bool overloads forward to it. RaycastAll and OverlapSphere work from
 * the colliders directly, and all of them share the layer and trigger filter in Accepts.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider the ray enters within maxDistance; rays starting inside a collider do not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
    {
        hitInfo = default;
        var dir = ray.direction;
        // Written as a negated comparison so that a NaN maxDistance is refused along with negative
        // ones.
        if (dir == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }
        var origin = ray.origin;
        float best = maxDistance;
        Collider? bestCollider = null;
        Vector3 bestNormal = default;
        var inv = Inverse(dir);
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref Fresh(i);
            // Passing best rather than maxDistance lets each hit shorten the ray, so boxes that
            // start beyond the nearest hit so far skip the exact test.
            if (!SlabHit(e, origin, inv, best))
            {
                continue;
            }
            var c = e.Collider;
            if (!Accepts(c, layerMask, hitTriggers))
            {
                continue;
            }
            // The first hit is taken even at exactly maxDistance; later ones must be strictly
            // nearer, so on a tie the collider earlier in the list wins.
            if (Geometry3D.Raycast(c.Shape, origin, dir, best, out float t, out var n) && (bestCollider is null || t < best))
            {
                best = t;
                bestCollider = c;
                bestNormal = n;
            }
        }
        if (bestCollider is null)
        {
            return false;
        }
        // Distance counts in lengths of dir: with dir (2, 0, 0) and best 3 the point lies 6 units
        // away, so it is a world distance only for a unit direction.
        hitInfo = new RaycastHit { collider = bestCollider, distance = best, point = origin + dir * best, normal = bestNormal };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true) =>
        Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask, hitTriggers);

    public bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true) =>
        Raycast(ray, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = true)
    {
        var hits = new List<RaycastHit>();
        CollectHits(ray, maxDistance, layerMask, hitTriggers, hits);
        return hits.ToArray();
    }

    private void CollectHits(Ray ray, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits)
    {
        if (ray.direction == Vector3.Zero)
        {
            return;
        }
        foreach (var c in colliders)
        {
            if (Accepts(c, layerMask, hitTriggers) && c.Raycast(ray, out var hit, maxDistance))
            {
                hits.Add(hit);
            }
        }
        // List.Sort is not stable, so hits at equal distance come in no set order.
        hits.Sort(static (x, y) => x.distance.CompareTo(y.distance));
    }

    /// <summary>Colliders that touch or lie inside the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = ~0, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        // Bounds takes a full size, hence the diameter.
        var sphereBounds = new Bounds(position, new Vector3(radius * 2f));
        foreach (var c in colliders)
        {
            // The cheap layer and box tests run first; the exact test is still needed because a
            // box corner reaches outside the sphere.
            if (Accepts(c, layerMask, hitTriggers) && c.bounds.Intersects(sphereBounds) && Geometry3D.OverlapSphere(c.Shape, position, radius))
            {
                found.Add(c);
            }
        }
        return found.ToArray();
    }

    /// <summary>
    /// Bit n of the mask admits layer n, so a mask of 8 accepts layer 3 alone.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && (hitTriggers || !c.isTrigger);
}
