/*
 * Finds walkable points and plans paths on the baked grid. CalculatePath moves both ends to
 * walkable points, returns a straight line if nothing is in the way, and otherwise runs AStar over
 * the cells and shortens the result to the corners that sight lines need. LineWalkable supplies
 * those sight tests and follows the same corner rule as AStar, so the two agree on what is
 * passable. The search arrays, queue and cellPath are reused between calls, so only one search may
 * run on a surface at a time.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

public sealed partial class NavSurface
{
    private const float DIAGONAL = 1.41421356f;

    /// <summary>
    /// Path cost from the start to each cell, counted in cells rather than world units. An entry is
    /// valid only where stamp equals search.
    /// </summary>
    private float[] gCost = Array.Empty<float>();
    private int[] cameFrom = Array.Empty<int>();
    /// <summary>
    /// Number of the search that last wrote each cell. Raising search makes all older entries stale
    /// without clearing the arrays.
    /// </summary>
    private int[] stamp = Array.Empty<int>();
    private int search;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cellPath = new();

    /// <summary>
    /// The nearest walkable point within maxDistance of source in X/Z, at the floor's height: the source itself
    /// when its cell is walkable, else the centre of the nearest walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance)
    {
        EnsureBaked();
        hit = source;
        // Written as a negation so that NaN is refused along with negative distances.
        if (!(maxDistance >= 0f))
        {
            return false;
        }
        bool inside = CellOf(source, out int cx, out int cz);
        if (inside && walkable[cz * columns + cx])
        {
            // A walkable cell keeps the exact X and Z, so a caller's point is not pulled to a cell
            // centre.
            hit = new Vector3(source.X, floorY, source.Z);
            return true;
        }
        // Off the grid these indices may be negative or beyond the last cell; the limits below
        // trim the scanned window back to real cells.
        if (!inside)
        {
            cx = (int)MathF.Floor((source.X - origin.X) / cell);
            cz = (int)MathF.Floor((source.Z - origin.Y) / cell);
        }
        int reach = (int)MathF.Ceiling(maxDistance / cell) + 1;
        float best = float.PositiveInfinity;
        var src = new Vector2(source.X, source.Z);
        int x0 = Math.Max(0, cx - reach);
        int x1 = Math.Min(columns - 1, cx + reach);
        int z0 = Math.Max(0, cz - reach);
        int z1 = Math.Min(rows - 1, cz + reach);
        for (int iz = z0; iz <= z1; iz++)
        {
            for (int ix = x0; ix <= x1; ix++)
            {
                if (!walkable[iz * columns + ix])
                {
                    continue;
                }
                var c = CellCenter(ix, iz);
                float d = Vector2.Distance(src, new Vector2(c.X, c.Z));
                // Measured to cell centres, so the edge of a walkable cell can be within
                // maxDistance and still not count. On a tie the first cell scanned wins.
                if (d <= maxDistance && d < best)
                {
                    best = d;
                    hit = c;
                }
            }
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// Plans from start to goal (both already on walkable cells, see SamplePosition). Corners start at start
    /// and end at goal, or at the reachable point nearest to it (Partial).
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        EnsureBaked();
        corners.Clear();
        // Both ends go to floor height so that the distance checks below compare X/Z only.
        start.Y = floorY;
        goal.Y = floorY;
        if (!SamplePosition(start, out var from, float.PositiveInfinity) || !SamplePosition(goal, out var to, float.PositiveInfinity))
        {
            return NavPathStatus.Invalid;
        }
        corners.Add(start);
        if (LineWalkable(start, goal))
        {
            corners.Add(goal);
            return NavPathStatus.Complete;
        }
        CellOf(from, out int sx, out int sz);
        CellOf(to, out int gx, out int gz);
        bool reached = AStar(sz * columns + sx, gz * columns + gx, out int end);
        // When the goal was not reached, the path ends at the centre of the closest cell the
        // search found.
        var end3 = reached ? to : CellCenter(end % columns, end / columns);
        if (Vector3.DistanceSquared(from, start) > 1e-10f)
        {
            // The start lies in the clearance zone: step to the nearest walkable point first.
            corners.Add(from);
        }
        // String pulling: from each corner, go straight to the farthest cell of the path still in sight.
        var anchor = corners[^1];
        int m = cellPath.Count;
        int i = 0;
        while (true)
        {
            int j = i;
            // Stops at the first cell out of sight. If the anchor sees cells up to 3 of a path of
            // 5 but not 4, cell 3 becomes a corner and the search resumes at 4.
            while (j + 1 < m && LineWalkable(anchor, PointOf(j + 1)))
            {
                j++;
            }
            if (j >= m - 1)
            {
                break;
            }
            anchor = PointOf(j);
            corners.Add(anchor);
            // The cell after the new anchor needs no sight test, since AStar steps only between
            // neighbours with a clear way. It also makes each round advance, so the loop ends.
            i = j + 1;
        }
        // The loop leaves the end point out; it is added here unless the last corner is already
        // there.
        if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], end3) > 1e-10f)
        {
            corners.Add(end3);
        }
        return reached ? NavPathStatus.Complete : NavPathStatus.Partial;

        // The last cell stands for the exact end point instead of its centre, so sight is tested
        // to where the path really ends.
        Vector3 PointOf(int k) => k == cellPath.Count - 1 ? end3 : CellCenter(cellPath[k] % columns, cellPath[k] / columns);
    }

    /// <summary>
    /// A* over eight neighbours. It returns whether the goal was reached, and leaves in cellPath
    /// the cells from the start to end, both included.
    /// </summary>
    private bool AStar(int startCell, int goalCell, out int end)
    {
        int n = columns * rows;
        if (gCost.Length != n)
        {
            gCost = new float[n];
            cameFrom = new int[n];
            stamp = new int[n];
            // New stamps are all 0 and search becomes 1 right after, so no cell looks visited.
            search = 0;
        }
        search++;
        open.Clear();
        int gx = goalCell % columns;
        int gz = goalCell / columns;
        Visit(startCell, 0f, -1);
        open.Enqueue(startCell, Heuristic(startCell));
        end = startCell;
        float bestH = Heuristic(startCell);
        bool found = false;
        while (open.TryDequeue(out int current, out float f))
        {
            float g = gCost[current];
            // The queue cannot lower a priority, so an improved cell is added again and its old
            // entry stays behind. An entry queued at 10.4 for a cell since improved to 10.0 is
            // dropped here; the margin absorbs rounding.
            if (f > g + Heuristic(current) + 1e-4f)
            {
                continue;
            }
            float h = Heuristic(current);
            // Remembers the expanded cell closest to the goal by the heuristic. If the goal is cut
            // off, the queue runs empty after the whole reachable area, and this cell becomes the
            // end of the partial path.
            if (h < bestH)
            {
                bestH = h;
                end = current;
            }
            if (current == goalCell)
            {
                end = current;
                found = true;
                break;
            }
            int cx = current % columns;
            int cz = current / columns;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !Walkable(cx + dx, cz + dz))
                    {
                        continue;
                    }
                    // No corner cutting: a diagonal step needs both side cells free.
                    if (dx != 0 && dz != 0 && (!Walkable(cx + dx, cz) || !Walkable(cx, cz + dz)))
                    {
                        continue;
                    }
                    int next = (cz + dz) * columns + cx + dx;
                    float cost = g + (dx != 0 && dz != 0 ? DIAGONAL : 1f);
                    // A cell is taken on its first visit in this search or when the new way is
                    // shorter. The small margin stops rounding noise from queuing it again.
                    if (stamp[next] != search || cost < gCost[next] - 1e-6f)
                    {
                        Visit(next, cost, current);
                        open.Enqueue(next, cost + Heuristic(next));
                    }
                }
            }
        }
        cellPath.Clear();
        // The start was visited with -1 as its predecessor, which ends the walk back.
        for (int c = end; c >= 0; c = cameFrom[c])
        {
            cellPath.Add(c);
        }
        cellPath.Reverse();
        return found;

        float Heuristic(int c)
        {
            int ax = Math.Abs(c % columns - gx);
            int az = Math.Abs(c / columns - gz);
            // Cost on an empty grid: diagonal steps for the shorter side, straight ones for the
            // rest. Offsets of 5 and 2 give 5 + 0.414 * 2 = 5.83. It never exceeds the true cost,
            // which A* needs to find a shortest path.
            return Math.Max(ax, az) + (DIAGONAL - 1f) * Math.Min(ax, az);
        }
    }

    private void Visit(int c, float g, int from)
    {
        stamp[c] = search;
        gCost[c] = g;
        cameFrom[c] = from;
    }

    /// <summary>Whether the straight segment between two floor points crosses walkable cells only.</summary>
    public bool LineWalkable(Vector3 a, Vector3 b)
    {
        EnsureBaked();
        // Positions in cell units, so whole numbers are cell borders.
        float ax = (a.X - origin.X) / cell;
        float az = (a.Z - origin.Y) / cell;
        float bx = (b.X - origin.X) / cell;
        float bz = (b.Z - origin.Y) / cell;
        if (!CellOf(a, out int ix, out int iz) || !CellOf(b, out _, out _))
        {
            return false;
        }
        float dx = bx - ax;
        float dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        // Share of the segment needed to cross one cell on this axis. An axis without movement
        // gets infinity and is never stepped.
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        // Share of the segment at which the next border is met. From (0.5, 0.5) to (2.5, 0.5),
        // tDeltaX is 0.5 and tMaxX runs 0.25, 0.75, 1.25, so cells 0, 1 and 2 are checked.
        float tMaxX = stepX > 0 ? (ix + 1 - ax) * tDeltaX : stepX < 0 ? (ax - ix) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (iz + 1 - az) * tDeltaZ : stepZ < 0 ? (az - iz) * tDeltaZ : float.PositiveInfinity;
        // The loop tests only cells it steps into, so the first one is tested here. When both
        // points share a cell, this is usually the only test.
        if (!Walkable(ix, iz))
        {
            return false;
        }
        // Walk the cells the segment crosses until the next crossing lies beyond its end.
        while (tMaxX <= 1f || tMaxZ <= 1f)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be free, as for a diagonal step.
                if (!Walkable(ix + stepX, iz) || !Walkable(ix, iz + stepZ))
                {
                    return false;
                }
                ix += stepX;
                iz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }
            // A segment that ends exactly on a border has also stepped into the cell beyond, so
            // that cell must be walkable too.
            if (!Walkable(ix, iz))
            {
                return false;
            }
        }
        return true;
    }
}
