using System.Globalization;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>Sets texts from tags of the current language.</summary>
public static class LocalizationExtentionsP
{
    public static void SetTextWithTag(this Text text, string tag) => text.text = LocalizationManagerP.Text(tag);

    public static void SetFormattedTextWithTag(this Text text, string tag, string? value1, string? value2) =>
        text.text = Format(LocalizationManagerP.Text(tag), value1, value2);

    /// <summary>The format filled with the values that are not empty (both, the first or the second); a broken format stays as it is.</summary>
    public static string Format(string format, string? value1, string? value2)
    {
        bool first = !string.IsNullOrEmpty(value1), second = !string.IsNullOrEmpty(value2);
        try
        {
            return (first, second) switch
            {
                (true, true) => string.Format(CultureInfo.InvariantCulture, format, value1, value2),
                (true, false) => string.Format(CultureInfo.InvariantCulture, format, value1),
                (false, true) => string.Format(CultureInfo.InvariantCulture, format, value2),
                _ => format,
            };
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
