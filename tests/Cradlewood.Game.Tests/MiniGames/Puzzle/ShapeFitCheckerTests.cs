/*
 * Checks whether a shape can still be dropped on a board, first for one shape and then for a whole
 * tray. Hand-drawn boards pin down single rules of ShapeFitCheckerP.CanBePlaced, and random boards
 * compare its answer with a plain search that tries the free cells one by one. The last two tests
 * go through the game's CheckAllShapesCanbePlaced and look at what follows from the answer: dimmed
 * shapes, the phase and the reported end reason. The tests build their own boards and share no
 * state, so they can run in any order.
 */
namespace Tessellon.Tests;

/// <summary>Tests that the fit test finds exactly the boards where a shape could be dropped.</summary>
public class ShapeFitCheckerTests
{
    /// <summary>
    /// A case holds its reason, board rows, shape rows, rotation in degrees, whether other turns
    /// may be tried, and the expected answer. In a board '.' is free and '#' filled; in a shape '#'
    /// is a block and '.' a hole. For the corner cases, the shape lacks its bottom left cell, while
    /// the free cells (1,1), (1,2) and (2,1) lack the bottom right one. A quarter turn
    /// counter-clockwise moves the gap from bottom left to bottom right, so 90 fits and 0 and 180
    /// do not.
    /// </summary>
    public static TheoryData<string, string[], string[], float, bool, bool> CrowdedBoards => new()
    {
        {
            "a bar lying flat needs a free row stretch",
            ["#.#.#", "#.#.#", "#.#.#", "#.#.#", "#.#.#"], ["###"], 0f, false, false
        },
        {
            "the same bar stood upright fits a free column",
            ["#.#.#", "#.#.#", "#.#.#", "#.#.#", "#.#.#"], ["###"], 90f, false, true
        },
        {
            "with rotation the flat bar is tried upright too",
            ["#.#.#", "#.#.#", "#.#.#", "#.#.#", "#.#.#"], ["###"], 0f, true, true
        },
        {
            "a single hole takes a dot",
            ["#####", "#####", "##.##", "#####", "#####"], ["#"], 0f, false, true
        },
        {
            "a full board takes nothing",
            ["#####", "#####", "#####", "#####", "#####"], ["#"], 0f, true, false
        },
        {
            "a corner fits only in its own turn",
            ["#####", "#..##", "#.###", "#####", "#####"], ["##", ".#"], 0f, false, false
        },
        {
            "the corner turned a quarter counter-clockwise fits",
            ["#####", "#..##", "#.###", "#####", "#####"], ["##", ".#"], 90f, false, true
        },
        {
            "the corner turned a half does not",
            ["#####", "#..##", "#.###", "#####", "#####"], ["##", ".#"], 180f, false, false
        },
        {
            "rotation finds the corner's turn",
            ["#####", "#..##", "#.###", "#####", "#####"], ["##", ".#"], 0f, true, true
        },
        {
            "holes of a shape may lie over filled cells",
            ["#####", "#.#.#", "#####", "#####", "#####"], ["#.#"], 0f, false, true
        },
        {
            "a diagonal fits a diagonal of free cells only",
            [".####", "#.###", "##.##", "#####", "#####"], ["#..", ".#.", "..#"], 0f, false, true
        },
        {
            "a turned diagonal runs the other way and does not fit",
            [".####", "#.###", "##.##", "#####", "#####"], ["#..", ".#.", "..#"], 90f, false, false
        },
        {
            "a shape wider than the free area never fits",
            ["....#", "....#", "....#", "....#", "#####"], ["#####"], 0f, true, false
        },
        {
            "a bomb blocks like a block",
            ["#####", "##9##", "#####", "#####", "#####"], ["#"], 0f, false, false
        },
        {
            "the bottom right corner is reached",
            ["#####", "#####", "#####", "###..", "###.."], ["##", "##"], 0f, false, true
        },
    };

    /// <summary>Tests that crowded boards answer as a drop would, with and without rotation.</summary>
    [Theory]
    [MemberData(nameof(CrowdedBoards))]
    public void FitTestMatchesCrowdedBoard(string because, string[] board, string[] shape, float rotation, bool allowRotation, bool fits)
    {
        var model = PuzzleFixtureP.Board(board);
        // Comparing inside Assert.True lets the case's reason appear as the failure message.
        Assert.True(fits == ShapeFitCheckerP.CanBePlaced(model, PuzzleFixtureP.Shape(shape), rotation, allowRotation), because);
    }

    /// <summary>Tests that the bitmask fit test agrees with trying every drop cell by cell, on random boards of every size.</summary>
    [Fact]
    public void FitTestAgreesWithDroppingEverywhere()
    {
        // The fixed seed makes a failing round repeatable; adding or reordering draws changes the
        // boards of the rounds after it.
        var random = new Random(7);
        var shapes = ShapeCatalogP.Standard().Concat(ShapeCatalogP.Advanced()).Select(i => i.blockShape).ToArray();
        for (int round = 0; round < 400; round++)
        {
            // Sizes cycle from 5 to 12, so 400 rounds give 50 boards of each size.
            int size = 5 + round % 8;
            var board = new BoardModelP(size, "empty");
            // The chance of a filled cell lies between 0.3 and 0.9, which gives loose boards as
            // well as nearly full ones.
            double density = 0.3 + random.NextDouble() * 0.6;
            foreach (var cell in board.AllCells)
            {
                if (random.NextDouble() < density)
                {
                    cell.PlaceBlock("red");
                }
            }

            var shape = shapes[random.Next(shapes.Length)];
            int turn = random.Next(4);
            bool allowRotation = random.Next(2) == 0;

            // With rotation off only the held turn passes the filter: turn 2 tries the 180 degree
            // footprint alone. With it on, one fitting turn of the four is enough.
            bool expected = Enumerable.Range(0, 4)
                .Where(q => allowRotation || q == turn)
                .Any(q => DropsSomewhere(board, shape.GetFootprint(q * 90f)));
            Assert.Equal(expected, ShapeFitCheckerP.CanBePlaced(board, shape, turn * 90f, allowRotation));
        }
    }

    /// <summary>
    /// Serves as the slow reference answer, so it must not call CanBePlaced itself.
    /// </summary>
    private static bool DropsSomewhere(BoardModelP board, ShapeFootprintP footprint)
    {
        var cells = new List<(int Row, int Column)>();
        // Filled anchors can be skipped only because the anchor is one of the shape's blocks; a
        // hole there could lie over a filled cell.
        foreach (var anchor in board.AllCells.Where(c => c.isAvailable))
        {
            // TryGetCells must succeed before the cells are read, since they index the board.
            if (ShapeFitCheckerP.TryGetCells(footprint, board.BoardSize, anchor.RowId, anchor.ColumnId, cells)
                && cells.All(p => board[p.Row, p.Column].isAvailable))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Tests that the whole-tray check dims exactly the shapes that fit nowhere and reports whether any fits.</summary>
    [Fact]
    public void TrayCheckDimsShapesThatDoNotFit()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5,
            PuzzleFixtureP.Named("Dot", "#"), PuzzleFixtureP.Named("Bar", "#####"));
        // The one free cell, row 1 and column 1, takes the dot but not the five-block bar, so one
        // fitting shape keeps the game playing.
        PuzzleFixtureP.Paint(game.Board, "#####", "#.###", "#####", "#####", "#####");

        Assert.True(game.CheckAllShapesCanbePlaced());
        Assert.Equal(1f, game.Tray[0]!.opacity);
        Assert.Equal(ShapeTrayP.DIMMED_OPACITY, game.Tray[1]!.opacity);
        Assert.Equal(PuzzlePhaseP.Playing, game.Phase);
    }

    /// <summary>Tests that a tray where nothing fits starts the end of the game for a full grid.</summary>
    [Fact]
    public void NothingFittingEndsWithFullGrid()
    {
        var game = PuzzleFixtureP.Game(GameModeP.Classic, 5, PuzzleFixtureP.Named("Square", "##", "##"));
        // On a checkerboard every 2 x 2 window holds two filled cells, so the square fits at no
        // turn although 12 cells are free.
        PuzzleFixtureP.Paint(game.Board, "#.#.#", ".#.#.", "#.#.#", ".#.#.", "#.#.#");
        GameOverReasonP? reason = null;
        // Subscribed before the check, which raises the event while it runs; reason stays null if
        // it never comes.
        game.EndPathStarted += r => reason = r;

        Assert.False(game.CheckAllShapesCanbePlaced());
        Assert.Equal(GameOverReasonP.GRID_FILLED, reason);
    }
}
