using System.Xml;
using System.Xml.Linq;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The texts of the current language by tag, read from the language's XML text file.</summary>
public sealed class LocalizationManagerP : SingletonP<LocalizationManagerP>
{
    public string currentLanaguage = "EN";
    public bool hasInitialised;
    public bool isLocalizationSupported;

    private Dictionary<string, string> table = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        base.Awake();
        var file = Host.Resources.Load<string>(EnglishTextP.RESOURCE_PATH) ?? EnglishTextP.XML;
        table = ParseTextFile(file, Log);
        isLocalizationSupported = table.Count > 0;
        hasInitialised = true;
    }

    /// <summary>The text of a tag, or the empty string when the tag is not in the table.</summary>
    public string GetTextWithTag(string key) => table.TryGetValue(key, out var text) ? text : "";

    /// <summary>The text of a tag from the running manager, or from the English file before it wakes.</summary>
    public static string Text(string key)
    {
        if (Instance is { } manager)
        {
            return manager.GetTextWithTag(key);
        }

        return english.Value.TryGetValue(key, out var text) ? text : "";
    }

    private static readonly Lazy<Dictionary<string, string>> english = new(() => ParseTextFile(EnglishTextP.XML, null));

    /// <summary>Reads every "string" element under the root; a damaged file gives an empty table and a log line.</summary>
    public static Dictionary<string, string> ParseTextFile(string xml, GameLog? log)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        XDocument doc;
        try
        {
            doc = XDocument.Parse(xml);
        }
        catch (XmlException e)
        {
            log?.Warning($"Text file could not be read: {e.Message}");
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
