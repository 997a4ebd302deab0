/*
 * Paints the shooter's sprites and backgrounds in code. The sprite properties are filled by their
 * initialisers, so constructing one object paints the whole set and a second object would paint it
 * again, while the colours are static and shared. Simple pictures are a chain of Painter calls
 * ending in ToSprite; Soft, Gears, Speaker and Backdrop serve the pictures that need a formula, a
 * loop or a choice. Painter positions run from 0 to 1 with y growing upwards, and later shapes lie
 * over earlier ones, so the order of calls is part of the picture.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter's pictures, painted when the scene is built: blocks, balls, the cannon, lasers, backgrounds and icons.</summary>
public sealed class BallShooterArtBS
{
    private const int SIZE = 64;

    public static readonly Color Purple = Color.FromHtml("#5B1D6A");
    public static readonly Color Night = Color.FromHtml("#1B1030");
    public static readonly Color Gold = new(0.9411765f, 0.8117647f, 0.13333334f);
    /// <summary>
    /// The last two digits are alpha: F2 is 242 of 255, so about 95 percent opaque, and what lies
    /// behind a panel shows through faintly.
    /// </summary>
    public static readonly Color Panel = Color.FromHtml("#2B1840F2");
    public static readonly Color PanelLight = Color.FromHtml("#41295CFF");
    public static readonly Color Green = Color.FromHtml("#3CC36BFF");
    public static readonly Color Orange = Color.FromHtml("#F28C28FF");
    public static readonly Color Sky = Color.FromHtml("#4FB3FFFF");

    /// <summary>Block colours and the colours they fade to as they lose hit points.</summary>
    public static readonly Color[] Colors =
    [
        Color.FromHtml("#FF4D6DFF"), Color.FromHtml("#FF9F1CFF"), Color.FromHtml("#2EC4B6FF"),
        Color.FromHtml("#4D96FFFF"), Color.FromHtml("#B15EFFFF"), Color.FromHtml("#6BCB77FF"),
    ];

    /// <summary>
    /// Paired with Colors by index: the red at 0 fades to the dark red at 0. A colour added to or
    /// moved in one list needs the same change in the other.
    /// </summary>
    public static readonly Color[] FadeColors =
    [
        Color.FromHtml("#5C1A2BFF"), Color.FromHtml("#5E3A0BFF"), Color.FromHtml("#0F4A44FF"),
        Color.FromHtml("#17335EFF"), Color.FromHtml("#3D1F5CFF"), Color.FromHtml("#22472AFF"),
    ];

    /// <summary>
    /// Painted white so that the colour set on an image tints it, as the loading screen does with
    /// Ball in Sky blue. Pictures with colours of their own, such as Cannon, carry them in the
    /// paint.
    /// </summary>
    public Sprite Block { get; } = new Painter(SIZE, "Block_BS").Box(new(0.5f), new(0.47f), 0.16f, Color.white)
        .Box(new(0.5f, 0.6f), new(0.36f, 0.2f), 0.12f, Color.white.WithAlpha(0.18f)).ToSprite("Block_BS");

    public Sprite BlockRound { get; } = new Painter(SIZE, "Block_Round_BS").Circle(new(0.5f), 0.48f, Color.white)
        .Circle(new(0.45f, 0.58f), 0.26f, Color.white.WithAlpha(0.18f)).ToSprite("Block_Round_BS");

    public Sprite BlockGem { get; } = new Painter(SIZE, "Block_Gem_BS")
        .Polygon(Color.white, new(0.5f, 0.02f), new(0.98f, 0.5f), new(0.5f, 0.98f), new(0.02f, 0.5f))
        .Polygon(Color.white.WithAlpha(0.2f), new(0.5f, 0.5f), new(0.74f, 0.74f), new(0.5f, 0.9f), new(0.26f, 0.74f)).ToSprite("Block_Gem_BS");

    public Sprite Glow { get; } = Soft("Glow_BS", 0.5f);

    public Sprite Ball { get; } = new Painter(SIZE, "Ball_BS").Circle(new(0.5f), 0.47f, Color.white)
        .Circle(new(0.38f, 0.62f), 0.14f, new Color(1f, 1f, 1f, 0.9f)).ToSprite("Ball_BS");

    public Sprite Trail { get; } = Soft("Trail_BS", 0.5f);

    /// <summary>
    /// The barrel spans y 0.38 to 0.98 and the round body, painted after it, reaches up to 0.62, so
    /// the barrel seems to come out from behind the body.
    /// </summary>
    public Sprite Cannon { get; } = new Painter(SIZE, "Cannon_BS")
        .Box(new(0.5f, 0.68f), new(0.13f, 0.3f), 0.08f, Color.FromHtml("#E0D6F0FF"))
        .Circle(new(0.5f, 0.32f), 0.3f, Color.FromHtml("#FFD23FFF"))
        .Circle(new(0.5f, 0.32f), 0.16f, Purple).ToSprite("Cannon_BS");

    public Sprite LaserCore { get; } = new Painter(SIZE, "Laser_Core_BS").Circle(new(0.5f), 0.46f, Color.white)
        .Circle(new(0.5f), 0.3f, Color.FromHtml("#1B1030FF")).Circle(new(0.5f), 0.16f, Color.white).ToSprite("Laser_Core_BS");

    public Sprite LaserBar { get; } = new Painter(SIZE, "Laser_Bar_BS").Box(new(0.5f), new(0.48f, 0.08f), 0.06f, Color.white).ToSprite("Laser_Bar_BS");

    public Sprite Dot { get; } = new Painter(SIZE, "Dot_BS").Circle(new(0.5f), 0.4f, Color.white).ToSprite("Dot_BS");

    public Sprite Rounded { get; } = new Painter(SIZE, "Rounded_BS").Box(new(0.5f), new(0.48f), 0.2f, Color.white).ToSprite("Rounded_BS");

    /// <summary>
    /// A half size of 0.6 reaches past the picture's edge at 0.5, so the whole square is filled
    /// with no soft border; a plain fill needs no more than 8 pixels a side.
    /// </summary>
    public Sprite White { get; } = new Painter(8, "White_BS").Box(new(0.5f), new(0.6f), 0f, Color.white).ToSprite("White_BS");

    public Sprite Home { get; } = new Painter(SIZE, "Icon_Home_BS")
        .Polygon(Color.white, new(0.5f, 0.86f), new(0.14f, 0.52f), new(0.86f, 0.52f))
        .Box(new(0.5f, 0.36f), new(0.26f, 0.2f), 0.02f, Color.white)
        .Box(new(0.5f, 0.28f), new(0.07f, 0.12f), 0f, Purple).ToSprite("Icon_Home_BS");

    public Sprite Gear { get; } = Gears();

    public Sprite SoundOn { get; } = Speaker("Icon_Sound_On_BS", true);

    public Sprite SoundOff { get; } = Speaker("Icon_Sound_Off_BS", false);

    public Sprite Lock { get; } = new Painter(SIZE, "Icon_Lock_BS").Ring(new(0.5f, 0.62f), 0.18f, 0.07f, Color.white)
        .Box(new(0.5f, 0.36f), new(0.26f, 0.2f), 0.05f, Color.white).ToSprite("Icon_Lock_BS");

    public Sprite Check { get; } = new Painter(SIZE, "Icon_Check_BS").Circle(new(0.5f), 0.46f, Color.FromHtml("#3CC36BFF"))
        .Polygon(Color.white, new(0.24f, 0.5f), new(0.32f, 0.42f), new(0.46f, 0.56f), new(0.38f, 0.64f))
        .Polygon(Color.white, new(0.38f, 0.32f), new(0.78f, 0.66f), new(0.7f, 0.74f), new(0.3f, 0.4f)).ToSprite("Icon_Check_BS");

    /// <summary>Three background pictures with different names, tinted dark by the scene.</summary>
    public List<Sprite> Backgrounds { get; } =
    [
        Backdrop("Bg_Dusk_BS", Color.FromHtml("#B86BFFFF"), Color.FromHtml("#3A3DFFFF"), 0),
        Backdrop("Bg_Sea_BS", Color.FromHtml("#3FD0FFFF"), Color.FromHtml("#2A4BFFFF"), 1),
        Backdrop("Bg_Ember_BS", Color.FromHtml("#FF7A59FF"), Color.FromHtml("#7B2FFFFF"), 2),
    ];

    /// <summary>
    /// The function gives the distance to a circle's edge, negative inside, so it fills a
    /// half-transparent disc. A second disc of 0.6 times the radius goes on top, which makes the
    /// middle denser than the rim.
    /// </summary>
    private static Sprite Soft(string name, float radius) => new Painter(SIZE, name).Shape(p =>
    {
        float d = Vector2.Distance(p, new Vector2(0.5f));
        return d - radius;
    }, Color.white.WithAlpha(0.5f)).Circle(new(0.5f), radius * 0.6f, Color.white.WithAlpha(0.5f)).ToSprite(name);

    private static Sprite Gears()
    {
        var p = new Painter(SIZE, "Icon_Gear_BS");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 0.07f;
            // Each tooth is a rectangle around a point 0.28 from the centre, reaching from 0.18 to
            // 0.42 along dir and 0.07 to either side. For i = 0 its corners are x 0.68 and 0.92, y
            // 0.43 and 0.57; the ring painted last joins the inner ends.
            var c = new Vector2(0.5f) + dir * 0.28f;
            p.Polygon(Color.white, c - side - dir * 0.1f, c - side + dir * 0.14f, c + side + dir * 0.14f, c + side - dir * 0.1f);
        }
        return p.Ring(new(0.5f), 0.24f, 0.14f, Color.white).ToSprite("Icon_Gear_BS");
    }

    private static Sprite Speaker(string name, bool on)
    {
        var p = new Painter(SIZE, name).Box(new(0.28f, 0.5f), new(0.1f, 0.12f), 0.02f, Color.white)
            .Polygon(Color.white, new(0.3f, 0.38f), new(0.56f, 0.18f), new(0.56f, 0.82f), new(0.3f, 0.62f));
        if (on)
        {
            // Each wave is a ring cut by a vertical line: the larger of two distances is negative
            // only where both are. At (0.72, 0.5) the values are -0.035 and -0.12, so it is
            // painted; the mirrored point (0.28, 0.5) gives 0.32 and stays empty.
            p.Shape(q => MathF.Max(MathF.Abs(Vector2.Distance(q, new Vector2(0.5f, 0.5f)) - 0.22f) - 0.035f, 0.6f - q.X), Color.white)
             .Shape(q => MathF.Max(MathF.Abs(Vector2.Distance(q, new Vector2(0.5f, 0.5f)) - 0.36f) - 0.035f, 0.62f - q.X), Color.white);
        }
        else
        {
            p.Polygon(Color.FromHtml("#FF4D6DFF"), new(0.62f, 0.36f), new(0.68f, 0.3f), new(0.9f, 0.64f), new(0.84f, 0.7f))
             .Polygon(Color.FromHtml("#FF4D6DFF"), new(0.84f, 0.3f), new(0.9f, 0.36f), new(0.68f, 0.7f), new(0.62f, 0.64f));
        }
        return p.ToSprite(name);
    }

    private static Sprite Backdrop(string name, Color top, Color bottom, int pattern)
    {
        const int w = 96, h = 160;
        var tex = new Texture2D(w, h, name);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Row 0 is the bottom colour, and dividing by h - 1 makes the last row, 159,
                // exactly the top colour. The cast keeps the division from rounding down to 0.
                var c = Color.Lerp(bottom, top, (float)y / (h - 1));
                // Pattern 0 is a checkerboard of 12 pixel squares. Pattern 1 marks 3 rows of every
                // 16 and shifts them down one row per 3 columns, which gives slanted stripes. Any
                // other number gives a dot of radius 2.5 in the middle of each 16 pixel cell.
                // Marked pixels are only lightened by 8 percent, so the gradient still shows.
                bool mark = pattern switch
                {
                    0 => (x / 12 + y / 12) % 2 == 0,
                    1 => (y + x / 3) % 16 < 3,
                    _ => new Vector2(x % 16 - 8f, y % 16 - 8f).Length() < 2.5f,
                };
                if (mark)
                {
                    c = Color.Lerp(c, Color.white, 0.08f);
                }
                tex.SetPixel(x, y, c);
            }
        }
        tex.Apply();
        return new Sprite(tex, name, 16f);
    }
}
