/*
 * Builds the basic shapes, each through a MeshBuilder of its own. Flat-sided shapes go through
 * Face, which lays a grid of quads on one side. Sphere and Capsule compute half an outline and
 * hand it to Lathe to be spun around the Y axis, while Cylinder puts an open lathed tube and two
 * Discs into one builder. Face and Disc append after whatever the builder holds, which is what
 * lets several of them share it.
 */
using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// Meshes made in code, centred on the origin with the usual engine sizes: cube 1, sphere diameter 1,
/// cylinder and capsule 2 high and 1 wide, plane 10 × 10 facing +Y, quad 1 × 1 facing -Z.
/// </summary>
public static partial class PrimitiveMesh
{
    public static Mesh Cube() => Box(Vector3.One, "Cube");

    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each side adds four vertices of its own, so neighbouring sides keep separate normals and
        // the edges stay sharp.
        Face(b, Vector3.UnitX, Vector3.UnitZ, h, 1, 1);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, h, 1, 1);
        Face(b, Vector3.UnitY, Vector3.UnitX, h, 1, 1);
        Face(b, -Vector3.UnitY, Vector3.UnitX, h, 1, 1);
        Face(b, Vector3.UnitZ, Vector3.UnitX, h, 1, 1);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, h, 1, 1);
        return b.ToMesh(name);
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        // The zero half depth puts the face on z = 0. Here v works out as +Y, so the texture's v
        // rises with height.
        Face(b, -Vector3.UnitZ, Vector3.UnitX, new Vector3(0.5f, 0.5f, 0f), 1, 1);
        return b.ToMesh("Quad");
    }

    public static Mesh Plane(float size = 10f, int segments = 10)
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitY, Vector3.UnitX, new Vector3(size * 0.5f, 0f, size * 0.5f), segments, segments);
        return b.ToMesh("Plane");
    }

    public static Mesh Sphere(int segments = 24, int rings = 16)
    {
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Goes from -90° to +90°, the bottom-to-top order that makes the lathe's normals point
            // outwards.
            float a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a));
        }
        // The cosine at the poles can round to a tiny non-zero radius; an exact 0 makes all
        // vertices of a pole row meet in one point.
        profile[0].X = 0f;
        profile[^1].X = 0f;
        return Lathe(profile, segments, "Sphere");
    }

    public static Mesh Cylinder(int segments = 24)
    {
        var b = new MeshBuilder();
        // Two points at the same radius make a tube without ends. The discs bring their own rim
        // vertices with vertical normals, so shading breaks sharply at the rim.
        LatheInto(b, new[] { new Vector2(0.5f, -1f), new Vector2(0.5f, 1f) }, segments);
        Disc(b, 0.5f, 1f, Vector3.UnitY, segments);
        Disc(b, 0.5f, -1f, -Vector3.UnitY, segments);
        return b.ToMesh("Cylinder");
    }

    public static Mesh Capsule(int segments = 24, int capRings = 8)
    {
        var list = new List<Vector2>();
        // Lower half-sphere around y = -0.5, then the upper one around y = 0.5. Both include their
        // ring of radius 0.5, and the lathe joins those two rings into the straight middle.
        // capRings must be at least 1, as 0 / 0 makes the heights NaN.
        for (int i = 0; i <= capRings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            list.Add(new Vector2(0.5f * MathF.Cos(a), -0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI / 2f * i / capRings;
            list.Add(new Vector2(0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        list[0] = list[0] with { X = 0f };
        list[^1] = list[^1] with { X = 0f };
        return Lathe(list.ToArray(), segments, "Capsule");
    }

    // One side of a box: a grid of segU × segV quads across the face whose outward normal is n.
    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 half, int segU, int segV)
    {
        // Flipping n flips v too (+Y on the +X side, -Y on the -X side), so u, v and n keep the
        // same handedness and one corner order serves every side.
        var v = Vector3.Cross(u, n);
        float hn = MathF.Abs(Vector3.Dot(half, n));
        float hu = MathF.Abs(Vector3.Dot(half, u));
        float hv = MathF.Abs(Vector3.Dot(half, v));
        int start = b.VertexCount;
        for (int j = 0; j <= segV; j++)
        {
            for (int i = 0; i <= segU; i++)
            {
                float fu = (float)i / segU;
                float fv = (float)j / segV;
                var p = n * hn + u * ((fu * 2f - 1f) * hu) + v * ((fv * 2f - 1f) * hv);
                b.AddVertex(p, n, new Vector2(fu, fv));
            }
        }
        for (int j = 0; j < segV; j++)
        {
            for (int i = 0; i < segU; i++)
            {
                // A row holds segU + 1 vertices: with segU = 10, j = 1 and i = 2 the corners are
                // start + 13, 14, 25 and 24.
                int a = start + j * (segU + 1) + i;
                b.AddQuad(a, a + 1, a + segU + 2, a + segU + 1, n);
            }
        }
    }

    private static void Disc(MeshBuilder b, float radius, float y, Vector3 n, int segments)
    {
        int c = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        // The rim's last vertex repeats the first, so the fan below needs no wrap-around.
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            b.AddVertex(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i < segments; i++)
        {
            // The index order is the same for a top and a bottom disc; only n tells which way the
            // triangle faces.
            b.AddTriangle(c, first + i, first + i + 1, n);
        }
    }
}
