using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>How a texture samples between pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>A picture made of RGBA pixels in code; row 0 is the bottom row.</summary>
public sealed class Texture2D : EngineObject
{
    private readonly Color32[] pixels;

    public Texture2D(int width, int height, string name = "Texture") : base(name)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        }
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped by Apply; the renderer uploads the pixels again when it changes.</summary>
    public int Version { get; private set; }

    public Color32[] Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height)
        {
            pixels[y * width + x] = c;
        }
    }

    public void SetPixel(int x, int y, Color c) => SetPixel(x, y, c.ToColor32());

    public void Fill(Color32 c) => Array.Fill(pixels, c);

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(Color c, int size = 4, string name = "Solid")
    {
        var t = new Texture2D(size, size, name);
        t.Fill(c.ToColor32());
        t.Apply();
        return t;
    }
}
