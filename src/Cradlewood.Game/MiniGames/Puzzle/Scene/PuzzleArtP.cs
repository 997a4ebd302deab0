using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Tessellon;

/// <summary>
/// The puzzle's pictures, drawn into textures in code: bevelled blocks, empty cells, rounded panels,
/// gradients and small icons. Shapes are drawn from signed distances so edges come out smooth.
/// </summary>
public static partial class PuzzleArtP
{
    /// <summary>
    /// A block: rounded square with a light top-left bevel, a dark bottom-right one and a soft gloss; with a mark,
    /// the face carries its colour's shape as a soft tint, darker on light colours and lighter on dark ones.
    /// </summary>
    public static Sprite Block(Color color, string name, int size = 64, ColourMark? mark = null)
    {
        var tex = new Texture2D(size, size, name);
        float half = size * 0.5f, radius = size * 0.2f, bevel = size * 0.13f;
        var light = Color.Lerp(color, Color.white, 0.45f);
        var dark = Color.Lerp(color, Color.black, 0.35f);
        var face = color;
        var markTint = MarkTint(face);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - half, y + 0.5f - half);
                float d = RoundedBox(p, new Vector2(half - 0.5f), radius);
                float cover = Coverage(d);
                if (cover <= 0f)
                {
                    tex.SetPixel(x, y, Color.clear);
                    continue;
                }
                Color c;
                float inner = RoundedBox(p, new Vector2(half - 0.5f - bevel), radius * 0.6f);
                if (inner > 0f)
                {
                    // Row 0 is the bottom: the lit edge is where y and -x are large.
                    float lit = (p.Y - p.X) / size;
                    c = lit > 0f ? Color.Lerp(face, light, Math.Clamp(0.5f + lit * 1.8f, 0f, 1f))
                        : Color.Lerp(face, dark, Math.Clamp(0.5f - lit * 1.8f, 0f, 1f));
                }
                else
                {
                    float v = (float)y / size;
                    c = Color.Lerp(Color.Lerp(face, dark, 0.12f), Color.Lerp(face, light, 0.18f), v);
                    // A soft gloss near the top-left corner.
                    var g = new Vector2(p.X + size * 0.16f, p.Y - size * 0.18f);
                    float gloss = Math.Clamp(1f - g.Length() / (size * 0.22f), 0f, 1f);
                    c = Color.Lerp(c, Color.white, gloss * gloss * 0.35f);
                }
                if (mark is { } m)
                {
                    c = Color.Lerp(c, markTint, MARK_STRENGTH * ColourMarks.Coverage(m, p / size, 1f / size));
                }
                tex.SetPixel(x, y, c.WithAlpha(cover));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>How far a mark tints the face toward its contrast colour: enough to read, not to shout.</summary>
    public const float MARK_STRENGTH = 0.5f;

    // Light faces take a dark mark, dark faces a light one.
    private static Color MarkTint(Color face) =>
        0.2126f * face.r + 0.7152f * face.g + 0.0722f * face.b > 0.55f ? Color.Lerp(face, Color.black, 0.6f) : Color.Lerp(face, Color.white, 0.75f);

    /// <summary>An empty board cell: a sunken rounded square, darker at the top as if in shadow.</summary>
    public static Sprite EmptyCell(Color color, string name, int size = 64)
    {
        var tex = new Texture2D(size, size, name);
        float half = size * 0.5f, radius = size * 0.18f;
        var shade = Color.Lerp(color, Color.black, 0.25f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - half, y + 0.5f - half);
                float d = RoundedBox(p, new Vector2(half - 0.5f), radius);
                float cover = Coverage(d);
                float depth = Math.Clamp(-d / (size * 0.12f), 0f, 1f);
                var c = Color.Lerp(shade, color, depth);
                tex.SetPixel(x, y, c.WithAlpha(cover));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>A rounded rectangle of one colour with an optional border, drawn at the aspect it is shown at.</summary>
    public static Sprite Rounded(int width, int height, float radius, Color fill, string name, float border = 0f, Color? borderColor = null)
    {
        var tex = new Texture2D(width, height, name);
        var half = new Vector2(width * 0.5f, height * 0.5f);
        var edge = borderColor ?? fill;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - half;
                float d = RoundedBox(p, half - new Vector2(0.5f), radius);
                float cover = Coverage(d);
                var c = border > 0f && d > -border ? edge : fill;
                // A faint vertical sheen keeps large panels from looking flat.
                float v = (float)y / height;
                c = Color.Lerp(c, Color.Lerp(c, Color.white, 0.08f), v);
                tex.SetPixel(x, y, c.WithAlpha(c.a * cover));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>A vertical gradient, top colour first.</summary>
    public static Sprite Gradient(Color top, Color bottom, string name, int height = 64)
    {
        var tex = new Texture2D(2, height, name);
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(bottom, top, (float)y / (height - 1));
            tex.SetPixel(0, y, c);
            tex.SetPixel(1, y, c);
        }
        tex.Apply();
        return new Sprite(tex, name);
    }

    public static Sprite Circle(Color color, string name, int size = 64, float ring = 0f)
    {
        var tex = new Texture2D(size, size, name);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = new Vector2(x + 0.5f - half, y + 0.5f - half).Length();
                float d = r - (half - 0.5f);
                float cover = Coverage(d);
                if (ring > 0f)
                {
                    cover = MathF.Min(cover, Coverage(half - 0.5f - ring - r));
                }

                tex.SetPixel(x, y, color.WithAlpha(cover));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>Signed distance from a point to a rounded box centred at the origin (negative inside).</summary>
    internal static float RoundedBox(Vector2 p, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance at its centre.</summary>
    internal static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
