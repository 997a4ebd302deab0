using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Hosting;

/// <summary>The window's icon, drawn in code: the baby's round face with a curl of hair, two eyes, cheeks and a smile.</summary>
public static class WindowIcon
{
    public const int SIZE = 64;

    private static readonly (byte R, byte G, byte B) Skin = (0xF6, 0xCF, 0xB0);
    private static readonly (byte R, byte G, byte B) Hair = (0x8A, 0x5A, 0x3C);
    private static readonly (byte R, byte G, byte B) Eye = (0x3B, 0x2A, 0x33);
    private static readonly (byte R, byte G, byte B) Cheek = (0xF2, 0x9E, 0x9E);

    /// <summary>RGBA pixels, rows from the top; outside the face is transparent.</summary>
    public static byte[] Pixels(int size = SIZE)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Units of the icon: 0..1 across, y down; a few samples per pixel smooth the edges.
                var colour = (R: 0f, G: 0f, B: 0f, A: 0f);
                for (int s = 0; s < 4; s++)
                {
                    var p = new Vector2((x + 0.25f + 0.5f * (s % 2)) / size, (y + 0.25f + 0.5f * (s / 2)) / size);
                    if (At(p) is { } c)
                    {
                        colour = (colour.R + c.R, colour.G + c.G, colour.B + c.B, colour.A + 1f);
                    }
                }
                int i = (y * size + x) * 4;
                if (colour.A > 0f)
                {
                    pixels[i] = (byte)(colour.R / colour.A);
                    pixels[i + 1] = (byte)(colour.G / colour.A);
                    pixels[i + 2] = (byte)(colour.B / colour.A);
                    pixels[i + 3] = (byte)(255f * colour.A / 4f);
                }
            }
        }
        return pixels;
    }

    private static (byte R, byte G, byte B)? At(Vector2 p)
    {
        bool In(Vector2 c, float r) => Vector2.Distance(p, c) <= r;
        // The curl on top is drawn over the face's edge.
        if (In(new(0.5f, 0.12f), 0.1f) && !In(new(0.56f, 0.1f), 0.06f))
        {
            return Hair;
        }
        if (!In(new(0.5f, 0.54f), 0.44f))
        {
            return null;
        }
        if (In(new(0.35f, 0.5f), 0.055f) || In(new(0.65f, 0.5f), 0.055f))
        {
            return Eye;
        }
        if (In(new(0.25f, 0.64f), 0.07f) || In(new(0.75f, 0.64f), 0.07f))
        {
            return Cheek;
        }
        // The smile: a band of a circle below the eyes.
        float d = Vector2.Distance(p, new(0.5f, 0.6f));
        if (p.Y > 0.66f && d is > 0.13f and < 0.17f)
        {
            return Eye;
        }
        return Skin;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static unsafe void Apply()
    {
        byte[] pixels = Pixels();
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // The window system copies the pixels.
            Raylib.SetWindowIcon(image);
        }
    }
}
