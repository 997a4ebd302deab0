using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Cradlewood.Engine.Storage;

public sealed partial class PreferenceStore
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>What a read of a store file found: the values it could read and how many entries it had to leave out.</summary>
    internal sealed class ReadResult
    {
        public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

        public int LeftOut { get; set; }

        /// <summary>The file was whole (possibly empty); false when only a salvage of single entries found values.</summary>
        public bool Whole { get; set; }

        /// <summary>Something could be read: the file was whole, or at least one value came out of it.</summary>
        public bool Readable => Values.Count > 0 || (Whole && LeftOut == 0);
    }

    /// <summary>Reads a store file key by key: a flawed entry is left out and the rest is kept.</summary>
    internal static ReadResult Parse(byte[] raw)
    {
        var result = new ReadResult();
        var text = Decode(raw);
        try
        {
            using var doc = JsonDocument.Parse(text, Lenient);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("format", out var fmt) && fmt.ValueKind == JsonValueKind.String && fmt.GetString() == FORMAT
                && root.TryGetProperty("values", out var vals) && vals.ValueKind == JsonValueKind.Object)
            {
                result.Whole = true;
                foreach (var p in vals.EnumerateObject())
                {
                    if (ReadEntry(p.Value) is { } value)
                    {
                        result.Values[p.Name] = value;
                    }
                    else
                    {
                        result.LeftOut++;
                    }
                }
                return result;
            }
            return result;
        }
        catch (JsonException)
        {
            // Broken structure (a cut-off file, a stray character): every entry that is still whole is read alone.
            Salvage(text, result);
            return result;
        }
    }

    /// <summary>UTF-8 without a byte-order mark; a byte that is not UTF-8 becomes a replacement character, so one bad byte costs one value at most.</summary>
    private static string Decode(byte[] raw)
    {
        var span = raw.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }
        return Encoding.UTF8.GetString(span);
    }

    private static object? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        object? found = null;
        int members = 0;
        foreach (var typed in entry.EnumerateObject())
        {
            members++;
            found = typed.Name switch
            {
                "int" when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out var i) => i,
                "float" when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetSingle(out var f) => f,
                "float" when typed.Value.ValueKind == JsonValueKind.String
                             && float.TryParse(typed.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fs) => fs,
                "string" when typed.Value.ValueKind == JsonValueKind.String => typed.Value.GetString() ?? "",
                _ => null,
            };
        }
        return members == 1 ? found : null;
    }

    // One entry as the store writes it: "KEY": { "int|float|string": VALUE }.
    private static readonly Regex EntryPattern = new(
        "\"((?:[^\"\\\\\\n]|\\\\.)*)\"\\s*:\\s*\\{\\s*\"(?:int|float|string)\"\\s*:\\s*(?:-?[0-9][0-9.eE+\\-]*|\"(?:[^\"\\\\\\n]|\\\\.)*\")\\s*\\}",
        RegexOptions.CultureInvariant, TimeSpan.FromSeconds(2));

    private static void Salvage(string text, ReadResult result)
    {
        if (!text.Contains(FORMAT, StringComparison.Ordinal))
        {
            return;
        }
        try
        {
            foreach (Match m in EntryPattern.Matches(text))
            {
                try
                {
                    using var one = JsonDocument.Parse("{" + m.Value + "}");
                    foreach (var p in one.RootElement.EnumerateObject())
                    {
                        if (p.Name is "format" or "values")
                        {
                            continue;
                        }
                        if (ReadEntry(p.Value) is { } value)
                        {
                            result.Values[p.Name] = value;
                        }
                        else
                        {
                            result.LeftOut++;
                        }
                    }
                }
                catch (JsonException)
                {
                    result.LeftOut++;
                }
            }
        }
        catch (RegexMatchTimeoutException)
        {
        }
        result.LeftOut = Math.Max(result.LeftOut, 1);
    }
}
