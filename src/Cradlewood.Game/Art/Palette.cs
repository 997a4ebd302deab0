/*
 * Holds the shared named colours, set once when the class is initialised. RoomMaterials draws on
 * several of them, so an edit here recolours each material built from that entry.
 */
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art;

/// <summary>The room's colours: soft pastels of a nursery, with strong colours for what asks for attention.</summary>
public static class Palette
{
    public static readonly Color Green = Color.FromHtml("#7BD389");
    public static readonly Color Violet = Color.FromHtml("#B38CF0");
    public static readonly Color Red = Color.FromHtml("#F2555A");
    public static readonly Color Cream = Color.FromHtml("#FFF6E8");
    public static readonly Color Ink = Color.FromHtml("#4A3F55");
    public static readonly Color Peach = Color.FromHtml("#FFC9A8");
    public static readonly Color Sky = Color.FromHtml("#A9D8F5");
    public static readonly Color Mint = Color.FromHtml("#BFEBD7");
    public static readonly Color Rose = Color.FromHtml("#F7B7C9");
    public static readonly Color Butter = Color.FromHtml("#FFE39A");
    public static readonly Color Gold = Color.FromHtml("#F5C242");
    public static readonly Color Wood = Color.FromHtml("#C89B73");
    public static readonly Color WoodDark = Color.FromHtml("#9C7150");
    /// <summary>
    /// The wall's dots are a separate literal in RoomMaterials, so check that colour as well when
    /// changing this one.
    /// </summary>
    public static readonly Color Wall = Color.FromHtml("#F9E4D4");
    /// <summary>
    /// The plank texture in RoomMaterials takes its own two literals, so changing this leaves the
    /// wooden floor as it is.
    /// </summary>
    public static readonly Color Floor = Color.FromHtml("#E3C29F");
    /// <summary>
    /// Translucent, unlike the six-digit entries: at 0.6 alpha, 40 percent of what lies behind
    /// shows through.
    /// </summary>
    public static readonly Color Dim = new(0.1f, 0.08f, 0.15f, 0.6f);
    public static readonly Color Panel = Color.FromHtml("#FFF9F1");
    public static readonly Color Button = Color.FromHtml("#FFD6A5");
}
