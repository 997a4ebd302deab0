/*
 * Holds the fixed lists of items for the three slider categories, the points they raise a need by,
 * and the names tied to each category. Callers pick a category and get its list, resource folder,
 * free entry or add slot from a switch, or look an item's points up by name. It is all static data
 * keyed by the MainPrefs names, so a new item has to be entered in its list and, if it raises a
 * need, in the points table too.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>The consumables of the slider in shelf order, with the points each raises its need by.</summary>
public static class Catalogue
{
    public const int FREE_FOOD_AD_PERCENT = 80;
    public const int FREE_DIAPER_AD_PERCENT = 50;
    public const int FREE_PIJAMA_AD_COUNT = 2;

    /// <summary>
    /// The array order is the shelf order. Of hands out this same array rather than a copy, so a
    /// write to it would reach every reader.
    /// </summary>
    public static readonly string[] Food =
    {
        MainPrefs.FOOD_BLUE, MainPrefs.FOOD_DEFAULT, MainPrefs.FOOD_DOLPHIN, MainPrefs.FOOD_EMOTICONS, MainPrefs.FOOD_MONSTER,
        MainPrefs.FOOD_PINK, MainPrefs.FOOD_TIGER, MainPrefs.FOOD_UFO, MainPrefs.FOOD_UNICORN,
    };

    public static readonly string[] Diapers =
    {
        MainPrefs.DIAPER_BAT, MainPrefs.DIAPER_BUNNY, MainPrefs.DIAPER_CHRISTMAS, MainPrefs.DIAPER_DEFAULT, MainPrefs.DIAPER_FOOTBALL,
        MainPrefs.DIAPER_POLICE, MainPrefs.DIAPER_RAINBOW, MainPrefs.DIAPER_TIGER, MainPrefs.DIAPER_UNICORN, MainPrefs.DIAPER_WHALE,
        MainPrefs.DIAPER_WINGS,
    };

    public static readonly string[] Pijamas =
    {
        MainPrefs.PIJAMA_BABIES, MainPrefs.PIJAMA_BLUE_NIGHT, MainPrefs.PIJAMA_MOON_STARS, MainPrefs.PIJAMA_LUXURY, MainPrefs.PIJAMA_PLANETS,
        MainPrefs.PIJAMA_SLEEPING_BEARS, MainPrefs.PIJAMA_SLEEPING_BEARS_2, MainPrefs.PIJAMA_SLEEPING_DIAPERS, MainPrefs.PIJAMA_SLEEPING_DOGS,
        MainPrefs.PIJAMA_SLEEPING_MOON, MainPrefs.PIJAMA_SWEET_DREAMS,
    };

    /// <summary>
    /// Pajamas are left out on purpose of the lookup: a missing name gives 0 points, so a food or
    /// diaper forgotten here would raise nothing and cause no error.
    /// </summary>
    private static readonly Dictionary<string, int> Raises = new()
    {
        [MainPrefs.FOOD_BLUE] = 50, [MainPrefs.FOOD_DEFAULT] = 40, [MainPrefs.FOOD_DOLPHIN] = 100, [MainPrefs.FOOD_EMOTICONS] = 90,
        [MainPrefs.FOOD_MONSTER] = 100, [MainPrefs.FOOD_PINK] = 40, [MainPrefs.FOOD_TIGER] = 100, [MainPrefs.FOOD_UFO] = 60,
        [MainPrefs.FOOD_UNICORN] = 80,
        [MainPrefs.DIAPER_BAT] = 70, [MainPrefs.DIAPER_BUNNY] = 80, [MainPrefs.DIAPER_CHRISTMAS] = 60, [MainPrefs.DIAPER_DEFAULT] = 40,
        [MainPrefs.DIAPER_FOOTBALL] = 90, [MainPrefs.DIAPER_POLICE] = 100, [MainPrefs.DIAPER_RAINBOW] = 80, [MainPrefs.DIAPER_TIGER] = 100,
        [MainPrefs.DIAPER_UNICORN] = 80, [MainPrefs.DIAPER_WHALE] = 50, [MainPrefs.DIAPER_WINGS] = 100,
    };

    /// <summary>The 31 counted items: food, diapers, pajamas.</summary>
    public static IEnumerable<string> All => Food.Concat(Diapers).Concat(Pijamas);

    /// <summary>
    /// Pajamas are the fallback arm here and in the switches below, so a category added to the enum
    /// would be treated as pajamas until it gets its own arm.
    /// </summary>
    public static IReadOnlyList<string> Of(Category category) => category switch
    {
        Category.Food => Food,
        Category.Diaper => Diapers,
        _ => Pijamas,
    };

    /// <summary>The points an item raises its need by; 0 for pajamas and unknown names.</summary>
    public static int Raise(string item) => Raises.GetValueOrDefault(item);

    /// <summary>The resource folder of a category (single backslashes).</summary>
    public static string Folder(Category category) => category switch
    {
        Category.Food => MainGUIManager.PATH_FOOD,
        Category.Diaper => MainGUIManager.PATH_DIAPERS,
        _ => MainGUIManager.PATH_PIJAMAS,
    };

    /// <summary>
    /// The free entry and the add slot are not in the lists above, so All does not count them.
    /// </summary>
    public static string FreeEntry(Category category) => category switch
    {
        Category.Food => MainPrefs.FOOD_VIDEO_AD,
        Category.Diaper => MainPrefs.DIAPER_VIDEO_AD,
        _ => MainPrefs.PIJAMA_VIDEO_AD,
    };

    public static string AddSlot(Category category) => category switch
    {
        Category.Food => MainPrefs.FOOD_ADD,
        Category.Diaper => MainPrefs.DIAPERS_ADD,
        _ => MainPrefs.PIJAMAS_ADD,
    };
}
