namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>A cell of the pop-blocks board: column x from the left, row y from the bottom.</summary>
public readonly record struct PopCellPU(int x, int y);

/// <summary>A block that fell in column x from row fromY down to row toY.</summary>
public readonly record struct PopFallPU(int x, int fromY, int toY);

/// <summary>A new block dropped in at the top of its column to fill cell (x, y).</summary>
public readonly record struct PopSpawnPU(int x, int y, int colour);
