using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>Collects vertices and triangles for procedural meshes; triangles are turned to face a given way.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise when seen from the side the outward vector points to.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() < 1e-16f)
        {
            return;
        }
        if (Vector3.Dot(cross, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over the quad a-b-c-d (in order around it).</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    public Vector3 Normal(int i) => normals[i];

    public Mesh ToMesh(string name)
    {
        var m = new Mesh(name)
        {
            vertices = positions.ToArray(),
        };
        m.normals = normals.ToArray();
        m.uv = uvs.ToArray();
        m.triangles = triangles.ToArray();
        return m;
    }
}
