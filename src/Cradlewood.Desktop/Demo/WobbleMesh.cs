/*
 * Animates a grid of 17 by 17 vertices as a waving flag. The constructor builds triangles and
 * texture coordinates once; Update then rewrites only the positions in place and raises Version,
 * which tells users of Arrays that the contents changed.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Demo;

/// <summary>A flag-like grid whose vertices move every frame, as a blend-shaped mesh does.</summary>
internal sealed class WobbleMesh
{
    private const int CELLS = 16;

    private readonly Vector3[] vertices = new Vector3[(CELLS + 1) * (CELLS + 1)];
    private readonly Vector2[] uvs = new Vector2[(CELLS + 1) * (CELLS + 1)];
    private readonly int[] indices = new int[CELLS * CELLS * 6];

    public int Version { get; private set; }

    public MeshArrays Arrays { get; }

    public WobbleMesh()
    {
        int n = 0;
        for (int y = 0; y < CELLS; y++)
        {
            for (int x = 0; x < CELLS; x++)
            {
                // For x = 2, y = 1, i is 19 and the triangles are 19, 20, 36 and 20, 37, 36, both
                // wound the same way.
                int i = y * (CELLS + 1) + x;
                indices[n++] = i;
                indices[n++] = i + 1;
                indices[n++] = i + CELLS + 1;
                indices[n++] = i + 1;
                indices[n++] = i + CELLS + 2;
                indices[n++] = i + CELLS + 1;
            }
        }
        for (int y = 0; y <= CELLS; y++)
        {
            for (int x = 0; x <= CELLS; x++)
            {
                // V is flipped, so the bottom row gets 1 and the top row 0.
                uvs[y * (CELLS + 1) + x] = new Vector2(x / (float)CELLS, 1 - y / (float)CELLS);
            }
        }

        Arrays = new MeshArrays(vertices, null, uvs, indices);
        Update(0);
    }

    public void Update(float time)
    {
        for (int y = 0; y <= CELLS; y++)
        {
            for (int x = 0; x <= CELLS; x++)
            {
                float u = x / (float)CELLS, v = y / (float)CELLS;
                // Multiplying by u pins the left edge and lets the swing grow to 0.15 at the
                // right.
                float wave = MathF.Sin(u * 6f + time * 3f) * 0.15f * u;
                vertices[y * (CELLS + 1) + x] = new Vector3(u * 1.6f, v, wave);
            }
        }
        Version++;
    }
}
