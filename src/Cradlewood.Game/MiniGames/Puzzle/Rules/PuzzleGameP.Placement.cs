namespace Tessellon;

public sealed partial class PuzzleGameP
{
    /// <summary>Seconds under which a press released without a drop counts as a tap that turns the shape.</summary>
    public const float TAP_TO_ROTATE_TIME = 0.3f;

    /// <summary>Cells the dragged shape previews right now.</summary>
    public readonly List<BoardCellP> highlightingBlocks = [];

    /// <summary>
    /// Previews the shape of a container over the cells found under its blocks (in block order; none
    /// where a block is over no free cell). Returns whether the shape could be dropped there.
    /// </summary>
    public bool PreviewShape(int containerIndex, IReadOnlyList<(int Row, int Column)?> cellsUnderBlocks)
    {
        var shape = Tray[containerIndex];
        var cells = shape is null ? null : CollectFreeCells(shape, cellsUnderBlocks);
        if (shape is null || cells is null)
        {
            EndPreview();
            return false;
        }

        // The shape's own cells count as full here, so a line it would complete lights up at once.
        var rows = new List<int>();
        var columns = new List<int>();
        var noted = new HashSet<BoardCellP>(cells);
        foreach (var cell in cells)
        {
            if (!rows.Contains(cell.RowId) && Board.GetEntireRow(cell.RowId).TrueForAll(c => c.isFilled || noted.Contains(c)))
            {
                rows.Add(cell.RowId);
            }

            if (!columns.Contains(cell.ColumnId) && Board.GetEntirColumn(cell.ColumnId).TrueForAll(c => c.isFilled || noted.Contains(c)))
            {
                columns.Add(cell.ColumnId);
            }
        }

        // Unpaint first, then paint, so nothing the shape still covers is left unpainted.
        Board.StopHighlight(rows, columns);
        foreach (var old in highlightingBlocks)
        {
            if (!noted.Contains(old) && !Board.IsInPaintedLine(old))
            {
                old.Reset();
            }
        }

        foreach (var cell in cells)
        {
            cell.Highlight(shape.spriteTag);
        }

        Board.HighlightAllRows(rows, shape.spriteTag);
        Board.HighlightAllColmns(columns, shape.spriteTag);

        highlightingBlocks.Clear();
        highlightingBlocks.AddRange(cells);
        Board.highlightingRows.AddRange(rows);
        Board.highlightingColumns.AddRange(columns);
        return true;
    }

    /// <summary>Previews the container's shape with its anchor block on (row, column).</summary>
    public bool PreviewShapeAt(int containerIndex, int anchorRow, int anchorColumn) =>
        PreviewShape(containerIndex, CellsAt(containerIndex, anchorRow, anchorColumn));

    /// <summary>Removes every trace of the preview from the board.</summary>
    public void EndPreview()
    {
        foreach (var cell in highlightingBlocks)
        {
            cell.Reset();
        }

        highlightingBlocks.Clear();
        Board.StopHighlight();
    }

    /// <summary>Drops the container's shape on the cells under its blocks: all blocks or none.</summary>
    public PlacementResultP TryPlace(int containerIndex, IReadOnlyList<(int Row, int Column)?> cellsUnderBlocks)
    {
        var shape = Phase == PuzzlePhaseP.Playing ? Tray[containerIndex] : null;
        var cells = shape is null ? null : CollectFreeCells(shape, cellsUnderBlocks);
        EndPreview();
        if (shape is null || cells is null)
        {
            return PlacementResultP.Refused;
        }

        foreach (var cell in cells)
        {
            cell.PlaceBlock(shape.spriteTag);
        }

        var rows = new List<int>();
        var columns = new List<int>();
        foreach (var cell in cells)
        {
            if (!rows.Contains(cell.RowId) && Board.IsRowCompleted(cell.RowId))
            {
                rows.Add(cell.RowId);
            }

            if (!columns.Contains(cell.ColumnId) && Board.IsColumnCompleted(cell.ColumnId))
            {
                columns.Add(cell.ColumnId);
            }
        }
        var gain = ScoreMove(rows, columns, cells.Count);
        Tray.TakeShape(containerIndex);

        var result = new PlacementResultP(true, rows, columns, cells.Count, gain);
        ShapePlaced?.Invoke(result);
        return result;
    }

    /// <summary>Drops the container's shape with its anchor block on (row, column).</summary>
    public PlacementResultP TryPlaceAt(int containerIndex, int anchorRow, int anchorColumn) =>
        TryPlace(containerIndex, CellsAt(containerIndex, anchorRow, anchorColumn));

    /// <summary>A press released without a drop: a quick tap in a rotation mode turns the shape.</summary>
    public bool OnShapeReturned(int containerIndex, float heldSeconds)
    {
        var shape = Tray[containerIndex];
        if (shape is null || !currentModeSettings.allowRotation || heldSeconds >= TAP_TO_ROTATE_TIME)
        {
            return false;
        }

        shape.TurnClockwise();
        return true;
    }

    /// <summary>The cells under each block of the container's shape with its anchor on (row, column).</summary>
    public (int Row, int Column)?[] CellsAt(int containerIndex, int anchorRow, int anchorColumn)
    {
        var shape = Tray[containerIndex];
        if (shape is null)
        {
            return [];
        }

        var offsets = shape.Footprint.Offsets;
        var cells = new (int Row, int Column)?[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
        {
            int r = anchorRow + offsets[i].Row, c = anchorColumn + offsets[i].Column;
            cells[i] = Board.InBounds(r, c) ? (r, c) : null;
        }
        return cells;
    }

    private List<BoardCellP>? CollectFreeCells(TrayShapeP shape, IReadOnlyList<(int Row, int Column)?> cellsUnderBlocks)
    {
        if (cellsUnderBlocks.Count != shape.Template.BlockCount)
        {
            return null;
        }

        var cells = new List<BoardCellP>(cellsUnderBlocks.Count);
        foreach (var at in cellsUnderBlocks)
        {
            var cell = at is { } p ? Board.FreeCellAt(p.Row, p.Column) : null;
            if (cell is null || cells.Contains(cell))
            {
                return null;
            }

            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>Clears the completed lines, scores the move and, in Timed mode, gives time back.</summary>
    private ScoreGainP ScoreMove(List<int> rows, List<int> columns, int blockCount)
    {
        if (rows.Count + columns.Count > 0)
        {
            LinesClearing?.Invoke(rows, columns);
        }

        if (rows.Count > 0)
        {
            Board.ClearRows(rows);
        }

        if (columns.Count > 0)
        {
            Board.ClearColumns(columns);
        }

        int lines = rows.Count + columns.Count;
        totalLinesCompleted += lines;
        var gain = IsTutorial ? default : ScoreCounter.AddScore(lines, blockCount);
        if (!IsTutorial)
        {
            PayCoins(gain);
        }

        if (lines > 0)
        {
            LinesCleared?.Invoke(lines);
            if (IsTimed && !IsTutorial)
            {
                TimedBar.AddTime(gamePlaySettings.addSecondsOnLineBreak * lines);
            }
        }
        return gain;
    }
}
