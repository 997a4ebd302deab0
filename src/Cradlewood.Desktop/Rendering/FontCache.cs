using System.Numerics;
using Cradlewood.Desktop.Hosting;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>The regular and bold UI fonts, loaded once from the shipped TTF files with the full glyph set.</summary>
public sealed partial class FontCache : IDisposable
{
    /// <summary>Pixel size the atlas is rendered at; text is scaled from it.</summary>
    public const int ATLAS_SIZE = 64;

    /// <summary>File name of the regular face.</summary>
    public const string REGULAR_FILE = "DejaVuSans.ttf";

    /// <summary>File name of the bold face.</summary>
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";

    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    /// <summary>True when the TTF font was found; false means raylib's ASCII-only built-in font.</summary>
    public bool HasFullGlyphs { get; }

    /// <summary>
    /// Loads both faces, taking the glyphs a raster started early has ready; a missing file falls back to the other
    /// face, then to raylib's font, with a log line.
    /// </summary>
    public FontCache(FontRaster? raster = null)
    {
        ownsRegular = TryLoad(REGULAR_FILE, raster, out regular);
        ownsBold = TryLoad(BOLD_FILE, raster, out bold);
        if (!ownsBold)
        {
            bold = regular;
        }

        HasFullGlyphs = ownsRegular || ownsBold;
        if (!ownsRegular && ownsBold)
        {
            regular = bold;
        }

        if (!HasFullGlyphs)
        {
            HostLog.Write("No UI font found; accented and Cyrillic letters will show as '?'.");
            regular = bold = Raylib.GetFontDefault();
        }
    }

    /// <summary>The font of a face.</summary>
    public Font Get(bool isBold) => isBold ? bold : regular;

    /// <summary>Width and height of one line of text at a pixel size.</summary>
    public Vector2 Measure(string text, float size, bool isBold) =>
        text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(Get(isBold), text, size, Spacing(size));

    /// <summary>Extra space between letters at a pixel size (the built-in font needs some).</summary>
    public float Spacing(float size) => HasFullGlyphs ? 0f : size / 10f;

    /// <summary>Places searched for a font file: beside the executable first, then the system's DejaVu folder.</summary>
    public static IEnumerable<string> Candidates(string fileName, string baseDirectory)
    {
        yield return Path.Combine(baseDirectory, "assets", "fonts", fileName);
        yield return Path.Combine(baseDirectory, "..", "..", "..", "..", "..", "assets", "fonts", fileName);
        yield return Path.Combine("/usr/share/fonts/truetype/dejavu", fileName);
    }

    private static bool TryLoad(string fileName, FontRaster? raster, out Font font)
    {
        font = default;
        foreach (string path in Candidates(fileName, AppContext.BaseDirectory))
        {
            if (!File.Exists(path))
            {
                continue;
            }

            int[] codePoints = GlyphSet.CodePoints;
            if (raster == null || !raster.TryTake(path, out font))
            {
                font = Raylib.LoadFontEx(path, ATLAS_SIZE, codePoints, codePoints.Length);
            }
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Slim(ref font);
                // Small text is drawn far below the atlas size; mipmaps keep it from shimmering.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return true;
            }
            HostLog.Write($"Font \"{path}\" could not be loaded.");
        }
        return false;
    }

    /// <summary>Releases the loaded fonts.</summary>
    public void Dispose()
    {
        if (ownsRegular)
        {
            Raylib.UnloadFont(regular);
        }

        if (ownsBold)
        {
            Raylib.UnloadFont(bold);
        }
    }
}
