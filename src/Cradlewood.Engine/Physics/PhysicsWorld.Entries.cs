/*
 * Caches each registered collider's world bounds in an array parallel to the collider list, so
 * that scans can reject colliders without rebuilding shapes. Register and Unregister keep both in
 * step through AddEntry and RemoveEntry. Readers go through Fresh, which rebuilds bounds only when
 * the transform's Version differs from the recorded one or Invalidate has reset it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Packed bounds of a registered collider, valid while its transform keeps the recorded Version.</summary>
    internal struct Entry
    {
        public Collider Collider;
        public Transform Transform;
        public int Version;
        public Vector3 Min;
        public Vector3 Max;
    }

    private Entry[] entries = new Entry[64];

    private void AddEntry(Collider c)
    {
        // The collider must already be at the end of the list, since its slot is taken from the
        // count.
        int i = colliders.Count - 1;
        if (i >= entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }
        entries[i] = new Entry { Collider = c, Transform = c.transform, Version = int.MinValue };
    }

    private void RemoveEntry(int index, int last)
    {
        // Repeats the list's swap removal; clearing the last slot drops its references, and also
        // does the whole job when index equals last.
        entries[index] = entries[last];
        entries[last] = default;
    }

    /// <summary>A collider's setting changed: its packed bounds are rebuilt on next use.</summary>
    internal void Invalidate(Collider c)
    {
        int i = c.registryIndex;
        if (i >= 0 && i < colliders.Count && ReferenceEquals(entries[i].Collider, c))
        {
            entries[i].Version = int.MinValue;
        }
    }

    private ref Entry Fresh(int i)
    {
        // The returned ref points into the current array, so don't hold it across a registration,
        // which may resize the array.
        ref var e = ref entries[i];
        int v = e.Transform.Version;
        if (v != e.Version)
        {
            var b = e.Collider.bounds;
            e.Min = b.min;
            e.Max = b.max;
            e.Version = v;
        }
        return ref e;
    }

    private static bool SlabHit(in Entry e, Vector3 origin, Vector3 inv, float maxDistance)
    {
        var t1 = (e.Min - origin) * inv;
        var t2 = (e.Max - origin) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // On an axis where the box spans 2 to 4, origin 0 and inverse 1 give entry 2 and exit 4; a
        // maxDistance of 1 caps the exit below the entry, so the box is missed.
        float tMin = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float tMax = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return tMin <= tMax;
    }

    private static Vector3 Inverse(Vector3 d) => new(InverseOf(d.X), InverseOf(d.Y), InverseOf(d.Z));

    // A huge finite inverse keeps the slab arithmetic free of 0 * infinity.
    private static float InverseOf(float x) => MathF.Abs(x) < 1e-20f ? (x < 0f ? -1e30f : 1e30f) : 1f / x;
}
