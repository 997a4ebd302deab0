/*
 * Paints antialiased shapes into a square, initially transparent texture. Circle, Ring, Box and
 * Polygon only supply a signed distance, negative inside; Shape walks the pixels, turns distance
 * into coverage and hands each touched pixel to Blend. Shapes land in call order, later ones over
 * earlier ones, and ToSprite closes the chain.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>Draws soft-edged shapes into a texture: the game's icons and circles are painted, not loaded.</summary>
public sealed class Painter
{
    public Painter(int size, string name)
    {
        Texture = new Texture2D(size, size, name);
        // Blend reads what is already there, so the canvas must start out fully clear.
        Texture.Fill(new Color32(0, 0, 0, 0));
        Size = size;
    }

    public Texture2D Texture { get; }

    public int Size { get; }

    /// <summary>Paints every pixel whose centre (in 0..1 units, y up) lies inside; the edge is softened by coverage.</summary>
    public Painter Shape(Func<Vector2, float> signedDistance, Color color)
    {
        float px = 1f / Size;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * px, (y + 0.5f) * px);
                float d = signedDistance(p);
                // Coverage falls from one to zero across one pixel centred on the edge. At size 64
                // a pixel is 0.0156 wide: distance 0 gives 0.5, and 0.0078 inside gives 1.
                float cover = Math.Clamp(0.5f - d / px, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }
                Blend(x, y, color.WithAlpha(color.a * cover));
            }
        }
        return this;
    }

    public Painter Circle(Vector2 centre, float radius, Color color) => Shape(p => Vector2.Distance(p, centre) - radius, color);

    /// <summary>
    /// The width straddles the radius: 0.42 with width 0.08 paints from 0.38 to 0.46.
    /// </summary>
    public Painter Ring(Vector2 centre, float radius, float width, Color color) =>
        Shape(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2f, color);

    public Painter Box(Vector2 centre, Vector2 half, float round, Color color) => Shape(p =>
    {
        // The half size includes the rounding, so corners are cut from the box, not added to it.
        // Keep the rounding within the smaller half size, or the shape shrinks.
        var q = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }, color);

    /// <summary>A convex polygon, corners counter-clockwise.</summary>
    public Painter Polygon(Color color, params Vector2[] corners) => Shape(p =>
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            // This normal points outwards only for counter-clockwise corners: an edge running
            // right gives one pointing down. Neighbouring corners must differ, since normalising a
            // zero-length edge yields NaN.
            var normal = new Vector2(edge.Y, -edge.X);
            d = MathF.Max(d, Vector2.Dot(p - a, normal));
        }
        return d;
    }, color);

    public Sprite ToSprite(string name)
    {
        Texture.Apply();
        return new Sprite(Texture, name, Size);
    }

    private void Blend(int x, int y, Color c)
    {
        var dst = Texture.GetPixel(x, y).ToColor();
        float a = c.a + dst.a * (1f - c.a);
        // Avoids dividing by zero when both layers are clear.
        if (a <= 0f)
        {
            return;
        }
        // Dividing by the combined alpha keeps colours unmultiplied: white at 0.5 over a clear
        // pixel stays white at 0.5 and does not turn grey.
        var rgb = (new Vector3(c.r, c.g, c.b) * c.a + new Vector3(dst.r, dst.g, dst.b) * dst.a * (1f - c.a)) / a;
        Texture.SetPixel(x, y, new Color(rgb.X, rgb.Y, rgb.Z, a));
    }
}
