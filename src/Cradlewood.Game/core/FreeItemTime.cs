using System.Globalization;

namespace Cradlewood.Game.core;

/// <summary>The date-time texts of the free items' cool-down: one format for writing and reading back.</summary>
public static class FreeItemTime
{
    // The device's general format stands for "G" of the invariant culture, so a save reads back on any machine.
    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>Noon of the previous day: a free item is due at the first start.</summary>
    public static string DayBeforeFirstAd(DateTime now) => Format(now.Date.AddHours(-12));
}
