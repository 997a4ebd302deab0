/*
 * Keeps the back key's decision apart from its execution: a screen name goes in, an action comes
 * out, and nothing is changed here.
 */
namespace Tessellon;

/// <summary>Maps the top screen to what the back key does.</summary>
public static class BackKeyRulesP
{
    /// <summary>
    /// An unlisted name, null or empty included, gives Nothing, so a new screen ignores the key
    /// until added.
    /// </summary>
    public static BackKeyActionP Decide(string topScreen) => topScreen switch
    {
        ScreenNamesP.HOME_SCREEN => BackKeyActionP.AskToQuit,
        ScreenNamesP.RESCUE_GAME => BackKeyActionP.EndGameAndCloseRescue,
        ScreenNamesP.SELECT_MODE or ScreenNamesP.PAUSE_GAME or ScreenNamesP.SETTINGS or ScreenNamesP.SHOP
            or ScreenNamesP.SELECT_LANGAUGE or ScreenNamesP.REVIEW_APP_SCREEN or ScreenNamesP.COMMON_MESSAGE_SCREEN
            or ScreenNamesP.REWARD_CONFIRMATION or ScreenNamesP.SELECT_THEME => BackKeyActionP.CloseTop,
        _ => BackKeyActionP.Nothing,
    };
}
