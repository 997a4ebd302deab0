/*
 * Shows one language and passes a press on to the localization manager. Setup gives the first
 * checkmark state; after that the language event moves the mark, so buttons need not know each
 * other.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>One language on the language screen: its own name, and a checkmark while it is the current one.</summary>
public sealed class LanguageButtonP : Component
{
    public LocalizedLanguage? language;
    public Text? txtName;
    public GameObject? checkmark;

    public void Setup(LocalizedLanguage lang, bool current)
    {
        language = lang;
        if (txtName is not null)
        {
            txtName.text = lang.langaugeDisplayName;
        }

        checkmark?.SetActive(current);
    }

    protected override void OnEnable() => LocalizationManagerP.OnLanguageChangedEvent += OnLanguageChanged;

    /// <summary>
    /// Mirrors OnEnable, so the static event holds no handler of a disabled button.
    /// </summary>
    protected override void OnDisable() => LocalizationManagerP.OnLanguageChangedEvent -= OnLanguageChanged;

    private void OnLanguageChanged(LocalizedLanguage lang) => checkmark?.SetActive(language is not null && lang.languageCode == language.languageCode);

    public void OnPressed()
    {
        if (!InputManagerP.canInput() || language is null || LocalizationManagerP.Instance is not { } manager)
        {
            return;
        }

        // Pressing the current language does nothing, which spares a reload of the texts and a
        // change event.
        if (manager.currentLanaguage?.languageCode != language.languageCode)
        {
            manager.SetLocalizedLanguage(language);
        }
    }
}
