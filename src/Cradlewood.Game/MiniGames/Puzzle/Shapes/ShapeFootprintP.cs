namespace Tessellon;

/// <summary>The cells a shape covers on the board in one of its four turns, as offsets and as row bitmasks.</summary>
public sealed class ShapeFootprintP
{
    internal ShapeFootprintP(BlockShapeTemplateP template, int quarterTurns)
    {
        QuarterTurnsCounterClockwise = quarterTurns;
        var blocks = new List<(int Row, int Column)>();
        for (int r = 0; r < template.rowSize; r++)
        {
            for (int c = 0; c < template.columnSize; c++)
            {
                if (template.IsActive(r, c))
                {
                    blocks.Add((r, c));
                }
            }
        }

        // Offsets are taken from the first block in child order: that block is the one the
        // fit test centres on a cell, so it is the anchor of every placement.
        var first = blocks[0];
        Offsets = blocks.Select(b => Turn(b.Row - first.Row, b.Column - first.Column, quarterTurns)).ToArray();

        int minRow = Offsets.Min(o => o.Row), minColumn = Offsets.Min(o => o.Column);
        Height = Offsets.Max(o => o.Row) - minRow + 1;
        Width = Offsets.Max(o => o.Column) - minColumn + 1;
        AnchorRow = -minRow;
        AnchorColumn = -minColumn;
        RowMasks = new ushort[Height];
        foreach (var o in Offsets)
        {
            RowMasks[o.Row - minRow] |= (ushort)(1 << (o.Column - minColumn));
        }
    }

    public int QuarterTurnsCounterClockwise { get; }

    /// <summary>Board offsets (rows down, columns right) of every block from the anchor block, in child order.</summary>
    public (int Row, int Column)[] Offsets { get; }

    public int Height { get; }

    public int Width { get; }

    /// <summary>Row and column of the anchor block inside the footprint's bounding box.</summary>
    public int AnchorRow { get; }

    public int AnchorColumn { get; }

    /// <summary>One mask per footprint row, bit c set when column c of the box holds a block.</summary>
    public ushort[] RowMasks { get; }

    /// <summary>Turns a board offset counter-clockwise on screen; rows grow downwards, so the signs flip.</summary>
    internal static (int Row, int Column) Turn(int row, int column, int quarterTurns) => (quarterTurns & 3) switch
    {
        1 => (-column, row),
        2 => (-row, -column),
        3 => (column, -row),
        _ => (row, column),
    };

    /// <summary>The nearest whole number of counter-clockwise quarter turns, 0 to 3.</summary>
    public static int QuarterTurns(float rotationDegrees)
    {
        int quarters = (int)MathF.Round(rotationDegrees / 90f);
        return ((quarters % 4) + 4) % 4;
    }
}
