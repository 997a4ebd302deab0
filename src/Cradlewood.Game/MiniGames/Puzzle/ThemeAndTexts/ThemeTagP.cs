using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Base of the theme tag components: apply the tag when enabled (once themes run) and on every theme event.</summary>
public abstract class ThemeTagP : Component
{
    public string themeTag = "";

    protected override void OnEnable()
    {
        ThemeManagerP.OnThemeInitializedEvent += OnTheme;
        ThemeManagerP.OnThemeChangedEvent += OnTheme;
        if (ThemeManagerP.Instance is { hasInitialised: true } manager)
        {
            Apply(manager);
        }
    }

    protected override void OnDisable()
    {
        ThemeManagerP.OnThemeInitializedEvent -= OnTheme;
        ThemeManagerP.OnThemeChangedEvent -= OnTheme;
    }

    private void OnTheme(string themeName)
    {
        if (ThemeManagerP.Instance is { } manager)
        {
            Apply(manager);
        }
    }

    /// <summary>Applies the tag's value; a tag the theme lacks leaves the element as it is.</summary>
    protected abstract void Apply(ThemeManagerP manager);
}
