namespace Tessellon.Tests;

/// <summary>Tests the board's geometry, line bookkeeping, preview painting and saved form.</summary>
public class BoardTests
{
    /// <summary>Tests that an odd board has its middle cell at the origin and every cell centre maps back to its cell.</summary>
    [Theory]
    [InlineData(5, 100f, 6f)]
    [InlineData(8, 72f, 4f)]
    [InlineData(9, 64f, 4f)]
    [InlineData(12, 50f, 3f)]
    public void CellCentresMapBackToTheirCells(int size, float blockSize, float gap)
    {
        if (size % 2 == 1)
        {
            Assert.Equal((0f, 0f), BoardGeometryP.CellCentre(size / 2, size / 2, size, blockSize, gap));
        }

        for (int r = 0; r < size; r++)
        {
            for (int c = 0; c < size; c++)
            {
                var (x, y) = BoardGeometryP.CellCentre(r, c, size, blockSize, gap);
                Assert.Equal((r, c), BoardGeometryP.CellAt(x, y, size, blockSize, gap));
            }
        }

        var (gapX, gapY) = BoardGeometryP.CellCentre(0, 0, size, blockSize, gap);
        Assert.Null(BoardGeometryP.CellAt(gapX + blockSize * 0.5f + gap * 0.5f, gapY, size, blockSize, gap));
        Assert.Null(BoardGeometryP.CellAt(gapX - blockSize, gapY, size, blockSize, gap));
    }

    /// <summary>Tests that dragging over a spot previews the shape's cells and, at once, the line it would complete.</summary>
    [Fact]
    public void PreviewLightsCompletedLineAndClearsWhenMovedAway()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Bar", "##"));
        PuzzleFixtureP.Paint(game.Board, "###..");

        Assert.True(game.PreviewShapeAt(0, 0, 3));
        Assert.Equal([0], game.Board.cachedHighlightingRows);
        Assert.All(game.Board.GetEntireRow(0), c => Assert.True(c.isFilled && c.overlayOn && c.overlaySprite == "tag0"));
        // Previewed cells still answer as free.
        Assert.True(game.Board[0, 3].isAvailable);

        Assert.True(game.PreviewShapeAt(0, 2, 0));
        Assert.Empty(game.Board.cachedHighlightingRows);
        Assert.False(game.Board[0, 3].isFilled);
        Assert.Equal("red", game.Board[0, 0].overlaySprite);
        Assert.True(game.Board[2, 0].isFilled && game.Board[2, 1].isFilled);

        Assert.False(game.PreviewShapeAt(0, 0, 0));
        Assert.DoesNotContain(game.Board.AllCells, c => c.isAvailable && (c.isFilled || c.overlayOn));
    }

    /// <summary>Tests that a row and a column lit together keep their crossing cell lit when only one of them goes out.</summary>
    [Fact]
    public void CrossingCellKeepsPaintOfRemainingLine()
    {
        var board = PuzzleFixtureP.Board(".....", ".....", ".....", ".....", ".....");
        board.HighlightRow(2, "blue");
        board.HighlightColumn(2, "blue");
        board.highlightingRows.Add(2);
        board.highlightingColumns.Add(2);

        board.StopHighlight([], [2]);

        Assert.True(board[2, 2].isFilled);
        Assert.False(board[2, 0].isFilled);
        Assert.All(board.GetEntirColumn(2), c => Assert.True(c.isFilled));
    }

    /// <summary>Tests that painting a row already painted does not repaint it with another sprite.</summary>
    [Fact]
    public void PaintedRowIsNotRepainted()
    {
        var board = PuzzleFixtureP.Board(".....", ".....", ".....", ".....", ".....");
        board.HighlightRow(1, "blue");
        board.HighlightRow(1, "red");
        Assert.All(board.GetEntireRow(1), c => Assert.Equal("blue", c.overlaySprite));
    }

    /// <summary>Tests that a previewed placed block goes back to its own picture and stays full when the preview ends.</summary>
    [Fact]
    public void ResetOfPreviewedBlockRestoresItsPicture()
    {
        var cell = new BoardCellP(0, 0, "empty");
        cell.PlaceBlock("green");
        cell.Highlight("blue");
        cell.Reset();
        Assert.Equal("green", cell.overlaySprite);
        Assert.True(cell.isFilled);
        Assert.False(cell.isAvailable);
    }

    /// <summary>Tests that the saved board lists every cell and is read back only up to the board's size.</summary>
    [Fact]
    public void SavedGridRoundTripsAndIgnoresExcess()
    {
        var board = PuzzleFixtureP.Board("#....", ".#...", ".....", ".....", "....#");
        var grid = board.GetGridData();
        Assert.Equal("False-red,True-empty,True-empty,True-empty,True-empty", grid[0]);

        var again = new BoardModelP(5, "empty");
        again.RestoreGrid([.. grid.Select(r => r + ",False-blue"), "False-blue,False-blue"]);

        Assert.Equal(PuzzleFixtureP.Picture(board), PuzzleFixtureP.Picture(again));
        Assert.Equal("red", again[4, 4].assignedSpriteTag);
    }

    /// <summary>Tests how odd saved cell entries are read: True stays free, anything but a clear True is taken.</summary>
    [Theory]
    [InlineData("True-red", false)]
    [InlineData("true-red", false)]
    [InlineData("False-red", true)]
    [InlineData("FALSE-red", true)]
    [InlineData("maybe-red", true)]
    [InlineData("garbage", false)]
    [InlineData("", false)]
    public void OddSavedEntriesAreReadSafely(string entry, bool taken)
    {
        var board = new BoardModelP(5, "empty");
        board.RestoreGrid([entry]);
        Assert.Equal(taken, !board[0, 0].isAvailable);
    }

    /// <summary>Tests that the random free cell never picks a taken cell and is none on a full board.</summary>
    [Fact]
    public void RandomFreeCellIsFree()
    {
        var board = PuzzleFixtureP.Board("####.", "#####", "##.##", "#####", "#####");
        var random = new SeededRandomP(11);
        var picks = Enumerable.Range(0, 50).Select(_ => board.GetRandomFreeCell(random)!).Select(c => (c.RowId, c.ColumnId)).ToHashSet();
        Assert.Equal(new HashSet<(int, int)> { (0, 4), (2, 2) }, picks);
        board[0, 4].PlaceBlock("red");
        board[2, 2].PlaceBlock("red");
        Assert.Null(board.GetRandomFreeCell(random));
    }
}
