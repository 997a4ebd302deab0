/*
 * Fills the theme list with one button per theme and shows the currency balance button while the
 * screen is enabled. Build runs on every enable but makes the buttons only once.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The theme screen: one button per offered theme, built the first time it opens.</summary>
public sealed class SelectThemeP : Component
{
    public Transform? content;

    /// <summary>Makes one theme button under the list (the scene's look); set by the scene.</summary>
    public Func<Transform, ThemeConfig, ThemeButtonP>? createButton;

    public List<ThemeButtonP> buttons = [];

    private bool built;

    protected override void OnEnable()
    {
        Build();
        UIControllerP.Instance?.EnableCurrencyBalanceButton();
    }

    protected override void OnDisable() => UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();

    public void Build()
    {
        // Returning here leaves built false, so a later enable tries again once the manager, its
        // theme, the content and the factory are all there.
        if (built || ThemeManagerP.Instance is not { currentUITheme: not null } manager || content is null || createButton is null)
        {
            return;
        }

        built = true;
        foreach (var config in manager.AllThemes)
        {
            var button = createButton(content, config);
            button.name = config.themeName;
            // The unlock is stored before IsUnlocked is asked below, so a default-unlocked theme
            // already has its key by then.
            if (config.defaultStatus == 1)
            {
                Prefs.SetInt(ThemeManagerP.UNLOCK_KEY_PREFIX + config.themeName, 1);
            }

            button.Setup(config, manager.IsUnlocked(config), config.themeName == manager.currentThemeName);
            buttons.Add(button);
        }
    }

    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
