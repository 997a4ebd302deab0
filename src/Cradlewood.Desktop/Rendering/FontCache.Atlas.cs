using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class FontCache
{
    private const uint GL_TEXTURE_2D = 0x0DE1;
    private const uint GL_TEXTURE_SWIZZLE_RGBA = 0x8E46;
    private const int GL_ONE = 1;
    private const int GL_RED = 0x1903;

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static extern void GlBindTexture(uint target, uint id);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static extern unsafe void GlTexParameteriv(uint target, uint name, int* values);

    /// <summary>
    /// Keeps only what text drawing reads: the atlas as one coverage byte a pixel (read as white with that alpha) instead of
    /// grey and alpha, and no per-glyph bitmaps in memory (those serve only text drawn into images on the CPU).
    /// </summary>
    private static unsafe void Slim(ref Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref GlyphInfo glyph = ref font.Glyphs[i];
            if (glyph.Image.Data != null)
            {
                Raylib.UnloadImage(glyph.Image);
                glyph.Image.Data = null;
            }
        }

        if (font.Texture.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return;
        }

        Image atlas = Raylib.LoadImageFromTexture(font.Texture);
        Texture2D? coverage = UploadCoverage(atlas);
        Raylib.UnloadImage(atlas);
        if (coverage is not { } texture)
        {
            return;
        }

        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
    }

    /// <summary>
    /// Uploads the alpha of a grey-and-alpha atlas as a one-byte texture that reads as white with that alpha; null when
    /// the image is not such an atlas or the driver cannot read one byte that way (the caller then uploads the atlas as is).
    /// </summary>
    internal static unsafe Texture2D? UploadCoverage(Image atlas)
    {
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return null;
        }

        int pixels = atlas.Width * atlas.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        var grayAlpha = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++)
        {
            coverage[i] = grayAlpha[i * 2 + 1];
        }

        var alphaOnly = new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Texture2D texture = Raylib.LoadTextureFromImage(alphaOnly);
        Raylib.UnloadImage(alphaOnly);
        if (texture.Id == 0)
        {
            return null;
        }

        try
        {
            int* swizzle = stackalloc int[] { GL_ONE, GL_ONE, GL_ONE, GL_RED };
            GlBindTexture(GL_TEXTURE_2D, texture.Id);
            GlTexParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
            GlBindTexture(GL_TEXTURE_2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the swizzle the single channel would draw as grey boxes.
            Raylib.UnloadTexture(texture);
            return null;
        }
        return texture;
    }
}
