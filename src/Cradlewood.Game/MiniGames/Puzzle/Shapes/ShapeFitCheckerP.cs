namespace Tessellon;

/// <summary>Answers whether a shape can be dropped anywhere on the board, on row bitmasks of free cells.</summary>
public static class ShapeFitCheckerP
{
    public const int MAX_BOARD_SIZE = 12;

    /// <summary>Tries the shape's own turn or, with rotation, all four turns.</summary>
    public static bool CanBePlaced(ReadOnlySpan<ushort> freeRows, int boardSize, BlockShapeTemplateP shape, float rotationDegrees, bool allowRotation)
    {
        if (!allowRotation)
        {
            return Fits(freeRows, boardSize, shape.GetFootprint(rotationDegrees));
        }

        foreach (var footprint in shape.Footprints)
        {
            if (Fits(freeRows, boardSize, footprint))
            {
                return true;
            }
        }

        return false;
    }

    public static bool CanBePlaced(BoardModelP board, BlockShapeTemplateP shape, float rotationDegrees, bool allowRotation)
    {
        Span<ushort> rows = stackalloc ushort[MAX_BOARD_SIZE];
        board.FillFreeMask(rows);
        return CanBePlaced(rows[..board.BoardSize], board.BoardSize, shape, rotationDegrees, allowRotation);
    }

    /// <summary>Whether some translation of the footprint lies on free cells only.</summary>
    public static bool Fits(ReadOnlySpan<ushort> freeRows, int boardSize, ShapeFootprintP footprint)
    {
        int h = footprint.Height, w = footprint.Width;
        if (h > boardSize || w > boardSize)
        {
            return false;
        }
        // Bit c of a candidate mask: the footprint's left edge may sit in column c.
        int allStarts = (1 << (boardSize - w + 1)) - 1;
        var masks = footprint.RowMasks;
        for (int top = 0; top + h <= boardSize; top++)
        {
            int candidates = allStarts;
            for (int i = 0; i < h && candidates != 0; i++)
            {
                int free = freeRows[top + i];
                int shapeRow = masks[i];
                while (shapeRow != 0)
                {
                    int bit = System.Numerics.BitOperations.TrailingZeroCount(shapeRow);
                    candidates &= free >> bit;
                    shapeRow &= shapeRow - 1;
                }
            }
            if (candidates != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The board cells the footprint covers with its anchor block on (row, column), or none when any is off the board.</summary>
    public static bool TryGetCells(ShapeFootprintP footprint, int boardSize, int anchorRow, int anchorColumn, List<(int Row, int Column)> cells)
    {
        cells.Clear();
        foreach (var (dr, dc) in footprint.Offsets)
        {
            int r = anchorRow + dr, c = anchorColumn + dc;
            if (r < 0 || c < 0 || r >= boardSize || c >= boardSize)
            {
                return false;
            }

            cells.Add((r, c));
        }
        return true;
    }
}
