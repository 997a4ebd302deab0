namespace Tessellon;

public sealed partial class GamePlaySettingsP
{
    /// <summary>
    /// The values the game ships with. Boards stay about 910 canvas units wide whatever their size,
    /// filling the portrait column with a margin:
    /// a calm 8 × 8 for Classic and Timed, a roomier 9 × 9 for Blast so bombs leave space to play,
    /// and 10 × 10 for Advance, whose odd shapes turn with a tap.
    /// </summary>
    public static GamePlaySettingsP Shipped() => new()
    {
        standardBlockShapesInfo = ShapeCatalogP.Standard(),
        advancedBlockShapesInfo = ShapeCatalogP.Advanced(),
        tutorialModeSettings = new()
        {
            boardSize = BoardSizeP.BoardSize_5X5, blockSize = 160f, blockSpace = 8f,
            allowRescueGame = false, saveProgress = false,
        },
        classicModeSettings = new() { boardSize = BoardSizeP.BoardSize_8X8, blockSize = 108f, blockSpace = 6f, shapeInactiveSize = 0.6f },
        timeModeSettings = new()
        {
            boardSize = BoardSizeP.BoardSize_8X8, blockSize = 108f, blockSpace = 6f, shapeInactiveSize = 0.6f,
            // A refill after every move keeps the pace up against the clock.
            alwaysKeepFilled = true,
        },
        blastModeSettings = new() { boardSize = BoardSizeP.BoardSize_9X9, blockSize = 96f, blockSpace = 6f, shapeInactiveSize = 0.6f },
        advancedModeSettings = new()
        {
            boardSize = BoardSizeP.BoardSize_10X10, blockSize = 86f, blockSpace = 6f, shapeInactiveSize = 0.65f,
            advancedShapeAllowed = true, allowRotation = true,
        },
        initialTime = 60,
        addSecondsOnLineBreak = 10,
        blastModeCounter = 9,
        addBombAfterMoves = 5,
        rewardOnGameOver = true,
        giveFixedReward = false,
        rewardPerLineCompleted = 1.0f,
        blockScore = 20,
        singleLineBreakScore = 100,
        multiLineScoreMultiplier = 50,
    };
}
