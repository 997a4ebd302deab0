/*
 * Keeps the score labels in step with the rules' counter and animates each gain. Attach comes
 * first: it takes the counter and subscribes to the rules' score event. From then on each gain
 * passes through OnScoreAdded to the floating label and to the CountUp routine. The total is read
 * from the counter each time, so only the last gain is stored here.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The score labels of the gameplay screen; the score itself is the rules' <see cref="ScoreCounterP"/>.</summary>
public sealed class ScoreManagerP : Component
{
    public const float scoreIterationWait = 0.02f;

    public Text? txtScore;
    public Text? txtBestScore;

    /// <summary>The floating label that shows the points of a move.</summary>
    public ScoreAnimatorP? scoreAnimator;

    /// <summary>Points of the last move, for the floating label.</summary>
    public int lastGain;

    private ScoreCounterP? counter;

    public int Score => counter?.Score ?? 0;

    /// <summary>
    /// Invariant culture keeps the comma grouping in every locale: 12345 shows as "12,345".
    /// </summary>
    public static string Format(int score) => score.ToString("N0", CultureInfo.InvariantCulture);

    public void Attach(PuzzleGameP rules)
    {
        counter = rules.ScoreCounter;
        // Removing the handler first keeps a second attach to the same rules from counting each
        // gain twice.
        rules.ScoreAdded -= OnScoreAdded;
        rules.ScoreAdded += OnScoreAdded;
    }

    /// <summary>At game start: the score so far and the mode's best.</summary>
    public void ShowStart(int bestScore)
    {
        SetLabel(txtScore, Score);
        SetLabel(txtBestScore, bestScore);
    }

    private void OnScoreAdded(ScoreGainP gain)
    {
        lastGain = gain.Points;
        // Score is read as already holding the gain: at 150 after a gain of 30, the count starts
        // from 120.
        int from = Score - gain.Points;
        scoreAnimator?.Animate(gain.Points);
        if (isActiveAndEnabled)
        {
            StartRoutine(CountUp(from, Score));
        }
        else
        {
            SetLabel(txtScore, Score);
        }
    }

    private System.Collections.IEnumerator CountUp(int from, int to)
    {
        // Whole-number division drops the remainder: a gain of 25 steps by 2 and reaches 18 after
        // nine steps, so the last label write sets the exact total.
        int step = (to - from) / 10;
        if (txtScore is not null)
        {
            txtScore.transform.TLScale(Vector3.One * 1.2f, 0.2f, onComplete: () => txtScore.transform.TLScale(Vector3.One, 0.2f));
        }

        for (int i = 1; i < 10; i++)
        {
            SetLabel(txtScore, from + step * i);
            AudioControllerP.Instance?.PlayLowClip(AudioControllerP.Instance.scoreChordSound, AudioControllerP.COUNTER_VOLUME);
            yield return new WaitForSeconds(scoreIterationWait);
        }
        SetLabel(txtScore, to);
    }

    public int GetScore() => Score;

    private static void SetLabel(Text? label, int value)
    {
        if (label is not null)
        {
            label.text = Format(value);
        }
    }

    public void ResetGame()
    {
        // Stopped before the labels are cleared, or a running count would write the old score over
        // the zero.
        StopAllRoutines();
        counter?.ResetGame();
        SetLabel(txtScore, 0);
        SetLabel(txtBestScore, 0);
        if (txtScore is not null)
        {
            txtScore.transform.localScale = Vector3.One;
        }
    }
}
