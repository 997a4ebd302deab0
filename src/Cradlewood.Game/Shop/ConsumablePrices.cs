using Cradlewood.Game.Care;

namespace Cradlewood.Game.Shop;

/// <summary>
/// Price and required level of every consumable in the consumables shop. The required level is the level at which the
/// level-up screen announces the item as new; prices grow with the points an item gives and with its level, so a new
/// item feels like a step up without emptying the purse (the start balance of 140 buys a handful of the first ones).
/// </summary>
public static class ConsumablePrices
{
    private static readonly Dictionary<string, (int Price, int Level)> Table = new()
    {
        ["Food_Default"] = (10, 1), ["Food_Blue"] = (15, 2), ["Food_Unicorn"] = (20, 3), ["Food_Pink"] = (12, 5),
        ["Food_UFO"] = (20, 7), ["Food_Tiger"] = (30, 9), ["Food_Emoticons"] = (28, 16), ["Food_Dolphin"] = (32, 24),
        ["Food_Monster"] = (35, 36),
        ["Diaper_Default"] = (10, 1), ["Diaper_Whale"] = (14, 2), ["Diaper_Unicorn"] = (20, 3), ["Diaper_Bat"] = (18, 4),
        ["Diaper_Christmas"] = (16, 5), ["Diaper_Bunny"] = (22, 8), ["Diaper_Rainbow"] = (24, 18), ["Diaper_Football"] = (28, 27),
        ["Diaper_Tiger"] = (32, 34), ["Diaper_Police"] = (34, 49), ["Diaper_Wings"] = (36, 56),
        ["Pijama_Babies"] = (15, 1), ["Pijama_Blue_Night"] = (20, 2), ["Pijama_Sleeping_Bears_2"] = (25, 3), ["Pijama_Planets"] = (30, 6),
        ["Pijama_Sleeping_Bears"] = (35, 10), ["Pijama_Sleeping_Diapers"] = (40, 21), ["Pijama_Sweet_Dreams"] = (45, 32),
        ["Pijama_Sleeping_Dogs"] = (50, 43), ["Pijama_Sleeping_Moon"] = (55, 55), ["Pijama_Luxury"] = (70, 69),
    };

    public static int Price(string item) => Table.TryGetValue(item, out var e) ? e.Price : 0;

    public static int Level(string item) => Table.TryGetValue(item, out var e) ? e.Level : 1;

    /// <summary>The items a tab sells for coins, cheapest level first (the order of the entries).</summary>
    public static IReadOnlyList<string> Sold(Category tab) =>
        Catalogue.Of(tab).Where(Table.ContainsKey).OrderBy(Level).ThenBy(Price).ToList();
}
