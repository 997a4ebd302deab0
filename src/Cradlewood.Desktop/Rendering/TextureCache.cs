using Cradlewood.Desktop.Hosting;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>GPU copies of RGBA textures keyed by their owner's identity; a new version re-uploads the pixels.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int EVICT_AFTER_FRAMES = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }

    private readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> reportedBad = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>Raylib's 1 x 1 white texture, used for untextured materials and bad pixel data.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU texture for these pixels, uploading them when new or changed.</summary>
    public Texture2D Get(in TexturePixels pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Rgba.Length < pixels.Width * pixels.Height * 4)
        {
            if (reportedBad.Add(pixels.Key))
                HostLog.Write($"Texture {pixels.Width}x{pixels.Height} has {pixels.Rgba.Length} bytes; drawing it white.");
            return White;
        }

        if (entries.TryGetValue(pixels.Key, out Entry? entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == pixels.Version)
                return entry.Texture;
            if (entry.Texture.Width == pixels.Width && entry.Texture.Height == pixels.Height)
            {
                fixed (byte* data = pixels.Rgba)
                    Raylib.UpdateTexture(entry.Texture, data);
                entry.Version = pixels.Version;
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(pixels.Key);
        }

        Texture2D texture = Upload(pixels);
        entries[pixels.Key] = new Entry { Texture = texture, Version = pixels.Version, LastUsed = frame };
        return texture;
    }

    /// <summary>Ends a frame: textures not drawn for a while are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
            return;
        foreach (var (key, entry) in entries.Where(e => frame - e.Value.LastUsed > EVICT_AFTER_FRAMES).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(key);
        }
    }

    private static Texture2D Upload(in TexturePixels pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, pixels.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Releases every texture.</summary>
    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
