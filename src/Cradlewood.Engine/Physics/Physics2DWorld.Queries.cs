/*
 * Answers ray and point questions about the world's colliders at the moment of the call. Each
 * query walks the full collider list rather than the sorted broad phase arrays, so it does not
 * depend on when a step last sorted them. Accepts filters by layer, trigger setting and simulation
 * first, and Geometry2D then tests the shape.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

public sealed partial class Physics2DWorld
{
    /// <summary>
    /// The nearest collider along the ray within distance. A ray that starts inside a collider hits it at
    /// distance 0, so a zero direction asks which collider holds the origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        float len = direction.Length();
        // A unit direction makes t a world distance. One too short to normalise becomes zero and
        // takes the reach to zero with it.
        var dir = len > 1e-12f ? direction / len : Vector2.Zero;
        float maxDistance = dir == Vector2.Zero ? 0f : MathF.Max(distance, 0f);
        RaycastHit2D best = default;
        float bestT = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (!Accepts(c, layerMask))
            {
                continue;
            }
            // Strictly nearer only, so on a tie the collider earlier in the list stays.
            if (Geometry2D.Raycast(c.Shape, origin, dir, maxDistance, out float t, out var n) && t < bestT)
            {
                bestT = t;
                // The fraction is the share of the asked distance, 2 of 8 giving 0.25, and stays 0
                // when that distance is infinite or not positive.
                best = new RaycastHit2D
                {
                    collider = c,
                    distance = t,
                    point = origin + dir * t,
                    normal = n,
                    fraction = float.IsFinite(distance) && distance > 0f ? t / distance : 0f,
                };
            }
        }
        return best;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        float len = direction.Length();
        var dir = len > 1e-12f ? direction / len : Vector2.Zero;
        float maxDistance = dir == Vector2.Zero ? 0f : MathF.Max(distance, 0f);
        var hits = new List<RaycastHit2D>();
        foreach (var c in colliders)
        {
            if (Accepts(c, layerMask) && Geometry2D.Raycast(c.Shape, origin, dir, maxDistance, out float t, out var n))
            {
                hits.Add(new RaycastHit2D
                {
                    collider = c,
                    distance = t,
                    point = origin + dir * t,
                    normal = n,
                    fraction = float.IsFinite(distance) && distance > 0f ? t / distance : 0f,
                });
            }
        }
        // List.Sort is not stable, so hits at equal distance come in no fixed order.
        hits.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        return hits.ToArray();
    }

    /// <summary>The first collider (in registration order) that holds the point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        foreach (var c in colliders)
        {
            if (Accepts(c, layerMask) && Geometry2D.ContainsPoint(c.Shape, point))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Layer 3 tests the mask bit of value 8, so masks 8 and 12 pass and 4 fails. The result is
    /// compared for inequality because layer 31 gives the sign bit, a negative number.
    /// </summary>
    private bool Accepts(Collider2D c, int layerMask) =>
        (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && (queriesHitTriggers || !c.isTrigger) && IsSimulated(c);
}
