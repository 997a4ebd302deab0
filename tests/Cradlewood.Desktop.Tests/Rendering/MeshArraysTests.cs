using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that meshes are checked before upload and that the primitives are well formed.</summary>
public sealed class MeshArraysTests
{
    private static readonly Vector3[] triangle = { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

    public static TheoryData<MeshArrays, string> BadMeshes => new()
    {
        { new MeshArrays(triangle, null, null, new[] { 0, 1 }), "not a multiple of 3" },
        { new MeshArrays(triangle, null, null, new[] { 0, 1, 3 }), "index 3 is outside 3 vertices" },
        { new MeshArrays(triangle, null, null, new[] { 0, 1, -1 }), "index -1" },
        { new MeshArrays(triangle, new[] { Vector3.UnitZ }, null, new[] { 0, 1, 2 }), "1 normals for 3 vertices" },
        { new MeshArrays(triangle, null, new Vector2[2], new[] { 0, 1, 2 }), "2 uvs for 3 vertices" },
        { new MeshArrays(Array.Empty<Vector3>(), null, null, Array.Empty<int>()), "no vertices" },
    };

    /// <summary>Tests that malformed arrays are refused with the reason.</summary>
    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Malformed_meshes_are_refused(MeshArrays mesh, string reason)
    {
        Assert.False(mesh.IsValid(out string problem));
        Assert.Contains(reason, problem);
    }

    /// <summary>Tests that every primitive is valid, has unit normals, and has the usual size.</summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f)]
    [InlineData(PrimitiveShape.Plane, 10f, 0f)]
    [InlineData(PrimitiveShape.Quad, 1f, 1f)]
    public void Primitives_are_well_formed(PrimitiveShape shape, float width, float height)
    {
        MeshArrays mesh = PrimitiveMeshes.Build(shape);

        Assert.True(mesh.IsValid(out string problem), problem);
        Assert.All(mesh.Normals!, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(width, mesh.Vertices.Max(v => v.X) - mesh.Vertices.Min(v => v.X), 3);
        Assert.Equal(height, mesh.Vertices.Max(v => v.Y) - mesh.Vertices.Min(v => v.Y), 3);
    }

    /// <summary>Tests that computed normals point away from the front of a counter-clockwise triangle.</summary>
    [Fact]
    public void Computed_normals_follow_the_winding()
    {
        var mesh = new MeshArrays(triangle, null, null, new[] { 0, 1, 2 });

        Assert.All(mesh.ComputeNormals(), n => Assert.Equal(Vector3.UnitZ, n));
    }
}
