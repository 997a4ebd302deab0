/*
 * Keeps the owned number of each consumable in a public field and gives access to it by item name.
 * CountRef maps a name to its field; GetCount and SetCount go through it once IsCounted has found
 * the name in the catalogue, and LoadPrefs and SavePrefs call them with the same names as
 * preference keys. A new consumable therefore needs a field, a case in CountRef and a catalogue
 * entry: if either of the last two is missing, its count reads 0.
 */
namespace Cradlewood.Game.Care;

public sealed partial class MainGUIManager
{
    // The counts of the consumables; each is stored under its item name. The shop raises them directly.
    public int foodBlueCount;
    public int foodDefaultCount;
    public int foodDolphinCount;
    public int foodEmoticonsCount;
    public int foodMonsterCount;
    public int foodPinkCount;
    public int foodTigerCount;
    public int foodUFOCount;
    public int foodUnicornCount;
    public int diaperBatCount;
    public int diaperBunnyCount;
    public int diaperChristmasCount;
    public int diaperDefaultCount;
    public int diaperFootballCount;
    public int diaperPoliceCount;
    public int diaperRainbowCount;
    public int diaperTigerCount;
    public int diaperUnicornCount;
    public int diaperWhaleCount;
    public int diaperWingsCount;
    public int pijamaBabiesCount;
    public int pijamaBlueNightCount;
    public int pijamaLuxuryCount;
    /// <summary>
    /// Its item name is "Pijama_Moon_Stars", without the "Ad" of the field name.
    /// StartFreePijamaEvent adds the free grant to this count.
    /// </summary>
    public int pijamaMoonStarsAdCount;
    public int pijamaPlanetsCount;
    public int pijamaSleepingBearsCount;
    public int pijamaSleepingBears2Count;
    public int pijamaSleepingDiapersCount;
    public int pijamaSleepingDogsCount;
    public int pijamaSleepingMoonCount;
    public int pijamaSweetDreamsCount;

    /// <summary>
    /// Gives the default case of CountRef something to return a reference to; no item's count is
    /// kept here.
    /// </summary>
    private int unknownCount;

    /// <summary>A snapshot of the 31 counts by item name.</summary>
    public IReadOnlyDictionary<string, int> counts => Catalogue.All.ToDictionary(i => i, GetCount);

    /// <summary>The count of an item by name; an unknown name reads 0 and keeps nothing.</summary>
    public int GetCount(string item) => IsCounted(item) ? CountRef(item) : 0;

    /// <summary>
    /// Stores the value as given, with no lower or upper limit; UseItem checks for a positive count
    /// before it takes one off. A name outside the catalogue is ignored.
    /// </summary>
    public void SetCount(string item, int value)
    {
        if (IsCounted(item))
        {
            // CountRef returns the field itself, not a copy, so SetCount("Food_Blue", 3) leaves
            // foodBlueCount at 3.
            CountRef(item) = value;
        }
    }

    public static bool IsCounted(string item) => Catalogue.All.Contains(item);

    /// <summary>
    /// Names must match exactly, including upper and lower case. Because they are also the
    /// preference keys, renaming an item cuts it off from the count already stored under the old
    /// name.
    /// </summary>
    private ref int CountRef(string item)
    {
        switch (item)
        {
            case "Food_Blue": return ref foodBlueCount;
            case "Food_Default": return ref foodDefaultCount;
            case "Food_Dolphin": return ref foodDolphinCount;
            case "Food_Emoticons": return ref foodEmoticonsCount;
            case "Food_Monster": return ref foodMonsterCount;
            case "Food_Pink": return ref foodPinkCount;
            case "Food_Tiger": return ref foodTigerCount;
            case "Food_UFO": return ref foodUFOCount;
            case "Food_Unicorn": return ref foodUnicornCount;
            case "Diaper_Bat": return ref diaperBatCount;
            case "Diaper_Bunny": return ref diaperBunnyCount;
            case "Diaper_Christmas": return ref diaperChristmasCount;
            case "Diaper_Default": return ref diaperDefaultCount;
            case "Diaper_Football": return ref diaperFootballCount;
            case "Diaper_Police": return ref diaperPoliceCount;
            case "Diaper_Rainbow": return ref diaperRainbowCount;
            case "Diaper_Tiger": return ref diaperTigerCount;
            case "Diaper_Unicorn": return ref diaperUnicornCount;
            case "Diaper_Whale": return ref diaperWhaleCount;
            case "Diaper_Wings": return ref diaperWingsCount;
            case "Pijama_Babies": return ref pijamaBabiesCount;
            case "Pijama_Blue_Night": return ref pijamaBlueNightCount;
            case "Pijama_Luxury": return ref pijamaLuxuryCount;
            case "Pijama_Moon_Stars": return ref pijamaMoonStarsAdCount;
            case "Pijama_Planets": return ref pijamaPlanetsCount;
            case "Pijama_Sleeping_Bears": return ref pijamaSleepingBearsCount;
            case "Pijama_Sleeping_Bears_2": return ref pijamaSleepingBears2Count;
            case "Pijama_Sleeping_Diapers": return ref pijamaSleepingDiapersCount;
            case "Pijama_Sleeping_Dogs": return ref pijamaSleepingDogsCount;
            case "Pijama_Sleeping_Moon": return ref pijamaSleepingMoonCount;
            case "Pijama_Sweet_Dreams": return ref pijamaSweetDreamsCount;
            default:
                // Cleared on each visit, so a value written through this reference does not
                // survive: a catalogued name without a case that is set to 5 still reads 0 next
                // time.
                unknownCount = 0;
                return ref unknownCount;
        }
    }
}
