namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Where a level stands.</summary>
public enum PopGameStatePU
{
    Playing,

    /// <summary>No moves left and the goal not reached: free moves may still save the level, or it is lost.</summary>
    OutOfMoves,

    Won,
    Lost,
}
