/*
 * Keeps a theme's colours as tagged HTML strings and draws a complete theme from them. Draw parses
 * both lists into colour tags, makes a plain and a marked picture for each block colour, and adds
 * the empty cell, background and icons, taking their tints through ColorOf where they depend on
 * the palette. Nothing is cached, so every call draws again.
 */
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Tessellon;

/// <summary>A theme's colours by tag (screens and blocks), from which its pictures are drawn.</summary>
public sealed class ThemePaletteP(string name, (string Tag, string Html)[] screenColors, (string Tag, string Html)[] blockColors)
{
    public string Name { get; } = name;

    public (string Tag, string Html)[] ScreenColors { get; } = screenColors;

    public (string Tag, string Html)[] BlockColors { get; } = blockColors;

    /// <summary>
    /// Searches screen colours before block colours, with exact, case-sensitive tags. An unknown
    /// tag gives white rather than an error, so a misspelt one shows up only in the picture.
    /// </summary>
    public Color ColorOf(string tag)
    {
        foreach (var (t, html) in ScreenColors)
        {
            if (t == tag)
            {
                return Color.FromHtml(html);
            }
        }

        foreach (var (t, html) in BlockColors)
        {
            if (t == tag)
            {
                return Color.FromHtml(html);
            }
        }

        return Color.white;
    }

    /// <summary>The theme with every colour tag and its drawn pictures: blocks, empty cell, background and icons.</summary>
    public UIThemeP Draw()
    {
        // Screen colours go first so that the theme's own first-match lookup prefers the same
        // entry as ColorOf when a tag is in both lists.
        var colors = ScreenColors.Concat(BlockColors).Select(c => new ColorThemeTag(c.Tag, Color.FromHtml(c.Html))).ToList();
        string prefix = Name + "-";
        var sprites = BlockColors.Select(c => new SpriteThemeTag(c.Tag, PuzzleArtP.Block(Color.FromHtml(c.Html), prefix + "block-" + c.Tag))).ToList();
        // The position matters only for tags without a mark of their own, so reordering the block
        // colours can change the marks of those.
        var marked = BlockColors.Select((c, i) =>
            new SpriteThemeTag(c.Tag, PuzzleArtP.Block(Color.FromHtml(c.Html), prefix + "block-" + c.Tag + "-marked", mark: MarkOf(c.Tag, i)))).ToArray();
        var white = Color.white;
        // These share one list with the plain block pictures, which come first and win a lookup: a
        // block colour tagged gem would hide the gem icon.
        sprites.AddRange(
        [
            new(PuzzleGameP.DEFAULT_EMPTY_CELL_TAG, PuzzleArtP.EmptyCell(ColorOf("EmptyCell"), prefix + "cell-empty")),
            new("background", PuzzleArtP.Gradient(ColorOf("BackgroundTop"), ColorOf("BackgroundBottom"), prefix + "background")),
            new("bomb", PuzzleArtP.BombIcon(96)),
            new("gem", PuzzleArtP.GemIcon(ColorOf("Gem"))),
            new("pause", PuzzleArtP.PauseIcon(white)),
            new("home", PuzzleArtP.HomeIcon(white)),
            new("close", PuzzleArtP.CloseIcon(white)),
            new("play", PuzzleArtP.PlayIcon(white)),
            new("settings", PuzzleArtP.GearIcon(white)),
            new("language", PuzzleArtP.GlobeIcon(white)),
            new("theme", PuzzleArtP.PaletteIcon(white)),
            new("check", PuzzleArtP.CheckIcon(white)),
            new("coin", PuzzleArtP.CoinIcon()),
            new("hand", PuzzleArtP.HandIcon(white)),
            new("star-full", PuzzleArtP.StarIcon(ColorOf("PrimaryButton"), "star-full")),
            new("star-empty", PuzzleArtP.StarIcon(ColorOf("TextMuted"), "star-empty", outline: true)),
            new("circle", PuzzleArtP.Circle(white, "circle")),
            new("ring", PuzzleArtP.Circle(white, "ring", 96, ring: 8f)),
        ]);
        return new UIThemeP { colorTags = colors.ToArray(), spriteTags = sprites.ToArray(), markedBlockTags = marked };
    }

    /// <summary>The mark of a block colour: by its tag for the shipped colours, else by its place in the list.</summary>
    public static ColourMark MarkOf(string tag, int index) => ColourMarks.ForName(tag, index);
}
