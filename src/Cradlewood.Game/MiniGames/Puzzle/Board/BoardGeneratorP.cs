/*
 * Builds the visible grid for a board model and ties each cell object to its model cell.
 * GenerateBoard removes the old objects, copies the template once per cell, places the copy, binds
 * its BlockP and lists the rows in the GamePlayP on the same object. The gap between cells is kept
 * from the latest build, so the start point methods work with a gap of zero until the first one.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>Builds the cell objects of the board under <see cref="blockRoot"/> for the running mode.</summary>
public sealed class BoardGeneratorP : Component
{
    /// <summary>The cell template: a <see cref="BlockP"/> with its overlay child.</summary>
    public GameObject? blockTemplate;

    public Transform? blockRoot;

    private float blockSpace;

    public float GetStartPointX(float blockSize, int rowSize) => BoardGeometryP.GetStartPointX(blockSize, rowSize, blockSpace);

    public float GetStartPointY(float blockSize, int columnSize) => BoardGeometryP.GetStartPointY(blockSize, columnSize, blockSpace);

    /// <summary>One cell object per cell of the rules' board, named "block-" + row + column.</summary>
    public void GenerateBoard(BoardModelP board, GameModeSettings mode)
    {
        if (blockTemplate is null || blockRoot is null)
        {
            throw new InvalidOperationException("The board generator needs its cell template and root.");
        }

        ResetGame();
        var gamePlay = GetComponent<GamePlayP>() ?? throw new InvalidOperationException("The board generator sits on the board.");
        gamePlay.allRows.Clear();
        gamePlay.allColumns.Clear();
        float s = mode.blockSize;
        // Must be set before the loops, since GetStartPointX and GetStartPointY read this field.
        blockSpace = mode.blockSpace;
        int n = board.BoardSize;
        for (int r = 0; r < n; r++)
        {
            var row = new List<BlockP>(n);
            for (int c = 0; c < n; c++)
            {
                var cellObject = Instantiate(blockTemplate, blockRoot);
                cellObject.name = "block-" + r + c;
                cellObject.transform.localScale = Vector3.One;
                cellObject.Rect().sizeDelta = new Vector2(s, s);
                // Columns run right and rows run down from the top left centre. With n = 5, s =
                // 100 and a gap of 10, x goes from -220 to 220 in steps of 110, and y from 220
                // down to -220.
                cellObject.transform.localPosition = new Vector3(GetStartPointX(s, n) + c * (s + blockSpace), GetStartPointY(s, n) - r * (s + blockSpace), 0f);
                cellObject.SetActive(true);
                var block = cellObject.GetComponent<BlockP>()!;
                block.Bind(board[r, c]);
                row.Add(block);
            }
            gamePlay.allRows.Add(row);
        }
        gamePlay.OnBoardGridReady();
    }

    /// <summary>Destroys every cell object under the root.</summary>
    public void ResetGame()
    {
        if (blockRoot is null)
        {
            return;
        }

        // Loops over a copy, because destroying a child changes the collection being walked.
        foreach (var child in blockRoot.Children.ToList())
        {
            Host.DestroyImmediate(child.gameObject);
        }
    }
}
