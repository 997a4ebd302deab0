namespace Tessellon.Tests;

/// <summary>Tests that the Timed bar runs down once a second, is refilled by lines up to its start value and ends the game at zero.</summary>
public class TimedBarTests
{
    private static PuzzleGameP TimedGame(int remaining)
    {
        var game = PuzzleFixtureP.Game(GameModeP.Timed, 5, PuzzleFixtureP.Named("Dot", "#"));
        game.TimedBar.SetTimer(remaining, game.gamePlaySettings.initialTime);
        return game;
    }

    /// <summary>Tests that the bar drops a second per tick, not between ticks, and ends the game once for time.</summary>
    [Fact]
    public void BarRunningOutEndsGameForTime()
    {
        var game = TimedGame(3);
        var reasons = new List<GameOverReasonP>();
        game.EndPathStarted += reasons.Add;

        game.AdvanceTime(0.99f);
        Assert.Equal(3, game.GetRemainingTimer());
        game.AdvanceTime(0.02f);
        Assert.Equal(2, game.GetRemainingTimer());
        game.AdvanceTime(5f);

        Assert.Equal([GameOverReasonP.TIME_OVER], reasons);
        Assert.False(game.TimedBar.IsRunning);
        Assert.Equal(0f, game.TimedBar.Fill);
    }

    /// <summary>Tests that each cleared line adds its seconds, never past the start value.</summary>
    [Theory]
    [InlineData(30, 1, 40)]
    [InlineData(30, 2, 50)]
    [InlineData(45, 2, 60)]
    [InlineData(59, 1, 60)]
    public void LinesRefillBarUpToStartValue(int remaining, int lines, int expected)
    {
        var game = PuzzleFixtureP.Game(GameModeP.Timed, 5, PuzzleFixtureP.Named("Corner", "##", "#."));
        game.TimedBar.SetTimer(remaining, game.gamePlaySettings.initialTime);
        // The corner at (0,0) completes row 0 and, with the second line, column 0.
        PuzzleFixtureP.Paint(game.Board,
            "..###",
            ".....",
            lines > 1 ? "#...." : ".....",
            lines > 1 ? "#...." : ".....",
            lines > 1 ? "#...." : ".....");

        var result = game.TryPlaceAt(0, 0, 0);

        Assert.Equal(lines, result.LinesCleared);
        Assert.Equal(expected, game.GetRemainingTimer());
    }

    /// <summary>Tests that a saved time above the start value is capped at it.</summary>
    [Fact]
    public void SetTimerCapsAtStartValue()
    {
        var bar = new TimedBarP();
        bar.SetTimer(500, 60);
        Assert.Equal(60, bar.GetRemainingTimer());
        Assert.Equal(1f, bar.Fill);
    }

    /// <summary>Tests that a paused bar does not run, and a Timed game cannot be paused with 4 or fewer seconds left.</summary>
    [Fact]
    public void PauseStopsBarAndIsRefusedInLastSeconds()
    {
        var game = TimedGame(10);
        game.SetPaused(true);
        game.AdvanceTime(3f);
        Assert.Equal(10, game.GetRemainingTimer());
        game.SetPaused(false);
        game.AdvanceTime(5f);
        Assert.Equal(5, game.GetRemainingTimer());
        Assert.True(game.CanPause());
        game.AdvanceTime(1f);
        Assert.False(game.CanPause());
    }

    /// <summary>Tests that the bar never runs outside Timed mode.</summary>
    [Fact]
    public void OtherModesHaveNoTimer()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Dot", "#"));
        game.AdvanceTime(500f);
        Assert.Equal(PuzzlePhaseP.Playing, game.Phase);
        Assert.Equal(0, game.GetRemainingTimer());
        Assert.True(game.CanPause());
    }
}
