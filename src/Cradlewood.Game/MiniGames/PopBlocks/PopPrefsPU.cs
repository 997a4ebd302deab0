namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's own preference keys.</summary>
public static class PopPrefsPU
{
    /// <summary>int, lives left, 0 to 5; 5 when absent.</summary>
    public const string LIVES = "PopBlocks_Lives";

    /// <summary>string, local date and time of the last exit (round-trip format).</summary>
    public const string EXIT_TIME = "PopBlocks_Exit_Time";

    /// <summary>float, seconds that were left until the next life at the exit.</summary>
    public const string LIFE_TIMER = "PopBlocks_Life_Timer";

    /// <summary>int, the highest level that can be played, from 1.</summary>
    public const string LEVEL_UNLOCKED = "PopBlocks_Level_Unlocked";
}
