/*
 * Turns plain values into the short strings that labels show; nothing is stored, so a result
 * depends only on the arguments and must be asked for again when a value changes. Progress caps
 * the shown count at the target, so 20 blocks popped of 18 reads "18 / 18".
 */
namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The words the module's screens show.</summary>
public static class PopTextsPU
{
    public const string TITLE = "Pop Blocks";
    public const string LEVEL_WON = "Well done!";
    public const string LEVEL_LOST = "Oh no!";
    public const string OUT_OF_MOVES = "Out of moves!";
    public const string NO_LIVES = "No lives left";
    public const string FREE_COINS = "Free coins";

    public static string Level(int number) => $"Level {number}";

    public static string Moves(int moves) => $"Moves {moves}";

    /// <summary>The goal as a target: "Pop 18 blue" or "Score 1200".</summary>
    public static string Goal(PopGoalPU goal) => goal.kind == PopGoalKindPU.PopColour
        ? $"Pop {goal.target} {PopPalettePU.Name(goal.colour)}"
        : $"Score {goal.target}";

    /// <summary>How far the goal is: "7 / 18" blocks or "340 / 1200" points.</summary>
    public static string Progress(PopGamePU game) => $"{Math.Min(game.GoalProgress, game.Level.goal.target)} / {game.Level.goal.target}";

    public static string Lives(int lives) => $"Lives {lives}";

    public static string Coins(int coins) => $"+{coins}";

    public static string Points(int points) => $"+{points}";

    /// <summary>
    /// The match with "Full" is exact, so the timer's word and this one must change together;
    /// "04:10" gives "Next life in 04:10".
    /// </summary>
    public static string NextLife(string timerText) => timerText == "Full" ? "Lives full" : $"Next life in {timerText}";
}
