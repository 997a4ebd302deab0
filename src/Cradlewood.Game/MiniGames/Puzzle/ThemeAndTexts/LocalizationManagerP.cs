using System.Xml;
using System.Xml.Linq;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The texts of the current language by tag, read from the language's XML text file; tags it lacks read in English.</summary>
public sealed class LocalizationManagerP : SingletonP<LocalizationManagerP>
{
    public const string CURRENT_LANG_KEY = "currentLang";

    public LocalizationSettingsP? localizationSettings;
    public LocalizedLanguage? currentLanaguage;
    public List<LocalizedLanguage> allLocalizedLanaguages = [];
    public bool hasInitialised;
    public bool isLocalizationSupported;

    /// <summary>The texts have to be set from the table: the language is not English, or the player chose one.</summary>
    public bool hasLanguageChanged;

    private Dictionary<string, string> table = new(StringComparer.Ordinal);

    private sealed class HostEvents
    {
        public Action<LocalizedLanguage, bool>? initialized;
        public Action<LocalizedLanguage>? changed;
    }

    private static HostEvents Events => HostLocal.GetOrAdd<HostEvents>();

    public static event Action<LocalizedLanguage, bool>? OnLocalizationInitializedEvent { add => Events.initialized += value; remove => Events.initialized -= value; }

    public static event Action<LocalizedLanguage>? OnLanguageChangedEvent { add => Events.changed += value; remove => Events.changed -= value; }

    // Texts are chosen before the first frame is drawn, so no screen shows English for a moment first.
    protected override void Awake()
    {
        base.Awake();
        var settings = localizationSettings ?? Host.Resources.Load<LocalizationSettingsP>(LocalizationSettingsP.RESOURCE_PATH) ?? LocalizationSettingsP.Shipped();
        if (settings.useLocalization)
        {
            allLocalizedLanaguages = settings.localizedLanguages.Where(l => l.IsUsable).ToList();
            isLocalizationSupported = allLocalizedLanaguages.Count > 0;
            if (isLocalizationSupported && DetermineLanguage(settings) is { } language)
            {
                Take(language);
            }
        }
        if (currentLanaguage is null)
        {
            currentLanaguage = new LocalizedLanguage { languageName = "English", languageCode = "EN", langaugeDisplayName = "English" };
            table = new(StringComparer.Ordinal);
        }
        hasInitialised = true;
        Events.initialized?.Invoke(currentLanaguage, isLocalizationSupported);
    }

    private LocalizedLanguage? DetermineLanguage(LocalizationSettingsP settings)
    {
        if (!Prefs.HasKey(CURRENT_LANG_KEY) && settings.localizeToSystemDetectedLanguage)
        {
            string device = Host.Platform.Device.Language ?? "";
            var detected = device.Length == 0 ? null
                : allLocalizedLanaguages.Find(l => l.languageName.Contains(device, StringComparison.OrdinalIgnoreCase));
            if (detected is not null)
            {
                return detected;
            }
        }
        string code = Prefs.HasKey(CURRENT_LANG_KEY) ? Prefs.GetString(CURRENT_LANG_KEY)
            : allLocalizedLanaguages[Math.Clamp(settings.defaultLangauge, 0, allLocalizedLanaguages.Count - 1)].languageCode;
        var chosen = allLocalizedLanaguages.Find(l => l.languageCode == code);
        if (chosen is null)
        {
            Log.Log($"The stored language \"{code}\" is not offered; English is used.");
        }

        return chosen;
    }

    private void Take(LocalizedLanguage language)
    {
        if (language.languageCode != "EN")
        {
            hasLanguageChanged = true;
        }

        currentLanaguage = language;
        table = Load(language);
        Prefs.SetString(CURRENT_LANG_KEY, language.languageCode);
    }

    /// <summary>The language's table; every tag it lacks (or a file that cannot be read) takes the English text, and the log says which.</summary>
    private Dictionary<string, string> Load(LocalizedLanguage language)
    {
        var own = ParseTextFile(language.localizedTextFile ?? "", Log, language.languageName);
        if (language.languageCode == "EN")
        {
            return own;
        }

        var missing = new List<string>();
        foreach (var (tag, text) in english.Value)
        {
            if (own.TryAdd(tag, text))
            {
                missing.Add(tag);
            }
        }
        if (missing.Count > 0)
        {
            Log.Warning($"The {language.languageName} texts lack {string.Join(", ", missing)}; these show in English.");
        }

        return own;
    }

    public LocalizedLanguage? GetCurrentLanguage() => currentLanaguage;

    /// <summary>The player chose a language on the language screen.</summary>
    public void SetLocalizedLanguage(LocalizedLanguage language)
    {
        currentLanaguage = language;
        table = Load(language);
        Prefs.SetString(CURRENT_LANG_KEY, language.languageCode);
        hasLanguageChanged = true;
        Events.changed?.Invoke(language);
    }

    /// <summary>The text of a tag, or the empty string when the tag is not in the table.</summary>
    public string GetTextWithTag(string key) => table.TryGetValue(key, out var text) ? text : "";

    /// <summary>The text of a tag from the running manager (English while its table is empty), or from the English file before it wakes.</summary>
    public static string Text(string key)
    {
        if (Instance is { } manager && manager.table.Count > 0)
        {
            return manager.GetTextWithTag(key);
        }

        return english.Value.TryGetValue(key, out var text) ? text : "";
    }

    private static readonly Lazy<Dictionary<string, string>> english = new(() => ParseTextFile(EnglishTextP.XML, null));

    /// <summary>Reads every "string" element under the root; a damaged file gives an empty table and a log line.</summary>
    public static Dictionary<string, string> ParseTextFile(string xml, GameLog? log, string fileName = "Text")
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        XDocument doc;
        try
        {
            doc = XDocument.Parse(xml);
        }
        catch (XmlException e)
        {
            log?.Warning($"{fileName} file could not be read: {e.Message}");
            return result;
        }
        foreach (var element in doc.Root?.Elements("string") ?? [])
        {
            var name = (string?)element.Attribute("name");
            var text = (string?)element.Attribute("text");
            if (string.IsNullOrEmpty(name) || text is null)
            {
                continue;
            }

            result.TryAdd(name, text);
        }
        return result;
    }
}
