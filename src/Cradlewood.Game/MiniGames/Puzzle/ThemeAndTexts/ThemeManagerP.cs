using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Tessellon;

/// <summary>The theme in use; blocks and screens look their colours and pictures up here by tag, and repaint when it changes.</summary>
public sealed class ThemeManagerP : SingletonP<ThemeManagerP>
{
    public const string DEFAULT_THEME_PATH = "UIThemes/DefaultTheme";
    public const string CURRENT_THEME_KEY = "currentThemeName";
    public const string UNLOCK_KEY_PREFIX = "ThemeUnlockStatus_";

    public UIThemeSettingsP? themeSettings;
    public string currentThemeName = "";
    public UIThemeP? currentUITheme;
    public bool hasInitialised;
    public bool UIThemeEnabled;

    private sealed class HostEvents
    {
        public Action<string>? initialized;
        public Action<string>? changed;
    }

    private static HostEvents Events => HostLocal.GetOrAdd<HostEvents>();

    public static event Action<string>? OnThemeInitializedEvent { add => Events.initialized += value; remove => Events.initialized -= value; }

    public static event Action<string>? OnThemeChangedEvent { add => Events.changed += value; remove => Events.changed -= value; }

    /// <summary>The theme configs offered, kept after start for the theme screen.</summary>
    public ThemeConfig[] AllThemes { get; private set; } = [];

    private GameHost? patternsHost;

    protected override void Awake()
    {
        base.Awake();
        // Turning the marks on or off repaints the board and the tray as a change of theme does.
        patternsHost = Host;
        PatternSwitch.For(Host).Toggled += OnPatternsToggled;
        var settings = themeSettings ?? Host.Resources.Load<UIThemeSettingsP>(UIThemeSettingsP.RESOURCE_PATH) ?? ShippedThemesP.Settings();
        var fallback = Host.Resources.Load<UIThemeP>(DEFAULT_THEME_PATH) ?? DefaultThemeP.Build();
        if (!settings.useUIThemes)
        {
            // One fixed theme: tag components keep their authored look; blocks still come from this theme.
            currentUITheme = fallback;
            currentThemeName = DefaultThemeP.THEME_NAME;
            return;
        }

        UIThemeEnabled = true;
        AllThemes = settings.allThemeConfigs.Where(c => c.IsUsable).ToArray();
        currentThemeName = Prefs.HasKey(CURRENT_THEME_KEY) ? Prefs.GetString(CURRENT_THEME_KEY) : DefaultThemeName(settings);
        var config = Array.Find(AllThemes, c => c.themeName == currentThemeName);
        if (config is null)
        {
            // A stored theme that is no longer offered gives way to the default one.
            currentThemeName = DefaultThemeName(settings);
            config = Array.Find(AllThemes, c => c.themeName == currentThemeName);
        }
        if (!Prefs.HasKey(CURRENT_THEME_KEY) && currentThemeName.Length > 0)
        {
            Prefs.SetString(CURRENT_THEME_KEY, currentThemeName);
        }

        currentUITheme = config?.uiTheme ?? fallback;
        hasInitialised = true;
        Events.initialized?.Invoke(currentThemeName);
    }

    protected override void OnDestroy()
    {
        if (patternsHost != null)
        {
            PatternSwitch.For(patternsHost).Toggled -= OnPatternsToggled;
        }
        base.OnDestroy();
    }

    // The setting may change between frames: this manager's own host is made current, so the listeners it calls find their theme.
    private void OnPatternsToggled(bool on)
    {
        if (patternsHost == null)
        {
            return;
        }
        using (patternsHost.MakeCurrent())
        {
            Events.changed?.Invoke(currentThemeName);
        }
    }

    /// <summary>The default theme: the one at index <c>defaultTheme</c> among the usable themes unlocked from the start.</summary>
    public static string DefaultThemeName(UIThemeSettingsP settings)
    {
        int count = 0;
        foreach (var config in settings.allThemeConfigs)
        {
            if (!config.IsUsable || config.defaultStatus != 1)
            {
                continue;
            }

            if (count == settings.defaultTheme)
            {
                return config.themeName;
            }

            count++;
        }
        return "";
    }

    public void SetTheme(ThemeConfig config)
    {
        if (config.uiTheme is null)
        {
            return;
        }

        currentUITheme = config.uiTheme;
        currentThemeName = config.themeName;
        Prefs.SetString(CURRENT_THEME_KEY, config.themeName);
        Events.changed?.Invoke(config.themeName);
    }

    public bool IsUnlocked(ThemeConfig config) => Prefs.GetInt(UNLOCK_KEY_PREFIX + config.themeName, 0) == 1;

    public UIThemeP? GetCurrentTheme() => currentUITheme;

    public string GetCurrentThemeName() => currentThemeName;

    public Color? GetThemeColorWithTag(string colorTag) => currentUITheme?.GetColor(colorTag);

    public Sprite? GetThemeSpriteWithTag(string spriteTag) => currentUITheme?.GetSprite(spriteTag);

    /// <summary>The block picture for a sprite tag (board cells and shapes), marked while the player's pattern switch is on.</summary>
    public Sprite? GetBlockSpriteWithTag(string spriteTag) => currentUITheme?.GetBlockSprite(spriteTag, PatternSwitch.For(Host).On);

    /// <summary>A colour of the running theme, or of the default theme before the manager wakes.</summary>
    public static Color ColorWithTag(string colorTag) => Instance?.GetThemeColorWithTag(colorTag) ?? DefaultThemeP.ColorOf(colorTag);

    /// <summary>The block picture from the running theme, or from the default theme before the manager wakes.</summary>
    public static Sprite? BlockSprite(GameHost host, string? spriteTag)
    {
        if (string.IsNullOrEmpty(spriteTag))
        {
            return null;
        }

        var theme = Instance?.currentUITheme ?? host.Resources.Load<UIThemeP>(DEFAULT_THEME_PATH);
        return theme?.GetBlockSprite(spriteTag, PatternSwitch.For(host).On);
    }
}
