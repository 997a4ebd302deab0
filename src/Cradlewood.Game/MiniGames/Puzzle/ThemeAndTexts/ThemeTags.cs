using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>Tints an image with a theme colour; <see cref="alpha"/> (when 0 or more) replaces the theme's opacity.</summary>
public sealed class ImageColorTagP : ThemeTagP
{
    public Image? image;
    public float alpha = -1f;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((image ??= GetComponent<Image>()) is { } target && manager.GetThemeColorWithTag(themeTag) is { } color)
        {
            target.color = alpha >= 0f ? color.WithAlpha(alpha) : color;
        }
    }
}

/// <summary>Gives an image a theme picture.</summary>
public sealed class ImageSpriteTagP : ThemeTagP
{
    public Image? image;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((image ??= GetComponent<Image>()) is { } target && manager.GetThemeSpriteWithTag(themeTag) is { } sprite)
        {
            target.sprite = sprite;
        }
    }
}

/// <summary>Colours a text with a theme colour; <see cref="alpha"/> (when 0 or more) replaces the theme's opacity.</summary>
public sealed class TextColorTagP : ThemeTagP
{
    public Text? text;
    public float alpha = -1f;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((text ??= GetComponent<Text>()) is { } target && manager.GetThemeColorWithTag(themeTag) is { } color)
        {
            target.color = alpha >= 0f ? color.WithAlpha(alpha) : color;
        }
    }
}

/// <summary>Colours a 3D text with a theme colour.</summary>
public sealed class TextMeshColorTagP : ThemeTagP
{
    public TextMesh? text;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((text ??= GetComponent<TextMesh>()) is { } target && manager.GetThemeColorWithTag(themeTag) is { } color)
        {
            target.color = color;
        }
    }
}

/// <summary>Tints a 2D sprite renderer with a theme colour.</summary>
public sealed class SpriteRendererColorTagP : ThemeTagP
{
    public SpriteRenderer? spriteRenderer;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((spriteRenderer ??= GetComponent<SpriteRenderer>()) is { } target && manager.GetThemeColorWithTag(themeTag) is { } color)
        {
            target.color = color;
        }
    }
}

/// <summary>Gives a 2D sprite renderer a theme picture.</summary>
public sealed class SpriteRendererSpriteTagP : ThemeTagP
{
    public SpriteRenderer? spriteRenderer;

    protected override void Apply(ThemeManagerP manager)
    {
        if ((spriteRenderer ??= GetComponent<SpriteRenderer>()) is { } target && manager.GetThemeSpriteWithTag(themeTag) is { } sprite)
        {
            target.sprite = sprite;
        }
    }
}
