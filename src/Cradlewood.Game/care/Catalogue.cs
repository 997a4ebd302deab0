/*
 * Fixes which item names count as food, diapers and pajamas. MainGUIManager loads a stored count
 * for each name in All, and checks a tapped button against one of the three lists before it uses
 * up an item, so a name missing here is neither loaded nor consumed.
 */
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The consumables of the slider in shelf order.</summary>
public static class Catalogue
{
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
    /// Joined afresh at each enumeration: 9 food, 11 diaper and 11 pajama names, 31 in all, in that
    /// order.
    /// </summary>
    public static IEnumerable<string> All => Food.Concat(Diapers).Concat(Pijamas);
}
