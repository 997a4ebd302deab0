/*
 * Computes the items' patterns and slider pictures from formulas. PatternAt gives a look's colour
 * at one point; Pattern fills a texture with it, and Icon uses it as the print of a silhouette
 * unless a material supplies one. For each pixel Icon asks Inside whether the point belongs to the
 * shape, draws an outline near the border and leaves the remaining colours to Part. Coordinates
 * run from 0 to 1 with v upwards, and each call makes a new texture.
 */
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Care;

/// <summary>Draws the items' pattern textures and their slider pictures.</summary>
public static class ItemTextures
{
    public const int PATTERN_SIZE = 64;
    public const int ICON_SIZE = 96;

    private static readonly Color[] RainbowBands =
    {
        Color.FromHtml("#FF4A4A"), Color.FromHtml("#FF9A3A"), Color.FromHtml("#FFE14A"),
        Color.FromHtml("#5FD35F"), Color.FromHtml("#4AA8FF"), Color.FromHtml("#9A6BFF"),
    };

    /// <summary>The colour of a pattern at a point of the unit square.</summary>
    public static Color PatternAt(ItemLook look, float u, float v)
    {
        // The factor on u or v sets the number of repeats, and Frac gives the place within one.
        // For Checks, u = v = 0.1 gives 0 + 0, which is even and so accent; u = 0.3 gives 1 + 0
        // and the main colour.
        bool accent = look.Pattern switch
        {
            ItemPattern.Stripes => Frac(u * 4f + v * 1.5f) < 0.35f,
            ItemPattern.Dots => Dist(Frac(u * 4f) - 0.5f, Frac(v * 4f) - 0.5f) < 0.22f,
            ItemPattern.Stars => Star(Frac(u * 3f) - 0.5f, Frac(v * 3f) - 0.5f),
            ItemPattern.Checks => ((int)(u * 4f) + (int)(v * 4f)) % 2 == 0,
            ItemPattern.Zigzag => MathF.Abs(Frac(v * 4f) - 0.5f - 0.35f * (MathF.Abs(Frac(u * 4f) - 0.5f) * 2f - 0.5f)) < 0.12f,
            ItemPattern.Hearts => Heart(Frac(u * 3f) - 0.5f, Frac(v * 3f) - 0.5f),
            ItemPattern.Waves => MathF.Abs(Frac(v * 5f + 0.12f * MathF.Sin(u * MathF.PI * 4f)) - 0.5f) < 0.15f,
            _ => false,
        };
        if (look.Pattern == ItemPattern.Rainbow)
        {
            // Six bands fill the first 60% of each half of the height, and Main fills the rest. At
            // v = 0.17, 0.34 / 0.6 * 6 = 3.4 picks band 3. The clamp keeps rounding just below 0.6
            // from giving index 6.
            return Frac(v * 2f) < 0.6f ? RainbowBands[Math.Clamp((int)(Frac(v * 2f) / 0.6f * RainbowBands.Length), 0, RainbowBands.Length - 1)] : look.Main;
        }
        return accent ? look.Accent : look.Main;
    }

    public static Texture2D Pattern(string item)
    {
        var look = ItemLooks.Of(item);
        var t = new Texture2D(PATTERN_SIZE, PATTERN_SIZE, item + "_Pattern");
        for (int y = 0; y < PATTERN_SIZE; y++)
        {
            for (int x = 0; x < PATTERN_SIZE; x++)
            {
                t.SetPixel(x, y, PatternAt(look, (x + 0.5f) / PATTERN_SIZE, (y + 0.5f) / PATTERN_SIZE));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>The slider picture: the item's shape (bottle, diaper or pajama) in its pattern, outlined.</summary>
    public static Sprite Icon(string item, ItemShape shape) => Icon(item, shape, null);

    /// <summary>The slider picture printed with the item's own material, so that the picture matches the thing.</summary>
    public static Sprite Icon(string item, ItemShape shape, Material? material)
    {
        var look = ItemLooks.Of(item);
        // The print comes from the material's texture, repeated twice each way and tinted, else
        // from the material's plain colour, else from the look's pattern. Frac stays below 1,
        // which keeps the pixel index inside the texture. The colours are baked in, so a later
        // change to the material doesn't reach the picture.
        Func<float, float, Color> print = material?.mainTexture is { } tex
            ? (u, v) => tex.GetPixel((int)(Frac(u * 2f) * tex.width), (int)(Frac(v * 2f) * tex.height)).ToColor() * material.color
            : material != null ? (_, _) => material.color : (u, v) => PatternAt(look, u, v);
        var t = new Texture2D(ICON_SIZE, ICON_SIZE, "Icon_" + item);
        var outline = new Color(0.25f, 0.2f, 0.3f);
        for (int y = 0; y < ICON_SIZE; y++)
        {
            for (int x = 0; x < ICON_SIZE; x++)
            {
                float u = (x + 0.5f) / ICON_SIZE;
                float v = (y + 0.5f) / ICON_SIZE;
                var c = Color.clear;
                if (Inside(shape, u, v))
                {
                    // A pixel is edge if a step of 0.03, about 3 pixels, leaves the shape in any
                    // of four directions. The outline thus grows inwards and the silhouette keeps
                    // its size.
                    bool edge = !Inside(shape, u - 0.03f, v) || !Inside(shape, u + 0.03f, v) || !Inside(shape, u, v - 0.03f) || !Inside(shape, u, v + 0.03f);
                    c = edge ? outline : Part(shape, look, print, u, v);
                }
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return new Sprite(t, "Icon_" + item);
    }

    private static Color Part(ItemShape shape, ItemLook look, Func<float, float, Color> print, float u, float v)
    {
        // These heights must match the bottle's sections in Inside, or the colours would slip off
        // the cap and teat.
        if (shape == ItemShape.Bottle && v > 0.72f)
        {
            // Cap and teat.
            return v > 0.84f ? new Color(1f, 0.85f, 0.65f) : look.Accent;
        }
        if (shape == ItemShape.Bottle && v < 0.45f)
        {
            // Milk showing through the lower half.
            return Color.Lerp(print(u, v), Color.white, 0.45f);
        }
        return print(u, v);
    }

    /// <summary>Whether a point of the unit square lies inside the shape's silhouette.</summary>
    public static bool Inside(ItemShape shape, float u, float v)
    {
        float x = u - 0.5f;
        switch (shape)
        {
            case ItemShape.Bottle:
                if (v > 0.84f && v < 0.95f)
                {
                    return MathF.Abs(x) < 0.07f + (0.95f - v) * 0.3f;
                }
                if (v > 0.72f && v <= 0.84f)
                {
                    return MathF.Abs(x) < 0.17f;
                }
                // Below 0.12 the half-width shrinks, from 0.22 down to 0.13 at the base.
                return v > 0.06f && v <= 0.72f && MathF.Abs(x) < 0.22f - (v < 0.12f ? (0.12f - v) * 1.5f : 0f);
            case ItemShape.Diaper:
                // A wide band at the top narrowing to a rounded bottom.
                if (v > 0.62f && v < 0.85f)
                {
                    return MathF.Abs(x) < 0.42f;
                }
                // The half-width grows to about 0.42 at v = 0.62, where it meets the band above
                // without a step.
                return v > 0.18f && v <= 0.62f && MathF.Abs(x) < 0.16f + (v - 0.18f) * 0.6f;
            default:
                // A onesie: body, sleeves and legs.
                bool body = v > 0.3f && v < 0.82f && MathF.Abs(x) < 0.2f;
                // The sleeves slant: they reach 0.42 from the middle at the top but 0.32 at the
                // bottom.
                bool sleeves = v > 0.6f && v < 0.8f && MathF.Abs(x) < 0.42f - (0.8f - v) * 0.5f;
                bool legs = v > 0.08f && v <= 0.3f && MathF.Abs(x) > 0.03f && MathF.Abs(x) < 0.2f;
                bool collar = v >= 0.78f && v < 0.82f && MathF.Abs(x) < 0.07f;
                return (body || sleeves || legs) && !collar;
        }
    }

    /// <summary>
    /// Floor, unlike a cast, wraps negatives too: -0.08 gives 0.92. Waves needs this near v = 0,
    /// where the sine can pull the value below zero.
    /// </summary>
    private static float Frac(float f) => f - MathF.Floor(f);

    private static float Dist(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static bool Star(float x, float y)
    {
        float r = Dist(x, y);
        float a = MathF.Atan2(y, x);
        // The limit swings between 0.04 and 0.24 five times a turn, which makes five points that
        // stay inside their tile.
        return r < 0.14f + 0.1f * MathF.Cos(a * 5f);
    }

    private static bool Heart(float x, float y)
    {
        x *= 3.2f;
        y = y * 3.2f + 0.25f;
        float q = x * x + y * y - 1f;
        // Negative inside the heart curve (x² + y² - 1)³ = x²y³. The scale makes a tile 3.2 units
        // wide so that the curve fits, and the added 0.25 lowers it within the tile.
        return q * q * q - x * x * y * y * y < 0f;
    }
}
