/*
 * Fills the game-over screen and handles its two buttons. SetGameData must run first: it stores
 * the mode that Replay later starts again, updates the best score in Prefs and works out the gem
 * reward.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The game-over screen: reason, score, best score and the gem reward.</summary>
public sealed class GameOverP : Component
{
    /// <summary>Label texts (until the engine's UI text exists, kept here).</summary>
    public string txtTitle = "";
    public string txtScore = "0";
    public string txtBestScore = "0";
    public string txtReward = "0";
    public bool rewardPanelShown;

    public GameModeP mode;

    /// <summary>Gems this game earned; added by the currency manager once it exists.</summary>
    public int rewardGems;

    public void SetGameData(GameOverReasonP reason, int score, int totalLinesCompleted, GameModeP gameMode)
    {
        mode = gameMode;
        txtTitle = GameOverReasonTextP.TagFor(reason);
        txtScore = ScoreManagerP.Format(score);
        // Each mode keeps its own best score. With 100 stored, a score of 120 is written and shown
        // as the new best, while 100 or less leaves the entry alone.
        string bestKey = "bestScore_" + gameMode;
        int best = Prefs.GetInt(bestKey, 0);
        if (best < score)
        {
            best = score;
            Prefs.SetInt(bestKey, best);
        }
        txtBestScore = ScoreManagerP.Format(best);
        var settings = GamePlayUIP.Instance?.Rules.gamePlaySettings ?? GamePlaySettingsP.Shipped();
        int? gems = GameOverRewardP.GemsFor(settings, totalLinesCompleted);
        // No reward (null) hides the panel, whereas a reward of 0 gems would still show it with
        // the text 0.
        rewardPanelShown = gems is not null;
        rewardGems = gems ?? 0;
        txtReward = rewardGems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Goes up by one per call, so SetGameData should be called once for each finished game.
        Prefs.SetInt("gameOverId", Prefs.GetInt("gameOverId", 0) + 1);
    }

    public void OnHomeButtonPressed()
    {
        if (InputManagerP.canInput())
            UIControllerP.Instance?.OpenHomeScreenFromGameOver();
    }

    public void OnReplayButtonPressed()
    {
        if (!InputManagerP.canInput())
            return;
        StartRoutine(Replay());
    }

    private System.Collections.IEnumerator Replay()
    {
        var gameplay = GamePlayUIP.Instance;
        gameplay?.ResetGame();
        yield return new WaitForSeconds(0.1f);
        gameplay?.StartGamePlay(mode);
        // Comes last because the routine runs on this screen, which has to stay active through the
        // wait until the new game has started.
        UIExtentionsP.Deactivate(gameObject);
    }
}
