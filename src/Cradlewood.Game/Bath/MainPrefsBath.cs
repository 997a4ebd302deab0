/*
 * Keeps the texts that bathroom code matches by exact spelling in one place. MainBath finds its
 * root object by MAIN, TriggerBathtube compares an object's name with GLOBAL_MOVE, and
 * SoapMovement checks for TAG_SOAPABLE. Changing a value here therefore means changing the scene
 * object, tag or data that carries the same text.
 */
namespace Cradlewood.Game.Bath;

/// <summary>The bathroom's shared names: buttons, objects, tags, keys and clips.</summary>
public static class MainPrefsBath
{
    public const string BUTTON_BACK_BATHTUBE = "Button_Back_To_Bathroom";
    public const string BUTTON_HOME = "Button_Home";
    public const string BUTTON_GO_HOME_YES = "Button_Go_Home_Yes";
    public const string BUTTON_GO_HOME_NO = "Button_Go_Home_No";
    public const string GLOBAL_MOVE = "GlobalMove";
    public const string TAG_SOAPABLE = "Soapable";
    public const string TAG_NETWORK_BABY = "NetworkBaby";
    public const string MAIN = "Main";

    public const string KEY_EYES = "Eyes_Pref";
    public const string KEY_HAIR = "Hair_Pref";
    public const string KEY_SKIN = "Skin_Pref";
    public const string KEY_LAST_DIAPER = "Pref_Last_Selected_Diaper";
    public const string KEY_LAST_CLOTHES = "Pref_Last_Selected_Clothes";
    public const string KEY_DIAPER = "Pref_Diaper_Percent";
    public const string KEY_DIRTY = "Pref_Dirty_Percent";
    public const string KEY_XP = "Expiriance_0";
    public const string DEFAULT_DIAPER = "Diaper_Default";
    public const string CLOTHES_NONE = "Clothes_None";
    public const string PATH_DIAPERS = "Items\\Diapers\\";
    public const string PATH_CLOTHES = "Clothes/";
    public const string DIRTINESS = "_Dirtiness";

    /// <summary>
    /// The text alone names no clip in BabyClipSpeeds.Table; with a number after it, it does: 0
    /// gives "Idle_0".
    /// </summary>
    public const string ANIMATION_IDLE = "Idle_";
    public const string ANIMATION_MOVEMENT = "Movement";
    public const string ANIMATION_WALKING = "Walking_Phase_";
    public const string ANIMATION_LYING = "Change_Diapers_Phase_1";
    public const string ANIMATION_CLICK = "Click";
}
