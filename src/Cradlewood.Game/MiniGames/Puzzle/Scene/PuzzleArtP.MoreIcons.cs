using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Tessellon;

public static partial class PuzzleArtP
{
    /// <summary>A globe: a ring with a meridian and two parallels.</summary>
    public static Sprite GlobeIcon(Color color, int size = 64) => Draw("icon-language", size, p =>
    {
        float ring = MathF.Abs(p.Length() - 0.68f) - 0.08f;
        float meridian = MathF.Abs(new Vector2(p.X * 2.2f, p.Y).Length() - 0.68f) / 2.2f - 0.06f;
        float equator = MathF.Max(MathF.Abs(p.Y) - 0.06f, p.Length() - 0.7f);
        float parallels = MathF.Max(MathF.Abs(MathF.Abs(p.Y) - 0.36f) - 0.05f, p.Length() - 0.7f);
        return (color, MathF.Min(MathF.Min(ring, MathF.Max(meridian, p.Length() - 0.7f)), MathF.Min(equator, parallels)));
    });

    /// <summary>A painter's palette: a round board with a thumb hole and three paint dots.</summary>
    public static Sprite PaletteIcon(Color color, int size = 64) => Draw("icon-theme", size, p =>
    {
        float board = p.Length() - 0.72f;
        float hole = (p - new Vector2(0.22f, -0.32f)).Length() - 0.14f;
        float dots = MathF.Min((p - new Vector2(-0.3f, 0.25f)).Length(), MathF.Min((p - new Vector2(0.1f, 0.4f)).Length(), (p - new Vector2(-0.38f, -0.15f)).Length())) - 0.12f;
        return (color, MathF.Max(MathF.Max(board, -hole), -dots));
    });

    /// <summary>A checkmark.</summary>
    public static Sprite CheckIcon(Color color, int size = 64) => Draw("icon-check", size, p =>
        (color, MathF.Min(Segment(p, new Vector2(-0.55f, 0.02f), new Vector2(-0.15f, -0.4f), 0.13f),
            Segment(p, new Vector2(-0.15f, -0.4f), new Vector2(0.6f, 0.45f), 0.13f))));

    /// <summary>A coin: a gold disc with a darker rim and a lit top.</summary>
    public static Sprite CoinIcon(int size = 64) => Draw("icon-coin", size, p =>
    {
        float r = p.Length();
        var gold = Color.FromHtml("#FFC83D");
        var rim = Color.FromHtml("#D9912B");
        var c = r > 0.72f ? rim : Color.Lerp(gold, Color.white, Math.Clamp(p.Y * 0.5f, 0f, 0.35f));
        return (c, r - 0.9f);
    });

    /// <summary>A hand pointing down with its finger, the drag hint of the guided game.</summary>
    public static Sprite HandIcon(Color color, int size = 96) => Draw("icon-hand", size, p =>
    {
        float finger = Segment(p, new Vector2(0f, 0.75f), new Vector2(0f, 0.05f), 0.14f);
        float palm = RoundedBox(p - new Vector2(0.12f, -0.35f), new Vector2(0.42f, 0.38f), 0.2f);
        return (color, MathF.Min(finger, palm));
    });
}
