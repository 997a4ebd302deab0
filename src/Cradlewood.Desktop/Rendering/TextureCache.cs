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
        byte[] rgba = pixels.Rgba;
        return Get(pixels.Key, pixels.Version, pixels.Width, pixels.Height, pixels.Smooth, () => rgba);
    }

    /// <summary>The GPU texture of an owner; <paramref name="pixels"/> (top row first) is asked for only when the version changed.</summary>
    public Texture2D Get(object key, int version, int width, int height, bool smooth, Func<byte[]> pixels)
    {
        if (entries.TryGetValue(key, out Entry? entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == version)
            {
                return entry.Texture;
            }
        }

        byte[] rgba = pixels();
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            if (reportedBad.Add(key))
            {
                HostLog.Write($"Texture {width}x{height} has {rgba.Length} bytes; drawing it white.");
            }

            return White;
        }

        if (entry != null)
        {
            if (entry.Texture.Width == width && entry.Texture.Height == height)
            {
                fixed (byte* data = rgba)
                {
                    Raylib.UpdateTexture(entry.Texture, data);
                }

                entry.Version = version;
                Raylib.SetTextureFilter(entry.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(key);
        }

        Texture2D texture = Upload(width, height, smooth, rgba);
        entries[key] = new Entry { Texture = texture, Version = version, LastUsed = frame };
        return texture;
    }

    /// <summary>Ends a frame: textures not drawn for a while are released.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        // Removing while enumerating is allowed for a dictionary and keeps the sweep free of garbage.
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > EVICT_AFTER_FRAMES)
            {
                Raylib.UnloadTexture(entry.Texture);
                entries.Remove(key);
            }
        }
    }

    private static Texture2D Upload(int width, int height, bool smooth, byte[] rgba)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Releases every texture.</summary>
    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
    }
}
