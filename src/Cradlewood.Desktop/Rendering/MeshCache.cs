using Cradlewood.Desktop.Hosting;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>GPU meshes: the primitives once, procedural meshes keyed by owner identity and re-sent when their version changes.</summary>
public sealed unsafe partial class MeshCache : IDisposable
{
    private const int EVICT_AFTER_FRAMES = 600;

    private sealed class Entry
    {
        public Mesh Mesh;
        public int Version;
        public long LastUsed;
        public bool Indexed;
    }

    private readonly Dictionary<PrimitiveShape, Mesh> primitives = new();
    private readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> reportedBad = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, int> badVersions = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> evicted = new();
    private long frame;

    /// <summary>Number of procedural meshes held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU mesh of a primitive.</summary>
    public Mesh Get(PrimitiveShape shape)
    {
        if (!primitives.TryGetValue(shape, out Mesh mesh))
        {
            MeshArrays arrays = PrimitiveMeshes.Build(shape);
            mesh = Create(arrays, dynamic: false, out _);
            Remember(mesh, arrays);
            primitives[shape] = mesh;
        }
        return mesh;
    }

    /// <summary>The GPU mesh for these arrays, or null when they are malformed (reported once).</summary>
    public Mesh? Get(object key, int version, MeshArrays arrays) => Get(key, version, () => arrays);

    /// <summary>The GPU mesh of an owner; <paramref name="source"/> is asked for the arrays only when the version changed.</summary>
    public Mesh? Get(object key, int version, Func<MeshArrays> source)
    {
        if (entries.TryGetValue(key, out Entry? entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == version)
            {
                return entry.Mesh;
            }
        }
        else if (reportedBad.Contains(key) && badVersions.TryGetValue(key, out int bad) && bad == version)
        {
            return null;
        }
        MeshArrays arrays = source();
        if (entry != null)
        {
            if (!Check(key, version, arrays))
            {
                return null;
            }
            // A blend-shaped mesh keeps its layout from frame to frame: rewrite the buffers in place.
            bool sameColors = (entry.Mesh.Colors != null) == (arrays.Colors != null);
            if (entry.Indexed && sameColors && entry.Mesh.VertexCount == arrays.Vertices.Length && entry.Mesh.TriangleCount * 3 == arrays.Indices.Length)
            {
                Rewrite(ref entry.Mesh, arrays);
                Remember(entry.Mesh, arrays);
                entry.Version = version;
                return entry.Mesh;
            }
            Unload(entry.Mesh);
            entries.Remove(key);
        }
        else if (!Check(key, version, arrays))
        {
            return null;
        }

        Mesh mesh = Create(arrays, dynamic: true, out bool indexed);
        Remember(mesh, arrays);
        entries[key] = new Entry { Mesh = mesh, Version = version, LastUsed = frame, Indexed = indexed };
        return mesh;
    }

    private bool Check(object key, int version, MeshArrays arrays)
    {
        if (arrays.IsValid(out string problem))
        {
            reportedBad.Remove(key);
            badVersions.Remove(key);
            return true;
        }
        badVersions[key] = version;
        if (reportedBad.Add(key))
        {
            HostLog.Write($"Mesh not drawn: {problem}.");
        }

        return false;
    }

    /// <summary>Ends a frame: meshes not drawn for a while are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        evicted.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > EVICT_AFTER_FRAMES)
            {
                evicted.Add(key);
            }
        }
        foreach (object key in evicted)
        {
            Unload(entries[key].Mesh);
            entries.Remove(key);
        }
        evicted.Clear();
    }

    /// <summary>Releases every mesh.</summary>
    public void Dispose()
    {
        foreach (Mesh mesh in primitives.Values)
        {
            Unload(mesh);
        }

        foreach (Entry entry in entries.Values)
        {
            Unload(entry.Mesh);
        }

        primitives.Clear();
        entries.Clear();
    }
}
