/*
 * Draws the text caret of focused input fields in window coordinates, working out its place from
 * the label's rectangle, alignment and measured text.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Cradlewood.Desktop.Bridge;

public sealed partial class CanvasDrawer
{
    private readonly List<InputField> fields = new();

    /// <summary>A blinking bar after the text of the focused input field, so the player sees where typing goes.</summary>
    private void DrawCaret(GameHost host)
    {
        // Counts half seconds and skips the odd ones: 0.3 s gives 0 and draws, 0.7 s gives 1 and
        // hides.
        if ((int)(host.Time.unscaledTime * 2) % 2 == 1)
        {
            return;
        }

        host.CollectLive(fields);
        foreach (InputField field in fields)
        {
            if (!field.isFocused || !field.isActiveAndEnabled || field.textComponent is not { } label || !label.isActiveAndEnabled)
            {
                continue;
            }

            float scale = label.canvas?.scaleFactor ?? 1f;
            float size = label.fontSize * scale;
            Rectangle rect = ToWindow(label.GetScreenRect());
            string visible = label.VisibleText;
            // Only the last line matters; without a line break the index is -1, and adding 1 keeps
            // the whole text.
            ReadOnlySpan<char> shown = visible.AsSpan(visible.LastIndexOf('\n') + 1);
            float width = canvas.Text.Measure(shown, size, label.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic).X;
            // Text 50 wide, centred (0.5) in a rectangle 200 wide at 100, starts at 175, so the
            // bar stands at 226.
            float x = rect.X + (rect.Width - width) * label.HorizontalAlign + width + 1;
            float y = rect.Y + (rect.Height - size) * (1f - label.VerticalAlign);
            canvas.FillRect(new Rectangle(x, y, MathF.Max(1f, size / 14f), size), EngineTextures.ToRaylib(label.DrawColor));
        }
    }
}
