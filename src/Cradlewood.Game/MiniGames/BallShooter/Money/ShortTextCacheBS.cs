using System.Globalization;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>
/// The short texts already made, one per host: block hit points change on every hit, and most of the texts they
/// show repeat, so a hit finds its text here instead of making a new one.
/// </summary>
public sealed class ShortTextCacheBS
{
    public const int MOST = 8192;

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>The cached string equal to the characters, made and kept (while there is room) on first use.</summary>
    public string Get(ReadOnlySpan<char> chars)
    {
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(chars, out var text))
        {
            return text;
        }
        text = chars.ToString();
        if (texts.Count < MOST)
        {
            texts[text] = text;
        }
        return text;
    }

    public int Count => texts.Count;

    /// <summary>Writes the short format of a number into the buffer; returns its length.</summary>
    public static int Format(decimal num, Span<char> into)
    {
        Span<char> digits = stackalloc char[40];
        if (num < 1000m)
        {
            num.TryFormat(into, out int small, default, CultureInfo.InvariantCulture);
            return small;
        }
        decimal.Truncate(num).TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        int group = (n - 1) / 3;
        ReadOnlySpan<string> suffixes = ["", "K", "M", "B", "T", "Qa", "Qi", "S"];
        string suffix = group < suffixes.Length ? suffixes[group] : "";
        int w = 0;
        into[w++] = digits[0];
        if (n % 3 == 1)
        {
            into[w++] = '.';
        }
        into[w++] = digits[1];
        if (n % 3 == 2)
        {
            into[w++] = '.';
        }
        into[w++] = digits[2];
        suffix.AsSpan().CopyTo(into[w..]);
        return w + suffix.Length;
    }
}
