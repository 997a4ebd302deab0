/*
 * Generates vertex, normal, texture coordinate and index arrays for simple shapes centred on the
 * origin. Build picks a generator and its dimensions; sphere and capsule share one, differing only
 * in the length of the middle. Positions, normals and texture coordinates run in parallel, and
 * each three indices name one triangle. A position is stored more than once where neighbouring
 * faces need different normals or where the texture wraps round. The generators share only the two
 * constants and fill new arrays on each call.
 */
using System.Numerics;

namespace Cradlewood.Desktop.Rendering;

/// <summary>Builds the arrays of the built-in meshes; the quad faces -Z like the engine's, so a camera looking down +Z sees its front.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Steps round the circle. Loops over vertices run to SEGMENTS inclusive, giving 33 columns:
    /// the last repeats the first position with u = 1, so the texture does not run backwards across
    /// the closing strip.
    /// </summary>
    private const int SEGMENTS = 32;
    /// <summary>
    /// Steps from pole to pole. Must stay even, since Capsule splits the sphere at RINGS / 2 and
    /// expects the equator there.
    /// </summary>
    private const int RINGS = 16;

    /// <summary>The arrays of one primitive.</summary>
    public static MeshArrays Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Capsule(0.5f, 0f),
        PrimitiveShape.Cylinder => Cylinder(0.5f, 2f),
        PrimitiveShape.Capsule => Capsule(0.5f, 1f),
        PrimitiveShape.Plane => Grid(10f, 10),
        PrimitiveShape.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>
    /// Each face has its own four corners so that its normal stays flat across the edges: 6 x 4 =
    /// 24 vertices and 36 indices.
    /// </summary>
    private static MeshArrays Cube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (Vector3 n in axes)
        {
            // The Y faces need another up vector, because the cross product of parallel vectors is
            // zero and would collapse the face.
            Vector3 up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            Vector3 right = Vector3.Cross(up, n);
            int start = vertices.Count;
            Vector2[] corners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
            foreach (Vector2 c in corners)
            {
                vertices.Add(n * 0.5f + right * (c.X - 0.5f) + up * (c.Y - 0.5f));
                normals.Add(n);
                // v is flipped so that the top of the face has v = 0.
                uvs.Add(new Vector2(c.X, 1 - c.Y));
            }
            // Right x up equals the normal, so this order winds counter-clockwise seen from
            // outside.
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        return new MeshArrays(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    private static MeshArrays Quad()
    {
        Vector3[] v = { new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0) };
        Vector3[] n = { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        Vector2[] uv = { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };
        // This order makes the triangles face -Z, in line with the normals; swapping two corners
        // would turn them round.
        int[] triangles = { 0, 2, 1, 0, 3, 2 };
        return new MeshArrays(v, n, uv, triangles);
    }

    /// <summary>
    /// A flat sheet in XZ with (cells + 1) squared vertices: 10 cells give 121 vertices and 200
    /// triangles. Cells must be above zero, as it divides the coordinates.
    /// </summary>
    private static MeshArrays Grid(float size, int cells)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                float u = x / (float)cells, w = z / (float)cells;
                vertices.Add(new Vector3((u - 0.5f) * size, 0, (w - 0.5f) * size));
                uvs.Add(new Vector2(u, 1 - w));
            }
        }
        // Vertices per row, one more than the cells. With 10 cells, cell x = 3, z = 2 starts at
        // vertex 2 x 11 + 3 = 25.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int i = z * row + x;
                // Going +Z first and then +X makes both triangles face +Y.
                indices.AddRange(new[] { i, i + row, i + 1, i + 1, i + row, i + row + 1 });
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return new MeshArrays(vertices.ToArray(), normals, uvs.ToArray(), indices.ToArray());
    }

    private static MeshArrays Cylinder(float radius, float height)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        float half = height / 2;
        for (int s = 0; s <= SEGMENTS; s++)
        {
            float a = s / (float)SEGMENTS * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // Bottom and top are added in pairs, so column s has its bottom at 2s and its top at
            // 2s + 1; the side indices below rely on this.
            vertices.Add(dir * radius + new Vector3(0, -half, 0));
            vertices.Add(dir * radius + new Vector3(0, half, 0));
            normals.Add(dir);
            normals.Add(dir);
            uvs.Add(new Vector2(s / (float)SEGMENTS, 1));
            uvs.Add(new Vector2(s / (float)SEGMENTS, 0));
        }
        for (int s = 0; s < SEGMENTS; s++)
        {
            int i = s * 2;
            indices.AddRange(new[] { i, i + 1, i + 2, i + 2, i + 1, i + 3 });
        }
        // Each cap gets its own centre and rim, as the side's rim normals point outwards and not
        // along Y. The side takes 66 vertices, so the centres are 66 and 100.
        foreach (float y in new[] { -half, half })
        {
            int centre = vertices.Count;
            var n = new Vector3(0, MathF.Sign(y), 0);
            vertices.Add(new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= SEGMENTS; s++)
            {
                float a = s / (float)SEGMENTS * MathF.Tau;
                vertices.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius));
                normals.Add(n);
                // Maps the rim to the circle inscribed in the texture, around the centre's (0.5,
                // 0.5).
                uvs.Add(new Vector2(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2));
            }
            for (int s = 0; s < SEGMENTS; s++)
            {
                // The last step reaches centre + 33, the repeated rim vertex, so no wrap-around is
                // needed.
                indices.AddRange(new[] { centre, centre + 1 + s, centre + 2 + s });
            }
        }
        return new MeshArrays(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>A sphere split at the equator with a straight middle of the given length (0 gives a sphere).</summary>
    private static MeshArrays Capsule(float radius, float middle)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        int rings = RINGS + (middle > 0 ? 1 : 0);
        for (int r = 0; r <= rings; r++)
        {
            // The extra ring repeats the equator so the straight middle has its own vertices.
            int sphereRing = middle > 0 && r > RINGS / 2 ? r - 1 : r;
            float phi = sphereRing / (float)RINGS * MathF.PI;
            float y = MathF.Cos(phi) * radius;
            float ring = MathF.Sin(phi) * radius;
            // The upper half moves up and the lower half down by half the middle. With radius 0.5
            // and middle 1, rings 8 and 9 are both the equator, at y = 0.5 and -0.5, and the poles
            // lie at 1 and -1.
            float offset = middle <= 0 ? 0 : (r <= RINGS / 2 ? middle / 2 : -middle / 2);
            for (int s = 0; s <= SEGMENTS; s++)
            {
                float a = s / (float)SEGMENTS * MathF.Tau;
                // Taken from the sphere alone, without the offset, so both equator rings point
                // straight outwards and the middle is shaded as a cylinder.
                var n = new Vector3(MathF.Cos(a) * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(a) * MathF.Sin(phi));
                vertices.Add(new Vector3(MathF.Cos(a) * ring, y + offset, MathF.Sin(a) * ring));
                normals.Add(n);
                // v counts rings, not distance: a capsule's whole middle gets 1/17 of the texture
                // height.
                uvs.Add(new Vector2(s / (float)SEGMENTS, r / (float)rings));
            }
        }
        int row = SEGMENTS + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < SEGMENTS; s++)
            {
                int i = r * row + s;
                // Winds outwards. At the poles a ring shrinks to a point, so one triangle of each
                // pair there has practically no area.
                indices.AddRange(new[] { i, i + 1, i + row, i + 1, i + row + 1, i + row });
            }
        }
        return new MeshArrays(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }
}
