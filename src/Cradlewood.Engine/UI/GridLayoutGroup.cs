/*
 * Lays children out in equal cells. GridSize turns a child count into columns and rows, either
 * from constraintCount or from how many cells fit the rect. GetPreferredSize turns those numbers
 * into a padded size, and SetLayout uses them to align the whole block and place each child.
 * LayoutChildren hands back one list that its next call refills, so the result must not be kept.
 */
using System.Numerics;

namespace Cradlewood.Engine.UI;

/// <summary>Places children in cells of a fixed size, row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first child takes.</summary>
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>Whether children fill a row first or a column first.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>How the number of columns or rows is chosen.</summary>
    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 cellSize = new(100f, 100f);

    public Vector2 spacing = Vector2.Zero;

    public Corner startCorner = Corner.UpperLeft;

    public Axis startAxis = Axis.Horizontal;

    public Constraint constraint = Constraint.Flexible;

    public int constraintCount = 2;

    /// <summary>Columns and rows for a number of children in the current rect.</summary>
    public (int columns, int rows) GridSize(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }
        // Zero or a negative count acts as 1, which keeps the divisions below valid.
        int n = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                // Rounds the rows up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows. With
                // fewer children than n, only the columns in use count, so alignment sees the true
                // width.
                return (Math.Min(n, count), (count + n - 1) / n);
            case Constraint.FixedRowCount:
                return ((count + n - 1) / n, Math.Min(n, count));
        }
        var r = rectTransform.rect;
        if (startAxis == Axis.Horizontal)
        {
            // Cells have one gap fewer than their number, so adding one spacing makes this a plain
            // division: 320 inside, cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001
            // keeps an exact fit from rounding down.
            int cols = Math.Max(1, (int)MathF.Floor((r.width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            cols = Math.Min(cols, count);
            return (cols, (count + cols - 1) / cols);
        }
        int rows = Math.Max(1, (int)MathF.Floor((r.height - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        rows = Math.Min(rows, count);
        return ((count + rows - 1) / rows, rows);
    }

    public override float GetPreferredSize(int axis)
    {
        // Under Flexible this depends on the rect's current size, because GridSize reads it.
        var (cols, rows) = GridSize(LayoutChildren().Count);
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    public override void SetLayout()
    {
        var kids = LayoutChildren();
        var (cols, rows) = GridSize(kids.Count);
        if (kids.Count == 0)
        {
            return;
        }
        var r = rectTransform.rect;
        float usedW = cols * cellSize.X + (cols - 1) * spacing.X;
        float usedH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // AlignOffset returns 0 without free space, so an oversized block starts at the padding
        // and overflows right and down.
        float left0 = padding.left + AlignOffset(0, r.width - padding.horizontal - usedW);
        float top0 = padding.top + AlignOffset(1, r.height - padding.vertical - usedH);
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < kids.Count; i++)
        {
            int col = startAxis == Axis.Horizontal ? i % cols : i / rows;
            int row = startAxis == Axis.Horizontal ? i / cols : i % rows;
            if (fromRight)
            {
                // Mirrors within the full grid, so a short last row stays against the right side.
                col = cols - 1 - col;
            }
            if (fromBottom)
            {
                row = rows - 1 - row;
            }
            Place(kids[i], left0 + col * (cellSize.X + spacing.X), top0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
