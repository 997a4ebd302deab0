using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>What the renderer needs to know of a mesh's geometry: a bounding sphere and whether every triangle is flat.</summary>
/// <param name="Center">Centre of the bounding sphere in the mesh's own space.</param>
/// <param name="Radius">Radius of the bounding sphere in the mesh's own space.</param>
/// <param name="Flat">Each triangle's three normals are the same, so light across it is the same everywhere.</param>
public readonly record struct MeshShape(Vector3 Center, float Radius, bool Flat)
{
    /// <summary>A mesh that may be anywhere and curved: every light reaches it, lit per pixel.</summary>
    public static MeshShape Unknown => new(Vector3.Zero, float.PositiveInfinity, false);

    // Normals closer than this (cosine) count as one.
    private const float SAME_NORMAL = 0.9999f;

    /// <summary>Works out the shape of the arrays (as uploaded: missing normals are the flat computed ones).</summary>
    public static MeshShape Of(MeshArrays arrays)
    {
        Vector3[] vertices = arrays.Vertices;
        if (vertices.Length == 0)
        {
            return Unknown;
        }

        Vector3 min = vertices[0], max = vertices[0];
        foreach (Vector3 v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Vector3 center = (min + max) * 0.5f;
        float radius = 0f;
        foreach (Vector3 v in vertices)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(center, v));
        }

        bool flat = true;
        Vector3[] normals = arrays.Normals ?? arrays.ComputeNormals();
        int[] indices = arrays.Indices;
        for (int i = 0; i + 2 < indices.Length && flat; i += 3)
        {
            Vector3 a = normals[indices[i]];
            flat = Same(a, normals[indices[i + 1]]) && Same(a, normals[indices[i + 2]]);
        }
        return new MeshShape(center, MathF.Sqrt(radius), flat);
    }

    private static bool Same(Vector3 a, Vector3 b)
    {
        float la = a.LengthSquared(), lb = b.LengthSquared();
        return la > 0f && lb > 0f && Vector3.Dot(a, b) >= SAME_NORMAL * MathF.Sqrt(la * lb);
    }

    /// <summary>The bounding sphere placed in the world by a row-vector matrix (scale taken as its largest axis).</summary>
    public (Vector3 Center, float Radius) InWorld(in Matrix4x4 world)
    {
        if (float.IsPositiveInfinity(Radius))
        {
            return (world.Translation, float.PositiveInfinity);
        }

        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        float scale = MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
        return (Vector3.Transform(Center, world), Radius * scale);
    }

    /// <summary>True when a light at <paramref name="position"/> reaching <paramref name="range"/> can light the placed sphere.</summary>
    public static bool Reaches(Vector3 position, float range, Vector3 center, float radius)
    {
        if (float.IsPositiveInfinity(radius))
        {
            return true;
        }

        float reach = radius + range;
        return Vector3.DistanceSquared(position, center) < reach * reach;
    }
}

public sealed partial class MeshCache
{
    private readonly Dictionary<uint, MeshShape> shapes = new();

    /// <summary>The shape of an uploaded mesh, or <see cref="MeshShape.Unknown"/> for one the cache did not make.</summary>
    public MeshShape ShapeOf(in Mesh mesh) => shapes.TryGetValue(mesh.VaoId, out MeshShape shape) ? shape : MeshShape.Unknown;

    private void Remember(in Mesh mesh, MeshArrays arrays) => shapes[mesh.VaoId] = MeshShape.Of(arrays);

    private void Unload(in Mesh mesh)
    {
        shapes.Remove(mesh.VaoId);
        Raylib.UnloadMesh(mesh);
    }
}
