namespace Tessellon;

/// <summary>The rules of one puzzle game: board, tray, score, bombs, the Timed bar, the end and the rescue.</summary>
public sealed partial class PuzzleGameP
{
    public const int DEFAULT_CONTAINER_COUNT = 3;
    public const string DEFAULT_EMPTY_CELL_TAG = "empty";

    private readonly IRandomP random;
    private readonly ICoinHandBackP? coins;
    private readonly string emptyCellTag;

    public PuzzleGameP(GamePlaySettingsP settings, IRandomP random, ICoinHandBackP? coins = null,
        int containerCount = DEFAULT_CONTAINER_COUNT, string emptyCellTag = DEFAULT_EMPTY_CELL_TAG)
    {
        gamePlaySettings = settings;
        this.random = random;
        this.coins = coins;
        this.emptyCellTag = emptyCellTag;
        Tray = new ShapeTrayP(containerCount, new ShapeSupplyP(random));
        Board = new BoardModelP(settings.classicModeSettings.BoardSize, emptyCellTag);
        TimedBar.TimeOver += () => StartEndPath(GameOverReasonP.TIME_OVER);
    }

    public readonly GamePlaySettingsP gamePlaySettings;
    public GameModeP currentGameMode = GameModeP.Classic;
    public GameModeSettings currentModeSettings = new();
    public ProgressData? progressData;
    public int totalLinesCompleted;
    public bool rescueDone;
    public GameOverReasonP currentGameOverReason;

    public PuzzlePhaseP Phase { get; private set; } = PuzzlePhaseP.Idle;

    public BoardModelP Board { get; private set; }

    public ShapeTrayP Tray { get; }

    public ScoreCounterP ScoreCounter { get; } = new();

    public TimedBarP TimedBar { get; } = new();

    public bool IsTimed => currentGameMode == GameModeP.Timed;

    /// <summary>The guided first game: no score, no coins, no time, no bombs and no end.</summary>
    public bool IsTutorial => currentGameMode == GameModeP.Tutorial;

    public bool IsBlast => currentGameMode == GameModeP.Blast;

    public event Action<GameModeP>? GameStarted;

    /// <summary>Raised after a shape's blocks are placed and its lines cleared.</summary>
    public event Action<PlacementResultP>? ShapePlaced;

    /// <summary>Raised with the line count whenever lines are cleared (a move or a rescue).</summary>
    public event Action<int>? LinesCleared;

    /// <summary>Raised with the rows and columns just before they are cleared, so their view can stagger the animation.</summary>
    public event Action<IReadOnlyList<int>, IReadOnlyList<int>>? LinesClearing;

    public event Action<ScoreGainP>? ScoreAdded;

    public event Action<IReadOnlyList<TrayChangeP>>? TrayChanged;

    /// <summary>Raised each time the bomb rule fires, with the cell that got the bomb (none on a full board).</summary>
    public event Action<BoardCellP?>? BombRuleFired;

    public event Action<GameOverReasonP>? EndPathStarted;

    public event Action<GameOverReasonP>? RescueOffered;

    public event Action<GameModeP>? GameOver;

    /// <summary>Starts a game of the mode, resuming the saved one when given.</summary>
    public void StartGamePlay(GameModeP mode, ProgressData? saved = null)
    {
        currentGameMode = mode;
        currentModeSettings = gamePlaySettings.ForMode(mode);
        progressData = saved;
        highlightingBlocks.Clear();

        Board = new BoardModelP(currentModeSettings.BoardSize, emptyCellTag);
        Board.RestoreGrid(saved?.gridData);
        Board.RestoreBombs(saved?.allBombInfo);
        var changes = Tray.PrepareShapeContainer(gamePlaySettings, currentModeSettings, saved, Board);

        ScoreCounter.TakeSettings(gamePlaySettings);
        ScoreCounter.Score += saved?.score ?? 0;

        TimedBar.StopTimer();
        if (IsTimed)
        {
            TimedBar.SetTimer(saved?.remainingTimer ?? gamePlaySettings.initialTime, gamePlaySettings.initialTime);
            TimedBar.StartTimer();
        }
        if (saved is not null)
        {
            totalLinesCompleted = saved.totalLinesCompleted;
            rescueDone = saved.rescueDone;
        }
        Phase = PuzzlePhaseP.Playing;
        TrayChanged?.Invoke(changes);
        GameStarted?.Invoke(mode);
    }

    public void ResetGame()
    {
        progressData = null;
        totalLinesCompleted = 0;
        rescueDone = false;
        highlightingBlocks.Clear();
        Tray.ResetGame();
        ScoreCounter.ResetGame();
        TimedBar.StopTimer();
        Phase = PuzzlePhaseP.Idle;
    }

    public int GetBoardSize() => currentModeSettings.BoardSize;

    public int GetRemainingTimer() => IsTimed ? TimedBar.GetRemainingTimer() : 0;

    /// <summary>The saved form of the running game.</summary>
    public ProgressData GetProgress() => new()
    {
        gridData = Board.GetGridData(),
        currentShapesInfo = Tray.GetCurrentShapesInfo(),
        allBombInfo = IsBlast ? Board.GetAllBombInfo().ToArray() : [],
        score = ScoreCounter.Score,
        totalLinesCompleted = totalLinesCompleted,
        rescueDone = rescueDone,
        remainingTimer = GetRemainingTimer(),
        totalShapesPlaced = Tray.totalShapesPlaced,
    };

    /// <summary>The guided game's tray: the given shapes once, in order, at the given turn, in place of whatever it held.</summary>
    public void PrepareTutorialTray(IEnumerable<BlockShapeInfo> shapes, float rotation)
    {
        var cleared = Tray.ClearContainers();
        Tray.Supply.UseFixedList(shapes, rotation);
        Tray.Supply.QueueCycle();
        var changes = Tray.FillAllShapeContainers();
        // Containers left empty still lose their old shapes.
        foreach (int index in cleared)
        {
            if (!changes.Exists(c => c.To == index))
            {
                changes.Add(new TrayChangeP(TrayChangeKindP.Emptied, index, index));
            }
        }
        TrayChanged?.Invoke(changes);
    }

    private void PayCoins(ScoreGainP gain)
    {
        if (gain.Coins > 0)
        {
            coins?.UpdateCoinsCount(gain.Coins, false);
        }

        ScoreAdded?.Invoke(gain);
    }
}
