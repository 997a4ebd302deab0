using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.art.care;

/// <summary>The blanket over the mattress: at rest it covers the baby; blend shape 0 at 100 folds it back to the foot end.</summary>
public static class CoverletMesh
{
    public const int ROWS = 8;

    public static Mesh Build(float length = 1.2f, float width = 0.85f)
    {
        var b = new MeshBuilder();
        var folded = new List<Vector3>();
        for (int r = 0; r <= ROWS; r++)
        {
            float t = (float)r / ROWS;
            // Along +X from the foot end (x = +length/2) to the head end.
            float x = length * 0.5f - t * length;
            float hump = MathF.Sin(t * MathF.PI) * 0.14f;
            var foldedX = length * 0.5f - t * length * 0.25f;
            foreach (float z in new[] { -width * 0.5f, width * 0.5f })
            {
                b.AddVertex(new Vector3(x, 0.03f + hump, z), Vector3.UnitY, new Vector2(t, z > 0 ? 1f : 0f));
                folded.Add(new Vector3(foldedX, 0.03f + 0.02f * r, z));
            }
        }
        for (int r = 0; r < ROWS; r++)
        {
            int a = r * 2;
            b.AddQuad(a, a + 1, a + 3, a + 2, Vector3.UnitY);
        }
        var mesh = b.ToMesh("Coverlet");
        mesh.RecalculateBounds();
        var basePos = mesh.vertices;
        var d = new Vector3[basePos.Length];
        for (int i = 0; i < d.Length; i++)
        {
            d[i] = folded[i] - basePos[i];
        }
        mesh.AddBlendShapeFrame("Fold_Back", 100f, d);
        return mesh;
    }
}
