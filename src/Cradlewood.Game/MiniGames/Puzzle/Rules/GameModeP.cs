namespace Tessellon;

/// <summary>The puzzle's game modes; the names also appear in preference keys.</summary>
public enum GameModeP
{
    Tutorial = 0,
    Classic = 1,
    Timed = 2,
    Blast = 3,
    Advance = 4,
}
