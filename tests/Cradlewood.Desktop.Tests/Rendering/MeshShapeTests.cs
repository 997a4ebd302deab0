using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that a mesh's bounding sphere and flatness are right, so lights are skipped only where they cannot reach.</summary>
public sealed class MeshShapeTests
{
    /// <summary>Tests which built-in meshes count as flat: per-vertex light is exact only for those.</summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube, true)]
    [InlineData(PrimitiveShape.Quad, true)]
    [InlineData(PrimitiveShape.Plane, true)]
    [InlineData(PrimitiveShape.Sphere, false)]
    [InlineData(PrimitiveShape.Capsule, false)]
    public void Primitives_are_flat_or_curved(PrimitiveShape shape, bool flat)
    {
        Assert.Equal(flat, MeshShape.Of(PrimitiveMeshes.Build(shape)).Flat);
    }

    /// <summary>Tests that a mesh without normals is curved where its triangles share vertices (its normals are averaged).</summary>
    [Fact]
    public void Missing_normals_on_shared_vertices_are_not_flat()
    {
        var tent = new MeshArrays(new[] { new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(1, 1, 1) }, null, null,
            new[] { 0, 1, 3, 1, 2, 3 });
        var single = new MeshArrays(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) }, null, null, new[] { 0, 1, 2 });

        Assert.False(MeshShape.Of(tent).Flat);
        Assert.True(MeshShape.Of(single).Flat);
    }

    /// <summary>Tests that every vertex lies in the sphere, also after a scaled and moved placement.</summary>
    [Fact]
    public void Sphere_holds_every_vertex_where_the_mesh_is_placed()
    {
        MeshArrays arrays = PrimitiveMeshes.Build(PrimitiveShape.Capsule);
        MeshShape shape = MeshShape.Of(arrays);
        Matrix4x4 world = Matrix4x4.CreateScale(0.5f, 3f, 1f) * Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(4f, -2f, 9f);

        (Vector3 center, float radius) = shape.InWorld(world);

        foreach (Vector3 v in arrays.Vertices)
        {
            Assert.True(Vector3.Distance(center, Vector3.Transform(v, world)) <= radius + 1e-4f, $"{v} lies outside");
        }
    }

    public static TheoryData<Vector3, float, Vector3, float, bool> Reach => new()
    {
        { new Vector3(0, 0, 0), 6f, new Vector3(6.5f, 0, 0), 1f, true },
        { new Vector3(0, 0, 0), 6f, new Vector3(7.5f, 0, 0), 1f, false },
        { new Vector3(0, 0, 0), 1f, new Vector3(0, 0, 0), 0f, true },
        { new Vector3(100, 0, 0), 1f, new Vector3(0, 0, 0), float.PositiveInfinity, true },
    };

    /// <summary>Tests that a light reaches a sphere when their distance is under range plus radius, and always an unknown mesh.</summary>
    [Theory]
    [MemberData(nameof(Reach))]
    public void Light_reaches_within_range_and_radius(Vector3 light, float range, Vector3 center, float radius, bool reaches)
    {
        Assert.Equal(reaches, MeshShape.Reaches(light, range, center, radius));
    }
}
