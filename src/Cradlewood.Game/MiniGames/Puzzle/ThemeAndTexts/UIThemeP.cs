using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>A theme: the colours and pictures of the puzzle's screens and blocks, addressed by tag.</summary>
public sealed class UIThemeP
{
    public ColorThemeTag[] colorTags = [];
    public SpriteThemeTag[] spriteTags = [];

    /// <summary>The block pictures that carry their colour's mark, by the same tags as the plain ones.</summary>
    public SpriteThemeTag[] markedBlockTags = [];

    /// <summary>A block picture: the marked one when marks are on and the theme has one for the tag, else the plain one.</summary>
    public Sprite? GetBlockSprite(string tag, bool marked)
    {
        if (marked)
        {
            foreach (var t in markedBlockTags)
            {
                if (t.tagName == tag)
                {
                    return t.tagSprite;
                }
            }
        }

        return GetSprite(tag);
    }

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
