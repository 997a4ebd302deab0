namespace Tessellon;

/// <summary>The three ways a game ends.</summary>
public enum GameOverReasonP
{
    GRID_FILLED = 0,
    TIME_OVER = 1,
    BOMB_BLAST = 2,
}
