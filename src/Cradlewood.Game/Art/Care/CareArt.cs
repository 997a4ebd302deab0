/*
 * Provides the shared meshes and small factories from which the baby and bottle models are put
 * together. Shape makes an object that draws a mesh, Pivot one that only carries children, and
 * Colour and Disc supply materials and flat round meshes for them.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>Small builders of lit shapes for the baby and its activities.</summary>
public static class CareArt
{
    /// <summary>
    /// Shapes that use these fields draw the same mesh objects, so code that wants to alter
    /// vertices must work on a copy.
    /// </summary>
    public static readonly Mesh SphereMesh = PrimitiveMesh.Sphere(20, 12);
    public static readonly Mesh CapsuleMesh = PrimitiveMesh.Capsule(16, 6);
    public static readonly Mesh CylinderMesh = PrimitiveMesh.Cylinder(20);

    /// <summary>
    /// Returns a new material on each call, even for the same name, so keep the result where
    /// several parts are to share it.
    /// </summary>
    public static Material Colour(string name, string html) => new(name) { color = Color.FromHtml(html) };

    /// <summary>An object under the parent drawing a mesh in a material.</summary>
    public static MeshRenderer Shape(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (euler is { } e)
        {
            go.transform.localRotation = MathUtil.FromEuler(e);
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>An empty pivot under the parent.</summary>
    public static Transform Pivot(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        return go.transform;
    }

    /// <summary>A flat disc seen from +Z (a fan), for eyes and marks.</summary>
    public static Mesh Disc(float radius, int segments = 16)
    {
        var b = new MeshBuilder();
        int centre = b.AddVertex(Vector3.Zero, Vector3.UnitZ, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            b.AddVertex(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f), Vector3.UnitZ, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i < segments; i++)
        {
            // The modulo closes the fan: with 16 segments the last triangle joins rim vertex 15
            // back to rim vertex 0. Fewer than 3 segments enclose no area.
            b.AddTriangle(centre, first + i, first + (i + 1) % segments, Vector3.UnitZ);
        }
        return b.ToMesh("Disc");
    }
}
