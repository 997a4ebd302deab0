/*
 * Paints the shop's sprites with Painter and shares them per host through the resources, in the
 * same way as RoomArt. The fixed pictures are made when the object is constructed, while Cosmetic
 * paints an item's icon on first request and remembers it by name. Coordinates run from 0 to 1
 * with y up, and later shapes cover earlier ones, so the order of each chain matters.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Shop;

/// <summary>The shop's painted pictures: ring, bar, close, hand, lock, tick, owned marker, clock, play; painted once per host.</summary>
public sealed class ShopArt
{
    private const int SIZE = 64;
    private const string PATH = "Shop/Art";

    /// <summary>
    /// The small circle is centred at 0.92, which is 0.5 plus the ring's radius of 0.42, so it sits
    /// on the band at the top. Move both together.
    /// </summary>
    public Sprite Ring { get; } = new Painter(SIZE, "Shop_Ring").Ring(new(0.5f), 0.42f, 0.08f, Color.white).Circle(new(0.5f, 0.92f), 0.06f, Color.white).ToSprite("Shop_Ring");
    public Sprite Bar { get; } = new Painter(SIZE, "Shop_Bar").Box(new(0.5f), new(0.49f, 0.3f), 0.25f, Color.white).ToSprite("Shop_Bar");
    /// <summary>
    /// The border given to Sliced is 0.22 * 64 = 14.08 pixels. The rounded corner ends 0.02 + 0.18
    /// = 0.20 from the edge, or 12.8 pixels, and so lies within it; a rounder corner needs a wider
    /// border.
    /// </summary>
    public Sprite Rounded { get; } = Icons.Sliced(new Painter(SIZE, "Shop_Rounded").Box(new(0.5f), new(0.48f), 0.18f, Color.white).ToSprite("Shop_Rounded"), 0.22f * SIZE);
    public Sprite Disc { get; } = new Painter(SIZE, "Shop_Disc").Circle(new(0.5f), 0.48f, Color.white).ToSprite("Shop_Disc");
    /// <summary>
    /// Two crossing bars, each with its corners counter-clockwise as Polygon requires.
    /// </summary>
    public Sprite Close { get; } = new Painter(SIZE, "Shop_Close")
        .Polygon(ShopPalette.Ink, new(0.22f, 0.3f), new(0.3f, 0.22f), new(0.78f, 0.7f), new(0.7f, 0.78f))
        .Polygon(ShopPalette.Ink, new(0.7f, 0.22f), new(0.78f, 0.3f), new(0.3f, 0.78f), new(0.22f, 0.7f)).ToSprite("Shop_Close");
    // A hand with its index finger up; the tutorial turns it to point where it must.
    public Sprite Hand { get; } = new Painter(SIZE, "Shop_Hand")
        .Box(new(0.5f, 0.3f), new(0.2f, 0.17f), 0.08f, ShopPalette.Ink)
        .Box(new(0.43f, 0.62f), new(0.085f, 0.26f), 0.08f, ShopPalette.Ink)
        .Box(new(0.5f, 0.3f), new(0.18f, 0.15f), 0.07f, ShopPalette.Hand)
        .Box(new(0.43f, 0.62f), new(0.065f, 0.24f), 0.06f, ShopPalette.Hand)
        .Box(new(0.27f, 0.38f), new(0.07f, 0.1f), 0.06f, ShopPalette.Hand).ToSprite("Shop_Hand");
    /// <summary>
    /// The body reaches up to 0.56 and the ring down to 0.42, so the white shapes merge and only
    /// the ring's upper part reads as a shackle.
    /// </summary>
    public Sprite Lock { get; } = new Painter(SIZE, "Shop_Lock")
        .Ring(new(0.5f, 0.62f), 0.17f, 0.06f, Color.white)
        .Box(new(0.5f, 0.38f), new(0.25f, 0.18f), 0.05f, Color.white).ToSprite("Shop_Lock");
    public Sprite Tick { get; } = new Painter(SIZE, "Shop_Tick")
        .Polygon(ShopPalette.Green, new(0.18f, 0.5f), new(0.28f, 0.4f), new(0.45f, 0.56f), new(0.35f, 0.66f))
        .Polygon(ShopPalette.Green, new(0.35f, 0.26f), new(0.82f, 0.72f), new(0.72f, 0.82f), new(0.28f, 0.4f)).ToSprite("Shop_Tick");
    public Sprite Owned { get; } = new Painter(SIZE, "Shop_Owned").Circle(new(0.5f), 0.45f, ShopPalette.Green).ToSprite("Shop_Owned");
    /// <summary>
    /// The disc must come first, or it would cover the white triangle, whose tip at x = 0.72 points
    /// right.
    /// </summary>
    public Sprite Play { get; } = new Painter(SIZE, "Shop_Play")
        .Circle(new(0.5f), 0.46f, ShopPalette.Green)
        .Polygon(Color.white, new(0.4f, 0.3f), new(0.72f, 0.5f), new(0.4f, 0.7f)).ToSprite("Shop_Play");
    /// <summary>
    /// Black at 0.45 alpha, so the picture underneath still shows through the disc.
    /// </summary>
    public Sprite Clock { get; } = new Painter(SIZE, "Shop_Clock").Circle(new(0.5f), 0.46f, new Color(0f, 0f, 0f, 0.45f)).ToSprite("Shop_Clock");
    public Sprite Star { get; } = new Painter(SIZE, "Shop_Star").Circle(new(0.5f), 0.3f, ShopPalette.Gold).ToSprite("Shop_Star");
    /// <summary>
    /// Fills only the band from 0.12 to 0.28 in height; the rest of the square stays clear.
    /// </summary>
    public Sprite Shelf { get; } = new Painter(SIZE, "Shop_Shelf").Box(new(0.5f, 0.2f), new(0.49f, 0.08f), 0.04f, Color.FromHtml("#C89B73")).ToSprite("Shop_Shelf");

    /// <summary>
    /// Going through here and not the constructor keeps one set per host, along with its cache of
    /// cosmetic icons.
    /// </summary>
    public static ShopArt For(GameHost host)
    {
        var art = host.Resources.Load<ShopArt>(PATH);
        if (art == null)
        {
            art = new ShopArt();
            host.Resources.Register(PATH, art);
        }
        return art;
    }

    /// <summary>
    /// Keyed by name alone, the colours being no part of the key.
    /// </summary>
    private readonly Dictionary<string, Sprite> cosmetics = new();

    /// <summary>The picture of a cosmetic: a little shirt for clothes, a folded blanket, a stack of cubes.</summary>
    public Sprite Cosmetic(string name, Color main, Color accent)
    {
        // A hit ignores the colours passed in: the first call for a name settles its look for the
        // life of this object.
        if (cosmetics.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        var p = new Painter(SIZE, "Icon_" + name);
        // The case-sensitive prefix picks the drawing, and a name with neither prefix gets the
        // cubes.
        if (name.StartsWith("Clothes_", StringComparison.Ordinal))
        {
            p.Box(new(0.5f, 0.48f), new(0.2f, 0.34f), 0.05f, main);
            p.Polygon(main, new(0.05f, 0.64f), new(0.14f, 0.5f), new(0.34f, 0.6f), new(0.34f, 0.8f));
            p.Polygon(main, new(0.66f, 0.6f), new(0.86f, 0.5f), new(0.95f, 0.64f), new(0.66f, 0.8f));
            // Painted after the shirt so that it covers the top edge at 0.82 and leaves a white
            // neckline reaching down to 0.75.
            p.Circle(new(0.5f, 0.83f), 0.08f, Color.white);
            p.Box(new(0.5f, 0.4f), new(0.2f, 0.04f), 0.02f, accent);
        }
        else if (name.StartsWith("Coverlet_", StringComparison.Ordinal))
        {
            p.Box(new(0.5f, 0.45f), new(0.42f, 0.3f), 0.08f, main);
            // The accent bands go over the blanket, which spans 0.15 to 0.75: one from 0.60 to
            // 0.72, a thinner one from 0.26 to 0.34.
            p.Box(new(0.5f, 0.66f), new(0.42f, 0.06f), 0.03f, accent);
            p.Box(new(0.5f, 0.3f), new(0.42f, 0.04f), 0.02f, accent);
        }
        else
        {
            p.Box(new(0.3f, 0.28f), new(0.17f, 0.17f), 0.04f, main);
            p.Box(new(0.7f, 0.28f), new(0.17f, 0.17f), 0.04f, accent);
            // The top cube starts at 0.47 and the lower two end at 0.45, leaving a clear gap of
            // 0.02 that keeps the outlines apart, much as the 0.06 gap does between the lower
            // pair.
            p.Box(new(0.5f, 0.64f), new(0.17f, 0.17f), 0.04f, main);
            p.Circle(new(0.5f, 0.64f), 0.06f, accent);
        }
        sprite = p.ToSprite("Icon_" + name);
        // Stored only after ToSprite has applied the pixels, so a cached icon is a finished one.
        cosmetics[name] = sprite;
        return sprite;
    }
}
