using System.Globalization;
using System.Text;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// Parses the markup of every text, on the interface and in the world: &lt;color=#RGB&gt;, #RRGGBB[AA] or a
/// colour name, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;, each closed by its own end tag and nestable. Anything that is
/// not a well-formed known tag, and an end tag that closes nothing open, stays in the text as typed; tags still
/// open at the end close there.
/// </summary>
public static class RichText
{
    // The usual web colour names; the one table for every text.
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Html(0x000000),
        ["white"] = Html(0xFFFFFF),
        ["red"] = Html(0xFF0000),
        ["green"] = Html(0x008000),
        ["lime"] = Html(0x00FF00),
        ["blue"] = Html(0x0000FF),
        ["navy"] = Html(0x000080),
        ["darkblue"] = Html(0x00008B),
        ["lightblue"] = Html(0xADD8E6),
        ["yellow"] = Html(0xFFFF00),
        ["orange"] = Html(0xFFA500),
        ["brown"] = Html(0xA52A2A),
        ["maroon"] = Html(0x800000),
        ["olive"] = Html(0x808000),
        ["purple"] = Html(0x800080),
        ["teal"] = Html(0x008080),
        ["cyan"] = Html(0x00FFFF),
        ["aqua"] = Html(0x00FFFF),
        ["magenta"] = Html(0xFF00FF),
        ["fuchsia"] = Html(0xFF00FF),
        ["silver"] = Html(0xC0C0C0),
        ["grey"] = Html(0x808080),
        ["gray"] = Html(0x808080),
    };

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    // Tags nest this deep on the stack before the parser moves the open tags to the heap.
    private const int STACK_DEPTH = 16;

    private enum Kind
    {
        Color,
        Bold,
        Italic,
        Size,
    }

    private readonly record struct Open(Kind kind, Color color, int size);

    /// <summary>A well-formed tag: either opens a style or closes the open tag at <c>closes</c>.</summary>
    private readonly record struct Tag(bool isClose, int closes, Open open);

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/>, which is cleared first; untagged text becomes one run of the string itself.</summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        // Text between tags is one stretch of the source, so a run is a slice of it (the whole string when untagged).
        Span<Open> stack = stackalloc Open[STACK_DEPTH];
        int depth = 0;
        int pending = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), stack[..depth], out Tag tag))
                {
                    Flush(runs, text, pending, i, stack[..depth]);
                    if (tag.isClose)
                    {
                        stack[(tag.closes + 1)..depth].CopyTo(stack[tag.closes..]);
                        depth--;
                    }
                    else
                    {
                        if (depth == stack.Length)
                        {
                            var deeper = new Open[stack.Length * 2];
                            stack.CopyTo(deeper);
                            stack = deeper;
                        }
                        stack[depth++] = tag.open;
                    }
                    i = close + 1;
                    pending = i;
                    continue;
                }
            }
            i++;
        }
        Flush(runs, text, pending, text.Length, stack[..depth]);
    }

    /// <summary>The text without its markup, as it reads on screen.</summary>
    public static string StripTags(string? text)
    {
        var runs = Parse(text);
        if (runs.Count == 1)
        {
            return runs[0].text;
        }
        var sb = new StringBuilder();
        foreach (var run in runs)
        {
            sb.Append(run.text);
        }
        return sb.ToString();
    }

    private static void Flush(List<TextRun> runs, string text, int from, int to, ReadOnlySpan<Open> stack)
    {
        if (to <= from)
        {
            return;
        }
        Color? color = null;
        int? size = null;
        bool bold = false;
        bool italic = false;
        foreach (var o in stack)
        {
            switch (o.kind)
            {
                case Kind.Color:
                    color = o.color;
                    break;
                case Kind.Size:
                    size = o.size;
                    break;
                case Kind.Bold:
                    bold = true;
                    break;
                case Kind.Italic:
                    italic = true;
                    break;
            }
        }
        var s = from == 0 && to == text.Length ? text : text.Substring(from, to - from);
        // Merge with the previous run when nothing changed in between (an empty tag pair, say).
        if (runs.Count > 0 && runs[^1] is var last && last.color == color && last.size == size && last.bold == bold && last.italic == italic)
        {
            runs[^1] = last with { text = last.text + s };
            return;
        }
        runs.Add(new TextRun(s, color, bold, italic, size));
    }

    private static bool TryTag(ReadOnlySpan<char> body, ReadOnlySpan<Open> stack, out Tag tag)
    {
        tag = default;
        if (body.Length == 0)
        {
            return false;
        }
        if (body[0] == '/')
        {
            var kindName = body[1..];
            Kind kind;
            if (kindName.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                kind = Kind.Color;
            }
            else if (kindName.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                kind = Kind.Bold;
            }
            else if (kindName.Equals("i", StringComparison.OrdinalIgnoreCase))
            {
                kind = Kind.Italic;
            }
            else if (kindName.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                kind = Kind.Size;
            }
            else
            {
                return false;
            }

            int at = stack.Length - 1;
            while (at >= 0 && stack[at].kind != kind)
            {
                at--;
            }
            if (at < 0)
            {
                return false;
            }
            tag = new Tag(true, at, default);
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(false, 0, new Open(Kind.Bold, default, 0));
            return true;
        }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(false, 0, new Open(Kind.Italic, default, 0));
            return true;
        }
        int eq = body.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }
        var name = body[..eq].Trim();
        var value = body[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var c))
            {
                return false;
            }
            tag = new Tag(false, 0, new Open(Kind.Color, c, 0));
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
            {
                return false;
            }
            tag = new Tag(false, 0, new Open(Kind.Size, default, n));
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return TryHex(value[1..], out color);
        }
        return NamedBySpan.TryGetValue(value, out color);
    }

    // #RGB, #RRGGBB or #RRGGBBAA, read as the html colours of the rest of the engine.
    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.white;
        if (hex.Length is not (3 or 6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        if (hex.Length == 3)
        {
            uint r = (v >> 8) & 0xF, g = (v >> 4) & 0xF, b = v & 0xF;
            v = (r * 0x11 << 24) | (g * 0x11 << 16) | (b * 0x11 << 8) | 0xFF;
        }
        else if (hex.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Reads a tag's colour: #RGB, #RRGGBB, #RRGGBBAA or a colour name.</summary>
    public static bool TryColor(string value, out Color color) => TryColor(value.AsSpan(), out color);

    private static Color Html(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
