namespace Cradlewood.Game.Hub;

/// <summary>The mini games that load over the room.</summary>
public enum MiniGames
{
    Puzzle = 0,
    Ball_Shooter = 1,
    Rocket_Move = 2,
    Popup_Blocks = 3,
}
