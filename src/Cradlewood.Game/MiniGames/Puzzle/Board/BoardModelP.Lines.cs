/*
 * Tests whether rows and columns are full and clears them. The completed tests are the same check
 * as the highlight tests. Clearing does not repeat that check, so the caller picks the lines, and
 * the returned count is simply the length of its list.
 */
namespace Tessellon;

public sealed partial class BoardModelP
{
    public bool CanHighlightRow(int rowId) => allRows[rowId].TrueForAll(c => c.isFilled);

    public bool CanHighlightColumn(int columnId) => allColumns[columnId].TrueForAll(c => c.isFilled);

    public bool IsRowCompleted(int rowId) => CanHighlightRow(rowId);

    public bool IsColumnCompleted(int columnId) => CanHighlightColumn(columnId);

    /// <summary>Clears each listed row from its middle outwards; returns how many lines were cleared.</summary>
    public int ClearRows(IReadOnlyList<int> rowIds)
    {
        foreach (int r in rowIds)
        {
            ClearLine(allRows[r]);
        }

        return rowIds.Count;
    }

    public int ClearColumns(IReadOnlyList<int> columnIds)
    {
        foreach (int c in columnIds)
        {
            ClearLine(allColumns[c]);
        }

        return columnIds.Count;
    }

    /// <summary>
    /// Runs through the steps without waiting between them; a line of 5 goes as indices 2 and 3,
    /// then 1 and 4, then 0.
    /// </summary>
    private static void ClearLine(List<BoardCellP> line)
    {
        foreach (var step in LineClearOrderP.Steps(line.Count))
        {
            foreach (int index in step)
            {
                line[index].Clear();
            }
        }
    }
}
