using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The language screen: one button per offered language, built at start, the current one checked.</summary>
public sealed class LangaugeSelectionP : Component
{
    public Transform? content;

    /// <summary>Makes one language button under the list (the scene's look); set by the scene.</summary>
    public Func<Transform, LocalizedLanguage, LanguageButtonP>? createButton;

    public List<LanguageButtonP> buttons = [];

    protected override void Start() => Build();

    public void Build()
    {
        if (buttons.Count > 0 || LocalizationManagerP.Instance is not { currentLanaguage: { } current } manager || content is null || createButton is null)
        {
            return;
        }

        foreach (var language in manager.allLocalizedLanaguages)
        {
            var button = createButton(content, language);
            button.name = language.languageName;
            button.Setup(language, language.languageCode == current.languageCode);
            buttons.Add(button);
        }
    }

    protected override void OnEnable() => Build();

    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
