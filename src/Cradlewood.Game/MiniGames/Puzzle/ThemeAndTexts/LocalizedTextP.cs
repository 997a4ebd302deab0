using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>A text shown from a tag: set again on every language event once the language differs from the scene's English.</summary>
public class LocalizedTextP : Component
{
    public Text? text;
    public string textTag = "";

    /// <summary>Shown in capitals (a caption written small in the files).</summary>
    public bool upperCase;

    protected override void OnEnable()
    {
        LocalizationManagerP.OnLocalizationInitializedEvent += OnInitialized;
        LocalizationManagerP.OnLanguageChangedEvent += OnChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        LocalizationManagerP.OnLocalizationInitializedEvent -= OnInitialized;
        LocalizationManagerP.OnLanguageChangedEvent -= OnChanged;
    }

    private void OnInitialized(LocalizedLanguage language, bool supported) => Refresh();

    private void OnChanged(LocalizedLanguage language) => Refresh();

    public void Refresh()
    {
        text ??= GetComponent<Text>();
        if (LocalizationManagerP.Instance is not { hasLanguageChanged: true } || text is null)
        {
            return;
        }

        string value = Value();
        text.text = upperCase ? value.ToUpperInvariant() : value;
    }

    protected virtual string Value() => LocalizationManagerP.Text(textTag);
}

/// <summary>A text shown from a format tag and up to two values.</summary>
public sealed class LocalizedTextFormattedP : LocalizedTextP
{
    public string formattedValue1 = "";
    public string formattedValue2 = "";

    /// <summary>New values, shown at once in the current language.</summary>
    public void SetValues(string value1, string value2 = "")
    {
        formattedValue1 = value1;
        formattedValue2 = value2;
        if (text is not null || (text = GetComponent<Text>()) is not null)
        {
            text.text = Value();
        }
    }

    protected override string Value() => LocalizationExtentionsP.Format(LocalizationManagerP.Text(textTag), formattedValue1, formattedValue2);
}
