namespace Tessellon.Tests;

/// <summary>Tests that each end reason offers the one rescue of a game, and what the board gets when it is accepted.</summary>
public class EndAndRescueTests
{
    private static void Trigger(PuzzleGameP game, GameOverReasonP reason)
    {
        switch (reason)
        {
            case GameOverReasonP.GRID_FILLED:
                foreach (var cell in game.Board.AllCells)
                {
                    if ((cell.RowId + cell.ColumnId) % 2 == 0)
                    {
                        cell.PlaceBlock("red");
                    }
                }

                Assert.False(game.CheckAllShapesCanbePlaced());
                break;
            case GameOverReasonP.TIME_OVER:
                game.TimedBar.SetTimer(1, game.gamePlaySettings.initialTime);
                game.AdvanceTime(1f);
                break;
            case GameOverReasonP.BOMB_BLAST:
                game.Board[4, 4].PlaceBomb(1);
                game.AfterShapePlaced();
                break;
        }
    }

    private static GameModeP ModeFor(GameOverReasonP reason) => reason switch
    {
        GameOverReasonP.TIME_OVER => GameModeP.Timed,
        GameOverReasonP.BOMB_BLAST => GameModeP.Blast,
        _ => GameModeP.Classic,
    };

    /// <summary>Tests that every reason is announced with its text, offers the rescue once, and ends the game the second time.</summary>
    [Theory]
    [InlineData(GameOverReasonP.GRID_FILLED, "txtGameOver_gridfull")]
    [InlineData(GameOverReasonP.TIME_OVER, "txtGameOver_timeover")]
    [InlineData(GameOverReasonP.BOMB_BLAST, "txtGameOver_bombexplode")]
    public void EachReasonOffersOneRescueThenEnds(GameOverReasonP reason, string textTag)
    {
        var game = PuzzleFixtureP.Game(ModeFor(reason), 8, PuzzleFixtureP.Named("Square", "##", "##"));
        var offers = new List<GameOverReasonP>();
        var overs = new List<GameModeP>();
        game.RescueOffered += offers.Add;
        game.GameOver += overs.Add;

        Trigger(game, reason);
        Assert.Equal(PuzzlePhaseP.EndPath, game.Phase);
        Assert.Equal(reason, game.currentGameOverReason);
        Assert.Equal(textTag, GameOverReasonTextP.TagFor(game.currentGameOverReason));
        game.FinishEndPath();
        Assert.Equal([reason], offers);

        game.OnRescueSuccessful();
        Assert.True(game.rescueDone);
        Assert.Equal(PuzzlePhaseP.Playing, game.Phase);

        Trigger(game, reason);
        game.FinishEndPath();
        Assert.Single(offers);
        Assert.Equal([ModeFor(reason)], overs);
        Assert.Equal(PuzzlePhaseP.Over, game.Phase);
    }

    /// <summary>Tests that a declined rescue ends the game and a mode without rescues ends at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeclinedOrDisabledRescueEndsGame(bool allowRescue)
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 8, PuzzleFixtureP.Named("Square", "##", "##"));
        game.currentModeSettings.allowRescueGame = allowRescue;
        int overs = 0;
        game.GameOver += _ => overs++;

        game.StartEndPath(GameOverReasonP.GRID_FILLED);
        game.FinishEndPath();
        Assert.Equal(allowRescue ? PuzzlePhaseP.RescueOffered : PuzzlePhaseP.Over, game.Phase);
        if (allowRescue)
        {
            game.OnRescueCancelled();
        }

        Assert.Equal(1, overs);
        Assert.Equal(PuzzlePhaseP.Over, game.Phase);
    }

    /// <summary>Tests that a second reason arriving while the game is already ending starts no second end.</summary>
    [Fact]
    public void SecondReasonDuringEndIsIgnored()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Timed, 8, PuzzleFixtureP.Named("Dot", "#"));
        var reasons = new List<GameOverReasonP>();
        game.EndPathStarted += reasons.Add;

        game.StartEndPath(GameOverReasonP.GRID_FILLED);
        game.TimedBar.SetTimer(0, 60);
        game.TimedBar.Tick();

        Assert.Equal([GameOverReasonP.GRID_FILLED], reasons);
    }

    /// <summary>Tests that the full-board rescue clears the three middle rows and columns of any size and scores six lines.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(12, 4)]
    public void FullBoardRescueClearsMiddleLines(int size, int first)
    {
        var coins = new RecordingCoinsP();
        var game = PuzzleFixtureP.Game(GameModeP.Classic, size, coins, PuzzleFixtureP.Named("Square3", "###", "###", "###"));
        foreach (var cell in game.Board.AllCells)
        {
            cell.PlaceBlock("red");
        }

        game.CheckAllShapesCanbePlaced();
        game.FinishEndPath();

        game.OnRescueSuccessful();

        foreach (var cell in game.Board.AllCells)
        {
            bool middle = (cell.RowId >= first && cell.RowId < first + 3) || (cell.ColumnId >= first && cell.ColumnId < first + 3);
            Assert.Equal(middle, cell.isAvailable);
        }
        Assert.Equal(6, game.totalLinesCompleted);
        Assert.Equal(2100, game.ScoreCounter.Score);
        Assert.Equal([5], coins.Paid);
        Assert.True(game.CheckAllShapesCanbePlaced());
    }

    /// <summary>Tests that the blast rescue removes the bombs with 4 or fewer moves left and keeps the others.</summary>
    [Fact]
    public void BlastRescueRemovesNearBombs()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Blast, 8, PuzzleFixtureP.Named("Dot", "#"));
        game.Board[0, 0].PlaceBomb(1);
        game.Board[1, 1].PlaceBomb(5);
        game.Board[2, 2].PlaceBomb(6);
        game.AfterShapePlaced();
        game.FinishEndPath();

        game.OnRescueSuccessful();

        // The move ticked them to 0, 4 and 5.
        Assert.Equal(["(2,2)"], game.Board.AllCells.Where(c => c.isBomb).Select(c => $"({c.RowId},{c.ColumnId})"));
        Assert.Equal(0, game.totalLinesCompleted);
    }

    /// <summary>Tests that the time rescue gives 15 seconds, clears the middle only when nothing fits, and restarts the bar.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void TimeRescueAddsTimeAndClearsOnlyWhenStuck(bool stuck, int linesCleared)
    {
        var game = PuzzleFixtureP.Game(GameModeP.Timed, 8, PuzzleFixtureP.Named("Square", "##", "##"));
        if (stuck)
        {
            foreach (var cell in game.Board.AllCells)
            {
                cell.PlaceBlock("red");
            }
        }

        game.TimedBar.SetTimer(1, 60);
        game.AdvanceTime(1f);
        game.FinishEndPath();

        game.OnRescueSuccessful();

        Assert.Equal(15, game.GetRemainingTimer());
        Assert.Equal(linesCleared, game.totalLinesCompleted);
        Assert.True(game.TimedBar.IsRunning);
    }

    /// <summary>Tests that a time rescue outside Timed mode changes nothing on the board.</summary>
    [Fact]
    public void TimeRescueOutsideTimedChangesNothing()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 8, PuzzleFixtureP.Named("Dot", "#"));
        foreach (var cell in game.Board.AllCells)
        {
            cell.PlaceBlock("red");
        }

        game.PerfromRescueAction(GameOverReasonP.TIME_OVER);
        Assert.DoesNotContain(game.Board.AllCells, c => c.isAvailable);
    }

    /// <summary>Tests that a used rescue is kept in the saved game, and a restart makes it available again.</summary>
    [Fact]
    public void RescueUseSurvivesResumeButNotRestart()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 8, PuzzleFixtureP.Named("Dot", "#"));
        game.rescueDone = true;
        var saved = game.GetProgress();

        var resumed = new PuzzleGameP(game.gamePlaySettings, new SeededRandomP(2));
        resumed.StartGamePlay(GameModeP.Classic, saved);
        Assert.False(resumed.CanRescueGame());

        resumed.ResetGame();
        resumed.StartGamePlay(GameModeP.Classic);
        Assert.True(resumed.CanRescueGame());
    }

    /// <summary>Tests the game-over gem reward: per line truncated, fixed when asked, none when off.</summary>
    [Theory]
    [InlineData(true, false, 0, 1.5f, 7, 10)]
    [InlineData(true, true, 25, 1.5f, 7, 25)]
    [InlineData(true, false, 0, 1.0f, 0, 0)]
    [InlineData(false, false, 0, 1.0f, 7, null)]
    public void GameOverRewardFollowsSettings(bool on, bool fixedReward, int fixedAmount, float perLine, int lines, int? gems)
    {
        var settings = new GamePlaySettingsP
        {
            rewardOnGameOver = on, giveFixedReward = fixedReward, fixedRewardAmount = fixedAmount, rewardPerLineCompleted = perLine,
        };
        Assert.Equal(gems, GameOverRewardP.GemsFor(settings, lines));
    }
}
