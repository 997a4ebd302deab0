using System.Globalization;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The flight's score and the best one; every second coin picked up pays one coin to the room.</summary>
public sealed class ScoreManagerRM : SingleRM<ScoreManagerRM>
{
    public const int COINS_PER_ROOM_COIN = 2;

    public int currentScore;
    public int bestScore;
    public int starCount;

    public Text? currentScoreText;
    public Text? gameOverScoreText;
    public Text? bestScoreText;

    public ValuesSceneGameTemp? valuesSceneGameTemp;

    protected override void Initialise()
    {
        currentScore = 0;
        bestScore = Prefs.GetInt(ConstantsRM.BEST_SCORE, 0);
        ShowCurrent();
        ShowBest();
    }

    public void UpdateScore(int i)
    {
        currentScore += i;
        ShowCurrent();
        if (i != PlayerRM.SCORE_COIN)
        {
            return;
        }
        starCount++;
        if (starCount >= COINS_PER_ROOM_COIN)
        {
            starCount = 0;
            valuesSceneGameTemp?.UpdateCoinsCount(1, false);
        }
    }

    public bool HasNewHighScore() => currentScore > bestScore;

    public void ResetCurrentScore()
    {
        currentScore = 0;
        ShowCurrent();
    }

    /// <summary>Raises and stores the best score first, then shows both.</summary>
    public void UpdateScoreTexts()
    {
        SaveBest();
        ShowCurrent();
        ShowBest();
    }

    /// <summary>Writes a beaten best score; also on quit and focus loss, so a flight cut short keeps it.</summary>
    public void SaveBest()
    {
        if (currentScore > bestScore)
        {
            bestScore = currentScore;
            Prefs.SetInt(ConstantsRM.BEST_SCORE, bestScore);
        }
    }

    private void ShowCurrent()
    {
        string s = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScoreText != null)
        {
            currentScoreText.text = s;
        }
        if (gameOverScoreText != null)
        {
            gameOverScoreText.text = s;
        }
    }

    private void ShowBest()
    {
        if (bestScoreText != null)
        {
            bestScoreText.text = "BEST " + bestScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
