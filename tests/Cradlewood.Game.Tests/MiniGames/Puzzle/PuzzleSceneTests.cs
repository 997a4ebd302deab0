using Cradlewood.Engine.Core;

namespace Tessellon.Tests;

/// <summary>Tests that the scene "G Puzzle" plays: screens open and close, shapes drop on the board, the tray refills.</summary>
public class PuzzleSceneTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartPuzzle(bool tutorialShown = true, GamePlaySettingsP? settings = null)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 5 });
        ReturningPlayerP.Set(host);
        if (!tutorialShown)
        {
            host.Prefs.DeleteKey("tutorialShown");
        }

        if (settings is not null)
        {
            host.Resources.Register(GamePlaySettingsP.RESOURCE_PATH, settings);
        }

        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        return host;
    }

    private static UIControllerP UI => UIControllerP.Instance!;

    private static GamePlayUIP Gameplay => GamePlayUIP.Instance!;

    /// <summary>Tests that the scene opens on the home screen and a mode button starts a game with its board and full tray.</summary>
    [Fact]
    public void ModeButtonStartsGameOnItsBoard()
    {
        var host = StartPuzzle();
        Assert.Equal(["HomeScreen"], UI.screenStack);

        UI.homeScreen!.GetComponent<HomeScreenP>()!.OnModeButtonPressed(GameModeP.Blast);
        host.Run(1f);

        Assert.Equal(["GamePlay"], UI.screenStack);
        Assert.Equal(9 * 9, GamePlayP.Instance!.allRows.Sum(r => r.Count));
        Assert.NotNull(host.Find("block-83"));
        Assert.All(GamePlayP.Instance.blockShapeController!.allShapeContainers, c => Assert.NotNull(c.blockShape));
        Assert.False(Gameplay.timeModeProgresssBar!.gameObject.activeSelf);
    }

    /// <summary>Tests that dragging a shape onto free cells places it, raises the shape-placed event once and refills the tray.</summary>
    [Fact]
    public void DraggedShapeDropsOnBoardAndTrayMovesOn()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        int placedEvents = 0;
        void Count() => placedEvents++;
        GamePlayUIP.OnShapePlacedEvent += Count;
        try
        {
            var gamePlay = GamePlayP.Instance!;
            var container = gamePlay.blockShapeController!.allShapeContainers[0];
            var shape = container.blockShape!;
            var fit = Gameplay.Rules.Tray[0]!.Footprint;
            // Aim the first block at a cell that leaves room for the whole footprint.
            var anchor = gamePlay.allRows[fit.AnchorRow][fit.AnchorColumn].transform.position;
            var start = shape.transform.position;
            shape.OnPointerDown(start);
            shape.OnBeginDrag(start);
            // Measured at full size, as the shape is while dragged.
            var pointer = anchor - (shape.activeBlocks[0].transform.position - shape.transform.position)
                - new System.Numerics.Vector3(0f, shape.LiftWorld, 0f);

            shape.OnDrag(pointer);
            Assert.NotEmpty(Gameplay.Rules.highlightingBlocks);
            shape.OnPointerUp(pointer);

            Assert.Equal(1, placedEvents);
            Assert.Equal(fit.Offsets.Length, gamePlay.allRows.SelectMany(r => r).Count(b => !b.isAvailable));
            Assert.Null(container.blockShape);
            Assert.Equal(20 * fit.Offsets.Length, Gameplay.scoreManager!.Score);
            host.Run(1f);
            Assert.Equal(1, gamePlay.blockShapeController.totalShapesPlaced);
            Assert.True(host.Prefs.HasKey("gameProgress_Classic"));
        }
        finally
        {
            GamePlayUIP.OnShapePlacedEvent -= Count;
        }
    }

    /// <summary>Tests that a shape released off the board goes back to its container and the board stays empty.</summary>
    [Fact]
    public void ShapeReleasedOffBoardReturns()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        var container = GamePlayP.Instance!.blockShapeController!.allShapeContainers[1];
        var shape = container.blockShape!;
        var away = new System.Numerics.Vector3(2000f, 2000f, 0f);

        shape.OnPointerDown(away);
        shape.OnDrag(away);
        shape.OnPointerUp(away);
        host.Run(0.5f);

        Assert.Same(shape, container.blockShape);
        Assert.Equal(System.Numerics.Vector3.Zero, shape.transform.localPosition);
        Assert.All(GamePlayP.Instance.allRows.SelectMany(r => r), b => Assert.True(b.isAvailable));
    }

    /// <summary>Tests that the back key leaves play alone, closes the pause screen, and ends the game from the rescue offer.</summary>
    [Fact]
    public void BackKeyFollowsTopScreen()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);

        host.Input.QueueBackKey();
        host.Run(0.5f);
        Assert.Equal(["GamePlay"], UI.screenStack);

        Gameplay.OnPauseButtonPressed();
        Assert.Equal("PauseGame", UI.Peek());
        host.Run(0.5f);
        host.Input.QueueBackKey();
        host.Run(0.5f);
        Assert.Equal(["GamePlay"], UI.screenStack);

        int overs = 0;
        void Over(GameModeP _) => overs++;
        GamePlayUIP.OnGameOverEvent += Over;
        try
        {
            Gameplay.TryRescueGame(GameOverReasonP.GRID_FILLED);
            host.Run(2f);
            Assert.Equal("RescueGame", UI.Peek());
            host.Input.QueueBackKey();
            host.Run(0.5f);
            Assert.Equal(1, overs);
            Assert.Equal("GameOver", UI.Peek());
            Assert.DoesNotContain("RescueGame", UI.screenStack);
        }
        finally
        {
            GamePlayUIP.OnGameOverEvent -= Over;
        }
    }

    /// <summary>Tests that a second press within the input lock is ignored.</summary>
    [Fact]
    public void PressWithinLockIsIgnored()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);

        Gameplay.OnPauseButtonPressed();
        UI.pauseGameScreen!.GetComponent<PauseGameP>()!.OnResumeButtonPressed();
        Assert.Equal("PauseGame", UI.Peek());

        host.Run(0.3f);
        UI.pauseGameScreen.GetComponent<PauseGameP>()!.OnResumeButtonPressed();
        Assert.Equal("GamePlay", UI.Peek());
    }

    /// <summary>Tests that an accepted rescue after a full board clears the middle lines and play goes on.</summary>
    [Fact]
    public void AcceptedRescueClearsMiddleAndPlaysOn()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        foreach (var cell in Gameplay.Rules.Board.AllCells)
        {
            cell.PlaceBlock("red");
        }

        GamePlayP.Instance!.blockShapeController!.CheckAllShapesCanbePlaced();
        host.Run(2f);
        Assert.Equal("RescueGame", UI.Peek());

        UI.rescueGameScreen!.GetComponent<RescueGameP>()!.ResumeGameWithRescue();
        host.Run(1f);

        Assert.Equal("GamePlay", UI.Peek());
        Assert.Equal(PuzzlePhaseP.Playing, Gameplay.Rules.Phase);
        Assert.Equal(6, Gameplay.totalLinesCompleted);
        Assert.True(GamePlayP.Instance.allRows[3][0].isAvailable);
    }

    /// <summary>Tests that a dialog built in a chain shows the buttons of its kind with their default captions, and a button without an action only closes it.</summary>
    [Fact]
    public void ChainedDialogShowsItsKindAndUnsetButtonsClose()
    {
        var host = StartPuzzle();
        var dialog = UI.commonMessageScreen!.GetComponent<CommonMessageScreenP>()!;
        int yes = 0;
        new CommonDialogueInfo().SetMessageType(CommonDialogueMessageType.Confirmation).SetTitle("txtQuitTitle").SetMessage("Plain words")
            .SetPositiveAction(() => yes++).Show();

        Assert.Equal("CommonMessageScreen", UI.Peek());
        Assert.Equal("Leave the puzzle?", dialog.txtTitle!.text);
        Assert.Equal("Plain words", dialog.txtMessage!.text);
        Assert.False(dialog.confirmButton!.activeSelf);
        Assert.Equal(("Yes", "No"), (dialog.txtPositive!.text, dialog.txtNegative!.text));
        dialog.OnPositiveButtonPressed();
        Assert.Equal(1, yes);
        host.Run(0.3f);
        // The quit question's leave action must not linger on a later dialog's button.
        UI.QuitGame();
        new CommonDialogueInfo().SetMessageType(CommonDialogueMessageType.Confirmation).SetTitle("txtQuitTitle").Show();
        dialog.OnNegativeButtonPressed();
        host.Run(1f);

        Assert.Equal("HomeScreen", UI.Peek());
        Assert.Equal(0, Assert.IsType<Cradlewood.Engine.Platform.RecordingLifecycle>(host.Platform.Lifecycle).SentToBackground);
        Assert.Equal("No", dialog.txtNegative.text);
    }

    /// <summary>Tests that the Timed bar's picture follows the clock: time given back by a line shows within the next tick, not seconds later.</summary>
    [Fact]
    public void TimedBarPictureCatchesUpWithinATick()
    {
        var host = StartPuzzle();
        UI.LoadGamePlay(GameModeP.Timed);
        host.Run(0.5f);
        var bar = Gameplay.timeModeProgresssBar!;
        Assert.Equal(1f, bar.imgTimerBar!.fillAmount, 3);
        host.Run(20f);
        Gameplay.Rules.TimedBar.AddTime(10f);
        host.Run(2.1f);

        var timed = Gameplay.Rules.TimedBar;
        Assert.Equal(48f, timed.remainingTime);
        // At most the one second the running tick is still animating.
        Assert.InRange(bar.imgTimerBar.fillAmount, timed.Fill - 0.001f, timed.Fill + 1f / 60f + 0.001f);
    }

    /// <summary>Tests that a damaged saved game is dropped with a log line and the mode starts afresh.</summary>
    [Fact]
    public void DamagedSaveStartsFresh()
    {
        var host = StartPuzzle();
        host.Prefs.SetString("gameProgress_Classic", "{not json");
        host.Prefs.SetString("gameProgress_Blast", "{\"gridData\":null,\"currentShapesInfo\":[null],\"allBombInfo\":[null,{\"rowId\":40,\"columnId\":1}]}");
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);

        Assert.Contains(host.Log.Lines, l => l.Contains("Saved Classic game dropped, a new game starts: it could not be read", StringComparison.Ordinal));
        Assert.False(host.Prefs.HasKey("gameProgress_Classic"));
        Assert.Equal(PuzzlePhaseP.Playing, Gameplay.Rules.Phase);

        // A record with holes resumes what it has: no shapes, no bombs off the board.
        Gameplay.ResetGame();
        Gameplay.StartGamePlay(GameModeP.Blast);
        Assert.Equal(PuzzlePhaseP.Playing, Gameplay.Rules.Phase);
        Assert.DoesNotContain(Gameplay.Rules.Board.AllCells, c => c.isBomb);
        Assert.False(Gameplay.Rules.Tray.IsEmpty);
    }

    /// <summary>Tests that the home screen hides the button of a mode switched off in the settings.</summary>
    [Fact]
    public void DisabledModeHasNoButton()
    {
        var settings = GamePlaySettingsP.Shipped();
        settings.timeModeSettings.modeEnabled = false;
        var host = StartPuzzle(settings: settings);

        Assert.Null(host.Find("Button_Timed"));
        Assert.NotNull(host.Find("Button_Classic"));
    }

    /// <summary>Tests that a pending tutorial stays pending when the scene has no tutorial screen, and the game still starts.</summary>
    [Fact]
    public void PendingTutorialIsKeptWithoutItsScreen()
    {
        var host = StartPuzzle(tutorialShown: false);
        UI.gameScreen_Tutorial = null;
        UI.LoadGamePlay(GameModeP.Classic);
        host.Run(0.5f);

        Assert.False(host.Prefs.HasKey("tutorialShown"));
        Assert.Equal("GamePlay", UI.Peek());
    }
}
