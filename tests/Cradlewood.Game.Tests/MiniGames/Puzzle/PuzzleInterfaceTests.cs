using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;


namespace Tessellon.Tests;

/// <summary>Tests that the puzzle plays with the mouse alone, through the interface's pointer events.</summary>
public class PuzzleInterfaceTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartPuzzle(int width = 1280, int height = 720)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 11 });
        host.Screen.SetSize(width, height);
        ReturningPlayerP.Set(host);
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        return host;
    }

    private static Vector2 Centre(GameObject go) => go.Rect().GetScreenRect().center;

    private static void Click(GameHost host, Vector2 at)
    {
        host.Input.QueuePointer(true, at);
        host.Input.QueuePointer(false, at);
        host.Step(FRAME);
        host.Step(FRAME);
    }

    /// <summary>Drags in even steps from one pixel to another, one step a frame, and releases there.</summary>
    private static void Drag(GameHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        for (int i = 0; i <= steps; i++)
        {
            host.Input.QueuePointer(true, Vector2.Lerp(from, to, i / (float)steps));
        }

        host.Input.QueuePointer(false, to);
        for (int i = 0; i < steps + 2; i++)
        {
            host.Step(FRAME);
        }
    }

    /// <summary>Where the pointer must be for the shape's first block to sit over a cell, with the shape at full size.</summary>
    private static Vector2 PointerFor(BlockShapeP shape, BlockP cell)
    {
        var scale = shape.transform.localScale;
        var offset = shape.activeBlocks[0].transform.position - shape.transform.position;
        // The offset was measured at the resting scale; the dragged shape is at scale 1.
        offset /= scale.X;
        var target = cell.transform.position - offset;
        return new Vector2(target.X, target.Y - shape.LiftWorld);
    }

    /// <summary>Tests that a mode button clicked with the mouse starts the game and a shape dragged onto the board lands there, in a wide and a tall window.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void MouseStartsModeAndDropsShape(int width, int height)
    {
        var host = StartPuzzle(width, height);
        Click(host, Centre(host.Find("Button_Classic")!));
        host.Run(1f);
        Assert.Equal("GamePlay", UIControllerP.Instance!.Peek());

        var gamePlay = GamePlayP.Instance!;
        var shape = gamePlay.blockShapeController!.allShapeContainers[0].blockShape!;
        var fit = GamePlayUIP.Instance!.Rules.Tray[0]!.Footprint;
        var cell = gamePlay.allRows[fit.AnchorRow][fit.AnchorColumn];
        var target = PointerFor(shape, cell);
        Drag(host, Centre(shape.gameObject), target);

        Assert.Equal(fit.Offsets.Length, gamePlay.allRows.SelectMany(r => r).Count(b => !b.isAvailable));
        Assert.True(cell.blockImage!.activeSelf);
    }

    /// <summary>Tests that a wide window puts the tray beside the board and spreads the screens over its whole width, and a tall one puts it under the board.</summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, false)]
    public void BoardAndTrayUseTheWindowsShape(int width, int height, bool beside)
    {
        var host = StartPuzzle(width, height);
        Click(host, Centre(host.Find("Button_Classic")!));
        host.Run(1f);
        var board = GamePlayP.Instance!.Rect().GetScreenRect();
        var tray = GamePlayP.Instance!.blockShapeController!.Rect().GetScreenRect();
        var column = host.Find("SafeArea")!.Rect().GetScreenRect();
        Assert.Equal(width, column.width, 1f);
        Assert.Equal(beside, tray.xMin >= board.xMax);
        Assert.Equal(!beside, tray.yMax <= board.yMin);
        foreach (var r in new[] { board, tray })
        {
            Assert.InRange(r.xMin, 0f, width);
            Assert.InRange(r.xMax, 0f, width);
            Assert.InRange(r.yMin, 0f, height);
            Assert.InRange(r.yMax, 0f, height);
        }
    }

    private static GameHost StartClassic(GamePlaySettingsP? settings = null)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 11 });
        ReturningPlayerP.Set(host);
        if (settings is not null)
        {
            host.Resources.Register(GamePlaySettingsP.RESOURCE_PATH, settings);
        }

        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        return host;
    }

    /// <summary>Holds the pointer at a pixel for a few frames (the drag has begun already).</summary>
    private static void Hold(GameHost host, Vector2 at, int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Input.QueuePointer(true, at + new Vector2(i % 2, 0f));
            host.Step(FRAME);
        }
    }

    private static float OverlayAlpha(BlockP cell) => cell.blockImage!.GetComponent<Image>()!.color.a;

    /// <summary>Tests that while a shape is dragged its cells show a faint copy of it and the line it completes turns its colour, and both go when it moves away.</summary>
    [Fact]
    public void DragPreviewsCellsAndCompletedLine()
    {
        var host = StartClassic();
        var rules = GamePlayUIP.Instance!.Rules;
        var gamePlay = GamePlayP.Instance!;
        var shape = gamePlay.blockShapeController!.allShapeContainers[0].blockShape!;
        var fit = rules.Tray[0]!.Footprint;
        int row = fit.AnchorRow;
        // Fill the anchor block's row except under the shape, so the drop would complete it.
        var covered = fit.Offsets.Select(o => (row + o.Row, fit.AnchorColumn + o.Column)).ToHashSet();
        for (int c = 0; c < 8; c++)
        {
            if (!covered.Contains((row, c)))
            {
                rules.Board[row, c].PlaceBlock("red");
            }
        }

        var cell = gamePlay.allRows[row][fit.AnchorColumn];
        var start = Centre(shape.gameObject);
        host.Input.QueuePointer(true, start);
        host.Step(FRAME);
        var target = PointerFor(shape, cell);
        Hold(host, Vector2.Lerp(start, target, 0.5f));
        // The line test counts previewed cells, so the line lights one step after the cells.
        Hold(host, target, 3);

        Assert.True(cell.blockImage!.activeSelf);
        Assert.Equal(BlockP.PREVIEW_ALPHA, OverlayAlpha(cell), 3);
        var other = gamePlay.allRows[row].First(b => !covered.Contains((row, b.ColumnId)));
        Assert.Equal(shape.spriteTag, other.overlaySpriteTag);
        Assert.Equal(1f, OverlayAlpha(other));

        Hold(host, start);
        Assert.False(cell.blockImage.activeSelf);
        Assert.Equal("red", other.overlaySpriteTag);
        host.Input.QueuePointer(false, start);
        host.Step(FRAME);
    }

    /// <summary>Tests that a cleared row animates from its middle outwards and ends with every cell empty and fully drawn again.</summary>
    [Fact]
    public void ClearedRowAnimatesFromTheMiddleOutwards()
    {
        var host = StartClassic();
        var rules = GamePlayUIP.Instance!.Rules;
        var fit = rules.Tray[0]!.Footprint;
        var row = GamePlayP.Instance!.allRows[fit.AnchorRow];
        var covered = fit.Offsets.Select(o => (fit.AnchorRow + o.Row, fit.AnchorColumn + o.Column)).ToHashSet();
        foreach (var b in row)
        {
            if (!covered.Contains((fit.AnchorRow, b.ColumnId)))
            {
                b.PlaceBlock("blue");
            }
        }

        Assert.True(rules.TryPlaceAt(0, fit.AnchorRow, fit.AnchorColumn).Placed);
        host.Step(0.05f);

        Assert.True(row[3].blockImage!.transform.localScale.X < row[0].blockImage!.transform.localScale.X);
        Assert.All(row, b => Assert.True(b.isAvailable));
        host.Run(1f);
        Assert.All(row, b => Assert.False(b.blockImage!.activeSelf));
        Assert.All(row, b => Assert.Equal(1f, b.cellImage!.color.a));
    }

    /// <summary>Tests that a cell where a cleared row and column cross goes at its own step, not ahead of the middle.</summary>
    [Fact]
    public void CrossingCellClearsAtItsStep()
    {
        var host = StartClassic();
        var rules = GamePlayUIP.Instance!.Rules;
        foreach (var cell in rules.Board.AllCells)
        {
            cell.PlaceBlock("blue");
        }

        host.Step(FRAME);
        // Every cell is taken, so the rescue of a full board clears rows and columns 2 to 4 of the 8 x 8 board.
        rules.PerfromRescueAction(GameOverReasonP.GRID_FILLED);
        host.Step(0.015f);

        var rows = GamePlayP.Instance!.allRows;
        Assert.True(rows[3][3].blockImage!.transform.localScale.X < 1f);
        // Cell (2, 2) is one step from the middle in both its row and its column.
        Assert.Equal(1f, rows[2][2].blockImage!.transform.localScale.X);
        host.Run(1f);
        Assert.False(rows[2][2].blockImage!.activeSelf);
    }

    /// <summary>Tests that an accepted press locks the whole interface: a click on another button right after does nothing, one later works.</summary>
    [Fact]
    public void InputLockSwitchesOffPointerEvents()
    {
        var host = StartClassic();
        var pause = host.Find("Button_Pause")!;
        Click(host, Centre(pause));
        Assert.Equal("PauseGame", UIControllerP.Instance!.Peek());
        Assert.False(host.EventSystem.enabled);

        Click(host, Centre(host.Find("Pause_Resume")!));
        Assert.Equal("PauseGame", UIControllerP.Instance.Peek());

        host.Run(0.3f);
        Assert.True(host.EventSystem.enabled);
        Click(host, Centre(host.Find("Pause_Resume")!));
        Assert.Equal("GamePlay", UIControllerP.Instance.Peek());
    }

    /// <summary>Tests that presses give a light pulse through the platform, and none once vibration is switched off.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ButtonPressGivesHapticUnlessSwitchedOff(bool vibrationOff, bool pulses)
    {
        var host = StartClassic();
        if (vibrationOff)
        {
            ProfileManagerP.Instance!.TogglVibrationStatus();
        }

        var haptics = (Cradlewood.Engine.Platform.RecordingHaptics)host.Platform.Haptics;
        int before = haptics.Count;
        Click(host, Centre(host.Find("Button_Pause")!));
        Assert.Equal(pulses, haptics.Count > before);
    }

    /// <summary>Tests that leaving the puzzle while its input lock holds gives the interface back to the scenes that stay.</summary>
    [Fact]
    public void UnloadedPuzzleLeavesInputOn()
    {
        var host = StartClassic();
        Click(host, Centre(host.Find("Button_Pause")!));
        Assert.False(host.EventSystem.enabled);

        host.Scenes.UnloadSceneAsync(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        host.Step(FRAME);

        Assert.True(host.EventSystem.enabled);
    }

    /// <summary>Tests that without the room the coins of a line stay counted in the scene, and a new game starts the count again.</summary>
    [Fact]
    public void CoinsStayInSceneWithoutRoom()
    {
        var host = StartClassic();
        Assert.Contains("The game isn't called from main scene!", host.Log.Lines);
        var rules = GamePlayUIP.Instance!.Rules;
        var fit = rules.Tray[0]!.Footprint;
        var covered = fit.Offsets.Select(o => (fit.AnchorRow + o.Row, fit.AnchorColumn + o.Column)).ToHashSet();
        foreach (var b in GamePlayP.Instance!.allRows[fit.AnchorRow])
        {
            if (!covered.Contains((fit.AnchorRow, b.ColumnId)))
            {
                b.PlaceBlock("blue");
            }
        }

        Assert.True(rules.TryPlaceAt(0, fit.AnchorRow, fit.AnchorColumn).Placed);
        Assert.True(UIControllerP.Instance!.Coins.coinsCount >= 3);

        GamePlayUIP.Instance.RestartGame();
        Assert.Equal(0, UIControllerP.Instance.Coins.coinsCount);
    }

    /// <summary>Tests that a gem rescue with too few gems takes nothing and opens the shop once; back from it the offer is still there.</summary>
    [Fact]
    public void ShortGemRescueOpensShopOnce()
    {
        var host = StartClassic();
        Assert.True(CurrencyManagerP.Instance!.DeductGems(CurrencyManagerP.DEFAULT_GEMS_AMOUNT - 10));
        GamePlayUIP.Instance!.TryRescueGame(GameOverReasonP.GRID_FILLED);
        host.Run(2f);
        Assert.Equal("RescueGame", UIControllerP.Instance!.Peek());

        UIControllerP.Instance.rescueGameScreen!.GetComponent<RescueGameP>()!.OnContinueWithGemsPressed();
        Assert.Equal("Shop", UIControllerP.Instance.Peek());
        host.Run(0.3f);
        UIControllerP.Instance.shopScreen!.GetComponent<ShopScreenP>()!.OnCloseButtonPressed();
        host.Run(2f);

        Assert.Equal("RescueGame", UIControllerP.Instance.Peek());
        Assert.Equal(10, CurrencyManagerP.Instance!.GetCurrentGemsBalance());
        Assert.Equal(PuzzlePhaseP.RescueOffered, GamePlayUIP.Instance.Rules.Phase);
    }
}
