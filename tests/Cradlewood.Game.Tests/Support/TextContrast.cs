using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Tests.Support;

/// <summary>
/// Measures every shown text against what is drawn behind its middle: the pictures under it, blended as they are
/// drawn. A text over the 3D room itself needs an outline or a shadow of its own.
/// </summary>
internal static class TextContrast
{
    public const double MIN_RATIO = 4.5;

    /// <summary>One line per shown text whose contrast is below 4.5:1, naming it, its colours and the ratio.</summary>
    public static List<string> Failures(GameHost host)
    {
        var failures = new List<string>();
        var drawn = new List<Graphic>();
        UiDrawOrder.Collect(host, drawn);
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text text || string.IsNullOrWhiteSpace(text.text) || text.DrawColor.a < 0.05f)
            {
                continue;
            }
            var r = text.GetScreenRect();
            if (r.width < 2f || r.height < 2f)
            {
                // Shrunk away (a button's hide animation): nothing to read.
                continue;
            }
            var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
            if (centre.X < 0f || centre.Y < 0f || centre.X > host.Screen.width || centre.Y > host.Screen.height)
            {
                continue;
            }
            if (Covered(drawn, i, centre))
            {
                continue;
            }
            var back = Backdrop(drawn, i, centre);
            if (back == null)
            {
                // Over the room itself the text needs an edge of its own that stands out from it.
                var edge = text.gameObject.GetComponent<Shadow>();
                if (edge == null || Ratio(edge.effectColor, text.DrawColor) < MIN_RATIO)
                {
                    failures.Add($"{Path(text)} \"{text.text}\" is drawn over the room with no backdrop and no contrasting outline");
                }
                continue;
            }
            foreach (var run in text.GetRuns())
            {
                if (string.IsNullOrWhiteSpace(run.text))
                {
                    continue;
                }
                var c = run.color ?? text.DrawColor;
                double ratio = Ratio(c, back.Value);
                if (ratio < MIN_RATIO)
                {
                    failures.Add($"{Path(text)} \"{run.text.Trim()}\" {Hex(c)} on {Hex(back.Value)}: {ratio:0.00}:1");
                }
            }
        }
        return failures;
    }

    /// <summary>Whether a picture drawn after the text hides (or mostly dims) its middle.</summary>
    private static bool Covered(List<Graphic> drawn, int textIndex, Vector2 point)
    {
        for (int j = textIndex + 1; j < drawn.Count; j++)
        {
            if (drawn[j] is Image image && image.GetScreenRect().Contains(point) && ColourAt(image, point).a >= 0.5f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The colour behind a point: the pictures drawn before the text there, blended from the bottom up; null when some of it is the room.</summary>
    private static Color? Backdrop(List<Graphic> drawn, int textIndex, Vector2 point)
    {
        var layers = new List<Color>();
        for (int j = textIndex - 1; j >= 0; j--)
        {
            if (drawn[j] is not Image image || !image.GetScreenRect().Contains(point))
            {
                continue;
            }
            var c = ColourAt(image, point);
            if (c.a < 0.02f)
            {
                continue;
            }
            layers.Add(c);
            if (c.a >= 0.98f)
            {
                break;
            }
        }
        if (layers.Count == 0 || layers[^1].a < 0.98f)
        {
            // Part of what shows through is the 3D room; a nearly opaque stack still counts as its top colours.
            if (layers.Count == 0 || layers.Sum(l => l.a) < 0.9f)
            {
                return null;
            }
        }
        var result = layers[^1] with { a = 1f };
        for (int k = layers.Count - 2; k >= 0; k--)
        {
            var l = layers[k];
            result = new Color(l.r * l.a + result.r * (1f - l.a), l.g * l.a + result.g * (1f - l.a), l.b * l.a + result.b * (1f - l.a), 1f);
        }
        return result;
    }

    private static Color ColourAt(Image image, Vector2 point)
    {
        var tint = image.DrawColor;
        if (image.sprite is not { } sprite)
        {
            return tint;
        }
        var r = image.GetScreenRect();
        float u = (point.X - r.x) / Math.Max(1f, r.width);
        float v = (point.Y - r.y) / Math.Max(1f, r.height);
        var px = sprite.texture.GetPixel(sprite.rect.x + (int)(u * (sprite.rect.width - 1)), sprite.rect.y + (int)(v * (sprite.rect.height - 1))).ToColor();
        return new Color(px.r * tint.r, px.g * tint.g, px.b * tint.b, px.a * tint.a);
    }

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    private static string Hex(Color c) => $"#{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}";

    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.transform; t != null && names.Count < 3; t = t.parent)
        {
            names.Add(t.gameObject.name);
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
