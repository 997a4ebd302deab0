using System.Globalization;
using Cradlewood.Engine.Storage;

namespace Tessellon;

/// <summary>
/// A moment as stored by the puzzle: the decimal text of the signed 64-bit date value (ticks since 1 January of
/// year 1 in universal time in the low 62 bits, the local-time kind flag in the top bits).
/// </summary>
public static class DateTimeTextP
{
    public static string Write(DateTime moment) => DateTime.SpecifyKind(moment, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored moment in local time; an absent or unreadable value reads as <paramref name="now"/>.</summary>
    public static DateTime Read(string? text, DateTime now)
    {
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
        {
            return now;
        }

        try
        {
            var moment = DateTime.FromBinary(value);
            return moment.Kind == DateTimeKind.Utc ? moment.ToLocalTime() : moment;
        }
        catch (ArgumentException)
        {
            return now;
        }
    }

    public static DateTime Get(PreferenceStore prefs, string key, DateTime now) =>
        prefs.HasKey(key) ? Read(prefs.GetString(key), now) : now;

    public static void Set(PreferenceStore prefs, string key, DateTime moment) => prefs.SetString(key, Write(moment));
}
