using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>The theme settings: whether themes are used, which default theme comes first, and every theme offered.</summary>
public sealed class UIThemeSettingsP
{
    public const string RESOURCE_PATH = "UIThemeSettings";

    public bool useUIThemes = true;

    /// <summary>Index among the themes unlocked from the start.</summary>
    public int defaultTheme;

    public ThemeConfig[] allThemeConfigs = [];
}

/// <summary>One theme on offer: its name, sample picture, tags, whether it is free and its price in gems.</summary>
public sealed class ThemeConfig
{
    public bool isEnabled = true;
    public string themeName = "";
    public Sprite? demoSprite;
    public UIThemeP? uiTheme;
    public int defaultStatus;
    public int unlockCost;

    /// <summary>Offered on the theme screen: enabled, named and with its tags.</summary>
    public bool IsUsable => isEnabled && !string.IsNullOrEmpty(themeName) && uiTheme is not null;
}
