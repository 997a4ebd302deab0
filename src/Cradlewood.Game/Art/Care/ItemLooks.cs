/*
 * Maps an item's name to its label, two colours and pattern; ItemTextures asks here before it
 * draws a pattern or a picture. The table is filled once, when the class is initialised, and isn't
 * changed afterwards. Of reads it and makes up a look for a name it doesn't hold, so callers get
 * one either way, while Items lists just the names in the table.
 */
using Cradlewood.Engine.Rendering;
using static Cradlewood.Game.Art.Care.ItemPattern;

namespace Cradlewood.Game.Art.Care;

/// <summary>The look of every consumable, chosen so that no two items of a shelf look alike.</summary>
public static class ItemLooks
{
    /// <summary>
    /// Keeps the rows short; in each row the first colour becomes Main and the second Accent.
    /// </summary>
    private static Color C(string html) => Color.FromHtml(html);

    /// <summary>
    /// Names are matched exactly, case included, so a key must be spelled as the item is, "Pijama_"
    /// too. A key entered twice wouldn't fail: the later row would replace the earlier one. Accent
    /// matters even for Plain and Rainbow bottles, whose pattern doesn't use it, because
    /// ItemTextures paints the cap with it.
    /// </summary>
    private static readonly Dictionary<string, ItemLook> Looks = new()
    {
        ["Food_Blue"] = new("Blue", C("#3F7FE0"), C("#BFD9FF"), Waves),
        ["Food_Default"] = new("Classic", C("#F2F2F2"), C("#9AC8E8"), Plain),
        ["Food_Dolphin"] = new("Dolphin", C("#2BB7C4"), C("#E8FBFF"), Waves),
        ["Food_Emoticons"] = new("Smiles", C("#FFD83A"), C("#FF8A00"), Dots),
        ["Food_Monster"] = new("Monster", C("#6BCB3A"), C("#3A1F5C"), Dots),
        ["Food_Pink"] = new("Pink", C("#FF8FC6"), C("#FFFFFF"), Hearts),
        ["Food_Thunder"] = new("Thunder", C("#5B3FA8"), C("#FFE14A"), Zigzag),
        ["Food_Tiger"] = new("Tiger", C("#FF9A1F"), C("#2A1A0A"), Stripes),
        ["Food_UFO"] = new("UFO", C("#9DA7B5"), C("#6CFF6C"), Stars),
        ["Food_Unicorn"] = new("Unicorn", C("#D9B8FF"), C("#FFFFFF"), Rainbow),

        ["Diaper_Bat"] = new("Bat", C("#3B3B4F"), C("#FFD84A"), Stars),
        ["Diaper_Bunny"] = new("Bunny", C("#FFE3EF"), C("#FF8FB8"), Dots),
        ["Diaper_Christmas"] = new("Christmas", C("#D32F2F"), C("#2E9E4A"), Checks),
        ["Diaper_Default"] = new("Classic", C("#FFFFFF"), C("#BFE3FF"), Plain),
        ["Diaper_Football"] = new("Football", C("#3FAE4F"), C("#FFFFFF"), Checks),
        ["Diaper_Police"] = new("Police", C("#1F3F8F"), C("#FFFFFF"), Stripes),
        ["Diaper_Rainbow"] = new("Rainbow", C("#FFFFFF"), C("#FF4040"), Rainbow),
        ["Diaper_Tiger"] = new("Tiger", C("#FF9A1F"), C("#2A1A0A"), Stripes),
        ["Diaper_UFO"] = new("UFO", C("#9DA7B5"), C("#6CFF6C"), Stars),
        ["Diaper_Unicorn"] = new("Unicorn", C("#E8D0FF"), C("#FF9AE0"), Hearts),
        ["Diaper_Whale"] = new("Whale", C("#4FA3E8"), C("#FFFFFF"), Waves),
        ["Diaper_Wings"] = new("Wings", C("#FFF6C8"), C("#F0B000"), Zigzag),

        ["Pijama_Babies"] = new("Babies", C("#BFE3FF"), C("#FFFFFF"), Dots),
        ["Pijama_Blue_Night"] = new("Blue Night", C("#1E2A6B"), C("#8FB0FF"), Waves),
        ["Pijama_Luxury"] = new("Luxury", C("#7A1F5C"), C("#FFD24A"), Checks),
        ["Pijama_Moon_Stars"] = new("Moon & Stars", C("#243A8A"), C("#FFE66B"), Stars),
        ["Pijama_Planets"] = new("Planets", C("#2F2F5A"), C("#FF8A4A"), Dots),
        ["Pijama_Sleeping_Bears"] = new("Bears", C("#B07A4A"), C("#FFE8C8"), Dots),
        ["Pijama_Sleeping_Bears_2"] = new("Bears 2", C("#FFE8C8"), C("#8A5A30"), Hearts),
        ["Pijama_Sleeping_Diapers"] = new("Diapers", C("#CDEBFF"), C("#4F8FD0"), Checks),
        ["Pijama_Sleeping_Dogs"] = new("Dogs", C("#F4D27A"), C("#7A4A20"), Stripes),
        ["Pijama_Sleeping_Moon"] = new("Moon", C("#3A2F7A"), C("#F4F0C0"), Waves),
        ["Pijama_Sweet_Dreams"] = new("Sweet Dreams", C("#FFC6E0"), C("#9A6BFF"), Zigzag),
    };

    /// <summary>The look of an item; an unknown name gets a plain grey look with its own name.</summary>
    public static ItemLook Of(string item) =>
        Looks.TryGetValue(item, out var look) ? look : new ItemLook(item, Color.grey, Color.white, Plain);

    /// <summary>
    /// A view of the table's keys, not a copy. Names that Of answers with the grey look aren't
    /// added, and a Dictionary promises no order, so sort the names where order matters.
    /// </summary>
    public static IEnumerable<string> Items => Looks.Keys;
}
