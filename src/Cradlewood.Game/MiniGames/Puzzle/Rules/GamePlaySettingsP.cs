namespace Tessellon;

/// <summary>The puzzle's settings record: modes, shape sets and tuning numbers.</summary>
public sealed partial class GamePlaySettingsP
{
    public const string RESOURCE_PATH = "GamePlaySettings";

    public BlockShapeInfo[] standardBlockShapesInfo = [];
    public BlockShapeInfo[] advancedBlockShapesInfo = [];
    public GameModeSettings tutorialModeSettings = new() { boardSize = BoardSizeP.BoardSize_5X5 };
    public GameModeSettings classicModeSettings = new();
    public GameModeSettings timeModeSettings = new();
    public GameModeSettings blastModeSettings = new();
    public GameModeSettings advancedModeSettings = new();
    public int initialTime = 60;
    public int addSecondsOnLineBreak = 10;
    public int blastModeCounter = 9;
    public int addBombAfterMoves = 5;
    public bool rewardOnGameOver = true;
    public bool giveFixedReward;
    public int fixedRewardAmount;
    public float rewardPerLineCompleted = 1.0f;
    public int blockScore = 20;
    public int singleLineBreakScore = 100;
    public int multiLineScoreMultiplier = 50;

    /// <summary>The record a game of this mode plays with.</summary>
    public GameModeSettings ForMode(GameModeP mode) => mode switch
    {
        GameModeP.Timed => timeModeSettings,
        GameModeP.Blast => blastModeSettings,
        GameModeP.Advance => advancedModeSettings,
        // The tutorial never starts through the mode buttons; when it runs it plays on its own record.
        GameModeP.Tutorial => tutorialModeSettings,
        _ => classicModeSettings,
    };
}
