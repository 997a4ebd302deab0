namespace Tessellon.Tests;

/// <summary>Tests that dropping a shape places all its blocks or none, and clears and scores what it completes.</summary>
public class PlacementTests
{
    public static TheoryData<string, string[], int, int> RefusedDrops => new()
    {
        { "one block over a filled cell", ["..#..", ".....", ".....", ".....", "....."], 0, 0 },
        { "one block over a bomb", [".....", "3....", ".....", ".....", "....."], 0, 0 },
        { "a block past the right edge", [".....", ".....", ".....", ".....", "....."], 0, 3 },
        { "a block past the bottom edge", [".....", ".....", ".....", ".....", "....."], 4, 0 },
        { "the anchor itself off the board", [".....", ".....", ".....", ".....", "....."], -1, 0 },
    };

    /// <summary>Tests that a drop where any block lacks a free cell changes nothing and keeps the shape in the tray.</summary>
    [Theory]
    [MemberData(nameof(RefusedDrops))]
    public void DropOverTakenOrMissingCellIsRefused(string because, string[] board, int row, int column)
    {
        // An L: three across with one more under its left end.
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("L", "###", "#.."));
        PuzzleFixtureP.Paint(game.Board, board);
        var before = PuzzleFixtureP.Picture(game.Board);

        var result = game.TryPlaceAt(0, row, column);

        Assert.False(result.Placed, because);
        Assert.Equal(before, PuzzleFixtureP.Picture(game.Board));
        Assert.NotNull(game.Tray[0]);
        Assert.Equal(0, game.ScoreCounter.Score);
    }

    /// <summary>Tests that a drop whose blocks name the same cell twice is refused.</summary>
    [Fact]
    public void DropOnRepeatedCellIsRefused()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Bar", "##"));
        Assert.False(game.TryPlace(0, [(1, 1), (1, 1)]).Placed);
        Assert.True(game.Board[1, 1].isAvailable);
    }

    /// <summary>Tests that one shape completing a row and a column clears both, crossing cell included, and scores two lines.</summary>
    [Fact]
    public void RowAndColumnCompletedTogetherAreScoredAndCleared()
    {
        var coins = new RecordingCoinsP();
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, coins, PuzzleFixtureP.Named("Corner", "##", "#."));
        PuzzleFixtureP.Paint(game.Board,
            "..###",
            ".###.",
            "#....",
            "#....",
            "#....");
        PlacementResultP? raised = null;
        game.ShapePlaced += r => raised = r;

        var result = game.TryPlaceAt(0, 0, 0);

        Assert.True(result.Placed);
        Assert.Equal([0], result.Rows);
        Assert.Equal([0], result.Columns);
        // Two lines at 150 each plus three blocks at 20.
        Assert.Equal(2 * 150 + 3 * 20, result.Gain.Points);
        Assert.Equal(360, game.ScoreCounter.Score);
        Assert.Equal(2, game.totalLinesCompleted);
        Assert.Equal([5], coins.Paid);
        Assert.Same(result, raised);
        Assert.Null(game.Tray[0]);
        Assert.Equal(
            [".....", ".###.", ".....", ".....", "....."],
            PuzzleFixtureP.Picture(game.Board));
    }

    public static TheoryData<int, int, int> ScoreTable => new()
    {
        { 0, 4, 80 },
        { 1, 4, 180 },
        { 2, 4, 380 },
        { 3, 4, 680 },
        { 4, 4, 1080 },
        { 6, 0, 2100 },
    };

    /// <summary>Tests that each further line raises the points of every line of the move.</summary>
    [Theory]
    [MemberData(nameof(ScoreTable))]
    public void ScoreGrowsPerLineWithEachFurtherLine(int lines, int blocks, int gain)
    {
        var score = new ScoreCounterP();
        Assert.Equal(gain, score.AddScore(lines, blocks).Points);
        Assert.Equal(gain, score.Score);
    }

    /// <summary>Tests that room coins follow the points per line: none without lines, 3 for one line, 5 for more.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(5, 5)]
    public void CoinsFollowPointsPerLine(int lines, int coins)
    {
        Assert.Equal(coins, new ScoreCounterP().AddScore(lines, 3).Coins);
    }

    /// <summary>Tests that a line clears pair by pair from its middle outwards.</summary>
    [Theory]
    [InlineData(8, "3,4|2,5|1,6|0,7")]
    [InlineData(9, "4,5|3,6|2,7|1,8|0")]
    [InlineData(5, "2,3|1,4|0")]
    [InlineData(12, "5,6|4,7|3,8|2,9|1,10|0,11")]
    public void LineClearsFromTheMiddleOutwards(int length, string steps)
    {
        Assert.Equal(steps, string.Join("|", LineClearOrderP.Steps(length).Select(s => string.Join(",", s))));
    }

    /// <summary>Tests that a drop is refused once the game is heading for its end.</summary>
    [Fact]
    public void NoDropDuringTheEndOfTheGame()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Dot", "#"));
        game.StartEndPath(GameOverReasonP.GRID_FILLED);
        Assert.False(game.TryPlaceAt(0, 0, 0).Placed);
    }

    /// <summary>Tests that in a rotation mode a quick tap turns the shape clockwise and a long press does not.</summary>
    [Theory]
    [InlineData(true, 0.1f, 270f)]
    [InlineData(true, 0.5f, 0f)]
    [InlineData(false, 0.1f, 0f)]
    public void QuickTapTurnsShapeWhereAllowed(bool allowRotation, float heldSeconds, float rotation)
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Bar", "##"));
        game.currentModeSettings.allowRotation = allowRotation;
        game.OnShapeReturned(0, heldSeconds);
        Assert.Equal(rotation, game.Tray[0]!.Rotation);
    }

    /// <summary>Tests that a turned shape drops in its turned footprint.</summary>
    [Fact]
    public void TurnedShapeDropsTurned()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Bar", "###"));
        game.Tray[0]!.TurnClockwise();
        Assert.True(game.TryPlaceAt(0, 0, 2).Placed);
        Assert.Equal(["..#..", "..#..", "..#..", ".....", "....."], PuzzleFixtureP.Picture(game.Board));
    }
}
