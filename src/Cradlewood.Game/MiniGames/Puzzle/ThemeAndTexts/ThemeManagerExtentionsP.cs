using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>One-off paints from the current theme; a tag the theme lacks leaves the element unchanged.</summary>
public static class ThemeManagerExtentionsP
{
    public static void SetColorWithThemeId(this Graphic element, string tag, float alpha = -1f)
    {
        if (ThemeManagerP.Instance?.GetThemeColorWithTag(tag) is { } color)
        {
            element.color = alpha >= 0f ? color.WithAlpha(alpha) : color;
        }
    }

    public static void SetColorWithThemeId(this SpriteRenderer element, string tag)
    {
        if (ThemeManagerP.Instance?.GetThemeColorWithTag(tag) is { } color)
        {
            element.color = color;
        }
    }

    public static void SetSpriteWithThemeId(this Image element, string tag)
    {
        if (ThemeManagerP.Instance?.GetThemeSpriteWithTag(tag) is { } sprite)
        {
            element.sprite = sprite;
        }
    }

    public static void SetSpriteWithThemeId(this SpriteRenderer element, string tag)
    {
        if (ThemeManagerP.Instance?.GetThemeSpriteWithTag(tag) is { } sprite)
        {
            element.sprite = sprite;
        }
    }

    /// <summary>A colour of a given theme (a theme button paints itself in its own theme).</summary>
    public static void SetColorFromTheme(this Graphic element, UIThemeP? theme, string tag)
    {
        if (theme?.GetColor(tag) is { } color)
        {
            element.color = color;
        }
    }
}
