/*
 * Draws the puzzle's icons from signed distances instead of image files. Each icon hands Draw a
 * function that takes a point and returns a colour and a distance, negative inside the shape; Draw
 * runs it once per pixel. The smaller of two distances joins shapes, the larger keeps their
 * overlap, and a negated distance cuts a hole. Every call builds a new texture and sprite.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Tessellon;

public static partial class PuzzleArtP
{
    /// <summary>Draws a picture from a function of the point (-1..1, y up) giving colour and signed distance in those units.</summary>
    private static Sprite Draw(string name, int size, Func<Vector2, (Color Color, float Distance)> shade)
    {
        var tex = new Texture2D(size, size, name);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples the pixel's centre: at size 64, x runs from -0.984 to 0.984, symmetric
                // about the middle.
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                var (c, d) = shade(p);
                // Multiplying by half turns the distance back into pixels, which Coverage works
                // in, so the soft edge stays one pixel wide at any size.
                tex.SetPixel(x, y, c.WithAlpha(c.a * Coverage(d * half)));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>
    /// Distance to a thick line with round ends. Width is half the thickness, and a and b must
    /// differ, or the division is zero by zero.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        // The clamp holds the nearest point between a and b; without it the line would run on
        // endlessly.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }

    public static Sprite PauseIcon(Color color, int size = 64) => Draw("icon-pause", size, p =>
        (color, MathF.Min(RoundedBox(p - new Vector2(-0.3f, 0f), new Vector2(0.16f, 0.6f), 0.08f),
            RoundedBox(p - new Vector2(0.3f, 0f), new Vector2(0.16f, 0.6f), 0.08f))));

    public static Sprite CloseIcon(Color color, int size = 64) => Draw("icon-close", size, p =>
        (color, MathF.Min(Segment(p, new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), 0.14f),
            Segment(p, new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), 0.14f))));

    public static Sprite PlayIcon(Color color, int size = 64) => Draw("icon-play", size, p =>
    {
        // A triangle pointing right, as the intersection of three half-planes.
        float a = -p.X - 0.45f;
        // Both slanted edges mirror each other and meet at the right tip, near x = 0.66; the left
        // edge stands at x = -0.45.
        float b = Vector2.Dot(p, Vector2.Normalize(new Vector2(0.5f, 0.87f))) - 0.33f;
        float c = Vector2.Dot(p, Vector2.Normalize(new Vector2(0.5f, -0.87f))) - 0.33f;
        return (color, MathF.Max(a, MathF.Max(b, c)));
    });

    public static Sprite HomeIcon(Color color, int size = 64) => Draw("icon-home", size, p =>
    {
        float body = RoundedBox(p - new Vector2(0f, -0.3f), new Vector2(0.45f, 0.38f), 0.06f);
        float door = RoundedBox(p - new Vector2(0f, -0.45f), new Vector2(0.13f, 0.24f), 0.04f);
        float roof = MathF.Min(Segment(p, new Vector2(-0.72f, 0.12f), new Vector2(0f, 0.75f), 0.12f),
            Segment(p, new Vector2(0.72f, 0.12f), new Vector2(0f, 0.75f), 0.12f));
        // The door is cut from the body before the roof is joined. It reaches down to -0.69, just
        // past the body's base at -0.68, so no sill is left.
        return (color, MathF.Min(MathF.Max(body, -door), roof));
    });

    public static Sprite GearIcon(Color color, int size = 64) => Draw("icon-settings", size, p =>
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        // Eight teeth: the outer radius swings with the angle.
        float outer = 0.62f + 0.16f * Math.Clamp(MathF.Cos(angle * 8f) * 2.5f, -1f, 1f);
        // The rim lies at 0.78 on a tooth and 0.46 in a gap; the second term cuts the hole of
        // radius 0.26.
        return (color, MathF.Max(r - outer, 0.26f - r));
    });

    public static Sprite StarIcon(Color color, string name, int size = 64, bool outline = false) => Draw(name, size, p =>
    {
        float angle = MathF.Atan2(p.Y, p.X) - MathF.PI / 2f;
        float k = MathF.PI * 2f / 5f;
        // Folds the angle into one of five equal sectors. The double remainder is needed because %
        // keeps the sign of a negative angle. The result is 0 at a tip, where the edge reaches
        // 0.92, and 36 degrees in radians at a notch, where it is 0.42.
        float a = MathF.Abs(((angle % k) + k) % k - k / 2f);
        // Star outline: radius swings between the inner and the outer points.
        float edge = 0.42f + 0.5f * MathF.Pow(1f - a / (k / 2f), 2.2f);
        float d = p.Length() - edge;
        // The outline keeps only a band from 0.11 inside the edge to 0.01 outside it.
        return (color, outline ? MathF.Abs(d + 0.05f) - 0.06f : d);
    });

    public static Sprite GemIcon(Color color, int size = 64) => Draw("icon-gem", size, p =>
    {
        var light = Color.Lerp(color, Color.white, 0.5f);
        var dark = Color.Lerp(color, Color.black, 0.25f);
        // A cut gem: flat top, pointed bottom.
        float top = p.Y - 0.45f;
        // Above y = 0.1 the side limit narrows, from 0.8 to 0.52 at the flat top.
        float sides = MathF.Abs(p.X) - 0.8f + MathF.Max(0f, p.Y - 0.1f) * 0.8f;
        // Using the absolute x lets one slanted plane shape both lower sides, which meet near y =
        // -0.69.
        float point = Vector2.Dot(new Vector2(MathF.Abs(p.X), p.Y), Vector2.Normalize(new Vector2(0.7f, -0.6f))) - 0.45f;
        float d = MathF.Max(top, MathF.Max(sides, point));
        var c = p.Y > 0.1f ? light : (p.X < 0f ? color : dark);
        return (c, d);
    });

    public static Sprite BombIcon(int size = 64) => Draw("icon-bomb", size, p =>
    {
        var body = new Color(0.16f, 0.17f, 0.24f);
        float ball = (p - new Vector2(0f, -0.12f)).Length() - 0.68f;
        float cap = RoundedBox(p - new Vector2(0.34f, 0.55f), new Vector2(0.16f, 0.14f), 0.04f);
        float spark = (p - new Vector2(0.55f, 0.8f)).Length() - 0.16f;
        // The spark is tested first so it covers the cap's corner. The 0.02 margin is 0.64 pixels
        // at size 64, enough to include its soft outer edge.
        if (spark < 0.02f)
        {
            return (new Color(1f, 0.75f, 0.2f), spark);
        }

        float shine = (p - new Vector2(-0.28f, 0.15f)).Length() - 0.16f;
        // The shine changes only the colour, so the bomb's outline stays the same.
        var c = shine < 0f ? new Color(0.45f, 0.47f, 0.58f) : body;
        return (c, MathF.Min(ball, cap));
    });
}
