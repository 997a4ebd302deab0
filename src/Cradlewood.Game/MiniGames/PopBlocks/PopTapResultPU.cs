namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>What one tap did: the popped group and its colour, the points, and the falls and refills to animate.</summary>
public sealed class PopTapResultPU
{
    public static readonly PopTapResultPU Refused = new(Array.Empty<PopCellPU>(), PopBoardPU.EMPTY, 0,
        Array.Empty<PopFallPU>(), Array.Empty<PopSpawnPU>(), false);

    public PopTapResultPU(IReadOnlyList<PopCellPU> popped, int colour, int points,
        IReadOnlyList<PopFallPU> falls, IReadOnlyList<PopSpawnPU> spawns, bool shuffled)
    {
        Popped = popped;
        Colour = colour;
        Points = points;
        Falls = falls;
        Spawns = spawns;
        Shuffled = shuffled;
    }

    public bool IsPop => Popped.Count > 0;

    public IReadOnlyList<PopCellPU> Popped { get; }

    public int Colour { get; }

    public int Points { get; }

    public IReadOnlyList<PopFallPU> Falls { get; }

    public IReadOnlyList<PopSpawnPU> Spawns { get; }

    /// <summary>No group was left after the refill, so the board was mixed (redraw it whole).</summary>
    public bool Shuffled { get; }
}
