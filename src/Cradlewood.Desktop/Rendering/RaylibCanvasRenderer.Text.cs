using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class RaylibCanvasRenderer
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LINE_SPACING = 1.2f;

    private readonly TextLines lines = new();
    private readonly List<TextRun> plainRun = new(1);

    /// <summary>Measures and draws spans of text with <see cref="Fonts"/>.</summary>
    public FontText Text { get; }

    /// <summary>Plain text laid out in a rectangle: size in pixels, alignment, optional wrapping (markup is the engine's to parse).</summary>
    public void DrawText(string text, Rectangle rect, float size, Color color, HorizontalAlignment horizontal = HorizontalAlignment.Left,
        VerticalAlignment vertical = VerticalAlignment.Top, bool wrap = true, bool bold = false)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        plainRun.Clear();
        plainRun.Add(new TextRun(text, null));
        DrawText(plainRun, rect, size, color, horizontal, vertical, wrap, bold);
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
        LayoutAt(runs, rect, style, size);
        if (style.BestFit)
        {
            // Largest size whose block fits the rectangle, searched downwards.
            for (size = style.BestFitMax; size > style.BestFitMin; size -= 1f)
            {
                LayoutAt(runs, rect, style, size);
                if (BlockHeight(lines, style, size) <= rect.Height + 0.5f && AllFit(lines, rect.Width + 0.5f))
                {
                    break;
                }
            }
            size = Math.Max(size, style.BestFitMin);
            LayoutAt(runs, rect, style, size);
        }

        if (style.Truncate)
        {
            // Lines below the rectangle are cut, as the engine's layout means; a quarter of a line of slack keeps
            // a label whose rect is a little short of the font visible.
            float used = 0;
            int keep = 0;
            for (int l = 0; l < lines.Count; l++)
            {
                float glyphs = LineSize(lines, l, size);
                if (used + glyphs > rect.Height + glyphs * 0.25f)
                {
                    break;
                }

                used += LineHeight(lines, l, style, size);
                keep++;
            }
            lines.KeepLines(keep);
        }
        if (style.Wrap && rect.Width <= 0)
        {
            return;
        }

        float block = BlockHeight(lines, style, size);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float y = rect.Y + (rect.Height - block) * style.AlignY;
        for (int l = 0; l < lines.Count; l++)
        {
            TextLines.Line line = lines[l];
            float lineSize = LineSize(lines, l, size);
            float x = rect.X + (rect.Width - line.Width) * style.AlignX;
            int end = line.First + line.Count;
            for (int g = line.First; g < end;)
            {
                TextRun run = lines.Runs[lines.PieceAt(g).Run];
                ReadOnlySpan<char> piece = lines.Group(g, end, out g);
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
                    Text.Draw(piece, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), runSize, bold, c);
                }
                else
                {
                    Text.DrawTurned(piece, Turn(at, centre, rotation), rotation, runSize, bold, c);
                }

                x += Text.Measure(piece, runSize, bold).X + Fonts.Spacing(runSize);
            }
            y += LineHeight(lines, l, style, size);
        }
    }

    private static Vector2 Turn(Vector2 point, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        Vector2 d = point - centre;
        return centre + new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }

    private void LayoutAt(IReadOnlyList<TextRun> runs, Rectangle rect, TextStyle style, float size)
    {
        var measure = new FontMeasure(Text, size, style.Bold);
        TextLayout.Layout(runs, rect.Width, style.Wrap, ref measure, lines);
    }

    private static bool AllFit(TextLines laid, float width)
    {
        for (int l = 0; l < laid.Count; l++)
        {
            if (laid[l].Width > width)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The size of a line's largest run, or the base size for an empty line.</summary>
    public static float LineSize(TextLines laid, int index, float size)
    {
        TextLines.Line line = laid[index];
        if (line.Count == 0)
        {
            return size;
        }

        float largest = float.MinValue;
        for (int i = line.First; i < line.First + line.Count; i++)
        {
            largest = MathF.Max(largest, laid.Runs[laid.PieceAt(i).Run].Size ?? size);
        }
        return largest;
    }

    private static float LineHeight(TextLines laid, int index, TextStyle style, float size) => LineSize(laid, index, size) * LINE_SPACING * style.LineSpacing;

    private static float BlockHeight(TextLines laid, TextStyle style, float size)
    {
        if (laid.Count == 0)
        {
            return 0;
        }

        double total = 0;
        for (int l = 0; l < laid.Count; l++)
        {
            total += LineHeight(laid, l, style, size);
        }
        // The last line needs only its glyphs, not the gap below them.
        return (float)total - LineHeight(laid, laid.Count - 1, style, size) + LineSize(laid, laid.Count - 1, size);
    }
}
