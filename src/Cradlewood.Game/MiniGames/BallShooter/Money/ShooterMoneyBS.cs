using System.Globalization;
using System.Text;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter money's arithmetic and its two text forms: the short one with a suffix and the full one with dots.</summary>
public static class ShooterMoneyBS
{
    /// <summary>The short format: below 1000 the number itself, else three digits and the suffix of its size.</summary>
    public static string GetSuffix(decimal num)
    {
        Span<char> text = stackalloc char[48];
        int length = ShortTextCacheBS.Format(num, text);
        var cache = Cradlewood.Engine.Core.GameHost.Current?.Services.Get<ShortTextCacheBS>();
        return cache != null ? cache.Get(text[..length]) : text[..length].ToString();
    }

    /// <summary>The full amount with a dot before every third digit from the right.</summary>
    public static string FullText(decimal money)
    {
        string s = money.ToString(CultureInfo.InvariantCulture);
        int start = s.StartsWith('-') ? 1 : 0;
        int point = s.IndexOf('.', StringComparison.Ordinal);
        int end = point < 0 ? s.Length : point;
        var text = new StringBuilder(s.Length + s.Length / 3);
        text.Append(s, 0, start);
        for (int i = start; i < end; i++)
        {
            if (i > start && (end - i) % 3 == 0)
            {
                text.Append('.');
            }
            text.Append(s[i]);
        }
        // A fraction, should one ever appear, keeps a comma so it is not read as a thousands group.
        if (point >= 0)
        {
            text.Append(',').Append(s, point + 1, s.Length - point - 1);
        }
        return text.ToString();
    }

    /// <summary>A sum that stops at the ends of the decimal range instead of throwing.</summary>
    public static decimal Add(decimal a, decimal b)
    {
        try
        {
            return a + b;
        }
        catch (OverflowException)
        {
            return b > 0 ? decimal.MaxValue : decimal.MinValue;
        }
    }

    /// <summary>A product that stops at the ends of the decimal range instead of throwing.</summary>
    public static decimal Multiply(decimal a, decimal b)
    {
        try
        {
            return a * b;
        }
        catch (OverflowException)
        {
            return (a < 0) == (b < 0) ? decimal.MaxValue : decimal.MinValue;
        }
    }

    /// <summary>Nearest whole number, halves to the even neighbour.</summary>
    public static decimal Round(decimal value) => Math.Round(value, 0, MidpointRounding.ToEven);

    /// <summary>The text written to the store.</summary>
    public static string ToSaved(decimal money) => money.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a saved amount; text that is no decimal or is negative gives false.</summary>
    public static bool TryParseSaved(string text, out decimal money)
    {
        if (decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out money) && money >= 0m)
        {
            return true;
        }
        money = 0m;
        return false;
    }
}
