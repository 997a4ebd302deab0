using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>
/// The new diaper of a change, in the hips' space (belly towards +Z): closed at rest, with three blend shapes that
/// open its flaps at weight 100: 0 the left wing, 1 the right wing, 2 the front flap.
/// </summary>
public static class DiaperMesh
{
    private const float W = 0.13f;
    private const float BACK_Z = -0.12f;
    private const float FRONT_Z = 0.12f;
    private const float BOTTOM = -0.12f;
    private const float TOP = 0.05f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var open = new List<(int Index, Vector3 Open, int Shape)>();
        var tris = new List<int>();

        void Quad(Vector3 a, Vector3 bb, Vector3 c, Vector3 d, (int Shape, Vector3 A, Vector3 B, Vector3 C, Vector3 D)? opened = null)
        {
            var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
            int ia = b.AddVertex(a, n, new Vector2(0f, 0f));
            int ib = b.AddVertex(bb, n, new Vector2(1f, 0f));
            int ic = b.AddVertex(c, n, new Vector2(1f, 1f));
            int id = b.AddVertex(d, n, new Vector2(0f, 1f));
            // Both sides show: a flap is seen from inside while it opens.
            tris.AddRange(new[] { ia, ib, ic, ia, ic, id, ia, ic, ib, ia, id, ic });
            if (opened is { } o)
            {
                open.Add((ia, o.A, o.Shape));
                open.Add((ib, o.B, o.Shape));
                open.Add((ic, o.C, o.Shape));
                open.Add((id, o.D, o.Shape));
            }
        }

        // Back panel and crotch never move.
        Quad(new(-W, BOTTOM, BACK_Z), new(W, BOTTOM, BACK_Z), new(W, TOP, BACK_Z), new(-W, TOP, BACK_Z));
        Quad(new(-W * 0.8f, BOTTOM, BACK_Z), new(W * 0.8f, BOTTOM, BACK_Z), new(W * 0.8f, BOTTOM, FRONT_Z), new(-W * 0.8f, BOTTOM, FRONT_Z));

        // Front flap: up over the belly when closed, lying forward when open.
        float fw = W * 0.85f;
        Quad(new(-fw, BOTTOM, FRONT_Z), new(fw, BOTTOM, FRONT_Z), new(fw, TOP - 0.02f, FRONT_Z + 0.005f), new(-fw, TOP - 0.02f, FRONT_Z + 0.005f),
            (2, new(-fw, BOTTOM, FRONT_Z), new(fw, BOTTOM, FRONT_Z), new(fw, BOTTOM - 0.01f, FRONT_Z + 0.17f), new(-fw, BOTTOM - 0.01f, FRONT_Z + 0.17f)));

        // Wings: from the back panel's edge around the hip to the front, or straight out to the side when open.
        foreach (int side in new[] { -1, 1 })
        {
            int shape = side < 0 ? 0 : 1;
            float s = side;
            float y0 = TOP - 0.1f;
            float y1 = TOP - 0.01f;
            var backEdge0 = new Vector3(s * W, y0, BACK_Z);
            var backEdge1 = new Vector3(s * W, y1, BACK_Z);
            var hip0 = new Vector3(s * (W + 0.03f), y0, 0f);
            var hip1 = new Vector3(s * (W + 0.03f), y1, 0f);
            var front0 = new Vector3(s * (W - 0.02f), y0, FRONT_Z + 0.012f);
            var front1 = new Vector3(s * (W - 0.02f), y1, FRONT_Z + 0.012f);
            var out0 = new Vector3(s * (W + 0.14f), y0, BACK_Z);
            var out1 = new Vector3(s * (W + 0.14f), y1, BACK_Z);
            var far0 = new Vector3(s * (W + 0.28f), y0, BACK_Z);
            var far1 = new Vector3(s * (W + 0.28f), y1, BACK_Z);
            Quad(backEdge0, hip0, hip1, backEdge1, (shape, backEdge0, out0, out1, backEdge1));
            Quad(hip0, front0, front1, hip1, (shape, out0, far0, far1, out1));
        }

        var mesh = b.ToMesh("Diaper_Third_Party");
        mesh.triangles = tris.ToArray();
        mesh.RecalculateBounds();
        var basePos = mesh.vertices;
        for (int shape = 0; shape < 3; shape++)
        {
            var d = new Vector3[basePos.Length];
            foreach (var (i, o, sh) in open)
            {
                if (sh == shape)
                {
                    d[i] = o - basePos[i];
                }
            }
            mesh.AddBlendShapeFrame(((Cradlewood.Game.Care.DiaperBlendShapes)shape).ToString(), 100f, d);
        }
        return mesh;
    }
}
