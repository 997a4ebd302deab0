/*
 * Holds per-mode values that PuzzleGameP selects through ForMode at each start and keeps reading
 * during play, by reference rather than as a copy.
 */
namespace Tessellon;

/// <summary>Switches and board layout of one game mode.</summary>
public sealed class GameModeSettings
{
    public bool modeEnabled = true;
    public BoardSizeP boardSize = BoardSizeP.BoardSize_8X8;
    public float blockSize = 72f;
    public float blockSpace = 4f;
    public bool standardShapeAllowed = true;
    public bool advancedShapeAllowed;
    public bool allowRotation;
    public bool alwaysKeepFilled;
    public float shapeInactiveSize = 0.5f;
    public float shapeDragPositionOffset = 1.0f;
    /// <summary>
    /// When false, FinishEndPath goes straight to game over.
    /// </summary>
    public bool allowRescueGame = true;
    public bool saveProgress = true;

    /// <summary>
    /// The enum's numeric value must equal the cells per side.
    /// </summary>
    public int BoardSize => (int)boardSize;
}
