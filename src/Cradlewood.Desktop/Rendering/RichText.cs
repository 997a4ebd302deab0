/*
 * Turns tagged text into runs of one colour each, in a single pass from left to right. Parse
 * collects plain characters in a buffer and asks ReadTag about each stretch between '<' and '>'.
 * An understood tag flushes the buffer under the colour then on top of the stack, and only then
 * pushes or pops. TryColor reads the colour values and can be called on its own.
 */
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Cradlewood.Desktop.Rendering;

/// <summary>Splits text with colour tags (&lt;color=#RRGGBB&gt;, &lt;color=red&gt;, &lt;/color&gt;) into coloured runs; &lt;b&gt;, &lt;i&gt; and &lt;size&gt; tags are dropped.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(255, 0, 0, 255),
        ["green"] = new Color(0, 128, 0, 255),
        ["blue"] = new Color(0, 0, 255, 255),
        ["yellow"] = new Color(255, 255, 0, 255),
        ["white"] = new Color(255, 255, 255, 255),
        ["black"] = new Color(0, 0, 0, 255),
        ["orange"] = new Color(255, 165, 0, 255),
        ["purple"] = new Color(128, 0, 128, 255),
        ["grey"] = new Color(128, 128, 128, 255),
        ["gray"] = new Color(128, 128, 128, 255),
        ["cyan"] = new Color(0, 255, 255, 255),
        ["magenta"] = new Color(255, 0, 255, 255),
    };

    /// <summary>The runs of the text; a tag that is not understood stays in the text as written.</summary>
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            // Without a closing '>' the '<' is plain text. In "1 < 2 <b>x" the first '<' pairs
            // with the '>' of the b tag, is not understood and is kept, and the scan moves on one
            // character, so the real tag is still found.
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && ReadTag(text.Substring(i + 1, close - i - 1), out Color? push, out bool pop))
            {
                // Must come before the stack changes, or the text before the tag would take the
                // colour after it.
                Flush(runs, current, colors);
                if (push is { } color)
                {
                    colors.Push(color);
                }
                else if (pop && colors.Count > 0)
                {
                    // A closing tag with no open colour is dropped and changes nothing.
                    colors.Pop();
                }

                i = close + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, colors);
        return runs;
    }

    private static bool ReadTag(string tag, out Color? push, out bool pop)
    {
        push = null;
        pop = false;
        string t = tag.Trim();
        if (t.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            pop = true;
            return true;
        }
        if (t.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(t[6..].Trim('"', '\'', ' '), out Color color))
            {
                // An unreadable colour rejects the whole tag, so it stays visible in the text.
                return false;
            }

            push = color;
            return true;
        }
        string lower = t.ToLowerInvariant();
        // Understood but without effect: push stays null and pop false, so the caller just skips
        // the tag.
        return lower is "b" or "/b" or "i" or "/i" or "/size" || lower.StartsWith("size=", StringComparison.Ordinal);
    }

    /// <summary>Reads #RGB, #RRGGBB, #RRGGBBAA or a colour name.</summary>
    public static bool TryColor(string value, out Color color)
    {
        color = default;
        if (named.TryGetValue(value, out color))
        {
            return true;
        }

        if (value.Length < 2 || value[0] != '#')
        {
            return false;
        }

        string hex = value[1..];
        if (hex.Length == 3)
        {
            // Doubles each digit: "F80" becomes "FF8800", and the next step adds an opaque alpha
            // to make "FF8800FF", read as 255, 136, 0, 255.
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        }

        if (hex.Length == 6)
        {
            hex += "FF";
        }

        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgba))
        {
            return false;
        }

        color = new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Stack<Color> colors)
    {
        if (current.Length == 0)
        {
            return;
        }

        // Null means no tag sets a colour here.
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        // Joins text split only by a tag without effect: "a<b>b</b>c" gives the single run "abc".
        if (runs.Count > 0 && runs[^1].Color.Equals(color))
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        }
        else
        {
            runs.Add(new TextRun(current.ToString(), color));
        }

        current.Clear();
    }
}
