namespace Tessellon;

/// <summary>The puzzle's text files, one XML file per language built into the game; English is the fallback of every tag.</summary>
public static class EnglishTextP
{
    public const string RESOURCE_PATH = "Localization/English";

    public static string XML => LanguageFile("English") ?? "<resources />";

    /// <summary>The built-in text file of a language by its English name, or none.</summary>
    public static string? LanguageFile(string languageName)
    {
        using var stream = typeof(EnglishTextP).Assembly.GetManifestResourceStream("Tessellon.Languages." + languageName + ".xml");
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
