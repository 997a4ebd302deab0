/*
 * Turns MeshArrays into raylib meshes and refreshes them in place. Create allocates the buffers,
 * Fill writes the vertex data into them and UploadMesh sends them to the GPU; Rewrite runs Fill
 * again on the same memory and sends only the vertex buffers. The arrays must have passed IsValid,
 * or come from a trusted builder, because lengths and indices are not checked here.
 */
using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed unsafe partial class MeshCache
{
    // Raylib's vertex buffer slots.
    private const int BUFFER_POSITIONS = 0;
    private const int BUFFER_UVS = 1;
    private const int BUFFER_NORMALS = 2;
    private const int BUFFER_COLORS = 3;

    /// <summary>Copies the arrays into raylib-owned memory and uploads them; meshes past 16-bit indices are unrolled.</summary>
    private static Mesh Create(MeshArrays arrays, bool dynamic, out bool indexed)
    {
        // Up to 65,535 vertices the indices fit a ushort. Beyond that each triangle corner becomes
        // its own vertex: 70,000 vertices in 100,000 triangles upload as 300,000 vertices without
        // indices.
        indexed = arrays.Vertices.Length <= ushort.MaxValue;
        int vertexCount = indexed ? arrays.Vertices.Length : arrays.Indices.Length;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = arrays.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Colors = arrays.Colors != null ? (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)) : null,
        };
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(arrays.Indices.Length * sizeof(ushort)));
            for (int i = 0; i < arrays.Indices.Length; i++)
            {
                mesh.Indices[i] = (ushort)arrays.Indices[i];
            }
        }
        Fill(ref mesh, arrays, indexed);
        // The upload fills in the mesh's VaoId, the key under which the cache remembers its shape.
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>
    /// Needs an indexed mesh whose vertex count, triangle count and presence of colours match the
    /// arrays, as Get checks first; otherwise the data would not fit the buffers allocated by
    /// Create.
    /// </summary>
    private static void Rewrite(ref Mesh mesh, MeshArrays arrays)
    {
        Fill(ref mesh, arrays, indexed: true);
        int count = mesh.VertexCount;
        Raylib.UpdateMeshBuffer(mesh, BUFFER_POSITIONS, mesh.Vertices, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, BUFFER_NORMALS, mesh.Normals, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, BUFFER_UVS, mesh.TexCoords, count * 2 * sizeof(float), 0);
        if (mesh.Colors != null && arrays.Colors != null)
        {
            Raylib.UpdateMeshBuffer(mesh, BUFFER_COLORS, mesh.Colors, count * 4, 0);
        }
    }

    private static void Fill(ref Mesh mesh, MeshArrays arrays, bool indexed)
    {
        // Normals are computed per source vertex, before any unrolling, so corners that share a
        // vertex keep the same smooth normal.
        Vector3[] normals = arrays.Normals ?? arrays.ComputeNormals();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            int source = indexed ? i : arrays.Indices[i];
            Vector3 p = arrays.Vertices[source];
            Vector3 n = normals[source];
            Vector2 uv = arrays.Uvs != null ? arrays.Uvs[source] : Vector2.Zero;
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            if (mesh.Colors != null && arrays.Colors != null)
            {
                // Clamping comes first so the byte casts stay within 0 to 255; they truncate, so
                // 0.5 becomes 127.
                Vector4 c = Vector4.Clamp(arrays.Colors[source], Vector4.Zero, Vector4.One) * 255f;
                mesh.Colors[i * 4] = (byte)c.X;
                mesh.Colors[i * 4 + 1] = (byte)c.Y;
                mesh.Colors[i * 4 + 2] = (byte)c.Z;
                mesh.Colors[i * 4 + 3] = (byte)c.W;
            }
        }
    }
}
