/*
 * Turns the meshes, sprites and particle systems of the draw list into calls on the 3D renderer.
 * Draw runs these methods between Begin and End, after the list is built for the camera. Positions
 * and matrices pass through EngineSpace, textures through uploads, and mesh materials through
 * Surface. Geometry goes to the renderer as a key with a reader of its arrays, so keys must stay
 * the same objects from frame to frame. Particles without a texture of their own share one
 * generated dot.
 */
using System.Numerics;
using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;
using EngineTexture = Cradlewood.Engine.Rendering.Texture2D;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class WorldDrawer
{
    // A unit quad in the engine's XY plane from (0,0) to (1,1), uv counted from the bottom.
    private static readonly MeshArrays spriteQuad = new(
        new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) },
        new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
        new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        new[] { 0, 2, 1, 0, 3, 2 });

    private const string DIRTINESS = "_Dirtiness";

    /// <summary>
    /// Keys are compared as objects, so these two are made once; a new key per frame would look
    /// like new content to a cache.
    /// </summary>
    private static readonly object spriteQuadKey = new();
    private static readonly object dotKey = new();
    private TexturePixels? dot;
    private Func<byte[]>? dotPixels;

    private void QueueMesh(in MeshDraw draw)
    {
        Mesh mesh = draw.mesh;
        ReadOnlySpan<Material?> materials = draw.renderer.DrawMaterials;
        Matrix4x4 world = EngineSpace.ToRaylib(draw.localToWorld);
        for (int sub = 0; sub < mesh.subMeshCount; sub++)
        {
            // Sub-meshes beyond the last material reuse it: with two materials, sub-mesh 2 takes
            // material 1. With no materials the null goes on to Surface, which paints it magenta.
            Material? material = materials.Length == 0 ? null : materials[Math.Min(sub, materials.Length - 1)];
            SubMesh part = SubMeshOf(mesh, sub);
            renderer.Draw(part.Key, mesh.Version, part.Arrays, world, Surface(material));
        }
    }


    /// <summary>
    /// Gets the lasting entry for a sub-mesh, so that its key and array reader are the same on each
    /// draw. The list is filled in order up to the index asked for: asking for 2 on a new mesh
    /// makes 0, 1 and 2.
    /// </summary>
    private SubMesh SubMeshOf(Mesh mesh, int sub)
    {
        List<SubMesh> parts = subMeshes.GetValue(mesh, static _ => new List<SubMesh>());
        while (parts.Count <= sub)
        {
            int index = parts.Count;
            // The first sub-mesh is keyed by the mesh itself, the others by objects of their own.
            parts.Add(new SubMesh(index == 0 ? mesh : new object(), mesh, index));
        }

        return parts[sub];
    }

    private SurfaceMaterial Surface(Material? material)
    {
        if (material == null)
        {
            // A missing material shows as loud magenta instead of hiding the mesh.
            return new SurfaceMaterial(new Raylib_cs.Color(255, 0, 255, 255)) { FlipV = true };
        }

        EngineTexture? texture = material.mainTexture;
        return new SurfaceMaterial(EngineTextures.ToRaylib(material.color), Unlit: IsUnlit(material.shader))
        {
            GpuTexture = texture != null ? uploads.Get(texture) : null,
            Emission = new Vector3(material.emissionColor.r, material.emissionColor.g, material.emissionColor.b),
            UvScale = material.mainTextureScale,
            UvOffset = material.mainTextureOffset,
            FlipV = true,
            Blend = material.transparent,
            Dirt = Dirt(material),
        };
    }

    /// <summary>The dirt a material asks for, kept between 0 and 1; a material without the value, or a broken one, is clean.</summary>
    public static float Dirt(Material material)
    {
        if (!material.HasProperty(DIRTINESS))
        {
            return 0f;
        }

        float value = material.GetFloat(DIRTINESS);
        // Math.Clamp lets NaN through, so the finite test is needed as well. 1.7 becomes 1, but
        // infinity becomes 0.
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Decides by the shader's name alone, ignoring case. "Unlit" counts anywhere in it, the other
    /// two only at its start: "UI/Default" is unlit, "Custom/UI" is lit.
    /// </summary>
    private static bool IsUnlit(string shader) => shader.Contains("Unlit", StringComparison.OrdinalIgnoreCase)
        || shader.StartsWith("Sprites", StringComparison.OrdinalIgnoreCase) || shader.StartsWith("UI", StringComparison.OrdinalIgnoreCase);

    private void QueueSprite(SpriteRenderer sr)
    {
        Sprite sprite = sr.sprite!;
        Vector2 size = sr.size;
        float w = sprite.texture.width, h = sprite.texture.height;
        // The sprite's part of the texture as scale and offset. A rect 32 wide at x 64 in a 128
        // pixel texture gives scale 0.25 and offset 0.5; flipped, it gives offset 0.75 and scale
        // -0.25, which covers the same pixels from right to left.
        var scale = new Vector2(sprite.rect.width / w, sprite.rect.height / h);
        var offset = new Vector2(sprite.rect.x / w, sprite.rect.y / h);
        // A flip runs the texture backwards across the rect.
        if (sr.flipX)
        {
            (offset.X, scale.X) = (offset.X + scale.X, -scale.X);
        }

        if (sr.flipY)
        {
            (offset.Y, scale.Y) = (offset.Y + scale.Y, -scale.Y);
        }

        // The left matrix applies first, so the pivot is taken off while the quad is still one
        // unit wide and is a fraction of the sprite, not a length. Pivot (0.5, 0.5) with size (2,
        // 1) spans x from -1 to 1 and y from -0.5 to 0.5.
        Matrix4x4 local = Matrix4x4.CreateTranslation(-sprite.pivot.X, -sprite.pivot.Y, 0) * Matrix4x4.CreateScale(size.X, size.Y, 1);
        Matrix4x4 world = EngineSpace.ToRaylib(local * sr.transform.LocalToWorldMatrix);
        var surface = new SurfaceMaterial(EngineTextures.ToRaylib(sr.color), Unlit: true)
        {
            GpuTexture = uploads.Get(sprite.texture),
            UvScale = scale,
            UvOffset = offset,
            FlipV = true,
            Blend = true,
        };
        renderer.DrawSprite(spriteQuadKey, () => spriteQuad, world, surface, sr.sortingOrder);
    }

    private void QueueParticles(ParticleSystem system)
    {
        // A missing renderer component, material or texture each ends in null here and leads to
        // the dot.
        EngineTexture? texture = system.GetComponent<ParticleSystemRenderer>()?.sharedMaterial?.mainTexture;
        Raylib_cs.Texture2D tex = texture != null ? uploads.Get(texture) : Dot();
        IReadOnlyList<Particle> particles = system.particles;
        for (int i = 0; i < particles.Count; i++)
        {
            Particle p = particles[i];
            renderer.DrawBillboard(EngineSpace.ToRaylib(system.WorldPosition(p)), p.size, p.rotation, EngineTextures.ToRaylib(p.color), tex);
        }
    }

    // The soft dot through a reader made once: the cache's own pixels overload makes a new reader per call.
    private Raylib_cs.Texture2D Dot()
    {
        if (dot is not { } pixels)
        {
            pixels = SoftDot();
            dot = pixels;
            // The lambda captures the byte array itself, and the delegate is kept in a field so
            // that later calls pass the same one.
            byte[] rgba = pixels.Rgba;
            dotPixels = () => rgba;
        }
        return textures.Get(pixels.Key, pixels.Version, pixels.Width, pixels.Height, pixels.Smooth, dotPixels!);
    }

    private static TexturePixels SoftDot()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                // Alpha falls in a straight line from the centre to 0 at half the width; the clamp
                // keeps the corners, which lie further out, from going negative. Pixel (16, 16)
                // lies about 0.022 from the centre and gets alpha 0.956, stored as 243.
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy) * 2f, 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * 255);
            }
        }
        return new TexturePixels(dotKey, 1, size, size, rgba);
    }
}
