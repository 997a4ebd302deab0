using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>The room's meshes: primitives shared by every object, and the few shapes made for the room.</summary>
public sealed class RoomMeshes
{
    public Mesh Cube { get; } = PrimitiveMesh.Cube();
    public Mesh Sphere { get; } = PrimitiveMesh.Sphere(20, 14);
    public Mesh Cylinder { get; } = PrimitiveMesh.Cylinder(20);
    public Mesh Capsule { get; } = PrimitiveMesh.Capsule(16, 6);
    public Mesh Quad { get; } = PrimitiveMesh.Quad();
    public Mesh SoftBox { get; } = PrimitiveMesh.RoundedBox(Vector3.One, 0.12f, 3, "Soft_Box");

    /// <summary>A quad four units wide: the baby's shadow, scaled down to its crawling or walking shape.</summary>
    public Mesh ShadowQuad { get; } = Scaled(PrimitiveMesh.Quad(), 4f, "Shadow_Quad");

    /// <summary>The baby's body: a pear that is round at the bottom, where the diaper sits.</summary>
    public Mesh Body { get; } = PrimitiveMesh.Lathe(new Vector2[]
    {
        new(0f, 0f), new(0.3f, 0.04f), new(0.42f, 0.2f), new(0.44f, 0.4f), new(0.38f, 0.62f), new(0.28f, 0.8f), new(0.14f, 0.92f), new(0f, 0.95f),
    }, 20, "Baby_Body");

    /// <summary>The diaper: the lower part of the body's shape, a little wider.</summary>
    public Mesh DiaperShape { get; } = PrimitiveMesh.Lathe(new Vector2[]
    {
        new(0f, -0.01f), new(0.32f, 0.03f), new(0.45f, 0.18f), new(0.47f, 0.34f), new(0f, 0.36f),
    }, 20, "Baby_Diaper");

    /// <summary>A feeding bottle turned on a lathe.</summary>
    public Mesh Bottle { get; } = PrimitiveMesh.Lathe(new Vector2[]
    {
        new(0f, 0f), new(0.3f, 0f), new(0.32f, 0.1f), new(0.32f, 0.7f), new(0.26f, 0.78f), new(0.28f, 0.86f), new(0.12f, 0.9f),
        new(0.1f, 1.05f), new(0.05f, 1.12f), new(0f, 1.13f),
    }, 18, "Bottle");

    /// <summary>The blanket: a thick sheet over the bed; blend shape 0 folds it back to the foot of the bed at 100.</summary>
    public Mesh Coverlet { get; } = CoverletMesh();

    private static Mesh Scaled(Mesh mesh, float k, string name)
    {
        var copy = mesh.Copy(name);
        copy.vertices = copy.vertices.Select(v => v * k).ToArray();
        copy.RecalculateBounds();
        return copy;
    }

    private static Mesh CoverletMesh()
    {
        const int n = 12;
        var b = new MeshBuilder();
        for (int i = 0; i <= n; i++)
        {
            float z = -0.5f + i / (float)n;
            // A soft hump where the baby lies under it.
            float y = 0.05f + 0.08f * MathF.Exp(-MathF.Pow((z + 0.05f) * 3.2f, 2f));
            b.AddVertex(new Vector3(-0.5f, y - 0.04f, z), Vector3.UnitY, new Vector2(0f, i / (float)n));
            b.AddVertex(new Vector3(-0.45f, y, z), Vector3.UnitY, new Vector2(0.05f, i / (float)n));
            b.AddVertex(new Vector3(0.45f, y, z), Vector3.UnitY, new Vector2(0.95f, i / (float)n));
            b.AddVertex(new Vector3(0.5f, y - 0.04f, z), Vector3.UnitY, new Vector2(1f, i / (float)n));
        }
        for (int i = 0; i < n; i++)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = i * 4 + k;
                b.AddQuad(a, a + 1, a + 5, a + 4, Vector3.UnitY);
            }
        }
        var mesh = b.ToMesh("Coverlet");
        var verts = mesh.vertices;
        var delta = new Vector3[verts.Length];
        for (int v = 0; v < verts.Length; v++)
        {
            // Folded back: the sheet gathers towards the foot (+z) and bunches up a little.
            float z = verts[v].Z;
            float folded = 0.25f + (z + 0.5f) * 0.25f;
            delta[v] = new Vector3(0f, 0.06f * (1f - (z + 0.5f)), folded - z);
        }
        mesh.AddBlendShapeFrame("Fold", 100f, delta);
        mesh.RecalculateNormals();
        return mesh;
    }
}
