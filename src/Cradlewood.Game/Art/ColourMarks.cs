using System.Numerics;

namespace Cradlewood.Game.Art;

/// <summary>The shapes that tell the block colours apart without their colour.</summary>
public enum ColourMark
{
    Dot = 0,
    Ring = 1,
    Plus = 2,
    Cross = 3,
    Stripes = 4,
    Bars = 5,
    Triangle = 6,
    Diagonal = 7,
}

/// <summary>
/// Marks drawn into block pictures so that a colour is never the only sign of a block's kind: each colour gets a
/// shape of its own (dot, ring, plus, cross, stripes, bars ...), drawn as a soft tint of the block's face.
/// </summary>
public static class ColourMarks
{
    public const int COUNT = 8;

    // Colours that colour-blind players mix up (red and green, blue and purple, yellow and orange) get shapes far apart.
    private static readonly Dictionary<string, ColourMark> Named = new(StringComparer.Ordinal)
    {
        ["blue"] = ColourMark.Dot,
        ["cyan"] = ColourMark.Bars,
        ["green"] = ColourMark.Ring,
        ["red"] = ColourMark.Plus,
        ["purple"] = ColourMark.Triangle,
        ["yellow"] = ColourMark.Stripes,
        ["orange"] = ColourMark.Cross,
        ["pink"] = ColourMark.Diagonal,
    };

    /// <summary>The mark of a colour by its name, so a red block looks alike in every game; an unknown name goes by its place.</summary>
    public static ColourMark ForName(string name, int index) => Named.TryGetValue(name, out var m) ? m : ForIndex(index);

    /// <summary>The mark of the n-th colour of a set; colours past the marks wrap round.</summary>
    public static ColourMark ForIndex(int index) => (ColourMark)(((index % COUNT) + COUNT) % COUNT);

    /// <summary>
    /// How much of the mark covers a point (0..1, edges smoothed over one pixel). The point is in the block's own
    /// units: -0.5..0.5 on both axes, y up; pixel is one pixel in those units.
    /// </summary>
    public static float Coverage(ColourMark mark, Vector2 p, float pixel)
    {
        float d = Distance(mark, p);
        return Math.Clamp(0.5f - d / pixel, 0f, 1f);
    }

    // Signed distance to the mark's shape (negative inside), in block units.
    private static float Distance(ColourMark mark, Vector2 p)
    {
        switch (mark)
        {
            case ColourMark.Dot:
                return p.Length() - 0.1f;
            case ColourMark.Ring:
                return MathF.Abs(p.Length() - 0.17f) - 0.045f;
            case ColourMark.Plus:
                return MathF.Min(Box(p, new Vector2(0.2f, 0.05f)), Box(p, new Vector2(0.05f, 0.2f)));
            case ColourMark.Cross:
            {
                var r = Rotate(p, MathF.PI / 4f);
                return MathF.Min(Box(r, new Vector2(0.22f, 0.05f)), Box(r, new Vector2(0.05f, 0.22f)));
            }
            case ColourMark.Stripes:
            {
                // Three short bars across the middle.
                float band = MathF.Abs(p.Y - MathF.Round(p.Y / 0.14f) * 0.14f) - 0.035f;
                return MathF.Max(band, Box(p, new Vector2(0.2f, 0.19f)));
            }
            case ColourMark.Bars:
                // Two upright bars, like a pause sign.
                return Box(new Vector2(MathF.Abs(p.X) - 0.09f, p.Y), new Vector2(0.04f, 0.19f));
            case ColourMark.Triangle:
            {
                // An upward triangle centred on the block.
                var q = new Vector2(MathF.Abs(p.X), p.Y + 0.06f);
                float edge = q.X * 0.866f + q.Y * 0.5f - 0.1f;
                return MathF.Max(edge, -q.Y - 0.09f);
            }
            default:
            {
                var r = Rotate(p, MathF.PI / 4f);
                float band = MathF.Abs(r.Y - MathF.Round(r.Y / 0.14f) * 0.14f) - 0.03f;
                return MathF.Max(band, p.Length() - 0.22f);
            }
        }
    }

    private static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    private static Vector2 Rotate(Vector2 p, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}
