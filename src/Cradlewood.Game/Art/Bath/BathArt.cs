/*
 * Makes the bathroom's materials, textures and sounds in property initializers, so creating one
 * BathArt creates the whole set. For asks the host's resources for the set under PATH and, when
 * none is there, makes one and registers it. Later calls with that host then get the same object,
 * so a change to one of its materials shows wherever that material is used.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Bath;

/// <summary>The bathroom's looks, made once per host: tiles, tub, water, towels, soap, bubbles, dirt and the baby's skin tones.</summary>
public sealed class BathArt
{
    /// <summary>
    /// Load and Register in For must use the same key, or each call would build a new set.
    /// </summary>
    public const string PATH = "Bath\\Bath_Art";

    public Material Tiles { get; } = RoomMaterials.Textured("Bath_Tiles", Patterns.Checks(Color.FromHtml("#DDF1FA"), Color.FromHtml("#BFE3F2"), 6), new Vector2(5f, 5f));
    public Material WallTiles { get; } = RoomMaterials.Textured("Bath_Wall_Tiles", Patterns.Checks(Color.FromHtml("#FFFFFF"), Color.FromHtml("#E4F3EC"), 8), new Vector2(6f, 3f));
    public Material Porcelain { get; } = RoomMaterials.Plain("Porcelain", Color.FromHtml("#FFFFFF"));
    public Material Water { get; } = new("Water") { color = new Color(0.55f, 0.82f, 0.98f, 0.75f), emissionColor = new Color(0.1f, 0.2f, 0.3f), transparent = true, renderQueue = 3000 };
    public Material Foam { get; } = RoomMaterials.Glow("Foam", Color.FromHtml("#F4FBFF"), 0.3f);
    public Material Chrome { get; } = RoomMaterials.Glow("Chrome", Color.FromHtml("#C9D3DC"), 0.1f);
    public Material TubGlow { get; } = new("Tub_Glow") { color = new Color(1f, 0.92f, 0.45f, 0.55f), emissionColor = new Color(1f, 0.85f, 0.3f), transparent = true, renderQueue = 3000 };
    public Material TowelPink { get; } = RoomMaterials.Textured("Towel_Pink", Patterns.Stripes(Palette.Rose, Color.FromHtml("#FFE3EC")), Vector2.One);
    public Material TowelMint { get; } = RoomMaterials.Textured("Towel_Mint", Patterns.Stripes(Palette.Mint, Color.white), Vector2.One);
    public Material TowelSky { get; } = RoomMaterials.Textured("Towel_Sky", Patterns.Dots(Palette.Sky, Color.white), Vector2.One);
    public Material Mat { get; } = RoomMaterials.Textured("Bath_Mat", Patterns.Dots(Palette.Butter, Color.FromHtml("#FFF3C8")), new Vector2(2f, 1f));
    public Material Soap { get; } = RoomMaterials.Glow("Soap", Color.FromHtml("#FF9EC4"), 0.2f);
    public Material Bubble { get; } = new("Bubble") { color = new Color(0.9f, 0.97f, 1f, 0.6f), emissionColor = new Color(0.3f, 0.35f, 0.4f), transparent = true, renderQueue = 3000 };
    public Material Duck { get; } = RoomMaterials.Plain("Duck", Palette.Butter);
    public Material DuckBeak { get; } = RoomMaterials.Plain("Duck_Beak", Color.FromHtml("#F59A3C"));
    /// <summary>
    /// Starts at alpha 0, so the dirt stays invisible until the alpha is raised. The spots are
    /// painted white, which leaves the brown to this colour. The queue is one above the 3000 of
    /// Water, TubGlow and Bubble.
    /// </summary>
    public Material Dirt { get; } = new("Dirt") { color = new Color(0.45f, 0.32f, 0.2f, 0f), mainTexture = DirtSpots(), transparent = true, renderQueue = 3001 };

    /// <summary>Skin tones by index, as the shop sells them.</summary>
    public Material[] Skins { get; } =
    {
        RoomMaterials.Plain("Skin_0", Color.FromHtml("#FFD9C2")),
        RoomMaterials.Plain("Skin_1", Color.FromHtml("#EDB98A")),
        RoomMaterials.Plain("Skin_2", Color.FromHtml("#C68642")),
        RoomMaterials.Plain("Skin_3", Color.FromHtml("#8D5524")),
    };

    /// <summary>
    /// The number in each name equals the array index, so keep the two in step when adding or
    /// reordering entries.
    /// </summary>
    public Material[] Hairs { get; } =
    {
        RoomMaterials.Plain("Hair_0", Color.FromHtml("#E8C170")),
        RoomMaterials.Plain("Hair_1", Color.FromHtml("#6B4226")),
        RoomMaterials.Plain("Hair_2", Color.FromHtml("#2B2B2B")),
        RoomMaterials.Plain("Hair_3", Color.FromHtml("#D8663A")),
    };

    public Material[] Eyes { get; } =
    {
        RoomMaterials.Plain("Eyes_0", Color.FromHtml("#4F86C6")),
        RoomMaterials.Plain("Eyes_1", Color.FromHtml("#5C9E5A")),
        RoomMaterials.Plain("Eyes_2", Color.FromHtml("#7A4F2A")),
        RoomMaterials.Plain("Eyes_3", Color.FromHtml("#8C6BC2")),
    };

    public AudioClip WaterSound { get; } = ActivitySounds.Water();
    public AudioClip SplashSound { get; } = ActivitySounds.Splash();
    public AudioClip[] BubbleSounds { get; } = { ProceduralSounds.Pop(), ProceduralSounds.Click() };

    public static BathArt For(GameHost host)
    {
        var art = host.Resources.Load<BathArt>(PATH);
        if (art == null)
        {
            // Runs every initializer above, painting the textures and generating the sounds, which
            // is why it happens only on a miss.
            art = new BathArt();
            host.Resources.Register(PATH, art);
        }
        return art;
    }

    /// <summary>
    /// Static because the initializer of Dirt calls it, and an initializer cannot use instance
    /// members.
    /// </summary>
    private static Texture2D DirtSpots()
    {
        var p = new Painter(64, "Dirt_Spots");
        // The fixed seed gives the same spots on every run.
        var rng = new GameRandom(11);
        for (int i = 0; i < 14; i++)
        {
            // Each spot takes three random numbers in argument order: x, y, then radius.
            // Reordering them or adding a draw changes the pattern. A centre at 0.05 with radius
            // 0.1 reaches -0.05, so spots can run over the edge.
            p.Circle(new Vector2(rng.RangeFloat(0.05f, 0.95f), rng.RangeFloat(0.05f, 0.95f)), rng.RangeFloat(0.04f, 0.1f), Color.white);
        }
        return p.Texture;
    }
}
