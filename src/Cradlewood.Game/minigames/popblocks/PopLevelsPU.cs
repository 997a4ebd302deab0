namespace Cradlewood.Game.minigames.popblocks;

/// <summary>The levels of the map, unlocked one after the other.</summary>
public static class PopLevelsPU
{
    // Colours: 0 red, 1 blue, 2 green, 3 yellow, 4 purple (see PopPalettePU). Early levels have few colours, so
    // big groups are common and a child wins; later ones add colours and tighten the moves.
    private static readonly PopLevelPU[] levels =
    {
        new(1, 6, 7, 3, 12, PopGoalPU.Pop(0, 15)),
        new(2, 6, 7, 3, 12, PopGoalPU.Score(600)),
        new(3, 7, 8, 4, 15, PopGoalPU.Pop(1, 20)),
        new(4, 7, 8, 4, 15, PopGoalPU.Score(900)),
        new(5, 7, 8, 4, 14, PopGoalPU.Pop(2, 25)),
        new(6, 7, 9, 4, 14, PopGoalPU.Score(1200)),
        new(7, 7, 9, 5, 18, PopGoalPU.Pop(3, 22)),
        new(8, 7, 9, 5, 18, PopGoalPU.Score(1000)),
        new(9, 8, 9, 5, 18, PopGoalPU.Pop(4, 28)),
        new(10, 8, 9, 5, 16, PopGoalPU.Score(1400)),
        new(11, 8, 10, 5, 18, PopGoalPU.Pop(0, 32)),
        new(12, 8, 10, 5, 18, PopGoalPU.Score(1800)),
    };

    public static int Count => levels.Length;

    /// <summary>The level with this number; numbers outside the map fall back to its nearest end.</summary>
    public static PopLevelPU Get(int number) => levels[Math.Clamp(number, 1, levels.Length) - 1];
}
