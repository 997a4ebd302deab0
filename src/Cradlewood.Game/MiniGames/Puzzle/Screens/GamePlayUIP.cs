/*
 * Joins the scene's gameplay objects to a PuzzleGameP, which holds the rules and the state of the
 * game. Awake builds the rules, subscribes to their events and attaches the tray, score and time
 * bar. Update then feeds them frame time, while StartGamePlay, ResetGame and RestartGame move
 * rules and views on together. Other classes follow the game through the static events here, whose
 * listeners are kept per host.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The gameplay screen: starts, pauses, restarts and ends games, and raises the puzzle's game events.</summary>
public sealed partial class GamePlayUIP : SingletonP<GamePlayUIP>, IPuzzleScreenP
{
    public GamePlayP? gamePlay;
    public ScoreManagerP? scoreManager;
    public TimeModeProgresssBarP? timeModeProgresssBar;
    public InGameMessageP? inGameMessage;
    public GamePlaySettingsP? gamePlaySettings;

    /// <summary>Number of tray containers the rules keep; the scene's containers are matched to it.</summary>
    public int containerCount = PuzzleGameP.DEFAULT_CONTAINER_COUNT;

    // The listeners of the running host; a puzzle in another host raises its own.
    private sealed class HostEvents
    {
        public Action<GameModeP>? gameStarted;
        public Action? shapePlaced;
        public Action<GameModeP>? gameOver;
        public Action<GameModeP, bool>? gamePaused;
    }

    /// <summary>
    /// The listener set is created on first use, so others can subscribe before the gameplay screen
    /// has woken.
    /// </summary>
    private static HostEvents Events => HostLocal.GetOrAdd<HostEvents>();

    public static event Action<GameModeP>? OnGameStartedEvent
    {
        add => Events.gameStarted += value;
        remove => Events.gameStarted -= value;
    }

    public static event Action? OnShapePlacedEvent
    {
        add => Events.shapePlaced += value;
        remove => Events.shapePlaced -= value;
    }

    public static event Action<GameModeP>? OnGameOverEvent
    {
        add => Events.gameOver += value;
        remove => Events.gameOver -= value;
    }

    public static event Action<GameModeP, bool>? OnGamePausedEvent
    {
        add => Events.gamePaused += value;
        remove => Events.gamePaused -= value;
    }

    private PuzzleGameP? rules;

    GamePlayP? IPuzzleScreenP.Board => gamePlay;

    /// <summary>
    /// Set in Awake; the properties and methods that read it throw before then, whereas Update
    /// simply does nothing.
    /// </summary>
    public PuzzleGameP Rules => rules ?? throw new InvalidOperationException("The gameplay screen has not woken yet.");

    public GameModeP currentGameMode => Rules.currentGameMode;

    public GameModeSettings currentModeSettings => Rules.currentModeSettings;

    public ProgressData? progressData => Rules.progressData;

    public int totalLinesCompleted => Rules.totalLinesCompleted;

    public bool rescueDone => Rules.rescueDone;

    public GameOverReasonP currentGameOverReason => Rules.currentGameOverReason;

    protected override void Awake()
    {
        base.Awake();
        // Settings already set on the component win, then the loaded resource, then the shipped
        // defaults.
        gamePlaySettings ??= Host.Resources.Load<GamePlaySettingsP>(GamePlaySettingsP.RESOURCE_PATH) ?? GamePlaySettingsP.Shipped();
        var host = Host;
        // The UI controller's own coin object is preferred; one is made for this host only when
        // there is none.
        ICoinHandBackP coins = UIControllerP.Instance?.Coins ?? new HubCoinsP(host);
        rules = new PuzzleGameP(gamePlaySettings, new GameRandomSourceP(Random), coins, containerCount);
        // The end path runs as a routine on this component, so the StopAllRoutines in ResetGame
        // also cancels one that is still waiting.
        rules.EndPathStarted += reason => StartRoutine(GameOverPath(reason));
        rules.RescueOffered += OpenRescueScreen;
        rules.GameOver += ShowGameOver;
        rules.BombRuleFired += _ => UIControllerP.Instance?.ShowBombPlaceTip();
        rules.LinesCleared += lines => AudioControllerP.Instance?.PlayLineBreakSound(lines);
        gamePlay?.blockShapeController?.Attach(rules);
        scoreManager?.Attach(rules);
        timeModeProgresssBar?.Attach(rules.TimedBar);
    }

    protected override void Update() => rules?.AdvanceTime(Time.deltaTime);

    public void StartGamePlay(GameModeP gameMode)
    {
        // Progress is looked up by mode and handed to the rules, so a caller that wants a fresh
        // game must delete it first, as RestartGame does.
        var saved = GameProgressStoreP.GetGameProgress(Prefs, Log, gameMode, Rules.gamePlaySettings);
        if (gamePlay is not null && !gamePlay.gameObject.activeSelf)
        {
            gamePlay.gameObject.SetActive(true);
        }
        // The tray takes the mode's resting scale before the rules fill it.
        gamePlay?.blockShapeController?.PrepareShapeContainer(Rules.gamePlaySettings.ForMode(gameMode));
        Rules.StartGamePlay(gameMode, saved);
        gamePlay?.GenerateBoard();
        // The same key that GameOverP writes, one per mode; 0 until a score has been stored.
        scoreManager?.ShowStart(Prefs.GetInt("bestScore_" + gameMode, 0));
        // Asked only after the rules have started, so the bar follows the new mode and not the one
        // played before.
        timeModeProgresssBar?.gameObject.SetActive(Rules.IsTimed);
        // Raised once rules, board and score are set up, so listeners find the new game in place.
        Events.gameStarted?.Invoke(gameMode);
        if (Rules.IsTimed)
        {
            UIControllerP.Instance?.ShowTimeModeTip();
        }
    }

    public void ResetGame()
    {
        // Stops a waiting GameOverPath, whose FinishEndPath would otherwise reach the rules after
        // the reset and could end the next game.
        StopAllRoutines();
        Rules.ResetGame();
        gamePlay?.ResetGame();
        scoreManager?.ResetGame();
    }

    public void RestartGame()
    {
        // Both the tracker's data and the stored copy go before StartGamePlay, which would
        // otherwise find the old progress and pass it to the rules.
        GameProgressTrackerP.Instance?.ClearProgressData();
        GameProgressStoreP.DeleteProgress(Prefs, currentGameMode);
        ResetGame();
        // The mode is read after the reset, so this relies on Rules.ResetGame keeping it.
        StartGamePlay(currentGameMode);
        UIControllerP.Instance?.ResetCoinsCount();
    }

    /// <summary>
    /// Only tells the listeners, with true for paused and false for resumed; neither this method
    /// nor ResumeGame changes the rules itself.
    /// </summary>
    public void PauseGame() => Events.gamePaused?.Invoke(currentGameMode, true);

    public void ResumeGame() => Events.gamePaused?.Invoke(currentGameMode, false);

    public void OnPauseButtonPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        // The rules can refuse a pause; the press is then ignored without any message.
        if (!Rules.CanPause())
        {
            return;
        }

        if (UIControllerP.Instance?.pauseGameScreen is { } pause)
        {
            // Opening the screen is what pauses the game: PauseGameP calls PauseGame when it is
            // enabled.
            UIExtentionsP.Activate(pause, true);
        }
    }

    /// <summary>Raised by a shape once its blocks are placed; the progress tracker saves the move.</summary>
    public void OnShapePlaced() => Events.shapePlaced?.Invoke();

    public int GetBoardSize() => Rules.GetBoardSize();

    public int GetRemainingTimer() => Rules.GetRemainingTimer();

    public BlockShapeInfo[] GetStandardBlockShapesInfo() => Rules.gamePlaySettings.standardBlockShapesInfo;

    public BlockShapeInfo[] GetAdvancedBlockShapesInfo() => Rules.gamePlaySettings.advancedBlockShapesInfo;
}
