/*
 * Paints the sprites of the rocket game in code. The constructor fills the sprite properties once
 * through Paint, which opens a Painter, runs the drawing steps on it and turns it into a sprite;
 * Item, Rocket and WheelPicture build on Paint. Points and sizes are fractions of the picture,
 * with Y pointing up, so a drawing does not depend on the pixel size. Later shapes cover earlier
 * ones, which makes the order of the calls matter. Each new instance paints the whole set again.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The rocket game's pictures, painted when the scene is built.</summary>
public sealed class RocketArtRM
{
    /// <summary>
    /// Used for pictures that name no size; the wheel asks for 256.
    /// </summary>
    private const int SIZE = 96;

    /// <summary>Body and fin colours of each rocket of the shop, the first one free.</summary>
    public static readonly (Color Body, Color Fins)[] Rockets =
    {
        (Color.FromHtml("#F4F1EA"), Color.FromHtml("#E8464B")),
        (Color.FromHtml("#5AA9F0"), Color.FromHtml("#F5D547")),
        (Color.FromHtml("#7BD389"), Color.FromHtml("#3B6FB6")),
        (Color.FromHtml("#B38CF0"), Color.FromHtml("#FF9F43")),
        (Color.FromHtml("#FFC93C"), Color.FromHtml("#2E2E48")),
        (Color.FromHtml("#FF7AA8"), Color.FromHtml("#FFFFFF")),
    };

    public static readonly Color Space = Color.FromHtml("#141A33");
    public static readonly Color Gold = Color.FromHtml("#FFC93C");
    public static readonly Color[] PlanetColors =
    {
        Color.FromHtml("#E07A5F"), Color.FromHtml("#81B29A"), Color.FromHtml("#F2CC8F"),
        Color.FromHtml("#9C89B8"), Color.FromHtml("#6FA8DC"),
    };

    public RocketArtRM()
    {
        // The sprites keep the order of Rockets, and the shop stores a rocket by its number, so a
        // colour pair put in between would give the later rockets another place in the list.
        RocketSprites = Rockets.Select((r, i) => Rocket(i, r.Body, r.Fins)).ToList();
        // White with marks in see-through black and white, so the planet carries no hue of its
        // own; PlanetColors is not used here.
        Planet = Paint("Planet", p => p
            .Circle(new Vector2(0.5f, 0.5f), 0.48f, Color.white)
            .Circle(new Vector2(0.36f, 0.62f), 0.1f, new Color(0f, 0f, 0f, 0.15f))
            .Circle(new Vector2(0.62f, 0.34f), 0.14f, new Color(0f, 0f, 0f, 0.12f))
            .Circle(new Vector2(0.64f, 0.68f), 0.06f, new Color(0f, 0f, 0f, 0.15f))
            .Ring(new Vector2(0.5f, 0.5f), 0.46f, 0.04f, new Color(1f, 1f, 1f, 0.35f)));
        // With the second vector read as half sizes, the side boxes span 0.06 to 0.34 and 0.66 to
        // 0.94, leaving a gap of 0.02 to the middle one.
        Satellite = Paint("Satellite", p => p
            .Box(new Vector2(0.5f, 0.5f), new Vector2(0.14f, 0.14f), 0.03f, Color.FromHtml("#C9CED6"))
            .Box(new Vector2(0.2f, 0.5f), new Vector2(0.14f, 0.08f), 0.01f, Color.FromHtml("#3B6FB6"))
            .Box(new Vector2(0.8f, 0.5f), new Vector2(0.14f, 0.08f), 0.01f, Color.FromHtml("#3B6FB6"))
            .Circle(new Vector2(0.5f, 0.5f), 0.05f, Color.FromHtml("#E8464B")));
        // The darker disc of 0.46 stays visible as a rim 0.08 wide around the gold one of 0.38.
        Coin = Paint("Coin", p => p
            .Circle(new Vector2(0.5f, 0.5f), 0.46f, Color.FromHtml("#E0A100"))
            .Circle(new Vector2(0.5f, 0.5f), 0.38f, Gold)
            .Box(new Vector2(0.5f, 0.5f), new Vector2(0.06f, 0.2f), 0.03f, Color.FromHtml("#FFF1B8")));
        Fuel = Item("Fuel", Color.FromHtml("#E8464B"), p => p
            .Box(new Vector2(0.5f, 0.46f), new Vector2(0.16f, 0.2f), 0.04f, Color.white)
            .Box(new Vector2(0.5f, 0.7f), new Vector2(0.06f, 0.05f), 0.01f, Color.white));
        // The two halves of the bolt are listed in opposite turning directions, with corner sums
        // of 0.0576 and -0.0576, so Poly reverses the second.
        Power = Item("Power", Color.FromHtml("#FF9F43"), p => p
            .Poly(Color.white, new Vector2(0.56f, 0.82f), new Vector2(0.34f, 0.46f), new Vector2(0.5f, 0.46f))
            .Poly(Color.white, new Vector2(0.5f, 0.54f), new Vector2(0.66f, 0.54f), new Vector2(0.44f, 0.18f)));
        Shield = Item("Shield", Color.FromHtml("#4FC3F7"), p => p
            .Poly(Color.white, new Vector2(0.28f, 0.72f), new Vector2(0.5f, 0.22f), new Vector2(0.72f, 0.72f), new Vector2(0.5f, 0.8f)));
        Enemy = Paint("Enemy", p => p
            .Circle(new Vector2(0.5f, 0.45f), 0.4f, Color.FromHtml("#4A4E69"))
            .Circle(new Vector2(0.5f, 0.45f), 0.3f, Color.FromHtml("#9A8C98"))
            .Circle(new Vector2(0.5f, 0.52f), 0.14f, Color.FromHtml("#E8464B"))
            .Box(new Vector2(0.3f, 0.82f), new Vector2(0.05f, 0.12f), 0.02f, Color.FromHtml("#4A4E69"))
            .Box(new Vector2(0.7f, 0.82f), new Vector2(0.05f, 0.12f), 0.02f, Color.FromHtml("#4A4E69")));
        Bullet = Paint("Bullet", p => p
            .Box(new Vector2(0.5f, 0.5f), new Vector2(0.16f, 0.4f), 0.15f, Color.FromHtml("#FF6B6B"))
            .Box(new Vector2(0.5f, 0.55f), new Vector2(0.07f, 0.25f), 0.06f, Color.FromHtml("#FFE3E3")));
        Shadow = Paint("Shadow", p =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Radii run from 0.48 down to 0.13 and the faint discs overlap, so the centre gets
                // all six layers and the edge one.
                p.Circle(new Vector2(0.5f, 0.5f), 0.48f - i * 0.07f, new Color(0.45f, 0.55f, 0.95f, 0.05f));
            }
        });
        Rock = Paint("Rock", p => p
            .Poly(Color.FromHtml("#6D5A4B"), new Vector2(0.1f, 0.3f), new Vector2(0.4f, 0.08f), new Vector2(0.85f, 0.2f), new Vector2(0.92f, 0.62f), new Vector2(0.55f, 0.9f), new Vector2(0.15f, 0.7f))
            .Poly(Color.FromHtml("#8A7463"), new Vector2(0.3f, 0.5f), new Vector2(0.5f, 0.35f), new Vector2(0.7f, 0.5f), new Vector2(0.5f, 0.75f)));
        Dot = Paint("Dot", p => p.Circle(new Vector2(0.5f, 0.5f), 0.45f, Color.white));
        Soft = Paint("Soft", p =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight radii from 0.5 down to 0.08 make the white denser towards the centre and
                // faint at the edge.
                p.Circle(new Vector2(0.5f, 0.5f), 0.5f - i * 0.06f, new Color(1f, 1f, 1f, 0.16f));
            }
        });
        Ring = Paint("Ring", p => p.Ring(new Vector2(0.5f, 0.5f), 0.42f, 0.06f, Color.white));
        Square = Paint("Square", p => p.Box(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 0f, Color.white));
        Rounded = Paint("Rounded", p => p.Box(new Vector2(0.5f, 0.5f), new Vector2(0.48f, 0.48f), 0.16f, Color.white));
        // The ribbon comes after box and lid and runs from 0.08 to 0.82, over both.
        Gift = Paint("Gift", p => p
            .Box(new Vector2(0.5f, 0.4f), new Vector2(0.36f, 0.3f), 0.03f, Color.FromHtml("#E8464B"))
            .Box(new Vector2(0.5f, 0.74f), new Vector2(0.4f, 0.08f), 0.02f, Color.FromHtml("#C73E43"))
            .Box(new Vector2(0.5f, 0.45f), new Vector2(0.06f, 0.37f), 0f, Gold)
            .Circle(new Vector2(0.4f, 0.88f), 0.08f, Gold)
            .Circle(new Vector2(0.6f, 0.88f), 0.08f, Gold));
        // The body, with its top at 0.56, is painted after the ring and covers its lower part, so
        // the rest shows as a shackle.
        Lock = Paint("Lock", p => p
            .Ring(new Vector2(0.5f, 0.62f), 0.16f, 0.07f, Color.FromHtml("#D8D8D8"))
            .Box(new Vector2(0.5f, 0.36f), new Vector2(0.26f, 0.2f), 0.05f, Color.FromHtml("#F2F2F2"))
            .Circle(new Vector2(0.5f, 0.38f), 0.05f, Color.FromHtml("#555555")));
        Wheel = WheelPicture();
    }

    public List<Sprite> RocketSprites { get; }
    public Sprite Planet { get; }
    public Sprite Satellite { get; }
    public Sprite Coin { get; }
    public Sprite Fuel { get; }
    public Sprite Power { get; }
    public Sprite Shield { get; }
    public Sprite Enemy { get; }
    public Sprite Bullet { get; }
    public Sprite Shadow { get; }
    public Sprite Rock { get; }
    public Sprite Dot { get; }
    public Sprite Soft { get; }
    public Sprite Ring { get; }
    public Sprite Square { get; }
    public Sprite Rounded { get; }
    public Sprite Gift { get; }
    public Sprite Lock { get; }
    public Sprite Wheel { get; }

    /// <summary>
    /// Each call makes a new material, but they share the one Soft texture.
    /// </summary>
    public Material SoftMaterial(string name) => new(name) { mainTexture = Soft.texture, transparent = true };

    private static Sprite Paint(string name, Action<Painter> draw, int size = SIZE)
    {
        // The prefix is added here, so rocket 0, passed in as Rocket_0, ends up as
        // Rocket_Rocket_0.
        var p = new Painter(size, "Rocket_" + name);
        draw(p);
        return p.ToSprite("Rocket_" + name);
    }

    private static Sprite Item(string name, Color back, Action<Painter> draw) => Paint(name, p =>
    {
        // A white rim 0.06 wide is left around the coloured disc; the symbol must come after both
        // or they would cover it.
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, Color.white).Circle(new Vector2(0.5f, 0.5f), 0.4f, back);
        draw(p);
    });

    /// <summary>A rocket pointing up: body, nose, window and fins.</summary>
    private static Sprite Rocket(int i, Color body, Color fins) => Paint("Rocket_" + i, p => p
        .Poly(fins, new Vector2(0.3f, 0.42f), new Vector2(0.3f, 0.2f), new Vector2(0.14f, 0.08f), new Vector2(0.14f, 0.26f))
        .Poly(fins, new Vector2(0.7f, 0.2f), new Vector2(0.7f, 0.42f), new Vector2(0.86f, 0.26f), new Vector2(0.86f, 0.08f))
        .Box(new Vector2(0.5f, 0.45f), new Vector2(0.2f, 0.3f), 0.14f, body)
        .Poly(fins, new Vector2(0.31f, 0.68f), new Vector2(0.69f, 0.68f), new Vector2(0.5f, 0.97f))
        .Circle(new Vector2(0.5f, 0.52f), 0.1f, Color.FromHtml("#2E2E48"))
        .Circle(new Vector2(0.5f, 0.52f), 0.07f, Color.FromHtml("#8FD3FF"))
        .Box(new Vector2(0.5f, 0.14f), new Vector2(0.1f, 0.04f), 0.02f, Color.FromHtml("#555555")));

    /// <summary>Eight coloured sectors, sector 0 at the top, counted as the wheel turns the other way.</summary>
    private static Sprite WheelPicture() => Paint("Wheel", p =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Circle(centre, 0.5f, Color.FromHtml("#2E2E48"));
        for (int s = 0; s < 8; s++)
        {
            // With an even count the colours also alternate across the seam from sector 7 to 0.
            var colour = s % 2 == 0 ? Color.FromHtml("#FF9F43") : Color.FromHtml("#5AA9F0");
            // Sector s is centred on 90 + 45 * s degrees, with half a sector to each side: sector
            // 0 runs from 67.5 to 112.5 and sector 1 from 112.5 to 157.5, counter-clockwise.
            float a0 = MathF.PI / 2f + (s - 0.5f) * MathF.PI / 4f;
            float a1 = a0 + MathF.PI / 4f;
            // The corner halfway between a0 and a1 bends the outer edge into two chords, so it
            // follows the circle more closely than a single one would.
            p.Poly(colour, centre, centre + 0.46f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), centre + 0.46f * new Vector2(MathF.Cos((a0 + a1) / 2f), MathF.Sin((a0 + a1) / 2f)), centre + 0.46f * new Vector2(MathF.Cos(a1), MathF.Sin(a1)));
        }
        p.Circle(centre, 0.08f, Color.white);
    }, 256);
}
