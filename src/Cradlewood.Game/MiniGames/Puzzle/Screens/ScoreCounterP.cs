namespace Tessellon;

/// <summary>The running game's score and the room coins a scoring move earns.</summary>
public sealed class ScoreCounterP
{
    public int Score;
    public int blockScore = 20;
    public int singleLineBreakScore = 100;
    public int multiLineScoreMultiplier = 50;

    public void TakeSettings(GamePlaySettingsP settings)
    {
        blockScore = settings.blockScore;
        singleLineBreakScore = settings.singleLineBreakScore;
        multiLineScoreMultiplier = settings.multiLineScoreMultiplier;
    }

    /// <summary>Points each line earns when a move clears this many lines.</summary>
    public int PointsPerLine(int linesCleared) => singleLineBreakScore + multiLineScoreMultiplier * (linesCleared - 1);

    /// <summary>Adds the move's points at once and returns them with the coins they earn the room.</summary>
    public ScoreGainP AddScore(int linesCleared, int clearedBlocks)
    {
        int perLine = PointsPerLine(linesCleared);
        int gain = linesCleared * perLine + clearedBlocks * blockScore;
        Score += gain;
        // Only moves that clear lines pay coins, whatever the tuning numbers make of a zero-line move.
        int coins = linesCleared <= 0 ? 0 : perLine == 100 ? 3 : perLine > 100 ? 5 : 0;
        return new ScoreGainP(gain, coins);
    }

    public int GetScore() => Score;

    public void ResetGame() => Score = 0;
}
