using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// Triangles over vertices with normals, texture coordinates and optional colours, in sub-meshes (one per material),
/// and optional blend shapes. Front faces wind clockwise seen from outside (left-handed). Version bumps on change.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    private Vector3[] verticesValue = Array.Empty<Vector3>();
    private Vector3[] normalsValue = Array.Empty<Vector3>();
    private Vector2[] uvValue = Array.Empty<Vector2>();
    private Color[] colorsValue = Array.Empty<Color>();
    private readonly List<int[]> subMeshes = new() { Array.Empty<int>() };
    private Bounds boundsValue;

    public Mesh(string name = "Mesh") : base(name)
    {
    }

    /// <summary>Bumped by every change; the desktop host uploads the mesh again when it moves.</summary>
    public int Version { get; private set; }

    public int vertexCount => verticesValue.Length;

    /// <summary>A copy of the positions; assign to change them.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])verticesValue.Clone();
        set { verticesValue = (Vector3[])value.Clone(); Changed(); }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalsValue.Clone();
        set { normalsValue = (Vector3[])value.Clone(); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvValue.Clone();
        set { uvValue = (Vector2[])value.Clone(); Changed(); }
    }

    /// <summary>Per-vertex colours; empty means white.</summary>
    public Color[] colors
    {
        get => (Color[])colorsValue.Clone();
        set { colorsValue = (Color[])value.Clone(); Changed(); }
    }

    /// <summary>Read-only views for drawing without copies.</summary>
    public ReadOnlySpan<Vector3> Positions => verticesValue;
    public ReadOnlySpan<Vector3> Normals => normalsValue;
    public ReadOnlySpan<Vector2> Uvs => uvValue;
    public ReadOnlySpan<Color> Colors => colorsValue;

    /// <summary>Every sub-mesh's triangles in one list; assigning makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get => subMeshes.SelectMany(s => s).ToArray();
        set
        {
            subMeshes.Clear();
            subMeshes.Add(Checked(value));
            Changed();
        }
    }

    public int subMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < Math.Max(1, value))
            {
                subMeshes.Add(Array.Empty<int>());
            }
            while (subMeshes.Count > Math.Max(1, value))
            {
                subMeshes.RemoveAt(subMeshes.Count - 1);
            }
            Changed();
        }
    }

    public int[] GetTriangles(int subMesh) => (int[])subMeshes[subMesh].Clone();

    public ReadOnlySpan<int> Indices(int subMesh) => subMeshes[subMesh];

    public void SetTriangles(int[] tris, int subMesh)
    {
        if (subMesh >= subMeshes.Count)
        {
            subMeshCount = subMesh + 1;
        }
        subMeshes[subMesh] = Checked(tris);
        Changed();
    }

    public Bounds bounds
    {
        get => boundsValue;
        set => boundsValue = value;
    }

    public void RecalculateBounds() => boundsValue = Bounds.FromPoints(verticesValue);

    /// <summary>Smooth normals from the triangles (area-weighted face normals per vertex).</summary>
    public void RecalculateNormals()
    {
        normalsValue = ComputeNormals(verticesValue, subMeshes);
        Changed();
    }

    internal static Vector3[] ComputeNormals(Vector3[] verts, IEnumerable<int[]> tris)
    {
        var n = new Vector3[verts.Length];
        foreach (var t in tris)
        {
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                var a = verts[t[i]];
                var b = verts[t[i + 1]];
                var c = verts[t[i + 2]];
                // Clockwise front faces in a left-handed space: (b - a) x (c - a) points outwards.
                var f = Vector3.Cross(b - a, c - a);
                n[t[i]] += f;
                n[t[i + 1]] += f;
                n[t[i + 2]] += f;
            }
        }
        for (int i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }
        return n;
    }

    public void Clear()
    {
        verticesValue = Array.Empty<Vector3>();
        normalsValue = Array.Empty<Vector3>();
        uvValue = Array.Empty<Vector2>();
        colorsValue = Array.Empty<Color>();
        subMeshes.Clear();
        subMeshes.Add(Array.Empty<int>());
        ClearBlendShapes();
        Changed();
    }

    /// <summary>Writes positions and normals in place (baking); keeps triangles and blend shapes.</summary>
    /// <summary>
    /// Deforms <paramref name="source"/> into this mesh's own position and normal arrays when they have its size
    /// (a mesh re-baked every frame then makes no new arrays); false, and nothing changed, when they do not.
    /// </summary>
    internal bool TryDeformInPlace(Mesh source, ReadOnlySpan<float> weights)
    {
        int count = source.vertexCount;
        if (verticesValue.Length != count || normalsValue.Length != count || source.normalsValue.Length != count)
        {
            return false;
        }
        source.Deform(weights, verticesValue, normalsValue);
        Changed();
        return true;
    }

    internal void SetDeformed(Vector3[] positions, Vector3[] normals)
    {
        verticesValue = positions;
        normalsValue = normals;
        Changed();
    }

    /// <summary>A deep copy with the same triangles and blend shapes.</summary>
    public Mesh Copy(string? newName = null)
    {
        var m = new Mesh(newName ?? name)
        {
            verticesValue = (Vector3[])verticesValue.Clone(),
            normalsValue = (Vector3[])normalsValue.Clone(),
            uvValue = (Vector2[])uvValue.Clone(),
            colorsValue = (Color[])colorsValue.Clone(),
            boundsValue = boundsValue,
        };
        m.subMeshes.Clear();
        m.subMeshes.AddRange(subMeshes.Select(s => (int[])s.Clone()));
        m.CopyBlendShapesFrom(this);
        return m;
    }

    private int[] Checked(int[] tris)
    {
        if (tris.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh {name}: triangle list length {tris.Length} is not a multiple of 3.");
        }
        foreach (int i in tris)
        {
            if ((uint)i >= (uint)verticesValue.Length)
            {
                throw new ArgumentException($"Mesh {name}: triangle index {i} is out of range (vertices: {verticesValue.Length}).");
            }
        }
        return (int[])tris.Clone();
    }

    private void Changed()
    {
        Version++;
        RecalculateBounds();
    }
}
