namespace Tessellon;

/// <summary>A shape template: a small grid whose inactive positions are holes.</summary>
public sealed class BlockShapeTemplateP
{
    private readonly bool[] cells;

    public BlockShapeTemplateP(string name, int rowSize, int columnSize, bool[] cells)
    {
        if (rowSize < 1 || columnSize < 1 || rowSize > 5 || columnSize > 5)
        {
            throw new ArgumentOutOfRangeException(nameof(rowSize), "Shape grids are 1 to 5 cells on each side.");
        }

        if (cells.Length != rowSize * columnSize)
        {
            throw new ArgumentException("One entry per grid position is needed.", nameof(cells));
        }

        if (!cells.Any(c => c))
        {
            throw new ArgumentException("A shape needs at least one block.", nameof(cells));
        }

        Name = name;
        this.rowSize = rowSize;
        this.columnSize = columnSize;
        this.cells = (bool[])cells.Clone();
        Footprints = new ShapeFootprintP[4];
        for (int quarter = 0; quarter < 4; quarter++)
        {
            Footprints[quarter] = new ShapeFootprintP(this, quarter);
        }
    }

    /// <summary>Identifies the shape in saved games.</summary>
    public string Name { get; }

    public readonly int rowSize;
    public readonly int columnSize;

    /// <summary>The rotated board footprints, index = quarter turns counter-clockwise.</summary>
    internal ShapeFootprintP[] Footprints { get; }

    /// <summary>Whether grid position (row, column) holds a block; child index = row × columnSize + column.</summary>
    public bool IsActive(int row, int column) => cells[row * columnSize + column];

    public int BlockCount => cells.Count(c => c);

    /// <summary>Builds a template from rows of text, '#' for a block and '.' for a hole.</summary>
    public static BlockShapeTemplateP Parse(string name, params string[] rows)
    {
        int columns = rows[0].Length;
        if (rows.Any(r => r.Length != columns))
        {
            throw new ArgumentException("All rows need the same length.", nameof(rows));
        }

        var cells = new bool[rows.Length * columns];
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                cells[r * columns + c] = rows[r][c] == '#';
            }
        }

        return new BlockShapeTemplateP(name, rows.Length, columns, cells);
    }

    public ShapeFootprintP GetFootprint(float rotationDegrees) => Footprints[ShapeFootprintP.QuarterTurns(rotationDegrees)];

    public override string ToString() => Name;
}
