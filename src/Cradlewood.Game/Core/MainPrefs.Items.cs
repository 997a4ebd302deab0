/*
 * Names the consumable items, the shop and slider entries, and the baby's starting selection. One
 * string serves as button name, preference key and resource name, so renaming it here alone breaks
 * the link to the scene object and the resource, and leaves a player's saved value under the old
 * key. The part before the first underscore gives the item's kind and agrees with the prefixes
 * kept in this class.
 */
namespace Cradlewood.Game.Core;

public static partial class MainPrefs
{
    // Consumables: each name is at once a button name, a preference key and a resource name.
    public const string FOOD_BLUE = "Food_Blue";
    public const string FOOD_DEFAULT = "Food_Default";
    public const string FOOD_DOLPHIN = "Food_Dolphin";
    public const string FOOD_EMOTICONS = "Food_Emoticons";
    public const string FOOD_MONSTER = "Food_Monster";
    public const string FOOD_PINK = "Food_Pink";
    public const string FOOD_THUNDER = "Food_Thunder";
    public const string FOOD_TIGER = "Food_Tiger";
    public const string FOOD_UFO = "Food_UFO";
    public const string FOOD_UNICORN = "Food_Unicorn";

    public const string DIAPER_BAT = "Diaper_Bat";
    public const string DIAPER_BUNNY = "Diaper_Bunny";
    public const string DIAPER_CHRISTMAS = "Diaper_Christmas";
    public const string DIAPER_DEFAULT = "Diaper_Default";
    public const string DIAPER_FOOTBALL = "Diaper_Football";
    public const string DIAPER_POLICE = "Diaper_Police";
    public const string DIAPER_RAINBOW = "Diaper_Rainbow";
    public const string DIAPER_TIGER = "Diaper_Tiger";
    public const string DIAPER_UFO = "Diaper_UFO";
    public const string DIAPER_UNICORN = "Diaper_Unicorn";
    public const string DIAPER_WHALE = "Diaper_Whale";
    public const string DIAPER_WINGS = "Diaper_Wings";

    public const string PIJAMA_BABIES = "Pijama_Babies";
    public const string PIJAMA_BLUE_NIGHT = "Pijama_Blue_Night";
    public const string PIJAMA_LUXURY = "Pijama_Luxury";
    public const string PIJAMA_MOON_STARS = "Pijama_Moon_Stars";
    public const string PIJAMA_PLANETS = "Pijama_Planets";
    public const string PIJAMA_SLEEPING_BEARS = "Pijama_Sleeping_Bears";
    /// <summary>
    /// The name above is the beginning of this one, so the two can be told apart only by comparing
    /// whole strings.
    /// </summary>
    public const string PIJAMA_SLEEPING_BEARS_2 = "Pijama_Sleeping_Bears_2";
    public const string PIJAMA_SLEEPING_DIAPERS = "Pijama_Sleeping_Diapers";
    public const string PIJAMA_SLEEPING_DOGS = "Pijama_Sleeping_Dogs";
    public const string PIJAMA_SLEEPING_MOON = "Pijama_Sleeping_Moon";
    public const string PIJAMA_SWEET_DREAMS = "Pijama_Sweet_Dreams";

    // Slider and shop entries.
    public const string FOOD_VIDEO_AD = "Food_Video_Ad";
    /// <summary>
    /// Begins with "Diaper_" like a real item, as the food and pajama entries do with their own
    /// prefixes, so a prefix test alone takes it for an item.
    /// </summary>
    public const string DIAPER_VIDEO_AD = "Diaper_Video_Ad";
    public const string PIJAMA_VIDEO_AD = "Pijama_Video_Ad";
    /// <summary>
    /// Formed as "Buy_", the item's name and "_Ad": here the item is Food_Thunder. The next two
    /// follow the same pattern.
    /// </summary>
    public const string BUY_FOOD_THUNDER_AD = "Buy_Food_Thunder_Ad";
    public const string BUY_DIAPER_UFO_AD = "Buy_Diaper_UFO_Ad";
    public const string BUY_PIJAMA_MOON_STARS_AD = "Buy_Pijama_Moon_Stars_Ad";
    public const string FOOD_ADD = "Food_Add";
    /// <summary>
    /// The plural keeps this outside the "Diaper_" prefix, whereas "Food_Add" above does fall under
    /// "Food_".
    /// </summary>
    public const string DIAPERS_ADD = "Diapers_Add";
    public const string PIJAMAS_ADD = "Pijamas_Add";

    // Defaults of the baby's selection.
    public const string DEFAULT_LAST_SELECTED_DIAPER = "Diaper_Default";
    public const string DEFAULT_LAST_SELECTED_CLOTHES = "Clothes_None";
    /// <summary>
    /// Repeats the text of PIJAMA_BABIES, as the diaper default repeats DIAPER_DEFAULT; change each
    /// pair together.
    /// </summary>
    public const string DEFAULT_LAST_SELECTED_PIJAMA = "Pijama_Babies";
    public const string DEFAULT_LAST_SELECTED_COVERLET = "Coverlet_Default";
    public const string DEFAULT_LAST_SELECTED_CUBES = "Cubes_Default";
    public const string MAIN_CHARACTER_NAME_DEFAULT = "Pipkin";
    public const int DEFAULT_MONEY_VALUE = 140;
}
