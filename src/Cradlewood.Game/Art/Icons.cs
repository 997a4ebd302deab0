/*
 * Paints a set of icons in code when an Icons object is made: the property initialisers run then,
 * once, so users of that object share the same sprites. Simple icons chain shapes on a Painter,
 * from back to front, and end with ToSprite. Moon, Star and Gear also pass Shape a function that
 * is negative inside the figure and positive outside. The helpers are static because an
 * initialiser can't call instance methods.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>The room's pictures, painted once per host and shared: need circles, button icons and hint icons.</summary>
public sealed class Icons
{
    /// <summary>
    /// Shapes are given as shares of the side, so they scale with this number; the border of
    /// Rounded is in pixels and is therefore multiplied by it.
    /// </summary>
    private const int SIZE = 96;

    public Sprite Disc { get; } = new Painter(SIZE, "Disc").Circle(new(0.5f), 0.48f, Color.white).ToSprite("Disc");
    /// <summary>
    /// The three coloured rings share centre, radius and width, so one can replace another without
    /// a visible shift; change them together.
    /// </summary>
    public Sprite GreenCircle { get; } = new Painter(SIZE, "Circle_Green").Ring(new(0.5f), 0.42f, 0.12f, Palette.Green).ToSprite("Circle_Green");
    public Sprite VioletCircle { get; } = new Painter(SIZE, "Circle_Violet").Ring(new(0.5f), 0.42f, 0.12f, Palette.Violet).ToSprite("Circle_Violet");
    public Sprite RedCircle { get; } = new Painter(SIZE, "Circle_Red").Ring(new(0.5f), 0.42f, 0.12f, Palette.Red).ToSprite("Circle_Red");
    // The corner (its radius and the margin around the box) is the sprite's fixed edge.
    public Sprite Rounded { get; } = Sliced(new Painter(SIZE, "Rounded").Box(new(0.5f), new(0.48f), 0.18f, Color.white).ToSprite("Rounded"), 0.22f * SIZE);

    /// <summary>
    /// The cream box is a little smaller than the white body and lies inside it, which leaves a
    /// white rim like glass around the milk.
    /// </summary>
    public Sprite Bottle { get; } = new Painter(SIZE, "Icon_Bottle")
        .Box(new(0.5f, 0.4f), new(0.16f, 0.26f), 0.08f, Color.FromHtml("#FFFFFF"))
        .Box(new(0.5f, 0.32f), new(0.14f, 0.16f), 0.06f, Color.FromHtml("#FFF3D6"))
        .Box(new(0.5f, 0.68f), new(0.18f, 0.04f), 0.02f, Palette.Sky)
        .Circle(new(0.5f, 0.8f), 0.08f, Color.FromHtml("#F4C7A1"))
        .ToSprite("Icon_Bottle");

    /// <summary>
    /// The sky band is slightly wider than the top of the polygon (0.14 to 0.86 against 0.15 to
    /// 0.85), so it covers the upper corners.
    /// </summary>
    public Sprite Diaper { get; } = new Painter(SIZE, "Icon_Diaper")
        .Polygon(Color.white, new(0.15f, 0.7f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.85f, 0.7f))
        .Box(new(0.5f, 0.7f), new(0.36f, 0.06f), 0.03f, Palette.Sky)
        .ToSprite("Icon_Diaper");

    public Sprite Ball { get; } = new Painter(SIZE, "Icon_Ball")
        .Circle(new(0.5f), 0.34f, Palette.Rose)
        .Box(new(0.5f), new(0.34f, 0.05f), 0f, Color.white)
        .Circle(new(0.5f), 0.08f, Palette.Butter)
        .ToSprite("Icon_Ball");

    /// <summary>
    /// Max with a negated distance cuts the second disc out of the first and leaves a crescent. The
    /// picture's centre, for example, gives max(-0.32, 0.088): inside the first disc but also
    /// inside the cut, so it isn't painted.
    /// </summary>
    public Sprite Moon { get; } = new Painter(SIZE, "Icon_Moon")
        .Shape(p => MathF.Max(Vector2.Distance(p, new(0.5f)) - 0.32f, -(Vector2.Distance(p, new(0.64f, 0.6f)) - 0.26f)), Palette.Butter)
        .Circle(new(0.74f, 0.3f), 0.04f, Color.white)
        .ToSprite("Icon_Moon");

    public Sprite Coin { get; } = new Painter(SIZE, "Icon_Coin")
        .Circle(new(0.5f), 0.4f, Palette.Gold)
        .Ring(new(0.5f), 0.28f, 0.05f, Color.FromHtml("#FFE58A"))
        .ToSprite("Icon_Coin");

    public Sprite Star { get; } = Painted("Icon_Star", p => p.Shape(q => StarDistance(q, new(0.5f), 0.4f, 0.18f), Palette.Gold));

    public Sprite Info { get; } = new Painter(SIZE, "Icon_Info")
        .Circle(new(0.5f), 0.4f, Palette.Sky)
        .Box(new(0.5f, 0.42f), new(0.05f, 0.16f), 0.03f, Color.white)
        .Circle(new(0.5f, 0.7f), 0.06f, Color.white)
        .ToSprite("Icon_Info");

    /// <summary>
    /// The lid band spans 0.6 to 0.72 and so hides the top edge of the box at 0.64.
    /// </summary>
    public Sprite Gift { get; } = new Painter(SIZE, "Icon_Gift")
        .Box(new(0.5f, 0.4f), new(0.3f, 0.24f), 0.04f, Palette.Rose)
        .Box(new(0.5f, 0.4f), new(0.05f, 0.24f), 0f, Palette.Butter)
        .Box(new(0.5f, 0.66f), new(0.34f, 0.06f), 0.03f, Palette.Butter)
        .ToSprite("Icon_Gift");

    /// <summary>
    /// The ring comes first because the box, whose top edge is at the ring's centre (0.62), must
    /// cover its lower half and leave a handle.
    /// </summary>
    public Sprite Bag { get; } = new Painter(SIZE, "Icon_Bag")
        .Ring(new(0.5f, 0.62f), 0.14f, 0.05f, Palette.WoodDark)
        .Box(new(0.5f, 0.38f), new(0.3f, 0.24f), 0.06f, Palette.Mint)
        .ToSprite("Icon_Bag");

    public Sprite Tub { get; } = new Painter(SIZE, "Icon_Tub")
        .Box(new(0.5f, 0.38f), new(0.36f, 0.14f), 0.1f, Color.white)
        .Circle(new(0.36f, 0.6f), 0.08f, Palette.Sky)
        .Circle(new(0.54f, 0.66f), 0.1f, Palette.Sky)
        .Circle(new(0.7f, 0.58f), 0.07f, Palette.Sky)
        .ToSprite("Icon_Tub");

    public Sprite Friends { get; } = new Painter(SIZE, "Icon_Friends")
        .Circle(new(0.36f, 0.62f), 0.12f, Palette.Peach)
        .Circle(new(0.64f, 0.62f), 0.12f, Palette.Peach)
        .Box(new(0.36f, 0.3f), new(0.14f, 0.12f), 0.08f, Palette.Sky)
        .Box(new(0.64f, 0.3f), new(0.14f, 0.12f), 0.08f, Palette.Rose)
        .ToSprite("Icon_Friends");

    public Sprite Warning { get; } = new Painter(SIZE, "Icon_Warning")
        .Polygon(Palette.Butter, new(0.5f, 0.88f), new(0.1f, 0.16f), new(0.9f, 0.16f))
        .Box(new(0.5f, 0.52f), new(0.05f, 0.16f), 0.03f, Palette.Ink)
        .Circle(new(0.5f, 0.27f), 0.05f, Palette.Ink)
        .ToSprite("Icon_Warning");

    public Sprite Video { get; } = new Painter(SIZE, "Icon_Video")
        .Box(new(0.5f), new(0.38f, 0.28f), 0.08f, Palette.Red)
        .Polygon(Color.white, new(0.42f, 0.66f), new(0.42f, 0.34f), new(0.66f, 0.5f))
        .ToSprite("Icon_Video");

    /// <summary>
    /// The bars' half-length equals the ring's radius, so their ends disappear into the ring.
    /// </summary>
    public Sprite Server { get; } = new Painter(SIZE, "Icon_Server")
        .Ring(new(0.5f), 0.34f, 0.08f, Palette.Sky)
        .Box(new(0.5f), new(0.34f, 0.04f), 0f, Palette.Sky)
        .Box(new(0.5f), new(0.04f, 0.34f), 0f, Palette.Sky)
        .ToSprite("Icon_Server");

    /// <summary>
    /// The second stroke is the first mirrored left to right (x becomes 1 - x); move their corners
    /// together to keep the cross even.
    /// </summary>
    public Sprite Close { get; } = new Painter(SIZE, "Icon_Close")
        .Circle(new(0.5f), 0.42f, Palette.Red)
        .Polygon(Color.white, new(0.3f, 0.36f), new(0.36f, 0.3f), new(0.7f, 0.64f), new(0.64f, 0.7f))
        .Polygon(Color.white, new(0.64f, 0.3f), new(0.7f, 0.36f), new(0.36f, 0.7f), new(0.3f, 0.64f))
        .ToSprite("Icon_Close");

    // Eight teeth round a wheel with a hole: the sign of settings.
    public Sprite Gear { get; } = Painted("Icon_Gear", p => p.Shape(q =>
    {
        var d = q - new Vector2(0.5f);
        // The cosine peaks eight times a turn, once per tooth. With the limit at 0.1 rather than
        // 0, the teeth come out a little narrower than the gaps.
        float tooth = MathF.Cos(MathF.Atan2(d.Y, d.X) * 8f) > 0.1f ? 0.38f : 0.29f;
        // The first term bounds the wheel, the second cuts the hole of radius 0.12.
        return MathF.Max(d.Length() - tooth, -(d.Length() - 0.12f));
    }, Palette.WoodDark));

    /// <summary>
    /// Takes the name once and uses it for both the painter and the sprite, so the two can't
    /// differ.
    /// </summary>
    private static Sprite Painted(string name, Action<Painter> paint)
    {
        var p = new Painter(SIZE, name);
        paint(p);
        return p.ToSprite(name);
    }

    // Distance to a five-pointed star, taken as the union of its five triangles' wedge test.
    private static float StarDistance(Vector2 p, Vector2 c, float outer, float inner)
    {
        var q = p - c;
        float angle = MathF.Atan2(q.X, q.Y);
        float sector = MathF.PI * 2f / 5f;
        // Folds the angle into one sector of 72 degrees, measured from its middle. The remainder
        // is taken twice because % keeps the sign and Atan2 is negative for points left of the
        // centre.
        float a = ((angle % sector) + sector) % sector - sector / 2f;
        // Abs mirrors the sector's halves onto each other, so a single edge, from tip to valley,
        // stands for all ten of the star.
        var local = new Vector2(MathF.Sin(MathF.Abs(a)), MathF.Cos(a)) * q.Length();
        var tip = new Vector2(0f, outer);
        var valley = new Vector2(MathF.Sin(sector / 2f), MathF.Cos(sector / 2f)) * inner;
        var edge = Vector2.Normalize(valley - tip);
        var normal = new Vector2(edge.Y, -edge.X);
        // The normal must point away from the centre for the sign to come out right. With 0.4 and
        // 0.18 it starts as about (-0.92, -0.38) and is turned round.
        if (normal.Y < 0f)
        {
            normal = -normal;
        }
        // The two minus signs cancel, leaving the distance along the outward normal to the edge's
        // line. The star's centre gives about -0.15, which is inside.
        return Vector2.Dot(local - tip, -normal) * -1f;
    }

    /// <summary>Marks the sprite's edges of the given width as fixed when it stretches.</summary>
    public static Sprite Sliced(Sprite sprite, float edge)
    {
        // Rounds up to whole pixels so that no part of a corner falls into the stretched middle:
        // 0.22 * 96 = 21.12 becomes 22 on all four sides. The sprite passed in is itself changed
        // and returned.
        sprite.border = new System.Numerics.Vector4(MathF.Ceiling(edge));
        return sprite;
    }
}
