/*
 * Builds the room's and the baby's materials when an instance is created, each through one of four
 * helpers: flat colour, tiled texture, glow or soft shadow. Colours come from Palette or from
 * literals here, textures from Patterns. RoomArt holds the instance that the room shares, and
 * ItemMaterials borrows Textured for its own looks.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>The room's materials: a warm wooden floor, peach walls with dots, soft fabrics and bright toys.</summary>
public sealed class RoomMaterials
{
    /// <summary>
    /// Tiling multiplies what the texture holds: four boards per tile, four times over, give
    /// sixteen across the floor.
    /// </summary>
    public Material Floor { get; } = Textured("Floor", Patterns.Planks(Color.FromHtml("#E8C9A4"), Color.FromHtml("#C9A37C")), new Vector2(4f, 4f));
    /// <summary>
    /// Twice as many repeats across as up, giving 24 by 12 dots; a wall face about twice as wide as
    /// high keeps them round.
    /// </summary>
    public Material Wall { get; } = Textured("Wall", Patterns.Dots(Palette.Wall, Color.FromHtml("#F6CDB8")), new Vector2(6f, 3f));
    public Material WallTrim { get; } = Plain("Wall_Trim", Color.FromHtml("#FFFFFF"));
    public Material Wood { get; } = Plain("Wood", Palette.Wood);
    public Material WoodDark { get; } = Plain("Wood_Dark", Palette.WoodDark);
    public Material White { get; } = Plain("White", Color.FromHtml("#FDFBF7"));
    public Material Mattress { get; } = Plain("Mattress", Color.FromHtml("#F4F1FF"));
    public Material Pillow { get; } = Plain("Pillow", Color.FromHtml("#FFFFFF"));
    public Material Glass { get; } = Glow("Window_Glass", Color.FromHtml("#BFE6FF"), 0.35f);
    /// <summary>
    /// The stripes vary along x only, so repeating twice across gives sixteen bands and a single
    /// repeat upwards is enough.
    /// </summary>
    public Material Curtain { get; } = Textured("Curtain", Patterns.Stripes(Palette.Rose, Color.FromHtml("#FBD3DE")), new Vector2(2f, 1f));
    public Material Rug { get; } = Textured("Rug", Patterns.Checks(Palette.Mint, Color.FromHtml("#D6F3E6")), new Vector2(3f, 3f));
    public Material Door { get; } = Plain("Door", Color.FromHtml("#D9B38C"));
    public Material Knob { get; } = Plain("Knob", Palette.Gold);
    public Material Lamp { get; } = Glow("Lamp", Palette.Butter, 0.6f);
    /// <summary>
    /// One repeat, so the picture shows the six stars once, as a single image.
    /// </summary>
    public Material Picture { get; } = Textured("Picture", Patterns.Stars(Palette.Sky, Color.white), Vector2.One);
    public Material Coin { get; } = Glow("Coin", Palette.Gold, 0.2f);
    public Material Leaf { get; } = Plain("Leaf", Color.FromHtml("#6BBF59"));

    public Material Skin { get; } = Plain("Skin", Color.FromHtml("#FFD9C2"));
    public Material Cheek { get; } = Plain("Cheek", Color.FromHtml("#FFB3B3"));
    public Material Hair { get; } = Plain("Hair", Color.FromHtml("#E8C170"));
    public Material EyeWhite { get; } = Plain("Eye_White", Color.white);
    public Material Iris { get; } = Plain("Iris", Color.FromHtml("#4F86C6"));
    public Material Pupil { get; } = Plain("Pupil", Color.FromHtml("#1E1A24"));
    public Material Mouth { get; } = Plain("Mouth", Color.FromHtml("#E07A86"));
    /// <summary>
    /// Pairs with RoomMeshes.ShadowQuad, a flat quad on which the texture's fading alpha gives the
    /// round outline.
    /// </summary>
    public Material Shadow { get; } = Shade("Shadow");
    public Material Smell { get; } = Glow("Smell", Color.FromHtml("#A7C957"), 0.3f);

    public static Material Plain(string name, Color color) => new(name) { color = color };

    /// <summary>
    /// The tint is white so that the texture's own colours come through unchanged; another colour
    /// here would tint every textured material, the items included.
    /// </summary>
    public static Material Textured(string name, Texture2D texture, Vector2 tiling) =>
        new(name) { color = Color.white, mainTexture = texture, mainTextureScale = tiling };

    /// <summary>
    /// The glow is a fraction of the material's own colour, so hue is kept: the lamp emits 0.6 of
    /// its butter yellow, the coin 0.2 of its gold. Zero adds no light.
    /// </summary>
    public static Material Glow(string name, Color color, float glow) =>
        new(name) { color = color, emissionColor = color * glow };

    /// <summary>
    /// The spot's alpha is scaled by the colour's 0.45, so the shadow is darkest in the middle and
    /// gone at the rim. Without the transparent flag the clear corners of the quad would not blend
    /// away.
    /// </summary>
    private static Material Shade(string name) =>
        new(name) { color = new Color(0.25f, 0.18f, 0.2f, 0.45f), mainTexture = Patterns.SoftSpot(), transparent = true, renderQueue = 3000 };
}
