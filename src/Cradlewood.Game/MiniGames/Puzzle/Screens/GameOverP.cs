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

    public GameModeP mode;

    /// <summary>Gems this game earned; paid a second after the screen opens.</summary>
    public int rewardGems;

    public void SetGameData(GameOverReasonP reason, int score, int totalLinesCompleted, GameModeP gameMode)
    {
        mode = gameMode;
        SetText(txtTitle, LocalizationManagerP.Text(GameOverReasonTextP.TagFor(reason)));
        SetText(txtScore, ScoreManagerP.Format(score));
        string bestKey = "bestScore_" + gameMode;
        int best = Prefs.GetInt(bestKey, 0);
        if (best < score)
        {
            best = score;
            Prefs.SetInt(bestKey, best);
        }
        SetText(txtBestScore, ScoreManagerP.Format(best));
        var settings = GamePlayUIP.Instance?.Rules.gamePlaySettings ?? GamePlaySettingsP.Shipped();
        int? gems = GameOverRewardP.GemsFor(settings, totalLinesCompleted);
        rewardPanel?.SetActive(gems is not null);
        rewardGems = gems ?? 0;
        SetText(txtReward, rewardGems.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt("gameOverId", Prefs.GetInt("gameOverId", 0) + 1);
    }

    protected override void OnEnable()
    {
        UIControllerP.Instance?.EnableCurrencyBalanceButton();
        if (rewardGems > 0)
        {
            Invoke(() => CurrencyManagerP.Instance?.AddGems(rewardGems), 1f);
        }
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
