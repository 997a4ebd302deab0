using System.Globalization;

namespace Cradlewood.Game.Core;

/// <summary>The date-time texts of the free items' cool-down: one format for writing and reading back.</summary>
public static class FreeItemTime
{
    // The culture-invariant round-trip form: a change of the device's format cannot make a stamp unreadable,
    // and the fraction of a second is kept, so a stamp just written reads back as a full five minutes.
    // The clock is local time, so no zone is written.
    public const string PATTERN = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    public static string Format(DateTime moment) => moment.ToString(PATTERN, CultureInfo.InvariantCulture);

    /// <summary>Reads a stamp; older stamps in the invariant general form read as well.</summary>
    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>Noon of the previous day: a free item is due at the first start.</summary>
    public static string DayBeforeFirstAd(DateTime now) => Format(now.Date.AddHours(-12));
}
