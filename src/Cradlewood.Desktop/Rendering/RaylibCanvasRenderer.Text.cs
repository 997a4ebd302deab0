using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class RaylibCanvasRenderer
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LINE_SPACING = 1.2f;

    /// <summary>Plain text laid out in a rectangle: size in pixels, alignment, optional wrapping (markup is the engine's to parse).</summary>
    public void DrawText(string text, Rectangle rect, float size, Color color, HorizontalAlignment horizontal = HorizontalAlignment.Left,
        VerticalAlignment vertical = VerticalAlignment.Top, bool wrap = true, bool bold = false)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        DrawText(new List<TextRun> { new(text, null) }, rect, size, color, horizontal, vertical, wrap, bold);
    }

    /// <summary>Runs laid out in a rectangle: size in pixels, alignment, optional wrapping.</summary>
    public void DrawText(IReadOnlyList<TextRun> runs, Rectangle rect, float size, Color color, HorizontalAlignment horizontal = HorizontalAlignment.Left,
        VerticalAlignment vertical = VerticalAlignment.Top, bool wrap = true, bool bold = false)
    {
        float alignX = horizontal switch { HorizontalAlignment.Center => 0.5f, HorizontalAlignment.Right => 1f, _ => 0f };
        float alignY = vertical switch { VerticalAlignment.Middle => 0.5f, VerticalAlignment.Bottom => 1f, _ => 0f };
        DrawText(runs, rect, new TextStyle(size, color, alignX, alignY, wrap, bold));
    }

    /// <summary>Styled runs laid out in a rectangle, turned <paramref name="rotation"/> degrees clockwise on screen about its centre.</summary>
    public void DrawText(IReadOnlyList<TextRun> runs, Rectangle rect, TextStyle style, float rotation = 0f)
    {
        if (runs.Count == 0 || style.Size <= 0)
        {
            return;
        }

        float size = style.Size;
        List<TextLayout.Line> lines = LayoutAt(runs, rect, style, size);
        if (style.BestFit)
        {
            // Largest size whose block fits the rectangle, searched downwards.
            for (size = style.BestFitMax; size > style.BestFitMin; size -= 1f)
            {
                lines = LayoutAt(runs, rect, style, size);
                if (BlockHeight(lines, style, size) <= rect.Height + 0.5f && lines.All(l => l.Width <= rect.Width + 0.5f))
                {
                    break;
                }
            }
            size = Math.Max(size, style.BestFitMin);
            lines = LayoutAt(runs, rect, style, size);
        }

        if (style.Truncate)
        {
            // Lines below the rectangle are cut, as the engine's layout means; a quarter of a line of slack keeps
            // a label whose rect is a little short of the font visible.
            float used = 0;
            int keep = 0;
            foreach (TextLayout.Line line in lines)
            {
                float glyphs = LineSize(line, size);
                if (used + glyphs > rect.Height + glyphs * 0.25f)
                {
                    break;
                }

                used += LineHeight(line, style, size);
                keep++;
            }
            lines = lines.Take(keep).ToList();
        }
        if (style.Wrap && rect.Width <= 0)
        {
            return;
        }

        float block = BlockHeight(lines, style, size);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float y = rect.Y + (rect.Height - block) * style.AlignY;
        foreach (TextLayout.Line line in lines)
        {
            float lineSize = LineSize(line, size);
            float x = rect.X + (rect.Width - line.Width) * style.AlignX;
            foreach (TextRun run in line.Runs)
            {
                float runSize = run.Size ?? size;
                bool bold = run.Bold || style.Bold;
                Color c = run.Color ?? style.Color;
                if (run.Color != null)
                {
                    c = new Color(c.R, c.G, c.B, (byte)(c.A * style.Color.A / 255));
                }
                // Smaller runs sit on the line's baseline; whole pixels keep the glyphs sharp.
                var at = new Vector2(x, y + (lineSize - runSize) * 0.8f);
                if (rotation == 0f)
                {
                    Raylib.DrawTextEx(Fonts.Get(bold), run.Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), runSize, Fonts.Spacing(runSize), c);
                }
                else
                {
                    Raylib.DrawTextPro(Fonts.Get(bold), run.Text, Turn(at, centre, rotation), Vector2.Zero, rotation, runSize, Fonts.Spacing(runSize), c);
                }

                x += Fonts.Measure(run.Text, runSize, bold).X + Fonts.Spacing(runSize);
            }
            y += LineHeight(line, style, size);
        }
    }

    private static Vector2 Turn(Vector2 point, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        Vector2 d = point - centre;
        return centre + new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }

    private List<TextLayout.Line> LayoutAt(IReadOnlyList<TextRun> runs, Rectangle rect, TextStyle style, float size) =>
        TextLayout.Layout(runs, rect.Width, style.Wrap, (s, run) => Fonts.Measure(s, run.Size ?? size, run.Bold || style.Bold).X);

    private static float LineSize(TextLayout.Line line, float size) => line.Runs.Count == 0 ? size : line.Runs.Max(r => r.Size ?? size);

    private static float LineHeight(TextLayout.Line line, TextStyle style, float size) => LineSize(line, size) * LINE_SPACING * style.LineSpacing;

    private static float BlockHeight(List<TextLayout.Line> lines, TextStyle style, float size)
    {
        if (lines.Count == 0)
        {
            return 0;
        }

        float total = lines.Sum(l => LineHeight(l, style, size));
        // The last line needs only its glyphs, not the gap below them.
        return total - LineHeight(lines[^1], style, size) + LineSize(lines[^1], size);
    }
}
