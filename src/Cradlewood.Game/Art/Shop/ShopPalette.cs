using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Art.Shop;

/// <summary>The colours of the shop, reward and guidance screens.</summary>
public static class ShopPalette
{
    public static readonly Color Panel = Color.FromHtml("#FFF9F1");
    public static readonly Color Entry = Color.FromHtml("#FFE9CF");
    public static readonly Color Gold = Color.FromHtml("#F5C242");
    public static readonly Color Ink = Color.FromHtml("#4A3F55");
    public static readonly Color Green = Color.FromHtml("#5CC66E");
    public static readonly Color Lock = new(0.3f, 0.25f, 0.36f, 0.94f);
    public static readonly Color VideoBack = Color.FromHtml("#1B1830");
    public static readonly Color Hand = Color.FromHtml("#FFD9B8");
    public static readonly Color New = Color.FromHtml("#F2555A");
    public static readonly Color Backdrop = new(0.1f, 0.08f, 0.15f, 0.35f);

    // Text colours that keep 4.5:1 on the cream panels (and white text on the badge).
    public static readonly Color GoldText = Color.FromHtml("#8A5A00");
    public static readonly Color GreenText = Color.FromHtml("#2E7D32");
    public static readonly Color Badge = Color.FromHtml("#C62828");
}
