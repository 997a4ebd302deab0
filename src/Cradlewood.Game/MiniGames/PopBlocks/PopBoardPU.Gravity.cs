namespace Cradlewood.Game.MiniGames.PopBlocks;

public sealed partial class PopBoardPU
{
    /// <summary>Blocks drop down their column into the empty cells below them; returns each block that moved.</summary>
    public List<PopFallPU> ApplyGravity()
    {
        var falls = new List<PopFallPU>();
        for (int x = 0; x < Width; x++)
        {
            int write = 0;
            for (int y = 0; y < Height; y++)
            {
                int c = this[x, y];
                if (c == EMPTY)
                {
                    continue;
                }
                if (y != write)
                {
                    this[x, write] = c;
                    this[x, y] = EMPTY;
                    falls.Add(new PopFallPU(x, y, write));
                }
                write++;
            }
        }
        return falls;
    }

    /// <summary>Fills the empty cells at the top of each column with new random blocks, bottom first.</summary>
    public List<PopSpawnPU> Refill(IPopRandomPU random, int colours)
    {
        var spawns = new List<PopSpawnPU>();
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                if (this[x, y] == EMPTY)
                {
                    int c = random.RangeExclusive(0, colours);
                    this[x, y] = c;
                    spawns.Add(new PopSpawnPU(x, y, c));
                }
            }
        }
        return spawns;
    }

    /// <summary>
    /// Mixes the blocks until some tap can pop again. Gives up mixing after a few rounds and joins two
    /// blocks by hand, so that a stuck board never hangs the game.
    /// </summary>
    public void Shuffle(IPopRandomPU random)
    {
        for (int round = 0; round < 32 && !HasAnyGroup(); round++)
        {
            for (int i = cells.Length - 1; i > 0; i--)
            {
                int j = random.RangeExclusive(0, i + 1);
                (cells[i], cells[j]) = (cells[j], cells[i]);
            }
        }
        if (!HasAnyGroup())
        {
            this[1, 0] = this[0, 0];
        }
    }
}
