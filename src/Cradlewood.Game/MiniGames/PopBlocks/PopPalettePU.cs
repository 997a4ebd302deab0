using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's colours: the five block colours and the screens' own.</summary>
public static class PopPalettePU
{
    // Bright, far apart in hue and in lightness, so that the colours stay apart for colour-blind players too.
    private static readonly Color[] blocks =
    {
        Color.FromHtml("#FF5A5F"),
        Color.FromHtml("#3FA7FF"),
        Color.FromHtml("#5BD16B"),
        Color.FromHtml("#FFD23F"),
        Color.FromHtml("#B07CFF"),
    };

    private static readonly string[] names = { "red", "blue", "green", "yellow", "purple" };

    public static readonly Color Sky = Color.FromHtml("#BFE6FF");
    public static readonly Color BoardBack = Color.FromHtml("#2B3A67");
    public static readonly Color Bar = Color.FromHtml("#1F2A4D");
    public static readonly Color Panel = Color.FromHtml("#FFF6E5");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color ButtonGreen = Color.FromHtml("#44C767");
    public static readonly Color ButtonOrange = Color.FromHtml("#FF9F1C");
    public static readonly Color ButtonGrey = Color.FromHtml("#8A94A6");
    public static readonly Color Locked = Color.FromHtml("#7C8AA5");
    public static readonly Color TextDark = Color.FromHtml("#24304F");
    public static readonly Color Gold = Color.FromHtml("#FFC83D");

    /// <summary>How many block colours there are.</summary>
    public static int COLOURS => blocks.Length;

    public static Color Block(int colour) => colour >= 0 && colour < blocks.Length ? blocks[colour] : Color.clear;

    public static string Name(int colour) => colour >= 0 && colour < names.Length ? names[colour] : "";
}
