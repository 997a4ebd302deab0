/*
 * Maps a player level to the item names announced at it, held in one fixed dictionary that both
 * lookups read and neither changes. At answers for a single level, while All flattens the table
 * into one pair for each item.
 */
namespace Cradlewood.Game.Shop;

/// <summary>The consumables announced as new at each level, in the order the level-up screen shows them.</summary>
public static class UnlockTable
{
    private static readonly Dictionary<int, string[]> Table = new()
    {
        [2] = new[] { "Food_Blue", "Diaper_Whale", "Pijama_Blue_Night" },
        [3] = new[] { "Food_Unicorn", "Diaper_Unicorn", "Pijama_Sleeping_Bears_2" },
        [4] = new[] { "Diaper_Bat" },
        [5] = new[] { "Food_Pink", "Diaper_Christmas" },
        [6] = new[] { "Pijama_Planets" },
        [7] = new[] { "Food_UFO" },
        [8] = new[] { "Diaper_Bunny" },
        [9] = new[] { "Food_Tiger" },
        [10] = new[] { "Pijama_Sleeping_Bears" },
        [16] = new[] { "Food_Emoticons" },
        [18] = new[] { "Diaper_Rainbow" },
        [21] = new[] { "Pijama_Sleeping_Diapers" },
        [24] = new[] { "Food_Dolphin" },
        [27] = new[] { "Diaper_Football" },
        [32] = new[] { "Pijama_Sweet_Dreams" },
        [34] = new[] { "Diaper_Tiger" },
        [36] = new[] { "Food_Monster" },
        [43] = new[] { "Pijama_Sleeping_Dogs" },
        [49] = new[] { "Diaper_Police" },
        [55] = new[] { "Pijama_Sleeping_Moon" },
        [56] = new[] { "Diaper_Wings" },
        [69] = new[] { "Pijama_Luxury" },
    };

    /// <summary>
    /// Levels have gaps, so one without an entry gives an empty list, never null: At(4) holds just
    /// Diaper_Bat and At(11) holds nothing.
    /// </summary>
    public static IReadOnlyList<string> At(int level) => Table.TryGetValue(level, out var items) ? items : Array.Empty<string>();

    /// <summary>
    /// Level 2 yields three pairs that share the key 2, in array order. The query is lazy and runs
    /// again on each enumeration.
    /// </summary>
    public static IEnumerable<(int Level, string Item)> All => Table.SelectMany(kv => kv.Value.Select(i => (kv.Key, i)));
}
