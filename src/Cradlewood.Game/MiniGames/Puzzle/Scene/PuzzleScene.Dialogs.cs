/*
 * Builds the pause, rescue and game-over dialogs of the puzzle scene in code. Each screen builder
 * gets a page and an inner panel from Dialog, adds the component that runs the screen to the page,
 * fills the panel and returns the page. Buttons bind straight to methods of that component and the
 * labels it needs are stored in its fields, so the component has to be added before the controls.
 * The game-over builder also writes to the shared UIControllerP and relies on GameScreen having
 * done so before it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    /// <summary>
    /// Shared size of the full-width dialog buttons, also used by the option and progress dialogs
    /// of this class, so a change here resizes buttons well beyond the three screens below.
    /// </summary>
    private static readonly Vector2 wide = new(640f, 140f);

    /// <summary>
    /// Moving the pivot to the button's own top right corner makes the (-30, -30) offset the gap
    /// between that corner and the panel's corner, whatever the button's size.
    /// </summary>
    private static void CloseButton(PuzzleUiP ui, RectTransform panel, string name, Action onClick) =>
        ui.IconButton(name, panel, UiBuilder.Anchor.TopRight, new Vector2(-30f, -30f), 100f, "QuietButton", "close", onClick)
            .Rect().pivot = new Vector2(1f, 1f);

    /// <summary>
    /// The corner close button shares its handler with Resume, so dismissing the dialog continues
    /// the game and does not leave it paused with no dialog.
    /// </summary>
    private static GameObject PauseScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.PAUSE_GAME, new Vector2(820f, 900f), "txtPaused", out _);
        var pause = page.AddComponent<PauseGameP>();
        ui.Button("Pause_Resume", panel, UiBuilder.Anchor.Center, new Vector2(0f, 140f), wide, "ModeTimed", "txtResume", pause.OnResumeButtonPressed, "play", textColorTag: "Title");
        ui.Button("Pause_Restart", panel, UiBuilder.Anchor.Center, new Vector2(0f, -40f), wide, "SecondaryButton", "txtRestart", pause.OnRestartButtonPressed, textColorTag: "Title");
        ui.Button("Pause_Home", panel, UiBuilder.Anchor.Center, new Vector2(0f, -220f), wide, "QuietButton", "txtHome", pause.OnHomeButtonPressed, "home", textColorTag: "Title");
        CloseButton(ui, panel, "Pause_Close", pause.OnResumeButtonPressed);
        return page;
    }

    /// <summary>
    /// The title tag is empty and the title text is handed to RescueGameP, which can then word the
    /// heading itself. The video and no-thanks buttons are kept too, the latter as a RectTransform
    /// so that it can be moved as well as hidden.
    /// </summary>
    private static GameObject RescueScreen(PuzzleUiP ui, Transform screens)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.RESCUE_GAME, new Vector2(860f, 1040f), "", out var title);
        var rescue = page.AddComponent<RescueGameP>();
        rescue.txtTitle = title;
        ui.Label("Offer", panel, UiBuilder.Anchor.Center, new Vector2(0f, 300f), new Vector2(760f, 80f), "txtRescueOffer", 46, "TextMuted");
        var gem = ui.Picture("Gem", panel, "gem");
        gem.raycastTarget = false;
        gem.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(-70f, 150f), new Vector2(130f, 130f));
        rescue.txtPrice = ui.Label("Price", panel, UiBuilder.Anchor.Center, new Vector2(90f, 150f), new Vector2(200f, 130f), "35", 84, "Gem", bold: true, TextAnchor.MiddleLeft);
        ui.Button("Rescue_Gems", panel, UiBuilder.Anchor.Center, new Vector2(0f, -30f), wide, "PrimaryButton", "txtContinueGems", rescue.OnContinueWithGemsPressed, "gem");
        rescue.videoButton = ui.Button("Rescue_Video", panel, UiBuilder.Anchor.Center, new Vector2(0f, -200f), wide, "SecondaryButton", "txtContinueVideo",
            rescue.OnContinueWithVideoPressed, "play", textColorTag: "Title").gameObject;
        rescue.noThanksButton = ui.Button("Rescue_NoThanks", panel, UiBuilder.Anchor.Center, new Vector2(0f, -370f), new Vector2(480f, 110f), "QuietButton", "txtNoThanks",
            rescue.OnCloseButtonPressed, fontSize: 44, textColorTag: "Title").Rect();
        CloseButton(ui, panel, "Rescue_Close", rescue.OnCloseButtonPressed);
        return page;
    }

    /// <summary>
    /// Must run after GameScreen: that method assigns a new x2CoinsBadges holding its own badge,
    /// while this one appends to what is there. In the reverse order the badge made here would drop
    /// out of the collection.
    /// </summary>
    private static GameObject GameOverScreen(PuzzleUiP ui, Transform screens, UIControllerP controller)
    {
        var (page, panel) = Dialog(ui, screens, ScreenNamesP.GAME_OVER, new Vector2(860f, 1200f), "", out var title);
        var gameOver = page.AddComponent<GameOverP>();
        gameOver.txtTitle = title;
        // The label starts empty because its tag goes through Localize, the call that accepts the
        // upper-case option.
        PuzzleUiP.Localize(ui.Label("Caption", panel, UiBuilder.Anchor.Top, new Vector2(0f, -170f), new Vector2(760f, 60f), "", 36, "TextMuted"), "txtGameOver", upperCase: true);
        ui.Label("ScoreLabel", panel, UiBuilder.Anchor.Center, new Vector2(0f, 330f), new Vector2(600f, 50f), "txtScore", 40, "TextMuted");
        gameOver.txtScore = ui.Label("Score", panel, UiBuilder.Anchor.Center, new Vector2(0f, 250f), new Vector2(760f, 130f), "0", 120, "ScoreText", bold: true);
        ui.Label("BestLabel", panel, UiBuilder.Anchor.Center, new Vector2(0f, 140f), new Vector2(600f, 50f), "txtBest", 40, "TextMuted");
        gameOver.txtBestScore = ui.Label("BestScore", panel, UiBuilder.Anchor.Center, new Vector2(0f, 80f), new Vector2(760f, 80f), "0", 70, "BestScore", bold: true);

        var (coins, badge) = CoinsCounter(ui, panel, "Coins", UiBuilder.Anchor.Center, new Vector2(200f, -70f));
        controller.coinsTextGameOver = coins;
        // Builds a new collection from the old entries plus this badge, so both counters' badges
        // can be switched together.
        controller.x2CoinsBadges = [.. controller.x2CoinsBadges, badge];
        var reward = ui.Panel("RewardPanel", panel, new Vector2(-150f, -70f), new Vector2(300f, 110f), "BoardBG", 40f);
        reward.raycastTarget = false;
        var gem = ui.Picture("Gem", reward.transform, "gem");
        gem.raycastTarget = false;
        gem.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(-80f, 0f), new Vector2(84f, 84f));
        gameOver.rewardGemImage = gem.rectTransform;
        gameOver.txtReward = ui.Label("Reward", reward.transform, UiBuilder.Anchor.Center, new Vector2(50f, 0f), new Vector2(170f, 100f), "0", 64, "Gem", bold: true, TextAnchor.MiddleLeft);
        // The gem and the amount are children of this panel, so hiding or moving it takes them
        // along; their positions are relative to its centre.
        gameOver.rewardPanel = reward.gameObject;

        ui.Button("GameOver_Replay", panel, UiBuilder.Anchor.Center, new Vector2(0f, -260f), wide, "PrimaryButton", "txtReplay", gameOver.OnReplayButtonPressed, "play");
        ui.Button("GameOver_Home", panel, UiBuilder.Anchor.Center, new Vector2(0f, -430f), wide, "QuietButton", "txtHome", gameOver.OnHomeButtonPressed, "home", textColorTag: "Title");
        return page;
    }
}
