using System.Globalization;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Reads and writes the stored time a prize is available again, as the decimal text of a 64-bit date.</summary>
public static class RewardClockRM
{
    public static string Encode(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored time, or null when absent, empty or not a date this game wrote.</summary>
    public static DateTime? Decode(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long raw))
        {
            return null;
        }
        try
        {
            var t = DateTime.FromBinary(raw);
            return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The next time of a key; a value that cannot be read counts as now and is rewritten as now, so it is read once.</summary>
    public static DateTime Read(PreferenceStore prefs, string key, DateTime now, Action<string>? log = null)
    {
        string text = prefs.GetString(key, "");
        var t = Decode(text);
        if (t != null)
        {
            return t.Value;
        }
        if (!string.IsNullOrWhiteSpace(text))
        {
            log?.Invoke($"Stored time \"{key}\" could not be read: the prize is available now.");
            prefs.SetString(key, Encode(now));
        }
        return now;
    }
}
