using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The board of the gameplay screen: its cell objects by row and column, line painting and the hit test.</summary>
public sealed class GamePlayP : SingletonP<GamePlayP>
{
    public BoardGeneratorP? boardGenerator;
    public BlockShapesControllerP? blockShapeController;
    public GameObject? bombTemplate;

    public readonly List<List<BlockP>> allRows = [];

    // Only the gameplay screen's board is the single board; the guided game's board is reached through its screen.
    protected override void Awake()
    {
        if (GetComponentInParent<GamePlayUIP>() is not null)
        {
            base.Awake();
        }
    }
    public readonly List<List<BlockP>> allColumns = [];

    private PuzzleGameP Rules => PuzzleScreensP.Of(this)?.Rules ?? throw new InvalidOperationException("The gameplay screen is not loaded.");

    private BoardModelP Board => Rules.Board;

    public List<int> highlightingRows => Board.highlightingRows;

    public List<int> highlightingColumns => Board.highlightingColumns;

    public List<int> cachedHighlightingRows => Board.cachedHighlightingRows;

    public List<int> cachedHighlightingColumns => Board.cachedHighlightingColumns;

    /// <summary>Builds the board objects for a started game.</summary>
    public void GenerateBoard()
    {
        boardGenerator?.GenerateBoard(Board, Rules.currentModeSettings);
        Rules.LinesClearing -= StaggerClearing;
        Rules.LinesClearing += StaggerClearing;
    }

    public void OnBoardGridReady()
    {
        allColumns.Clear();
        if (allRows.Count == 0)
        {
            return;
        }

        for (int c = 0; c < allRows[0].Count; c++)
        {
            allColumns.Add(allRows.Select(row => row[c]).ToList());
        }
    }

    public List<BlockP> GetEntireRow(int rowId) => allRows[rowId];

    public List<BlockP> GetEntirColumn(int columnId) => allColumns[columnId];

    public bool CanHighlightRow(int rowId) => Board.CanHighlightRow(rowId);

    public bool CanHighlightColumn(int columnId) => Board.CanHighlightColumn(columnId);

    public bool IsRowCompleted(int rowId) => Board.IsRowCompleted(rowId);

    public bool IsColumnCompleted(int columnId) => Board.IsColumnCompleted(columnId);

    public void HighlightAllRows(IEnumerable<int> hittingRows, string sprite) => Board.HighlightAllRows(hittingRows, sprite);

    public void HighlightAllColmns(IEnumerable<int> hittingColumns, string sprite) => Board.HighlightAllColmns(hittingColumns, sprite);

    public void StopHighlight() => Board.StopHighlight();

    public void StopHighlight(IReadOnlyCollection<int> excludingRows, IReadOnlyCollection<int> excludingColumns) =>
        Board.StopHighlight(excludingRows, excludingColumns);

    public List<BombInfo> GetAllBombInfo() => Board.GetAllBombInfo();

    public BoardCellP? PlaceBombAtRandomPlace() => Rules.PlaceBombAtRandomPlace();

    public void PerfromRescueAction(GameOverReasonP reason) => Rules.PerfromRescueAction(reason);

    /// <summary>The free cell under a world point, as the hit test of the cells' hit areas answers it.</summary>
    public (int Row, int Column)? FreeCellUnder(Vector3 world)
    {
        var root = boardGenerator?.blockRoot;
        if (root is null || allRows.Count == 0)
        {
            return null;
        }

        var local = root.InverseTransformPoint(world);
        var mode = Rules.currentModeSettings;
        var at = BoardGeometryP.CellAt(local.X, local.Y, Board.BoardSize, mode.blockSize, mode.blockSpace);
        return at is { } p && Board[p.Row, p.Column] is { isAvailable: true, isOpen: true } ? p : null;
    }

    /// <summary>Gives every cell of the lines about to clear its step's delay, pair by pair from the middle.</summary>
    private void StaggerClearing(IReadOnlyList<int> rows, IReadOnlyList<int> columns)
    {
        // A cell where a row and a column cross goes at the earlier of its two steps.
        var delays = new Dictionary<BlockP, float>();
        foreach (int r in rows)
        {
            Stagger(allRows[r], delays);
        }

        foreach (int c in columns)
        {
            Stagger(allColumns[c], delays);
        }

        foreach (var (block, delay) in delays)
        {
            block.pendingClearDelay = delay;
        }
    }

    private static void Stagger(List<BlockP> line, Dictionary<BlockP, float> delays)
    {
        int step = 0;
        foreach (var indices in LineClearOrderP.Steps(line.Count))
        {
            float delay = step * LineClearOrderP.STEP_WAIT;
            foreach (int i in indices)
            {
                delays[line[i]] = delays.TryGetValue(line[i], out float earlier) ? Math.Min(earlier, delay) : delay;
            }

            step++;
        }
    }

    public void ResetGame()
    {
        boardGenerator?.ResetGame();
        allRows.Clear();
        allColumns.Clear();
        blockShapeController?.ResetGame();
    }
}
