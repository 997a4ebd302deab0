namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>One level of the map: its number from 1, board size, number of colours, move limit and goal.</summary>
public sealed record PopLevelPU(int number, int width, int height, int colours, int moves, PopGoalPU goal);
