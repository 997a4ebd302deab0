/*
 * Builds curved meshes by filling a MeshBuilder with a grid of vertices and then joining them into
 * quads. Lathe wraps LatheInto, which sweeps a profile into rows (profile points) and columns
 * (angles). RoundedBox lays a grid on each side of a box, spaced by Stops, and pulls the points
 * near the edges onto a rounded surface. The quad indices are computed, not looked up, so they
 * depend on vertices being added row by row, before the quads, with consecutive indices.
 */
using System.Numerics;

namespace Cradlewood.Engine.Rendering;

public static partial class PrimitiveMesh
{
    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, around the Y axis: bottles, bodies, heads, lamps.
    /// Start and end the profile at radius 0 to close it.
    /// </summary>
    public static Mesh Lathe(Vector2[] profile, int segments = 24, string name = "Lathe")
    {
        var b = new MeshBuilder();
        LatheInto(b, profile, segments);
        return b.ToMesh(name);
    }

    private static void LatheInto(MeshBuilder b, Vector2[] profile, int segments)
    {
        if (profile.Length < 2)
        {
            throw new ArgumentException("A lathe profile needs at least two points.");
        }
        segments = Math.Max(3, segments);
        int rows = profile.Length;
        // The builder may already hold other geometry, so the quad indices below are offset by its
        // current count.
        int start = b.VertexCount;
        float total = 0f;
        var along = new float[rows];
        for (int k = 1; k < rows; k++)
        {
            // Length along the profile so far; divided by the total it becomes the texture's v, so
            // long and short steps get texture in proportion.
            total += Vector2.Distance(profile[k], profile[k - 1]);
            along[k] = total;
        }
        for (int k = 0; k < rows; k++)
        {
            // Outward normal in the profile plane: the tangent turned a quarter towards +radius.
            var t = profile[Math.Min(k + 1, rows - 1)] - profile[Math.Max(k - 1, 0)];
            var n2 = new Vector2(t.Y, -t.X);
            // When the neighbouring points coincide there is no tangent to normalise, and the
            // normal falls back to straight outwards instead of NaN.
            n2 = n2.LengthSquared() > 1e-12f ? Vector2.Normalize(n2) : Vector2.UnitX;
            // Runs to segments inclusive: the last column repeats the first one's place with u = 1
            // instead of 0, so the texture does not run backwards across the seam.
            for (int j = 0; j <= segments; j++)
            {
                float a = MathF.Tau * j / segments;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                var p = new Vector3(profile[k].X * c, profile[k].Y, profile[k].X * s);
                var n = new Vector3(n2.X * c, n2.Y, n2.X * s);
                b.AddVertex(p, n, new Vector2((float)j / segments, total > 0f ? along[k] / total : 0f));
            }
        }
        int w = segments + 1;
        for (int k = 0; k < rows - 1; k++)
        {
            for (int j = 0; j < segments; j++)
            {
                // With 24 segments a row holds 25 vertices, so k = 1, j = 2 gives a = start + 27,
                // and the vertex above it is start + 52.
                int a = start + k * w + j;
                int up = a + w;
                var outward = b.Normal(a) + b.Normal(up + 1);
                b.AddQuad(a, up, up + 1, a + 1, outward);
            }
        }
    }

    /// <summary>A box with rounded edges and corners (furniture, the cot, toy cubes); radius is clamped to half the smallest side.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int cornerSegments = 4, string name = "RoundedBox")
    {
        var half = size * 0.5f;
        // A negative side puts the upper limit below 0, for which Math.Clamp throws.
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var b = new MeshBuilder();
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        foreach (var n0 in axes)
        {
            foreach (var n in new[] { n0, -n0 })
            {
                var u = MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX;
                var v = Vector3.Cross(u, n);
                var us = Stops(MathF.Abs(Vector3.Dot(half, u)), radius, cornerSegments);
                var vs = Stops(MathF.Abs(Vector3.Dot(half, v)), radius, cornerSegments);
                float hn = MathF.Abs(Vector3.Dot(half, n));
                int start = b.VertexCount;
                var inner = half - new Vector3(radius);
                for (int j = 0; j < vs.Length; j++)
                {
                    for (int i = 0; i < us.Length; i++)
                    {
                        var q = n * hn + u * us[i] + v * vs[j];
                        // The nearest point of the box shrunk by radius; going out from it by
                        // radius rounds the surface. With half sides 0.5 and radius 0.1, the
                        // corner q (0.5, 0.5, 0.5) has core (0.4, 0.4, 0.4) and ends near (0.458,
                        // 0.458, 0.458), while points in the flat middle of a side stay where they
                        // are.
                        var core = Vector3.Clamp(q, -inner, inner);
                        var d = q - core;
                        // With radius 0 core equals q, so d has no direction and the side's own
                        // normal is used.
                        var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                        var p = radius > 0f ? core + normal * radius : q;
                        b.AddVertex(p, normal, new Vector2((float)i / (us.Length - 1), (float)j / (vs.Length - 1)));
                    }
                }
                int w = us.Length;
                for (int j = 0; j < vs.Length - 1; j++)
                {
                    for (int i = 0; i < w - 1; i++)
                    {
                        int a = start + j * w + i;
                        b.AddQuad(a, a + 1, a + w + 1, a + w, n);
                    }
                }
            }
        }
        return b.ToMesh(name);
    }

    // Grid stops along one side: denser near both ends where the edge rounds off.
    private static float[] Stops(float half, float radius, int segments)
    {
        var list = new List<float>();
        if (radius <= 0f || segments <= 0)
        {
            return new[] { -half, half };
        }
        for (int i = 0; i <= segments; i++)
        {
            // The cosine packs the stops tightest at the very end: half 0.5, radius 0.1 and 4
            // segments give about -0.5, -0.492, -0.471, -0.438 and -0.4.
            list.Add(-half + radius * (1f - MathF.Cos(MathF.PI / 2f * i / segments)));
        }
        for (int i = segments; i >= 0; i--)
        {
            float x = half - radius * (1f - MathF.Cos(MathF.PI / 2f * i / segments));
            // When radius equals half, both runs meet at 0; this drops the repeated stop, which
            // would make a strip of no width.
            if (x > list[^1] + 1e-5f)
            {
                list.Add(x);
            }
        }
        return list.ToArray();
    }
}
