namespace Cradlewood.Engine.Physics;

public sealed partial class Physics2DWorld
{
    // Colliders wider than this are few (walls, floors, strips) and are met by everyone; they stay out of the sort.
    private const float WIDE = 1.5f;

    private float[] sortKeys = new float[64];
    private Collider2D[] sorted = new Collider2D[64];
    private int sortedCount;
    private readonly List<Collider2D> wide = new();
    private float widest;

    /// <summary>
    /// Sorts the colliders by the left edge of their bounds, so that a body meets only those whose x range can
    /// reach its own instead of every collider of the world.
    /// </summary>
    private void BuildBroadPhase()
    {
        wide.Clear();
        sortedCount = 0;
        widest = 0f;
        if (sorted.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, sorted.Length * 2);
            sorted = new Collider2D[size];
            sortKeys = new float[size];
        }
        foreach (var c in colliders)
        {
            ref readonly var shape = ref c.Shape;
            float width = shape.Max.X - shape.Min.X;
            if (width > WIDE)
            {
                wide.Add(c);
                continue;
            }
            sortKeys[sortedCount] = shape.Min.X;
            sorted[sortedCount] = c;
            sortedCount++;
            widest = MathF.Max(widest, width);
        }
        Array.Sort(sortKeys, sorted, 0, sortedCount);
        // The slots past the count keep no colliders alive.
        Array.Clear(sorted, sortedCount, sorted.Length - sortedCount);
    }

    /// <summary>Adds every collider whose x range may meet [minX, maxX] to the list: the sorted ones in range, then the wide ones.</summary>
    private void Gather(float minX, float maxX, List<Collider2D> into)
    {
        float from = minX - widest;
        int lo = 0, hi = sortedCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (sortKeys[mid] < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        for (int i = lo; i < sortedCount && sortKeys[i] <= maxX; i++)
        {
            into.Add(sorted[i]);
        }
        into.AddRange(wide);
    }

    /// <summary>The farthest any moving body can go this step, so that a query made before they move still finds them.</summary>
    private float MoveMargin(float dt)
    {
        float most = 0f;
        foreach (var b in bodies)
        {
            if (b.simulated && !b.IsDestroyed && b.bodyType != RigidbodyType2D.Static)
            {
                float g = b.bodyType == RigidbodyType2D.Dynamic ? gravity.Length() * MathF.Abs(b.gravityScale) * dt : 0f;
                most = MathF.Max(most, (b.velocity.Length() + g) * dt);
            }
        }
        return most;
    }
}
