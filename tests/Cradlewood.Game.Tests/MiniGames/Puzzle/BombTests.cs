namespace Tessellon.Tests;

/// <summary>Tests that Blast bombs arrive on schedule, count down with each placed shape and end the game at zero.</summary>
public class BombTests
{
    private static PuzzleGameP BlastGame()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Blast, 8, PuzzleFixtureP.Named("Dot", "#"));
        game.gamePlaySettings.addBombAfterMoves = 5;
        game.gamePlaySettings.blastModeCounter = 9;
        return game;
    }

    private static void PlaceDotAndFinishMove(PuzzleGameP game, int row, int column)
    {
        Assert.True(game.TryPlaceAt(0, row, column).Placed);
        game.AfterShapePlaced();
        game.UpdateShapeContainers();
    }

    /// <summary>Tests that a bomb comes after every fifth placed shape and does not tick on the move that brought it.</summary>
    [Fact]
    public void BombArrivesEveryFifthShapeWithFullCounter()
    {
        var game = BlastGame();
        var bombs = new List<BoardCellP?>();
        game.BombRuleFired += bombs.Add;

        for (int move = 0; move < 10; move++)
        {
            // Checkerboard cells never complete a line, so no bomb is cleared away.
            var cell = game.Board.AllCells.First(c => (c.RowId + c.ColumnId) % 2 == 0 && c.isAvailable);
            PlaceDotAndFinishMove(game, cell.RowId, cell.ColumnId);
        }

        Assert.Equal(2, bombs.Count);
        Assert.All(bombs, Assert.NotNull);
        // The first bomb ticked on moves 6 to 10, the second came with move 10.
        Assert.Equal(4, bombs[0]!.bombCounter);
        Assert.Equal(9, bombs[1]!.bombCounter);
    }

    /// <summary>Tests that the bomb rhythm continues from a resumed game's count of placed shapes.</summary>
    [Fact]
    public void BombRhythmContinuesAcrossResume()
    {
        var settings = PuzzleFixtureP.Settings(8, PuzzleFixtureP.Named("Dot", "#"));
        var game = new PuzzleGameP(settings, new SeededRandomP(4));
        game.StartGamePlay(GameModeP.Blast, new ProgressData
        {
            currentShapesInfo = [new ShapeInfo { shapeName = "Dot" }],
            totalShapesPlaced = 9,
        });
        BoardCellP? bomb = null;
        game.BombRuleFired += c => bomb = c;

        game.TryPlaceAt(0, 0, 0);
        game.AfterShapePlaced();

        Assert.NotNull(bomb);
        Assert.Equal(10, game.Tray.totalShapesPlaced);
    }

    /// <summary>Tests that a bomb at 2 shows 1 after one move and goes off after the next, ending the game for a blast.</summary>
    [Fact]
    public void BombAtZeroEndsGame()
    {
        var game = BlastGame();
        game.Board[3, 3].PlaceBomb(2);
        GameOverReasonP? reason = null;
        game.EndPathStarted += r => reason = r;

        PlaceDotAndFinishMove(game, 0, 0);
        Assert.Equal(1, game.Board[3, 3].bombCounter);
        Assert.Null(reason);

        PlaceDotAndFinishMove(game, 0, 1);
        Assert.Equal(GameOverReasonP.BOMB_BLAST, reason);
        Assert.Equal(PuzzlePhaseP.EndPath, game.Phase);
    }

    /// <summary>Tests that clearing a line through a bomb defuses it before it can tick.</summary>
    [Fact]
    public void ClearedLineDefusesBomb()
    {
        var game = BlastGame();
        PuzzleFixtureP.Paint(game.Board, "#######.", "", "", "", "", "", "", "");
        game.Board[0, 3].ClearBombExplicitly();
        game.Board[0, 3].PlaceBomb(1);

        PlaceDotAndFinishMove(game, 0, 7);

        Assert.False(game.Board[0, 3].isBomb);
        Assert.True(game.Board[0, 3].isAvailable);
        Assert.Equal(PuzzlePhaseP.Playing, game.Phase);
    }

    /// <summary>Tests that a full board gets no bomb yet still reports that the rule fired.</summary>
    [Fact]
    public void FullBoardGetsNoBomb()
    {
        var game = BlastGame();
        var fired = new List<BoardCellP?>();
        game.BombRuleFired += fired.Add;
        game.Tray.totalShapesPlaced = 4;
        foreach (var cell in game.Board.AllCells)
        {
            cell.PlaceBlock("red");
        }

        game.AfterShapePlaced();

        Assert.Equal([null], fired);
        Assert.DoesNotContain(game.Board.AllCells, c => c.isBomb);
    }

    /// <summary>Tests that bombs are kept in the saved game with their counters and come back on their cells.</summary>
    [Fact]
    public void BombsSurviveSaveAndResume()
    {
        var game = BlastGame();
        game.Board[2, 5].PlaceBomb(6);
        var saved = game.GetProgress();

        var again = new PuzzleGameP(game.gamePlaySettings, new SeededRandomP(9));
        again.StartGamePlay(GameModeP.Blast, saved);

        Assert.True(again.Board[2, 5].isBomb);
        Assert.Equal(6, again.Board[2, 5].GetRemainingCounter(9));
        Assert.Equal(9, again.Board[0, 0].GetRemainingCounter(9));
    }
}
