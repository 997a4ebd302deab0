namespace Tessellon;

/// <summary>The board's cells with their row and column lists, line tests and preview painting.</summary>
public sealed partial class BoardModelP
{
    public BoardModelP(int boardSize, string defaultSpriteTag)
    {
        if (boardSize < 5 || boardSize > 12)
        {
            throw new ArgumentOutOfRangeException(nameof(boardSize), "Boards are 5 to 12 cells on a side.");
        }

        BoardSize = boardSize;
        DefaultSpriteTag = defaultSpriteTag;
        for (int r = 0; r < boardSize; r++)
        {
            var row = new List<BoardCellP>(boardSize);
            for (int c = 0; c < boardSize; c++)
            {
                row.Add(new BoardCellP(r, c, defaultSpriteTag));
            }

            allRows.Add(row);
        }
        OnBoardGridReady();
    }

    public int BoardSize { get; }

    public string DefaultSpriteTag { get; }

    /// <summary>Entry [r][c] is the cell of row r, column c.</summary>
    public readonly List<List<BoardCellP>> allRows = [];

    /// <summary>Entry [c][r]: the same cells seen by column.</summary>
    public readonly List<List<BoardCellP>> allColumns = [];

    public readonly List<int> highlightingRows = [];
    public readonly List<int> highlightingColumns = [];
    public readonly List<int> cachedHighlightingRows = [];
    public readonly List<int> cachedHighlightingColumns = [];

    public BoardCellP this[int row, int column] => allRows[row][column];

    public IEnumerable<BoardCellP> AllCells => allRows.SelectMany(r => r);

    private void OnBoardGridReady()
    {
        allColumns.Clear();
        for (int c = 0; c < allRows[0].Count; c++)
        {
            allColumns.Add(allRows.Select(row => row[c]).ToList());
        }
    }

    public List<BoardCellP> GetEntireRow(int rowId) => allRows[rowId];

    public List<BoardCellP> GetEntirColumn(int columnId) => allColumns[columnId];

    public bool InBounds(int row, int column) => row >= 0 && column >= 0 && row < BoardSize && column < BoardSize;

    /// <summary>The cell the hit test finds at (row, column): only a free cell answers.</summary>
    public BoardCellP? FreeCellAt(int row, int column) =>
        InBounds(row, column) && allRows[row][column] is { isAvailable: true, isOpen: true } ? allRows[row][column] : null;

    /// <summary>One mask per row, bit c set while the cell in column c is free.</summary>
    public void FillFreeMask(Span<ushort> rows)
    {
        for (int r = 0; r < BoardSize; r++)
        {
            ushort mask = 0;
            var row = allRows[r];
            for (int c = 0; c < BoardSize; c++)
            {
                if (row[c] is { isAvailable: true, isOpen: true })
                {
                    mask |= (ushort)(1 << c);
                }
            }

            rows[r] = mask;
        }
    }

    /// <summary>A uniformly chosen free cell, or none when the board is full.</summary>
    public BoardCellP? GetRandomFreeCell(IRandomP random)
    {
        var free = AllCells.Where(c => c.isAvailable).ToList();
        if (free.Count == 0)
        {
            return null;
        }

        for (int i = free.Count - 1; i > 0; i--)
        {
            int j = random.NextBelow(i + 1);
            (free[i], free[j]) = (free[j], free[i]);
        }
        return free[0];
    }

    public List<BombInfo> GetAllBombInfo() => AllCells
        .Where(c => c.isBomb)
        .Select(c => new BombInfo { rowId = c.RowId, columnId = c.ColumnId, remainCounter = c.bombCounter })
        .ToList();
}
