/*
 * Computes small textures pixel by pixel from colours and a size. Each method fills a new texture,
 * applies it and returns it without caching, so callers such as RoomMaterials and ItemMaterials
 * keep the result. The repeating patterns rely on whole cells fitting the size, so that one copy's
 * right and top edges continue into the next.
 */
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>Tileable textures painted in code: planks, stripes, dots, checks and stars.</summary>
public static class Patterns
{
    public static Texture2D Planks(Color light, Color dark, int size = 128)
    {
        var t = new Texture2D(size, size, "Planks");
        // Four boards to a tile, 32 pixels each at size 128. A size below 4 makes this zero and
        // the division below throws.
        int plank = size / 4;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int row = y / plank;
                // A seam is the first line of each board plus one upright joint, moved 37 pixels
                // per board so that joints do not line up: at size 128 they fall at x = 0, 91, 54
                // and 17.
                bool seam = y % plank == 0 || (x + row * 37) % size == 0;
                // Stays between 0.84 and 1, so the boards lean towards the light colour and the
                // darkened seams stand out.
                float grain = 0.92f + 0.08f * MathF.Sin((x + row * 19) * 0.21f + MathF.Sin(y * 0.35f) * 2f);
                var c = Color.Lerp(dark, light, grain);
                t.SetPixel(x, y, seam ? dark * 0.85f : c);
            }
        }
        t.Apply();
        return t;
    }

    public static Texture2D Stripes(Color a, Color b, int stripes = 8, int size = 64)
    {
        var t = new Texture2D(size, size, "Stripes");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Multiplying before dividing keeps the integer bands even: 8 stripes in 64 pixels
                // change every 8. The count must be even, or two bands of the first colour meet
                // where tiles join.
                t.SetPixel(x, y, (x * stripes / size) % 2 == 0 ? a : b);
            }
        }
        t.Apply();
        return t;
    }

    public static Texture2D Dots(Color ground, Color dot, int cells = 4, int size = 64)
    {
        var t = new Texture2D(size, size, "Dots");
        float cell = size / (float)cells;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cx = (x % cell) - cell / 2f;
                float cy = (y % cell) - cell / 2f;
                // Compares squared distances to spare a root. The factor 0.08 makes the radius
                // about 0.28 of a cell, or 4.5 pixels in a 16-pixel cell.
                t.SetPixel(x, y, cx * cx + cy * cy < cell * cell * 0.08f ? dot : ground);
            }
        }
        t.Apply();
        return t;
    }

    public static Texture2D Checks(Color a, Color b, int cells = 4, int size = 64)
    {
        var t = new Texture2D(size, size, "Checks");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // As with the stripes, an even cell count keeps the alternation going across the
                // tile's edge.
                t.SetPixel(x, y, ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Little four-pointed stars scattered on a ground colour.</summary>
    public static Texture2D Stars(Color ground, Color star, int size = 64)
    {
        var t = new Texture2D(size, size, "Stars");
        t.Fill(ground.ToColor32());
        (int x, int y)[] spots = { (10, 12), (40, 8), (26, 30), (52, 40), (12, 50), (40, 56) };
        // The spots are fixed pixel positions laid out for size 64; a larger texture keeps all six
        // stars in one corner.
        foreach (var (sx, sy) in spots)
        {
            for (int d = -4; d <= 4; d++)
            {
                // Adding the size first keeps the remainder positive, as C# gives a negative one
                // for negative input. At size 64 the arms stay within 4 to 60 and nothing wraps.
                t.SetPixel((sx + d + size) % size, sy, star);
                t.SetPixel(sx, (sy + d + size) % size, star);
            }
            // The four diagonal pixels fill the cross's middle out to a three by three block.
            t.SetPixel(sx + 1, sy + 1, star);
            t.SetPixel(sx - 1, sy - 1, star);
            t.SetPixel(sx + 1, sy - 1, star);
            t.SetPixel(sx - 1, sy + 1, star);
        }
        t.Apply();
        return t;
    }

    /// <summary>A soft round spot, opaque in the middle and clear at the rim (shadows, glows).</summary>
    public static Texture2D SoftSpot(int size = 64)
    {
        var t = new Texture2D(size, size, "Soft_Spot");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep on the alpha flattens the fade at both ends, so no rim shows: 0.25
                // becomes about 0.16, while 0.5 stays 0.5.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        t.Apply();
        return t;
    }
}
