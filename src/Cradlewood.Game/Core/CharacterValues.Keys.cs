/*
 * Names the stored values, gives the defaults for a first run and holds the loaded state that is
 * not a need. LoadPrefs fills the fields through these keys and SavePrefs writes them back. The
 * time fields then tell CalculateTotalSecondAway how long the baby was alone.
 */
namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    /// <summary>
    /// The key texts are part of existing saves, odd spellings included. Changing one makes its old
    /// value unreachable, and the default is read instead.
    /// </summary>
    public const string KEY_TIME_SEC = "Time_Parse_Sec";
    public const string KEY_TIME_MIN = "Time_Parse_Min";
    public const string KEY_TIME_HOUR = "Time_Parse_Hour";
    public const string KEY_TIME_DAY = "Time_Parse_Day";
    public const string KEY_TIME_MONTH = "Time_Parse_Month";
    /// <summary>
    /// LoadPrefs also takes the presence of this key as the sign that a moment was saved.
    /// </summary>
    public const string KEY_TIME_YEAR = "Time_Parse_Year";
    public const string KEY_EAT = "Pref_Eat_Percent";
    public const string KEY_DIAPER = "Pref_Diaper_Percent";
    public const string KEY_FUN = "Pref_Fun_Percent";
    public const string KEY_DIRTY = "Pref_Dirty_Percent";
    public const string KEY_SLEEP = "Pref_Sleep_Percent";
    /// <summary>
    /// Stored as an integer: 1 means asleep, and any other number reads as awake.
    /// </summary>
    public const string KEY_SLEEP_STATUS = "Sleep_Pref_2";
    public const string KEY_XP = "Expiriance_0";
    public const string KEY_LEVEL = "Level_Pref";
    public const string KEY_MONEY = "Money_Pref";
    public const string KEY_EYES = "Eyes_Pref";
    public const string KEY_EYES_STYLE = "Pref_Eyes_Style";
    public const string KEY_HAIR = "Hair_Pref";
    public const string KEY_SKIN = "Skin_Pref";
    public const string KEY_LAST_DIAPER = "Pref_Last_Selected_Diaper";
    public const string KEY_LAST_CLOTHES = "Pref_Last_Selected_Clothes";
    public const string KEY_LAST_PIJAMA = "Pref_Last_Selected_Pijama";
    public const string KEY_LAST_COVERLET = "Pref_Last_Selected_Coverlet";
    public const string KEY_LAST_CUBES = "Pref_Last_Selected_Cubes";
    public const string KEY_SHOW_DIAPER_HAND = "Pref_Show_Diaper_Hand";
    public const string KEY_LAST_FOOD_AD = "Pref_last_watched_food_ad";
    public const string KEY_LAST_DIAPER_AD = "Pref_last_watched_diaper_ad";
    public const string KEY_LAST_PIJAMA_AD = "Pref_last_watched_pijama_ad";
    public const string KEY_NAME = "Name_Pref";
    public const string KEY_COVERLET_DEFAULT = "Coverlet_Default";
    public const string KEY_CUBES_DEFAULT = "Cubes_Default";

    /// <summary>
    /// Used when a key is missing or holds another type.
    /// </summary>
    public const int DEFAULT_EAT = 0;
    public const int DEFAULT_DIAPER = 0;
    public const int DEFAULT_FUN = 10;
    public const int DEFAULT_DIRTY = 50;
    public const int DEFAULT_SLEEP = 50;
    public const int DEFAULT_LEVEL = 1;

    // The saved moment, local time in whole seconds.
    public int Seconds;
    public int Minutes;
    public int Hour;
    public int Day;
    public int Month;
    public int Year;

    public int LastSelectedEyes;
    public int LastSelectedEyesStyle;
    public int LastSelectedHair;
    public int LastSelectedBody;
    /// <summary>
    /// LoadPrefs puts these defaults back when a stored name is empty, and SavePrefs skips empty
    /// names, so an empty one does not overwrite a stored choice.
    /// </summary>
    public string LastSelectedDiaper = MainPrefs.DEFAULT_LAST_SELECTED_DIAPER;
    public string LastSelectedClothes = MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES;
    public string LastSelectedPijama = MainPrefs.DEFAULT_LAST_SELECTED_PIJAMA;
    public string LastSelectedCoverlet = MainPrefs.DEFAULT_LAST_SELECTED_COVERLET;
    public string LastSelectedCubes = MainPrefs.DEFAULT_LAST_SELECTED_CUBES;
    public bool ShowDiaperHand;
    /// <summary>
    /// Empty until LoadPrefs, which falls back on FreeItemTime.DayBeforeFirstAd. Unlike the item
    /// names, these are saved even when empty.
    /// </summary>
    public string LastWatchedFoodAd = "";
    public string LastWatchedDiaperAd = "";
    public string LastWatchedPijamaAd = "";

    /// <summary>
    /// Set by HadAwayDecreaseValues; negative when the clock was set back behind the saved moment.
    /// </summary>
    public double TotalSecondsAway;
    /// <summary>
    /// While false, focus changes neither load nor save, and quitting writes nothing.
    /// </summary>
    public bool AlreadyRun;
}
