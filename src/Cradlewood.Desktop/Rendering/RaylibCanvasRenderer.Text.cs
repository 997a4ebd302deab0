using System.Numerics;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

public sealed partial class RaylibCanvasRenderer
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LINE_SPACING = 1.2f;

    /// <summary>Text laid out in a rectangle: size in pixels, alignment, optional wrapping and colour tags.</summary>
    public void DrawText(string text, Rectangle rect, float size, Color color, HorizontalAlignment horizontal = HorizontalAlignment.Left,
        VerticalAlignment vertical = VerticalAlignment.Top, bool wrap = true, bool bold = false, bool richText = true)
    {
        if (string.IsNullOrEmpty(text) || size <= 0)
            return;
        List<TextRun> runs = richText ? RichText.Parse(text) : new List<TextRun> { new(text, null) };
        Font font = Fonts.Get(bold);
        float spacing = Fonts.Spacing(size);
        List<TextLayout.Line> lines = TextLayout.Layout(runs, rect.Width, wrap, s => Fonts.Measure(s, size, bold).X);

        float lineHeight = size * LINE_SPACING;
        float blockHeight = lines.Count * lineHeight - (lineHeight - size);
        float y = vertical switch
        {
            VerticalAlignment.Middle => rect.Y + (rect.Height - blockHeight) / 2,
            VerticalAlignment.Bottom => rect.Y + rect.Height - blockHeight,
            _ => rect.Y,
        };
        foreach (TextLayout.Line line in lines)
        {
            float x = horizontal switch
            {
                HorizontalAlignment.Center => rect.X + (rect.Width - line.Width) / 2,
                HorizontalAlignment.Right => rect.X + rect.Width - line.Width,
                _ => rect.X,
            };
            foreach (TextRun run in line.Runs)
            {
                Color runColor = run.Color is { } c ? new Color(c.R, c.G, c.B, (byte)(c.A * color.A / 255)) : color;
                // Whole pixels keep the glyphs sharp.
                Raylib.DrawTextEx(font, run.Text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, runColor);
                x += Fonts.Measure(run.Text, size, bold).X + spacing;
            }
            y += lineHeight;
        }
    }
}
