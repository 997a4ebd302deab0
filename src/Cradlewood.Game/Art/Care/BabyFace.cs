using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>
/// The baby's face mesh, seen from +Z: eyelids and brows with the blend shapes the eyes use
/// (0 both lids, 1 left lid, 2 right lid, 7 and 8 brows, 9 angry, 11 happy, 16 frown; the others stay flat).
/// Sub-mesh 0 is the lids (skin), sub-mesh 1 the brows (hair).
/// </summary>
public static class BabyFace
{
    public const int SHAPE_COUNT = 17;
    public const float EYE_RADIUS = 0.042f;
    public const float EYE_SPACING = 0.062f;
    private const int ARC = 10;

    private static readonly string[] Names =
    {
        "Blink", "Blink_L", "Blink_R", "Shape_3", "Shape_4", "Shape_5", "Shape_6", "Brow_L", "Brow_R", "Angry",
        "Shape_10", "Happy", "Shape_12", "Shape_13", "Shape_14", "Shape_15", "Frown",
    };

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var lids = new List<int>();
        var brows = new List<int>();
        var upperLower = new List<(int Index, Vector3 Closed, bool Left)>();
        var lowerLid = new List<(int Index, Vector3 Raised, bool Left)>();
        var browVerts = new List<(int Index, bool Left, bool Inner)>();
        foreach (bool left in new[] { true, false })
        {
            var c = new Vector3(left ? -EYE_SPACING : EYE_SPACING, 0f, 0.004f);
            float r = EYE_RADIUS * 1.08f;
            // Upper lid: a strip under the top arc whose lower edge drops to close the eye.
            int start = b.VertexCount;
            for (int i = 0; i <= ARC; i++)
            {
                float a = MathF.PI * i / ARC;
                var top = c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
                var edge = c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f, 0.001f);
                b.AddVertex(top, Vector3.UnitZ, Vector2.Zero);
                int e = b.AddVertex(edge, Vector3.UnitZ, Vector2.Zero);
                upperLower.Add((e, c + new Vector3(MathF.Cos(a) * r, -MathF.Sin(a) * r * 0.9f, 0.001f), left));
            }
            for (int i = 0; i < ARC; i++)
            {
                int t0 = start + i * 2;
                lids.AddRange(new[] { t0, t0 + 2, t0 + 3, t0, t0 + 3, t0 + 1 });
            }
            // Lower lid: a thin strip over the bottom arc that rises for a happy squint.
            start = b.VertexCount;
            for (int i = 0; i <= ARC; i++)
            {
                float a = MathF.PI + MathF.PI * i / ARC;
                var bottom = c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0.001f);
                var edge = c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.92f, 0.002f);
                b.AddVertex(bottom, Vector3.UnitZ, Vector2.Zero);
                int e = b.AddVertex(edge, Vector3.UnitZ, Vector2.Zero);
                lowerLid.Add((e, c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.25f, 0.002f), left));
            }
            for (int i = 0; i < ARC; i++)
            {
                int t0 = start + i * 2;
                lids.AddRange(new[] { t0, t0 + 2, t0 + 3, t0, t0 + 3, t0 + 1 });
            }
            // Brow: a bar above the eye; inner end towards the nose.
            start = b.VertexCount;
            // Close over the eye and a little arched: the outer end lower than the inner one.
            float inner = left ? -0.03f : 0.03f;
            float outer = left ? -0.092f : 0.092f;
            float y = EYE_RADIUS + 0.014f;
            b.AddVertex(new Vector3(inner, y + 0.004f, 0.006f), Vector3.UnitZ, Vector2.Zero);
            b.AddVertex(new Vector3(outer, y - 0.006f, 0.006f), Vector3.UnitZ, Vector2.Zero);
            b.AddVertex(new Vector3(outer, y + 0.006f, 0.006f), Vector3.UnitZ, Vector2.Zero);
            b.AddVertex(new Vector3(inner, y + 0.02f, 0.006f), Vector3.UnitZ, Vector2.Zero);
            brows.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
            browVerts.Add((start, left, true));
            browVerts.Add((start + 1, left, false));
            browVerts.Add((start + 2, left, false));
            browVerts.Add((start + 3, left, true));
        }
        var mesh = b.ToMesh("Baby_Face");
        mesh.subMeshCount = 2;
        mesh.SetTriangles(Facing(mesh, lids), 0);
        mesh.SetTriangles(Facing(mesh, brows), 1);
        mesh.RecalculateBounds();

        var basePos = mesh.vertices;
        for (int s = 0; s < SHAPE_COUNT; s++)
        {
            var d = new Vector3[basePos.Length];
            switch (s)
            {
                case 0:
                case 1:
                case 2:
                    foreach (var (i, closed, left) in upperLower)
                    {
                        if (s == 0 || (s == 1) == left)
                        {
                            d[i] = closed - basePos[i];
                        }
                    }
                    break;
                case 7:
                case 8:
                    foreach (var (i, left, _) in browVerts)
                    {
                        if ((s == 7) == left)
                        {
                            d[i] = new Vector3(0f, 0.014f, 0f);
                        }
                    }
                    break;
                case 9:
                case 16:
                    foreach (var (i, _, isInner) in browVerts)
                    {
                        // Angry: inner ends down; frown: inner ends up and outer down (a worried look).
                        d[i] = s == 9 ? new Vector3(0f, isInner ? -0.016f : 0.002f, 0f) : new Vector3(0f, isInner ? 0.01f : -0.01f, 0f);
                    }
                    break;
                case 11:
                    foreach (var (i, raised, _) in lowerLid)
                    {
                        d[i] = raised - basePos[i];
                    }
                    break;
            }
            mesh.AddBlendShapeFrame(Names[s], 100f, d);
        }
        return mesh;
    }

    // Each triangle wound to face +Z, towards whoever looks at the face.
    private static int[] Facing(Mesh mesh, List<int> tris)
    {
        var v = mesh.vertices;
        var result = tris.ToArray();
        for (int t = 0; t < result.Length; t += 3)
        {
            var n = Vector3.Cross(v[result[t + 1]] - v[result[t]], v[result[t + 2]] - v[result[t]]);
            if (n.Z < 0f)
            {
                (result[t + 1], result[t + 2]) = (result[t + 2], result[t + 1]);
            }
        }
        return result;
    }
}
