/*
 * Shows the result of a finished game, records the best score per mode and queues the gem payment.
 * SetGameData must run before the object is activated, because OnEnable takes the gems it left in
 * rewardGems; GamePlayUIP calls them in that order. From here the player goes home or runs Replay,
 * which resets the game and starts the same mode again.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The game-over screen: reason, score, best score and the gem reward.</summary>
public sealed class GameOverP : Component
{
    public Text? txtTitle;
    public Text? txtScore;
    public Text? txtBestScore;
    public Text? txtReward;
    public GameObject? rewardPanel;

    /// <summary>Where the gems of the reward take off.</summary>
    public RectTransform? rewardGemImage;

    public const float REWARD_DELAY = 1f;
    public const float REVIEW_DELAY = 2f;

    public GameModeP mode;

    /// <summary>Gems this game earned; paid a second after the screen opens.</summary>
    public int rewardGems;

    public void SetGameData(GameOverReasonP reason, int score, int totalLinesCompleted, GameModeP gameMode)
    {
        mode = gameMode;
        SetText(txtTitle, LocalizationManagerP.Text(GameOverReasonTextP.TagFor(reason)));
        SetText(txtScore, ScoreManagerP.Format(score));
        int best = Prefs.GetInt("bestScore_" + gameMode, 0);
        // Only a strictly higher score is stored; best is raised along with it, so the label below
        // already shows the new record.
        if (best < score)
        {
            best = score;
            Prefs.SetInt("bestScore_" + gameMode, best);
        }
        SetText(txtBestScore, ScoreManagerP.Format(best));
        // Without a gameplay screen the reward is worked out from the shipped settings.
        var settings = GamePlayUIP.Instance?.Rules.gamePlaySettings ?? GamePlaySettingsP.Shipped();
        int? gems = GameOverRewardP.GemsFor(settings, totalLinesCompleted);
        // Null means the reward is switched off and hides the panel; a reward of 0 still shows it,
        // with "0".
        rewardPanel?.SetActive(gems is not null);
        rewardGems = gems ?? 0;
        SetText(txtReward, rewardGems.ToString(CultureInfo.InvariantCulture));
        // A running number of finished games kept in Prefs, 1 for the first; the UI controller
        // decides by it whether to ask for a review.
        int gameOverId = Prefs.GetInt("gameOverId", 0) + 1;
        Prefs.SetInt("gameOverId", gameOverId);
        var ui = UIControllerP.Instance;
        if (ui is not null && ui.WantsReviewOnGameOver(gameOverId))
        {
            // Touch is blocked for the same time the review popup waits, so no button press can
            // come between the two.
            InputManagerP.DisableTouchForDelay(REVIEW_DELAY);
            ui.CheckForReviewAppPopupOnGameOver(gameOverId, REVIEW_DELAY);
        }
    }

    protected override void OnEnable()
    {
        var ui = UIControllerP.Instance;
        ui?.EnableCurrencyBalanceButton();
        int gems = rewardGems;
        // Cleared as it is taken, so enabling the screen again without new game data does not pay
        // the same gems twice.
        rewardGems = 0;
        // Paid by the gem manager, so "Play again" or "Home" within the second loses nothing.
        CurrencyManagerP.Instance?.AddGemsLater(gems, REWARD_DELAY, () =>
        {
            // Only the gem flight depends on the screen still being open when the delay ends.
            if (isActiveAndEnabled && rewardGemImage is not null)
            {
                InputManagerP.DisableTouchForDelay(1f);
                ui?.PlayAddGemsAnimationAtPosition(rewardGemImage.transform.position, 0.2f);
            }
        });
    }

    protected override void OnDisable() => UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();

    public void OnHomeButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIControllerP.Instance?.OpenHomeScreenFromGameOver();
        }
    }

    public void OnReplayButtonPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        StartRoutine(Replay());
    }

    private System.Collections.IEnumerator Replay()
    {
        var gameplay = GamePlayUIP.Instance;
        gameplay?.ResetGame();
        yield return new WaitForSeconds(0.1f);
        gameplay?.StartGamePlay(mode);
        // The screen stays open through the reset and the short wait, and closes once the new game
        // has started.
        UIExtentionsP.Deactivate(gameObject);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
