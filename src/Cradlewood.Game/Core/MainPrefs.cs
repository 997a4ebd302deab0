/*
 * Lists the object names by which pressed buttons are recognised, and the prefixes that sort item
 * buttons into kinds. A button reacts only if its object in the scene carries exactly the text
 * given here, so the two must be changed together. Fixed names suit whole-string comparison, since
 * several are the beginning of others, while item names are told apart by their prefix.
 */
namespace Cradlewood.Game.Core;

/// <summary>The room's shared names: buttons, items, animation states, scene objects, tags and small indices.</summary>
public static partial class MainPrefs
{
    // Button names: the dispatcher matches a pressed button by its object name.
    public const string BUTTON_EAT = "Button_Eat";
    public const string BUTTON_DIAPER = "Button_Diaper";
    public const string BUTTON_FUN = "Button_Fun";
    public const string BUTTON_SLEEP = "Button_Sleep";
    /// <summary>
    /// Also the beginning of "Button_Shop_X", so a prefix test for this name would catch the shop's
    /// close button as well.
    /// </summary>
    public const string BUTTON_SHOP = "Button_Shop";
    public const string BUTTON_ABOUT = "Button_About";
    public const string BUTTON_DAILY_REWARD = "Button_Daily_Reward";
    public const string BUTTON_EVENT_X = "Button_Event_X";
    /// <summary>
    /// The object is called just "Button_X"; the constant's extra word does not occur in the text.
    /// </summary>
    public const string BUTTON_FORM_X = "Button_X";
    public const string BUTTON_GAMES_X = "Button_Games_X";
    public const string BUTTON_HIDE_SLIDER_X = "Button_Hide_Slider_X";
    public const string BUTTON_SHOP_X = "Button_Shop_X";
    public const string BUTTON_BACK_TO_SHOP = "Button_Back_To_Shop";
    public const string BUTTON_LOCKED = "Button_Locked";
    public const string BUTTON_PREVIEW_OK = "Button_Preview_OK";
    public const string BUTTON_PREVIEW_CANCEL = "Button_Preview_Cancel";
    /// <summary>
    /// The page buttons start with "Button_", so they do not fall under item prefixes such as
    /// "Clothes_" or "Coverlet_".
    /// </summary>
    public const string BUTTON_SHOP_PAGE_CLOTHES = "Button_Clothes";
    public const string BUTTON_SHOP_PAGE_EYES_STYLE = "Button_Eyes_Style";
    public const string BUTTON_SHOP_PAGE_COVERLET = "Button_Coverlet";
    public const string BUTTON_SHOP_PAGE_CUBES = "Button_Cubes";
    /// <summary>
    /// The colours, the shapes and the style page all share the beginning "Button_Eyes_", so that
    /// part alone does not say which group a button belongs to.
    /// </summary>
    public const string BUTTON_EYES_BLUE = "Button_Eyes_Blue";
    public const string BUTTON_EYES_GREEN = "Button_Eyes_Green";
    public const string BUTTON_EYES_BROWN = "Button_Eyes_Brown";
    /// <summary>
    /// The text leaves out the word "Style" that the constant has.
    /// </summary>
    public const string BUTTON_EYES_STYLE_EUROPEAN = "Button_Eyes_European";
    public const string BUTTON_EYES_STYLE_ASIAN = "Button_Eyes_Asian";
    public const string BUTTON_HAIR_BLONDY = "Button_Hair_Blondy";
    public const string BUTTON_HAIR_BLACK = "Button_Hair_Black";
    public const string BUTTON_HAIR_BROWN = "Button_Hair_Brown";
    public const string BUTTON_HAIR_WHITE = "Button_Hair_White";
    public const string BUTTON_SKIN_EUROPEAN = "Button_Skin_European";
    public const string BUTTON_SKIN_MOLAD = "Button_Skin_Molad";
    /// <summary>
    /// Differs from the skin above only by its ending.
    /// </summary>
    public const string BUTTON_SKIN_MOLAD_2 = "Button_Skin_Molad_2";
    public const string BUTTON_SKIN_BLACK = "Button_Skin_Black";
    public const string BUTTON_BATHROOM = "Button_Bathroom";
    public const string BUTTON_GAME_PUZZLE = "Button_Game_Puzzle";
    public const string BUTTON_GAME_BALL_SHOOTER = "Button_Game_Ball_Shooter";
    public const string BUTTON_GAME_ROCKET_MOVE = "Button_Game_Rocket_Move";
    public const string BUTTON_GAME_HONEYDROP = "Button_Game_Honeydrop";
    public const string BUTTON_NOT_E_PLAY_GAMES = "Button_Not_E_Play_Games";
    public const string BUTTON_NOT_E_FREE_COINS = "Button_Not_E_Free_Coins";
    /// <summary>
    /// The name below starts with this whole text, so only a full comparison separates the two.
    /// </summary>
    public const string BUTTON_FREE_COINS = "Button_Free_Coins";
    public const string BUTTON_FREE_COINS_FROM_VIDEO_AD = "Button_Free_Coins_From_Video_Ad";
    /// <summary>
    /// Starts with "Hint_", so a filter on "Button_" would miss it; the same goes for the
    /// full-screen reward, the checkbox and "Connect_Adress".
    /// </summary>
    public const string HINT_BUTTON_VIDEO_REWARD = "Hint_Button_Video_Reward";
    public const string BUTTON_SLEEP_WATCH_AD = "Button_Sleep_Watch_Ad";
    public const string BUTTON_QUESTION_X = "Button_Question_X";
    public const string BUTTON_QUESTION_PLAY_AD = "Button_Question_Play_Ad";
    public const string FULL_SCREEN_REWARD_RECEIVED = "Full_Screen_Reward_Received";
    public const string BUTTON_LEVEL_OK = "Button_Level_OK";
    /// <summary>
    /// Opens the text of its own OK button below, another pair that needs full comparison.
    /// </summary>
    public const string BUTTON_HOW_TO_PLAY = "Button_How_To_Play";
    public const string BUTTON_HOW_TO_PLAY_OK = "Button_How_To_Play_OK";
    public const string BUTTON_RATE_OK = "Button_Rate_OK";
    public const string BUTTON_RATE_X = "Button_Rate_X";
    public const string BUTTON_INVITATION = "Button_Invitation";
    public const string BUTTON_ROOM_CODE_SHARE = "Button_Room_Code_Share";
    public const string BUTTON_SHARE_INSTRUCTIONS = "Button_Share_Instructions";
    public const string BUTTON_PASTE_CODE = "Button_Paste_Code";
    public const string BUTTON_LEAVE_QUESTION = "Button_Leave_Question";
    public const string BUTTON_QUIT_OK = "Button_Quit_OK";
    public const string BUTTON_MORE_GAMES = "Button_More_Games";
    public const string BUTTON_INSTAGRAM = "Button_Instagram";
    public const string BUTTON_PRIVACY_POLICY = "Button_Privacy_Policy";
    public const string BUTTON_TERMS_OF_USE = "Button_Terms_Of_Use";
    public const string BUTTON_EULA = "Button_EULA";
    public const string BUTTON_BADGE_1 = "Button_Badge_1";
    public const string CHECKBOX_DIAPER_HELPING_HAND = "Checkbox_Diaper_Helping_Hand";
    /// <summary>
    /// The text shares neither the "Button_" beginning nor the wording of the constant; the scene
    /// object must be spelled the same way.
    /// </summary>
    public const string BUTTON_ENTER_ADRESS = "Connect_Adress";
    /// <summary>
    /// Written "Ok", while the other confirm buttons end in "OK"; a case-sensitive comparison needs
    /// this exact spelling.
    /// </summary>
    public const string BUTTON_INVITE_OK = "Button_Invite_Ok";
    public const string BUTTON_RECORDING = "Button_Recording";
    /// <summary>
    /// The word order differs from the constant: the text is "Button_Exit_Game".
    /// </summary>
    public const string BUTTON_FORM_GAME_EXIT = "Button_Exit_Game";

    // Button-name prefixes.
    public const string BODY_PREFIX = "Body_";
    /// <summary>
    /// Covers the default selection "Clothes_None" too, so a match does not mean that a garment is
    /// worn.
    /// </summary>
    public const string CLOTHES_PREFIX = "Clothes_";
    public const string COVERLET_PREFIX = "Coverlet_";
    public const string CUBES_PREFIX = "Cubes_";
    public const string PREFIX_FOOD_ = "Food_";
    /// <summary>
    /// The closing underscore matters: "Diaper" alone would also match "Diapers_Add", while
    /// "Diaper_" does not. "Diaper_Bat" leaves "Bat" once the seven characters are removed.
    /// </summary>
    public const string PREFIX_DIAPER_ = "Diaper_";
    public const string PREFIX_PIJAMA_ = "Pijama_";

    public const string PLUS = "+";
}
