namespace Tessellon;

/// <summary>Where the cells of a centred grid lie; shapes and the board share it.</summary>
public static class BoardGeometryP
{
    /// <summary>x of the first column's centre for n cells of size s with gap g.</summary>
    public static float GetStartPointX(float blockSize, int rowSize, float blockSpace) =>
        -((rowSize * blockSize + blockSpace * (rowSize - 1)) * 0.5f - blockSize * 0.5f);

    /// <summary>y of the top row's centre for n cells of size s with gap g.</summary>
    public static float GetStartPointY(float blockSize, int columnSize, float blockSpace) =>
        (columnSize * blockSize + blockSpace * (columnSize - 1)) * 0.5f - blockSize * 0.5f;

    /// <summary>Local centre of cell (row, column) of a square grid of n cells a side.</summary>
    public static (float X, float Y) CellCentre(int row, int column, int n, float blockSize, float blockSpace) =>
        (GetStartPointX(blockSize, n, blockSpace) + column * (blockSize + blockSpace),
         GetStartPointY(blockSize, n, blockSpace) - row * (blockSize + blockSpace));

    /// <summary>The cell whose square contains the local point, or none over a gap or off the grid.</summary>
    public static (int Row, int Column)? CellAt(float x, float y, int n, float blockSize, float blockSpace)
    {
        float pitch = blockSize + blockSpace;
        float left = GetStartPointX(blockSize, n, blockSpace) - blockSize * 0.5f;
        float top = GetStartPointY(blockSize, n, blockSpace) + blockSize * 0.5f;
        float dx = x - left, dy = top - y;
        if (dx < 0f || dy < 0f)
        {
            return null;
        }

        int column = (int)(dx / pitch), row = (int)(dy / pitch);
        if (row >= n || column >= n)
        {
            return null;
        }
        // The hit area of a cell is its own square, not the gap after it.
        if (dx - column * pitch > blockSize || dy - row * pitch > blockSize)
        {
            return null;
        }

        return (row, column);
    }
}
