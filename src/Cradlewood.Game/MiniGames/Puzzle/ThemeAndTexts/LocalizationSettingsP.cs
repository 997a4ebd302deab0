using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>The localisation settings: whether texts are localised, the languages, the default one and whether the device's language is followed.</summary>
public sealed class LocalizationSettingsP
{
    public const string RESOURCE_PATH = "LocalizationSettings";

    public bool useLocalization = true;
    public LocalizedLanguage[] localizedLanguages = [];
    public int defaultLangauge;
    public bool localizeToSystemDetectedLanguage = true;

    /// <summary>English, French, German, Spanish and Russian, English first and the default.</summary>
    public static LocalizationSettingsP Shipped() => new()
    {
        localizedLanguages =
        [
            Language("English", "English", "EN"),
            Language("French", "Français", "FR"),
            Language("German", "Deutsch", "DE"),
            Language("Spanish", "Español", "ES"),
            Language("Russian", "Русский", "RU"),
        ],
    };

    private static LocalizedLanguage Language(string name, string display, string code) => new()
    {
        languageName = name,
        langaugeDisplayName = display,
        languageCode = code,
        localizedTextFile = EnglishTextP.LanguageFile(name),
    };
}

/// <summary>One language: its English name (matched with the device's), its own name, its code and its text file.</summary>
public sealed class LocalizedLanguage
{
    public string languageName = "";
    public bool isLanguageEnabled = true;
    public string langaugeDisplayName = "";
    public string languageCode = "";
    public Sprite? languageFlag;
    public string? localizedTextFile;

    public bool IsUsable => isLanguageEnabled && !string.IsNullOrEmpty(languageCode) && !string.IsNullOrEmpty(localizedTextFile);
}
