namespace Tessellon;

/// <summary>Where a game stands between its start and its end.</summary>
public enum PuzzlePhaseP
{
    /// <summary>No game is running.</summary>
    Idle,
    Playing,

    /// <summary>The end reason is being announced; no move is taken.</summary>
    EndPath,
    RescueOffered,
    Over,
}
