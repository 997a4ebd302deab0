/*
 * Finds and empties same-coloured groups on the grid. GroupAt flood-fills from one cell,
 * HasAnyGroup tells Shuffle whether to keep mixing, and Clear leaves holes that ApplyGravity and
 * Refill then close, in that order.
 */
namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopBoardPU
{
    /// <summary>The cells of one colour joined side by side to the given cell (none for an empty or outside cell).</summary>
    public List<PopCellPU> GroupAt(int x, int y)
    {
        var group = new List<PopCellPU>();
        if (!InBounds(x, y) || this[x, y] == EMPTY)
        {
            return group;
        }
        int colour = this[x, y];
        var seen = new bool[cells.Length];
        var stack = new Stack<PopCellPU>();
        stack.Push(new PopCellPU(x, y));
        // Cells are marked when pushed, not when popped from the stack, so a cell reached from two
        // neighbours is listed once. A lone block yields a group of one.
        seen[y * Width + x] = true;
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            group.Add(c);
            Visit(c.x + 1, c.y);
            Visit(c.x - 1, c.y);
            Visit(c.x, c.y + 1);
            Visit(c.x, c.y - 1);
        }
        return group;

        void Visit(int nx, int ny)
        {
            if (InBounds(nx, ny) && !seen[ny * Width + nx] && this[nx, ny] == colour)
            {
                seen[ny * Width + nx] = true;
                stack.Push(new PopCellPU(nx, ny));
            }
        }
    }

    /// <summary>Some tap can still pop: two touching blocks share a colour.</summary>
    public bool HasAnyGroup()
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int c = this[x, y];
                if (c == EMPTY)
                {
                    continue;
                }
                // Looking right and up is enough, since each touching pair is met from its left or
                // lower cell. Empty cells were skipped above, so two holes never count as a pair.
                if ((x + 1 < Width && this[x + 1, y] == c) || (y + 1 < Height && this[x, y + 1] == c))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public void Clear(IEnumerable<PopCellPU> group)
    {
        foreach (var c in group)
        {
            this[c.x, c.y] = EMPTY;
        }
    }
}
