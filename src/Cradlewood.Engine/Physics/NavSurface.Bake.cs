/*
 * Turns the obstacles of the scene into a grid of walkable flags around the surface's position.
 * Bake sizes the grid, marks every cell walkable, then clears the cells too close to each obstacle
 * that reaches into the agent's height range. IsObstacle picks the colliders that count, and
 * Footprint reduces each to a flat outline whose distance to a cell centre can be measured. Path
 * searches read the resulting walkable, origin, cell, columns and rows, which must therefore
 * change together.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class NavSurface
{
    /// <summary>
    /// The physics ObstacleVersion seen by the last bake that had a host; -1 until then.
    /// </summary>
    private int bakedObstacleVersion = -1;

    /// <summary>
    /// Rebuilds the walkable cells from the current obstacles. Obstacles that appear or go away are noticed
    /// by themselves; call this after obstacles move or change shape.
    /// </summary>
    public void Bake()
    {
        dirty = false;
        // Agents compare this number with the one stored with their plan and replan when it
        // differs.
        BakeVersion++;
        cell = cellSizeValue;
        // Multiplied as long, because the product of two large counts could overflow an int.
        long count = (long)MathF.Ceiling(sizeValue.X / cell) * (long)MathF.Ceiling(sizeValue.Y / cell);
        if (count > MAX_CELLS)
        {
            // Picks the cell whose area is the surface's area divided by the limit. The extra 1%
            // makes room for columns and rows being rounded up.
            cell = MathF.Sqrt(sizeValue.X * sizeValue.Y / MAX_CELLS) * 1.01f;
            gameObject.Host?.Log.Warning($"NavSurface {name}: {count} cells is too many; using cells of {cell:0.###}.");
        }
        columns = Math.Max(1, (int)MathF.Ceiling(sizeValue.X / cell));
        rows = Math.Max(1, (int)MathF.Ceiling(sizeValue.Y / cell));
        var c = transform.position;
        // The grid's lowest corner: X is world X and Y is world Z. Rounding up can make the grid
        // wider than the surface, and the excess is shared by both sides: a width of 4.8 with
        // cells of 0.5 gives 10 columns, from -2.5 to 2.5 around the centre.
        origin = new Vector2(c.X - columns * cell * 0.5f, c.Z - rows * cell * 0.5f);
        floorY = c.Y;
        if (walkable.Length != columns * rows)
        {
            walkable = new bool[columns * rows];
        }
        Array.Fill(walkable, true);

        var host = gameObject.Host;
        // Without a host there are no colliders to read, and the whole grid stays walkable.
        if (host == null)
        {
            return;
        }
        bakedObstacleVersion = host.Physics.ObstacleVersion;
        // Each cell is tested at its centre with room for its half diagonal, so its whole square keeps the clearance.
        float clearance = agentRadiusValue + cell * 0.70711f;
        var scene = gameObject.scene;
        foreach (var col in host.Physics.Colliders)
        {
            // Obstacles of another loaded scene stand on that scene's floor, not on this one.
            if (col.isTrigger || col.gameObject.scene != scene || !IsObstacle(col))
            {
                continue;
            }
            var b = col.bounds;
            // Skips what ends below the floor or starts above the agent's head. The small
            // allowance keeps an obstacle whose top is level with the floor.
            if (b.max.Y < floorY - 0.01f || b.min.Y > floorY + agentHeight)
            {
                continue;
            }
            var footprint = Footprint.Of(col);
            // Limits the work to cells the widened bounds can touch. An obstacle wholly off the
            // grid gives a start above the end, and the loops do nothing.
            int x0 = Math.Max(0, (int)MathF.Floor((b.min.X - clearance - origin.X) / cell));
            int x1 = Math.Min(columns - 1, (int)MathF.Floor((b.max.X + clearance - origin.X) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((b.min.Z - clearance - origin.Y) / cell));
            int z1 = Math.Min(rows - 1, (int)MathF.Floor((b.max.Z + clearance - origin.Y) / cell));
            for (int iz = z0; iz <= z1; iz++)
            {
                for (int ix = x0; ix <= x1; ix++)
                {
                    int i = iz * columns + ix;
                    // Obstacles only ever clear cells, so their order does not matter and a
                    // blocked cell needs no second test.
                    if (walkable[i])
                    {
                        var p = new Vector2(origin.X + (ix + 0.5f) * cell, origin.Y + (iz + 0.5f) * cell);
                        if (footprint.Distance(p) < clearance)
                        {
                            walkable[i] = false;
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// The tag counts only on the collider's own object, while a NavObstacle may also sit on a
    /// parent and counts only while enabled.
    /// </summary>
    internal static bool IsObstacle(Collider c)
    {
        if (c.gameObject.CompareTag(NavigationSystem.NON_WALKABLE_TAG))
        {
            return true;
        }
        var o = c.gameObject.GetComponentInParent<NavObstacle>();
        return o != null && o.enabled;
    }

    /// <summary>An obstacle's outline on the floor: a turned rectangle, or a segment with a radius.</summary>
    private readonly struct Footprint
    {
        /// <summary>
        /// Chooses which fields hold data: center, u, v and half for a rectangle, otherwise a, b
        /// and radius. The others stay at their defaults.
        /// </summary>
        private readonly bool isRect;
        private readonly Vector2 center;
        private readonly Vector2 u;
        private readonly Vector2 v;
        private readonly Vector2 half;
        private readonly Vector2 a;
        private readonly Vector2 b;
        private readonly float radius;

        private Footprint(bool isRect, Vector2 center, Vector2 u, Vector2 v, Vector2 half, Vector2 a, Vector2 b, float radius)
        {
            this.isRect = isRect;
            this.center = center;
            this.u = u;
            this.v = v;
            this.half = half;
            this.a = a;
            this.b = b;
            this.radius = radius;
        }

        public static Footprint Of(Collider c)
        {
            ref readonly var s = ref c.Shape;
            if (s.Kind == ShapeKind.Capsule)
            {
                // Seen from above, a capsule at any tilt is its flattened segment widened by the
                // radius; an upright one shrinks to a circle.
                return new Footprint(false, default, default, default, default, XZ(s.A), XZ(s.B), s.Radius);
            }
            // A box standing on one of its axes projects to a turned rectangle; any other tilt uses its bounds.
            Vector3 p, q;
            float hp, hq;
            // 0.999 allows a lean of about 2.5 degrees. The other two axes are then nearly level,
            // so their X/Z parts have a length near 1 and can be normalised.
            if (MathF.Abs(s.AxisY.Y) > 0.999f)
            {
                (p, hp, q, hq) = (s.AxisX, s.Half.X, s.AxisZ, s.Half.Z);
            }
            else if (MathF.Abs(s.AxisX.Y) > 0.999f)
            {
                (p, hp, q, hq) = (s.AxisY, s.Half.Y, s.AxisZ, s.Half.Z);
            }
            else if (MathF.Abs(s.AxisZ.Y) > 0.999f)
            {
                (p, hp, q, hq) = (s.AxisX, s.Half.X, s.AxisY, s.Half.Y);
            }
            else
            {
                var bounds = c.bounds;
                // The bounds cover the tilted box entirely, so this may block more floor than the
                // box shades but not less. UnitY stands for world Z here.
                return new Footprint(true, XZ(bounds.center), Vector2.UnitX, Vector2.UnitY, new Vector2(bounds.extents.X, bounds.extents.Z), default, default, 0f);
            }
            var up = Vector2.Normalize(XZ(p));
            var uq = Vector2.Normalize(XZ(q));
            return new Footprint(true, XZ(s.Center), up, uq, new Vector2(hp, hq), default, default, 0f);
        }

        /// <summary>
        /// Distance from the point to the outline's edge, and 0 anywhere inside it, so cells under
        /// an obstacle are blocked whatever the clearance.
        /// </summary>
        public float Distance(Vector2 point)
        {
            if (isRect)
            {
                var d = point - center;
                var l = new Vector2(Vector2.Dot(d, u), Vector2.Dot(d, v));
                var outside = Vector2.Max(Vector2.Abs(l) - half, Vector2.Zero);
                return outside.Length();
            }
            var ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / len2, 0f, 1f);
            return MathF.Max(0f, Vector2.Distance(point, a + ab * t) - radius);
        }

        private static Vector2 XZ(Vector3 w) => new(w.X, w.Z);
    }
}
