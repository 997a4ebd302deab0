/*
 * Paints whole rows and columns with a sprite and takes that paint off again. The two cached lists
 * record which lines are painted now: they stop a line from being painted twice and protect
 * crossing cells when one line is unpainted. StopHighlight works from the separate
 * highlightingRows and highlightingColumns lists, which the painting methods do not fill, so a
 * painted line must also be listed there to be reached.
 */
namespace Tessellon;

public sealed partial class BoardModelP
{
    /// <summary>
    /// A row already painted keeps its first sprite; a call with another sprite has no effect until
    /// the row is stopped.
    /// </summary>
    public void HighlightRow(int rowId, string sprite)
    {
        if (cachedHighlightingRows.Contains(rowId))
        {
            return;
        }

        foreach (var cell in allRows[rowId])
        {
            cell.Highlight(sprite);
        }

        cachedHighlightingRows.Add(rowId);
    }

    public void HighlightColumn(int columnId, string sprite)
    {
        if (cachedHighlightingColumns.Contains(columnId))
        {
            return;
        }

        foreach (var cell in allColumns[columnId])
        {
            cell.Highlight(sprite);
        }

        cachedHighlightingColumns.Add(columnId);
    }

    public void HighlightAllRows(IEnumerable<int> hittingRows, string sprite)
    {
        foreach (int r in hittingRows)
        {
            HighlightRow(r, sprite);
        }
    }

    public void HighlightAllColmns(IEnumerable<int> hittingColumns, string sprite)
    {
        foreach (int c in hittingColumns)
        {
            HighlightColumn(c, sprite);
        }
    }

    /// <summary>
    /// With row 2 and column 3 painted, stopping row 2 leaves cell (2, 3) alone; stopping column 3
    /// afterwards resets it, because row 2 has left the cached list by then.
    /// </summary>
    public void StopHighlightingRow(int rowId)
    {
        cachedHighlightingRows.Remove(rowId);
        foreach (var cell in allRows[rowId])
        {
            // A cell where a still painted column crosses keeps that column's paint.
            if (!cachedHighlightingColumns.Contains(cell.ColumnId))
            {
                cell.Reset();
            }
        }
    }

    public void StopHighlightingColumn(int columnId)
    {
        cachedHighlightingColumns.Remove(columnId);
        foreach (var cell in allColumns[columnId])
        {
            if (!cachedHighlightingRows.Contains(cell.RowId))
            {
                cell.Reset();
            }
        }
    }

    /// <summary>Whether a painted row or column runs through the cell.</summary>
    public bool IsInPaintedLine(BoardCellP cell) =>
        cachedHighlightingRows.Contains(cell.RowId) || cachedHighlightingColumns.Contains(cell.ColumnId);

    public void StopHighlight()
    {
        foreach (int r in highlightingRows)
        {
            StopHighlightingRow(r);
        }

        foreach (int c in highlightingColumns)
        {
            StopHighlightingColumn(c);
        }

        highlightingRows.Clear();
        highlightingColumns.Clear();
    }

    /// <summary>
    /// Excluded lines stay painted and cached, yet both working lists are emptied, so they must be
    /// listed again before a later StopHighlight can unpaint them.
    /// </summary>
    public void StopHighlight(IReadOnlyCollection<int> excludingRows, IReadOnlyCollection<int> excludingColumns)
    {
        foreach (int r in highlightingRows)
        {
            if (!excludingRows.Contains(r))
            {
                StopHighlightingRow(r);
            }
        }

        foreach (int c in highlightingColumns)
        {
            if (!excludingColumns.Contains(c))
            {
                StopHighlightingColumn(c);
            }
        }

        highlightingRows.Clear();
        highlightingColumns.Clear();
    }
}
