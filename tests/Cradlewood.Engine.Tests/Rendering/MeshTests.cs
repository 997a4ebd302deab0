/*
 * Checks mesh data on two levels: the geometry the PrimitiveMesh builders return, and the way
 * SkinnedMeshRenderer deforms a mesh by blend-shape weights. The primitive theories pass shape
 * names, which Make turns into meshes. The blend-shape tests share Flap, a quad whose two shapes
 * each move a different vertex along a different axis, so the effect of each weight can be read
 * separately.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Primitives => new() { "Cube", "Sphere", "Cylinder", "Capsule", "Plane", "Quad", "Lathe", "RoundedBox" };

    /// <summary>
    /// A name added to Primitives needs a case here too, or the theory fails with the exception
    /// from the last arm.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "Cube" => PrimitiveMesh.Cube(),
        "Sphere" => PrimitiveMesh.Sphere(),
        "Cylinder" => PrimitiveMesh.Cylinder(),
        "Capsule" => PrimitiveMesh.Capsule(),
        "Plane" => PrimitiveMesh.Plane(),
        "Quad" => PrimitiveMesh.Quad(),
        "Lathe" => PrimitiveMesh.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.3f, 0.05f), new Vector2(0.3f, 0.8f), new Vector2(0.1f, 1f), new Vector2(0f, 1.05f) }),
        "RoundedBox" => PrimitiveMesh.RoundedBox(new Vector3(2f, 1f, 1f), 0.2f),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Tests that every primitive's triangles wind clockwise seen from the side their normals face.</summary>
    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_FrontFacesWindClockwiseFromOutside(string kind)
    {
        var m = Make(kind);
        var v = m.vertices;
        var n = m.normals;
        var t = m.triangles;
        // Two triangles at least, so the loop below cannot pass by having nothing to check.
        Assert.True(t.Length >= 6);
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, m.uv.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product points to the side from which the corners run clockwise in a
            // left-handed space. For corners (0,0,0), (0,1,0), (1,0,0) it gives (0,0,-1): seen
            // from negative z, with x to the right, they go up and then right, which is clockwise.
            // A triangle without area gives a zero vector and fails the strict comparison as well.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The sum is not normalised, because only the sign of the dot product matters.
            var avg = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, avg) > 0f, $"{kind}: triangle {i / 3} faces inwards");
        }
    }

    /// <summary>Tests that primitives have the usual sizes.</summary>
    [Theory]
    [InlineData("Cube", 1f, 1f, 1f)]
    [InlineData("Sphere", 1f, 1f, 1f)]
    [InlineData("Cylinder", 1f, 2f, 1f)]
    [InlineData("Capsule", 1f, 2f, 1f)]
    [InlineData("Plane", 10f, 0f, 10f)]
    [InlineData("Quad", 1f, 1f, 0f)]
    public void Primitives_HaveUsualSizes(string kind, float x, float y, float z)
    {
        var size = Make(kind).bounds.size;
        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    /// <summary>
    /// Shape 0 lifts vertex 0 by 1 along y and shape 1 moves vertex 1 by -2 along z; the other
    /// deltas stay zero. Both frames sit at weight 100, so a weight of 50 on shape 0 moves its
    /// vertex by 0.5.
    /// </summary>
    private static Mesh Flap()
    {
        var m = PrimitiveMesh.Quad();
        var delta = new Vector3[m.vertexCount];
        delta[0] = new Vector3(0f, 1f, 0f);
        m.AddBlendShapeFrame("Right", 100f, delta);
        var delta2 = new Vector3[m.vertexCount];
        delta2[1] = new Vector3(0f, 0f, -2f);
        m.AddBlendShapeFrame("Left", 100f, delta2);
        return m;
    }

    /// <summary>Tests that blend-shape weights move the baked vertices in proportion, kept within 0 to 100.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(100f, 100f, 1f, -2f)]
    [InlineData(150f, 25f, 1f, -0.5f)]
    [InlineData(-20f, 0f, 0f, 0f)]
    public void BlendShapeWeights_MoveBakedVertices(float w0, float w1, float dy0, float dz1)
    {
        SkinnedMeshRenderer smr = null!;
        Tests.Animation.TestWorld.Create(s =>
        {
            smr = s.Create("Diaper").AddComponent<SkinnedMeshRenderer>();
            smr.sharedMesh = Flap();
        });
        var rest = smr.sharedMesh!.vertices;
        smr.SetBlendShapeWeight(0, w0);
        smr.SetBlendShapeWeight(1, w1);
        // The stored weight itself is clamped, not just its effect: 150 reads back as 100 and -20
        // as 0. In the row with 150 and 25, the vertices move by 1 and by -2 * 0.25 = -0.5.
        Assert.Equal(Math.Clamp(w0, 0f, 100f), smr.GetBlendShapeWeight(0));
        var baked = new Mesh();
        smr.BakeMesh(baked);
        var v = baked.vertices;
        Assert.Equal(rest[0].Y + dy0, v[0].Y, 4);
        Assert.Equal(rest[1].Z + dz1, v[1].Z, 4);
        // Neither shape has a delta for vertex 2, so it must match exactly.
        Assert.Equal(rest[2], v[2]);
        Assert.Equal(rest, smr.sharedMesh.vertices);
    }

    /// <summary>Tests that the deformed mesh follows weight changes and that a missing shape index is logged once and ignored.</summary>
    [Fact]
    public void DeformedMesh_FollowsWeightsAndBadIndexIsLogged()
    {
        SkinnedMeshRenderer smr = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            smr = s.Create("Face").AddComponent<SkinnedMeshRenderer>();
            smr.sharedMesh = Flap();
        });
        var first = smr.DeformedMesh!;
        // The number is kept apart because DeformedMesh hands back the same object, whose Version
        // moves on when a weight changes.
        int version = first.Version;
        Assert.Same(first, smr.DeformedMesh);
        Assert.Equal(version, smr.DeformedMesh!.Version);
        smr.SetBlendShapeWeight(0, 100f);
        Assert.True(smr.DeformedMesh!.Version > version);
        Assert.Equal(smr.sharedMesh!.vertices[0].Y + 1f, smr.DeformedMesh!.vertices[0].Y, 4);

        // Flap has only shapes 0 and 1. Setting index 16 twice shows that the repeat adds no
        // second log line.
        smr.SetBlendShapeWeight(16, 40f);
        smr.SetBlendShapeWeight(16, 40f);
        Assert.Equal(0f, smr.GetBlendShapeWeight(16));
        Assert.Single(host.Log.Lines, l => l.Contains("index 16"));
    }

    /// <summary>Tests that bad triangle lists and blend shapes of the wrong size are refused with a clear message.</summary>
    [Fact]
    public void BadData_IsRefusedClearly()
    {
        var m = PrimitiveMesh.Quad();
        var e1 = Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1 });
        Assert.Contains("multiple of 3", e1.Message);
        // The count is valid this time, so the refusal must come from index 9, which is beyond the
        // quad's vertices.
        var e2 = Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1, 9 });
        Assert.Contains("out of range", e2.Message);
        Assert.Throws<ArgumentException>(() => m.AddBlendShapeFrame("x", 100f, new Vector3[2]));
    }
}
