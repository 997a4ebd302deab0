using Cradlewood.Engine.Platform;
using Raylib_cs;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Facts about the desktop: the language from the locale, haptics that do nothing, minimising for "background".</summary>
public sealed class DesktopDevice : IDeviceInfo, IHaptics, IAppLifecycle
{
    private static readonly Dictionary<string, string> names = new()
    {
        ["en"] = "English", ["de"] = "German", ["fr"] = "French", ["es"] = "Spanish", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["ru"] = "Russian", ["uk"] = "Ukrainian", ["pl"] = "Polish", ["nl"] = "Dutch",
        ["tr"] = "Turkish", ["sv"] = "Swedish", ["cs"] = "Czech", ["ro"] = "Romanian", ["hu"] = "Hungarian",
        ["ja"] = "Japanese", ["ko"] = "Korean", ["zh"] = "Chinese", ["ar"] = "Arabic", ["id"] = "Indonesian",
        ["vi"] = "Vietnamese", ["th"] = "Thai", ["el"] = "Greek", ["da"] = "Danish", ["fi"] = "Finnish", ["no"] = "Norwegian",
        ["nb"] = "Norwegian", ["hi"] = "Hindi",
    };

    /// <summary>Takes the two-letter code of the user's language.</summary>
    public DesktopDevice(string languageCode) => Language = EnglishName(languageCode);

    /// <inheritdoc />
    public string Language { get; }

    /// <inheritdoc />
    public string Platform => "Desktop";

    /// <summary>English name of a two-letter language code; "English" for codes not known.</summary>
    public static string EnglishName(string code) => names.GetValueOrDefault(code.ToLowerInvariant(), "English");

    /// <inheritdoc />
    public void Vibrate(int milliseconds)
    {
    }

    /// <inheritdoc />
    public void SendToBackground() => Raylib.MinimizeWindow();
}
