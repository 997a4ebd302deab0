/*
 * Fixed names that identify a screen on the open-screen stack, in the pop-up queue and in the
 * switch that opens queued pop-ups. UIControllerP finds the screen to close by comparing such a
 * name with the scene object's own name, so a constant and its object must change together,
 * unusual spellings included.
 */
namespace Tessellon;

/// <summary>Object names of the puzzle's screens, as the stack and the back key know them.</summary>
public static class ScreenNamesP
{
    public const string HOME_SCREEN = "HomeScreen";
    public const string GAME_PLAY = "GamePlay";
    public const string SELECT_MODE = "SelectMode";
    public const string PAUSE_GAME = "PauseGame";
    public const string RESCUE_GAME = "RescueGame";
    public const string GAME_OVER = "GameOver";
    public const string SETTINGS = "Settings";
    public const string SHOP = "Shop";
    public const string REWARD_CONFIRMATION = "RewardConfirmation";
    public const string SELECT_LANGAUGE = "SelectLangauge";
    public const string SELECT_THEME = "SelectTheme";
    public const string REVIEW_APP_SCREEN = "ReviewAppScreen";
    public const string CONSENT_SETTING = "ConsentSetting";
    public const string DAILY_REWARD_SCREEN = "DailyRewardScreen";
    public const string COMMON_MESSAGE_SCREEN = "CommonMessageScreen";
    public const string TUTORIAL = "GamePlay_Tutorial";
}
