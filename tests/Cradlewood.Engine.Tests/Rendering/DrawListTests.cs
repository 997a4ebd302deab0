/*
 * Builds one small scene whose objects differ in transparency, enabled state, layer and sorting
 * order, runs DrawList.Build on it for one camera, and reads back the three lists it fills. MeshAt
 * names each object, and the assertions compare those names in order, so a missing, extra or
 * misplaced entry fails.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class DrawListTests
{
    private static MeshRenderer MeshAt(Scene s, string name, float z, bool transparent)
    {
        var go = s.Create(name);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMesh.Cube();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(name) { transparent = transparent };
        return r;
    }

    /// <summary>Tests that a camera's draw list sorts transparent meshes back to front and sprites by order, leaving out what it must not draw.</summary>
    [Fact]
    public void Build_SortsAndFilters()
    {
        Camera cam = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            cam = s.Create("Camera").AddComponent<Camera>();
            MeshAt(s, "Wall", 20f, false);
            MeshAt(s, "GlassNear", 5f, true);
            MeshAt(s, "GlassFar", 15f, true);
            MeshAt(s, "Hidden", 3f, false).enabled = false;
            var culled = MeshAt(s, "OtherLayer", 3f, false);
            culled.gameObject.layer = 5;
            var tex = Texture2D.Solid(Color.white);
            var back = s.Create("Back").AddComponent<SpriteRenderer>();
            back.sprite = new Sprite(tex);
            back.sortingOrder = 2;
            var front = s.Create("Front").AddComponent<SpriteRenderer>();
            front.sprite = new Sprite(tex);
            front.sortingOrder = -1;
            var face = s.Create("Face").AddComponent<SkinnedMeshRenderer>();
            face.sharedMesh = PrimitiveMesh.Sphere();
            face.sharedMaterial = new Material("Skin");
        });
        // Clears only bit 5, so OtherLayer is left out while the other 31 layers stay visible.
        cam.cullingMask = ~(1 << 5);
        var list = new DrawList();
        list.Build(host, cam);
        Assert.Equal(new[] { "Wall", "Face" }, list.Opaque.Select(d => d.renderer.name).ToArray());
        // GlassNear at z 5 was created before GlassFar at z 15, so creation order alone would fail
        // here.
        Assert.Equal(new[] { "GlassFar", "GlassNear" }, list.Transparent.Select(d => d.renderer.name).ToArray());
        // Order -1 comes before order 2, again the reverse of creation.
        Assert.Equal(new[] { "Front", "Back" }, list.Sprites.Select(d => d.name).ToArray());
    }
}
