using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>
/// The UI fonts' glyphs rasterised into their atlas images on worker threads, started before the window opens so
/// that the work overlaps it; only the texture upload is left for the window's thread.
/// </summary>
public sealed unsafe class FontRaster : IDisposable
{
    // Raylib's own padding around each glyph of a TTF atlas.
    private const int GLYPH_PADDING = 4;

    private readonly Dictionary<string, Task<Glyphs?>> jobs = new(StringComparer.Ordinal);

    private sealed class Glyphs
    {
        public Image Atlas;
        public GlyphInfo* Infos;
        public Rectangle* Recs;
        public int Count;
    }

    /// <summary>Starts rasterising every face file that exists among the places searched for it.</summary>
    public static FontRaster Start(string baseDirectory, params string[] fileNames)
    {
        var raster = new FontRaster();
        foreach (string fileName in fileNames)
        {
            string? path = FontCache.Candidates(fileName, baseDirectory).FirstOrDefault(File.Exists);
            if (path != null)
            {
                raster.jobs[path] = Task.Run(() => Rasterize(path));
            }
        }
        return raster;
    }

    /// <summary>
    /// The font of a file started here, its atlas uploaded now (the window must be open); false when the file was
    /// not started here or could not be read, and the caller loads it the ordinary way.
    /// </summary>
    public bool TryTake(string path, out Font font)
    {
        font = default;
        if (!jobs.Remove(path, out var job) || job.Result is not { } glyphs)
        {
            return false;
        }
        font.BaseSize = FontCache.ATLAS_SIZE;
        font.GlyphCount = glyphs.Count;
        font.GlyphPadding = GLYPH_PADDING;
        font.Glyphs = glyphs.Infos;
        font.Recs = glyphs.Recs;
        font.Texture = FontCache.UploadCoverage(glyphs.Atlas) ?? Raylib.LoadTextureFromImage(glyphs.Atlas);
        Raylib.UnloadImage(glyphs.Atlas);
        return true;
    }

    private static Glyphs? Rasterize(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        int[] codePoints = GlyphSet.CodePoints;
        fixed (byte* file = data)
        fixed (int* points = codePoints)
        {
            // The steps of raylib's own TTF loading, without the texture.
            GlyphInfo* infos = Raylib.LoadFontData(file, data.Length, FontCache.ATLAS_SIZE, points, codePoints.Length, FontType.Default);
            if (infos == null)
            {
                return null;
            }
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(infos, &recs, codePoints.Length, FontCache.ATLAS_SIZE, GLYPH_PADDING, 0);
            for (int i = 0; i < codePoints.Length; i++)
            {
                Raylib.UnloadImage(infos[i].Image);
                infos[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            return new Glyphs { Atlas = atlas, Infos = infos, Recs = recs, Count = codePoints.Length };
        }
    }

    /// <summary>Frees what was rasterised and never taken.</summary>
    public void Dispose()
    {
        foreach (var job in jobs.Values)
        {
            if (job.Result is { } glyphs)
            {
                Raylib.UnloadFontData(glyphs.Infos, glyphs.Count);
                Raylib.MemFree(glyphs.Recs);
                Raylib.UnloadImage(glyphs.Atlas);
            }
        }
        jobs.Clear();
    }
}
