using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>
/// The baby's hair as one mesh (so one material colours all of it): a cap over the top and back of the head, a fringe
/// of soft tufts along the forehead, tufts over the ears and a little swirl on the crown.
/// </summary>
public static class HairMesh
{
    private static readonly Mesh Ball = PrimitiveMesh.Sphere(16, 10);

    /// <summary>The hair in the head's own units (the head pivot at the neck).</summary>
    public static Mesh Build()
    {
        var parts = new List<(Vector3 Centre, Vector3 Size, Vector3 Euler)>
        {
            // The cap sits back from the face so the forehead shows.
            (new(0f, 0.165f, -0.035f), new(0.3f, 0.2f, 0.25f), Vector3.Zero),
            (new(0f, 0.12f, -0.075f), new(0.28f, 0.2f, 0.2f), Vector3.Zero),
        };
        // Fringe: tufts along the hairline, pointing down over the forehead.
        for (int i = -2; i <= 2; i++)
        {
            float x = i * 0.043f;
            float drop = MathF.Abs(i) * 0.012f;
            parts.Add((new(x, 0.215f - drop, 0.075f - MathF.Abs(i) * 0.012f), new(0.06f, 0.075f, 0.05f), new(25f, 0f, -i * 12f)));
        }
        // Over the ears, combed down.
        foreach (int side in new[] { -1, 1 })
        {
            parts.Add((new(side * 0.128f, 0.16f, 0.0f), new(0.05f, 0.1f, 0.09f), new(0f, 0f, side * 10f)));
        }
        // A swirl on the crown: three tufts turning round.
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI * 2f / 3f;
            parts.Add((new(MathF.Cos(a) * 0.02f, 0.262f, 0.0f + MathF.Sin(a) * 0.02f), new(0.035f, 0.06f, 0.03f), new(30f * MathF.Sin(a), k * 120f, 30f * MathF.Cos(a))));
        }

        var b = new MeshBuilder();
        var ballVerts = Ball.vertices;
        var ballNormals = Ball.normals;
        var ballTris = Ball.triangles;
        foreach (var (centre, size, euler) in parts)
        {
            var rot = MathUtil.FromEuler(euler);
            int start = b.VertexCount;
            for (int i = 0; i < ballVerts.Length; i++)
            {
                var p = Vector3.Transform(ballVerts[i] * size, rot) + centre;
                // Normals of a stretched ball: divide by the scale, then turn.
                var n = Vector3.Normalize(Vector3.Transform(ballNormals[i] / size, rot));
                b.AddVertex(p, n, Vector2.Zero);
            }
            for (int t = 0; t < ballTris.Length; t += 3)
            {
                int i0 = start + ballTris[t], i1 = start + ballTris[t + 1], i2 = start + ballTris[t + 2];
                var n = b.Normal(i0) + b.Normal(i1) + b.Normal(i2);
                b.AddTriangle(i0, i1, i2, n);
            }
        }
        var mesh = b.ToMesh("Baby_Hair");
        mesh.RecalculateBounds();
        return mesh;
    }
}
