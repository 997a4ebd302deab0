namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>What a level asks for.</summary>
public enum PopGoalKindPU
{
    /// <summary>Pop a number of blocks of one colour.</summary>
    PopColour,

    /// <summary>Reach a score.</summary>
    ReachScore,
}

/// <summary>The goal of a level: a kind, a target and, for colour goals, the colour.</summary>
public readonly record struct PopGoalPU(PopGoalKindPU kind, int target, int colour = PopBoardPU.EMPTY)
{
    public static PopGoalPU Pop(int colour, int count) => new(PopGoalKindPU.PopColour, count, colour);

    public static PopGoalPU Score(int score) => new(PopGoalKindPU.ReachScore, score);
}
