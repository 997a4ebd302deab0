namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The levels of the map, unlocked one after the other.</summary>
public static class PopLevelsPU
{
    // Colours: 0 red, 1 blue, 2 green, 3 yellow, 4 purple. Tuned by playing 200 boards per level: a player who
    // always takes the biggest group of the goal wins from all of level 1 to about two in three of level 11; one
    // who taps at random wins most early levels and few late ones. Colour goals alternate with score goals.
    private static readonly PopLevelPU[] levels =
    {
        new(1, 6, 7, 3, 12, PopGoalPU.Pop(0, 15)),
        new(2, 6, 7, 3, 10, PopGoalPU.Score(900)),
        new(3, 7, 8, 4, 16, PopGoalPU.Pop(1, 18)),
        new(4, 7, 8, 4, 12, PopGoalPU.Score(1200)),
        new(5, 7, 8, 4, 16, PopGoalPU.Pop(2, 20)),
        new(6, 7, 9, 4, 12, PopGoalPU.Score(1500)),
        new(7, 7, 9, 5, 20, PopGoalPU.Pop(3, 16)),
        new(8, 7, 9, 5, 15, PopGoalPU.Score(1300)),
        new(9, 8, 9, 5, 20, PopGoalPU.Pop(4, 18)),
        new(10, 8, 9, 5, 14, PopGoalPU.Score(1500)),
        new(11, 8, 10, 5, 20, PopGoalPU.Pop(0, 21)),
        new(12, 8, 10, 5, 15, PopGoalPU.Score(2000)),
    };

    public static int Count => levels.Length;

    /// <summary>The level with this number; numbers outside the map fall back to its nearest end.</summary>
    public static PopLevelPU Get(int number) => levels[Math.Clamp(number, 1, levels.Length) - 1];
}
