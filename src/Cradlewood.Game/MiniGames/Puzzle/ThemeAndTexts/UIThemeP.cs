using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>A theme: the colours and pictures of the puzzle's screens and blocks, addressed by tag.</summary>
public sealed class UIThemeP
{
    public ColorThemeTag[] colorTags = [];
    public SpriteThemeTag[] spriteTags = [];

    /// <summary>The first colour with exactly this tag, or none.</summary>
    public Color? GetColor(string tag)
    {
        foreach (var t in colorTags)
        {
            if (t.tagName == tag)
            {
                return t.tagColor;
            }
        }

        return null;
    }

    /// <summary>The first picture with exactly this tag, or none.</summary>
    public Sprite? GetSprite(string tag)
    {
        foreach (var t in spriteTags)
        {
            if (t.tagName == tag)
            {
                return t.tagSprite;
            }
        }

        return null;
    }
}
