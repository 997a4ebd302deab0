using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using static Cradlewood.Game.Art.Care.CareArt;

namespace Cradlewood.Game.Art.Care;

/// <summary>The feeding bottle: body, cap ring and teat (three materials of the item) and the milk, which empties by blend shape 0.</summary>
public static class BottleModel
{
    public sealed record Parts(MeshRenderer Body, MeshRenderer Top0, MeshRenderer Top1, SkinnedMeshRenderer Milk);

    /// <summary>Builds the bottle along its local +Y (teat end) under the object.</summary>
    public static Parts Build(Transform bottle)
    {
        var glass = new Material("Bottle_Glass") { color = new Color(1f, 1f, 1f, 0.55f), transparent = true };
        var body = Shape("Bottle_Body", bottle, CylinderMesh, glass, new(0f, 0f, 0f), new(0.09f, 0.08f, 0.09f));
        var top0 = Shape("Bottle_Top_0", bottle, CylinderMesh, glass, new(0f, 0.09f, 0f), new(0.095f, 0.015f, 0.095f));
        // The teat: a wide foot on the collar, a narrow neck and a rounded tip with a nipple.
        var top1 = Shape("Bottle_Top_1", bottle, TeatMesh, glass, new(0f, 0.1f, 0f), Vector3.One);
        var milkObj = new GameObject("Bottle_Milk", bottle);
        var milk = milkObj.AddComponent<SkinnedMeshRenderer>();
        milk.sharedMesh = MilkMesh();
        milk.sharedMaterial = new Material("Milk") { color = Color.white };
        return new Parts(body, top0, top1, milk);
    }

    private static readonly Mesh TeatMesh = PrimitiveMesh.Lathe(new Vector2[]
    {
        new(0f, 0f), new(0.046f, 0f), new(0.046f, 0.008f), new(0.03f, 0.018f), new(0.016f, 0.034f), new(0.014f, 0.05f),
        new(0.022f, 0.066f), new(0.023f, 0.08f), new(0.016f, 0.092f), new(0.007f, 0.097f), new(0.006f, 0.104f), new(0f, 0.106f),
    }, 20, "Teat");

    private static Mesh MilkMesh()
    {
        var mesh = PrimitiveMesh.Cylinder(16).Copy("Milk");
        var v = mesh.vertices;
        var d = new Vector3[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = new Vector3(v[i].X * 0.08f, v[i].Y * 0.075f, v[i].Z * 0.08f);
            // Emptying: the teat-end surface sinks to the bottom.
            if (v[i].Y > 0f)
            {
                d[i] = new Vector3(0f, -0.145f, 0f);
            }
        }
        mesh.vertices = v;
        mesh.RecalculateBounds();
        mesh.AddBlendShapeFrame("Empty", 100f, d);
        return mesh;
    }
}
