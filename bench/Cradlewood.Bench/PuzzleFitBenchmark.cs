using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Core;
using Tessellon;

namespace Cradlewood.Bench;

/// <summary>
/// The block puzzle's fit test after a move: a full tray of three shapes checked against a 12 × 12 board with
/// rotation allowed. The empty board answers at the first spot; the crowded one leaves only 2 × 2 pockets, so
/// none of the tray's 3 × 3 shapes fits and every spot of every turn is tried.
/// </summary>
[MemoryDiagnoser]
public class PuzzleFitBenchmark
{
    public enum BoardKind
    {
        Empty,
        Crowded,
    }

    [Params(BoardKind.Empty, BoardKind.Crowded)]
    public BoardKind Board;

    private BoardModelP board = null!;
    private ShapeTrayP tray = null!;

    [GlobalSetup]
    public void Setup()
    {
        var settings = GamePlaySettingsP.Shipped();
        var mode = new GameModeSettings
        {
            boardSize = BoardSizeP.BoardSize_12X12, advancedShapeAllowed = true, allowRotation = true,
        };
        board = new BoardModelP(12, PuzzleGameP.DEFAULT_EMPTY_CELL_TAG);
        if (Board == BoardKind.Crowded)
        {
            for (int r = 0; r < 12; r++)
            {
                for (int c = 0; c < 12; c++)
                {
                    if (r % 3 == 2 || c % 3 == 2)
                    {
                        board[r, c].PlaceBlock("red");
                    }
                }
            }
        }

        tray = new ShapeTrayP(3, new ShapeSupplyP(new GameRandomSourceP(new GameRandom(1))));
        var saved = new ProgressData
        {
            currentShapesInfo =
            [
                new ShapeInfo { shapeName = "Shape-Square3", shapeRotation = 0f },
                new ShapeInfo { isAdvanceShape = true, shapeName = "Shape-Plus", shapeRotation = 90f },
                new ShapeInfo { isAdvanceShape = true, shapeName = "Shape-BigT", shapeRotation = 180f },
            ],
        };
        tray.PrepareShapeContainer(settings, mode, saved, board);
        bool expected = Board == BoardKind.Empty;
        if (tray.CheckBlockShapeCanPlaced(board, true) != expected)
        {
            throw new InvalidOperationException("The benchmark board does not give the answer it is meant to.");
        }
    }

    /// <summary>The whole-tray check that runs half a second after each placement.</summary>
    [Benchmark]
    public bool FullTrayWithRotation() => tray.CheckBlockShapeCanPlaced(board, true);
}
