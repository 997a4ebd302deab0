namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>What the rocket game is doing: flying, in a menu, paused, behind a window or after a crash.</summary>
public enum GameStateRM
{
    PLAYING = 0,
    MENU = 1,
    GAMEOVER = 2,
    PAUSED = 3,
    POPUP = 4,
    PREGAMEOVER = 5,
    TUTORIAL = 6,
}
