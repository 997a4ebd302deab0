namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The grid of coloured blocks: colour indices from 0, EMPTY where a block was popped and not yet refilled.</summary>
public sealed partial class PopBoardPU
{
    public const int EMPTY = -1;

    private readonly int[] cells;

    public PopBoardPU(int width, int height)
    {
        if (width < 2 || height < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A board needs at least 2 x 2 cells.");
        }
        Width = width;
        Height = height;
        cells = new int[width * height];
        Array.Fill(cells, EMPTY);
    }

    public int Width { get; }

    public int Height { get; }

    public int this[int x, int y]
    {
        get => cells[y * Width + x];
        set => cells[y * Width + x] = value;
    }

    public bool InBounds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>Every empty cell gets a random colour of the first <paramref name="colours"/>.</summary>
    public void Fill(IPopRandomPU random, int colours)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i] == EMPTY)
            {
                cells[i] = random.RangeExclusive(0, colours);
            }
        }
    }

    /// <summary>
    /// A board from text rows, the top row first: 'A' is colour 0, 'B' colour 1 and so on, '.' an empty cell.
    /// Tests and hand-made level layouts read best this way up.
    /// </summary>
    public static PopBoardPU FromRows(params string[] rowsTopFirst)
    {
        var board = new PopBoardPU(rowsTopFirst[0].Length, rowsTopFirst.Length);
        for (int row = 0; row < rowsTopFirst.Length; row++)
        {
            var text = rowsTopFirst[row];
            if (text.Length != board.Width)
            {
                throw new ArgumentException($"Row {row} has {text.Length} cells, expected {board.Width}.", nameof(rowsTopFirst));
            }
            int y = board.Height - 1 - row;
            for (int x = 0; x < text.Length; x++)
            {
                board[x, y] = text[x] == '.' ? EMPTY : char.ToUpperInvariant(text[x]) - 'A';
            }
        }
        return board;
    }

    /// <summary>The board as FromRows reads it.</summary>
    public string[] ToRows()
    {
        var rows = new string[Height];
        for (int row = 0; row < Height; row++)
        {
            int y = Height - 1 - row;
            var chars = new char[Width];
            for (int x = 0; x < Width; x++)
            {
                int c = this[x, y];
                chars[x] = c == EMPTY ? '.' : (char)('A' + c);
            }
            rows[row] = new string(chars);
        }
        return rows;
    }
}
