using System.Numerics;

namespace Cradlewood.Desktop.Rendering;

/// <summary>A triangle mesh as plain arrays, the form in which meshes reach the GPU caches.</summary>
public sealed class MeshArrays
{
    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>One normal per vertex, or null to have flat normals computed.</summary>
    public Vector3[]? Normals { get; }

    /// <summary>One texture coordinate per vertex, or null for all zero.</summary>
    public Vector2[]? Uvs { get; }

    /// <summary>One colour per vertex (0..1 RGBA) multiplied into the surface, or null for white.</summary>
    public Vector4[]? Colors { get; init; }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Wraps the arrays without copying them.</summary>
    public MeshArrays(Vector3[] vertices, Vector3[]? normals, Vector2[]? uvs, int[] indices)
    {
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    /// <summary>True when the arrays describe a drawable mesh: matching lengths and indices in range.</summary>
    public bool IsValid(out string problem)
    {
        problem = "";
        if (Vertices.Length == 0 || Indices.Length == 0)
        {
            problem = "mesh has no vertices or no triangles";
        }
        else if (Indices.Length % 3 != 0)
        {
            problem = $"index count {Indices.Length} is not a multiple of 3";
        }
        else if (Normals != null && Normals.Length != Vertices.Length)
        {
            problem = $"{Normals.Length} normals for {Vertices.Length} vertices";
        }
        else if (Uvs != null && Uvs.Length != Vertices.Length)
        {
            problem = $"{Uvs.Length} uvs for {Vertices.Length} vertices";
        }
        else if (Colors != null && Colors.Length != Vertices.Length)
        {
            problem = $"{Colors.Length} colours for {Vertices.Length} vertices";
        }
        else
        {
            foreach (int index in Indices)
            {
                if ((uint)index >= (uint)Vertices.Length)
                {
                    problem = $"index {index} is outside {Vertices.Length} vertices";
                    break;
                }
            }
        }
        return problem.Length == 0;
    }

    /// <summary>Computes smooth normals by summing the face normals around each vertex.</summary>
    public Vector3[] ComputeNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            Vector3 face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        return normals;
    }
}
