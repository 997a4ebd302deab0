using Cradlewood.Desktop.Rendering;
using Cradlewood.Engine.Rendering;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Puts the engine's textures (row 0 at the bottom) on the GPU through the texture cache (row 0 at the top).</summary>
public static class EngineTextures
{
    /// <summary>The GPU copy of a texture, uploaded again when its version changes.</summary>
    public static RaylibTexture Get(TextureCache cache, Texture2D texture) =>
        cache.Get(texture, texture.Version, texture.width, texture.height, texture.filterMode == FilterMode.Bilinear, () => TopDown(texture));

    /// <summary>The texture's pixels as RGBA bytes, top row first.</summary>
    public static byte[] TopDown(Texture2D texture)
    {
        int w = texture.width, h = texture.height;
        var bytes = new byte[w * h * 4];
        Color32[] pixels = texture.Pixels;
        for (int y = 0; y < h; y++)
        {
            int source = (h - 1 - y) * w;
            int target = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                Color32 c = pixels[source + x];
                bytes[target++] = c.r;
                bytes[target++] = c.g;
                bytes[target++] = c.b;
                bytes[target++] = c.a;
            }
        }
        return bytes;
    }

    /// <summary>A linear engine colour as raylib bytes.</summary>
    public static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c.ToColor32();
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }
}
