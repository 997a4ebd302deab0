/*
 * Animates the outcome of a tap that the rules have already settled. The play component runs
 * IAnimateTap as a routine and refuses taps until it ends: the popped group shrinks, the final
 * board is drawn, and the moved blocks are set back to their starting rows and dropped into place.
 * After a shuffle the whole board swells instead. Refuse runs apart from this and shakes a single
 * block.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopBoardViewPU
{
    public const float POP_SECONDS = 0.16f;
    public const float FALL_BASE_SECONDS = 0.12f;
    public const float FALL_SECONDS_PER_ROW = 0.045f;
    public const float SHAKE_SECONDS = 0.2f;

    private Routine? shaking;

    /// <summary>A tap that popped nothing: the block wiggles so the child sees the tap was heard.</summary>
    public void Refuse(int x, int y)
    {
        // Ignores cells outside the grid, and also a tap during a running shake, which would
        // otherwise take a shifted position as its resting place.
        if (x < 0 || y < 0 || x >= cells.GetLength(0) || y >= cells.GetLength(1) || shaking is { IsDone: false })
        {
            return;
        }
        shaking = StartRoutine(IShake(cells[x, y].rectTransform));
    }

    private IEnumerator IShake(Cradlewood.Engine.UI.RectTransform cell)
    {
        var rest = cell.anchoredPosition;
        for (float t = 0f; t < SHAKE_SECONDS; t += Time.deltaTime)
        {
            // The swing starts at up to 6 units and fades to nothing; halfway through it is at
            // most 3.
            cell.anchoredPosition = rest + new Vector2(MathF.Sin(t * 70f) * 6f * (1f - t / SHAKE_SECONDS), 0f);
            yield return null;
        }
        // The last frame rarely lands exactly on the end, so the block is put back by hand.
        cell.anchoredPosition = rest;
    }

    /// <summary>The popped group shrinks away, then the blocks above and the new ones fall into place.</summary>
    public IEnumerator IAnimateTap(PopGamePU game, PopTapResultPU result)
    {
        ShowPoints(result, game.Board.Width, game.Board.Height);
        for (float t = 0f; t < POP_SECONDS; t += Time.deltaTime)
        {
            float k = 1f - t / POP_SECONDS;
            foreach (var c in result.Popped)
            {
                cells[c.x, c.y].transform.localScale = new Vector3(k * k, k * k, 1f);
            }
            yield return null;
        }

        var board = game.Board;
        // The board already holds the state after the tap, so this draws the final colours before
        // any block is moved back to its start.
        Show(game);
        if (result.Shuffled)
        {
            // A mixed board is shown whole: a quick swell says "new board".
            yield return IPulseAll(board.Width, board.Height);
            yield break;
        }

        var starts = FallStarts(result, board.Height);
        float longest = 0f;
        foreach (var (cell, fromRow) in starts)
        {
            cells[cell.x, cell.y].rectTransform.anchoredPosition = RestPosition(cell.x, fromRow, board.Width, board.Height);
            // Columns fall different distances, so the longest fall sets how long the loop runs.
            longest = MathF.Max(longest, FallSeconds(fromRow - cell.y));
        }
        for (float t = 0f; t < longest; t += Time.deltaTime)
        {
            foreach (var (cell, fromRow) in starts)
            {
                // Clamped because short falls finish before the longest and must then stay at
                // rest.
                float p = Math.Clamp(t / FallSeconds(fromRow - cell.y), 0f, 1f);
                // Falling speeds up, as things do.
                float row = fromRow + (cell.y - fromRow) * p * p;
                cells[cell.x, cell.y].rectTransform.anchoredPosition = RestPosition(cell.x, row, board.Width, board.Height);
            }
            yield return null;
        }
        // Draws the final board again, since the loop can end just short of the last position.
        Show(game);
    }

    /// <summary>
    /// A fall of 3 rows takes 0.12 + 3 * 0.045 = 0.255 seconds. The base keeps the result above
    /// zero, so it can be divided by.
    /// </summary>
    private static float FallSeconds(float rows) => FALL_BASE_SECONDS + FALL_SECONDS_PER_ROW * rows;

    /// <summary>Where each moving block starts: a fallen block at its old row, a new one stacked above the board.</summary>
    private static List<(PopCellPU cell, float fromRow)> FallStarts(PopTapResultPU result, int height)
    {
        var starts = new List<(PopCellPU, float)>();
        foreach (var f in result.Falls)
        {
            starts.Add((new PopCellPU(f.x, f.toY), f.fromY));
        }
        var lowestNew = new Dictionary<int, int>();
        foreach (var s in result.Spawns)
        {
            lowestNew[s.x] = lowestNew.TryGetValue(s.x, out var low) ? Math.Min(low, s.y) : s.y;
        }
        foreach (var s in result.Spawns)
        {
            // Keeps a column's new blocks in order and gives them equal falls. With height 8 and
            // new blocks at rows 6 and 7, they start at rows 8 and 9 and both drop 2.
            starts.Add((new PopCellPU(s.x, s.y), height + (s.y - lowestNew[s.x])));
        }
        return starts;
    }

    private IEnumerator IPulseAll(int width, int height)
    {
        for (float t = 0f; t < POP_SECONDS * 2f; t += Time.deltaTime)
        {
            float k = 0.7f + 0.3f * (t / (POP_SECONDS * 2f));
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    cells[x, y].transform.localScale = new Vector3(k, k, 1f);
                }
            }
            yield return null;
        }
        // The swell stops a little short of full size, so the scale is set to exactly one.
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                cells[x, y].transform.localScale = Vector3.One;
            }
        }
    }
}
