using System.Globalization;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The score labels of the gameplay screen; the score itself is the rules' <see cref="ScoreCounterP"/>.</summary>
public sealed class ScoreManagerP : Component
{
    public const float scoreIterationWait = 0.02f;

    /// <summary>Texts of the score and best-score labels (until the engine's UI text exists, kept here).</summary>
    public string txtScore = "0";
    public string txtBestScore = "0";

    /// <summary>Points of the last move, for the floating label.</summary>
    public int lastGain;

    private ScoreCounterP? counter;

    public int Score => counter?.Score ?? 0;

    public static string Format(int score) => score.ToString("N0", CultureInfo.InvariantCulture);

    public void Attach(PuzzleGameP rules)
    {
        counter = rules.ScoreCounter;
        rules.ScoreAdded -= OnScoreAdded;
        rules.ScoreAdded += OnScoreAdded;
    }

    /// <summary>At game start: the score so far and the mode's best.</summary>
    public void ShowStart(int bestScore)
    {
        txtScore = Format(Score);
        txtBestScore = Format(bestScore);
    }

    private void OnScoreAdded(ScoreGainP gain)
    {
        lastGain = gain.Points;
        int from = Score - gain.Points;
        if (isActiveAndEnabled)
            StartRoutine(CountUp(from, Score));
        else
            txtScore = Format(Score);
    }

    private System.Collections.IEnumerator CountUp(int from, int to)
    {
        int step = (to - from) / 10;
        for (int i = 1; i < 10; i++)
        {
            txtScore = Format(from + step * i);
            yield return new WaitForSeconds(scoreIterationWait);
        }
        txtScore = Format(to);
    }

    public int GetScore() => Score;

    public void ResetGame()
    {
        StopAllRoutines();
        counter?.ResetGame();
        txtScore = "0";
        txtBestScore = "0";
    }
}
