using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>The theme in use; blocks and screens look their colours and pictures up here by tag.</summary>
public sealed class ThemeManagerP : SingletonP<ThemeManagerP>
{
    public const string DEFAULT_THEME_PATH = "UIThemes/DefaultTheme";

    public string currentThemeName = "";
    public UIThemeP? currentUITheme;

    protected override void Awake()
    {
        base.Awake();
        currentUITheme ??= Host.Resources.Load<UIThemeP>(DEFAULT_THEME_PATH) ?? DefaultThemeP.Build();
        currentThemeName = DefaultThemeP.THEME_NAME;
    }

    public UIThemeP? GetCurrentTheme() => currentUITheme;

    public string GetCurrentThemeName() => currentThemeName;

    public Color? GetThemeColorWithTag(string colorTag) => currentUITheme?.GetColor(colorTag);

    public Sprite? GetThemeSpriteWithTag(string spriteTag) => currentUITheme?.GetSprite(spriteTag);

    /// <summary>The block picture for a sprite tag (board cells and shapes).</summary>
    public Sprite? GetBlockSpriteWithTag(string spriteTag) => currentUITheme?.GetSprite(spriteTag);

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
        return theme?.GetSprite(spriteTag);
    }
}
