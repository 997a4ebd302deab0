/*
 * Plays the guided first game from start to finish through pointer input and checks the rules, the
 * texts and the stored prefs along the way. StartFirstGame builds a host without the
 * "tutorialShown" key and clicks a mode button, which opens the guided 5 x 5 board instead of the
 * chosen mode. DropOn then turns a container and a cell into a Drag, and the tests read the
 * outcome from the tutorial's Rules. Input is only queued until the host is stepped, so each
 * helper steps or runs the host before anything is asserted.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Tessellon.Tutorial;

namespace Tessellon.Tests;

/// <summary>Tests that a first game is the guided one: a column, then a row, then the pop-up into the chosen mode.</summary>
public class TutorialTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartFirstGame(string modeButton = "Button_Timed")
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 3 });
        host.Screen.SetSize(720, 1280);
        ReturningPlayerP.Set(host);
        // Has to follow ReturningPlayerP.Set and precede the click: without this key the mode
        // button leads to the guided game.
        host.Prefs.DeleteKey("tutorialShown");
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        Click(host, Centre(host.Find(modeButton)!));
        host.Run(1.5f);
        return host;
    }

    private static TutorialGamePlayUIP Tutorial(GameHost host) => host.FindObjectOfType<TutorialGamePlayUIP>()!;

    private static Vector2 Centre(GameObject go) => go.Rect().GetScreenRect().center;

    /// <summary>
    /// Steps one frame per queued event, so the press and the release are seen in separate frames.
    /// </summary>
    private static void Click(GameHost host, Vector2 at)
    {
        host.Input.QueuePointer(true, at);
        host.Input.QueuePointer(false, at);
        host.Step(FRAME);
        host.Step(FRAME);
    }

    private static void Drag(GameHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        // The inclusive bound puts samples exactly on both ends. With 12 steps that is 13 held
        // samples and one release, matched by the 14 frames stepped below.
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

    /// <summary>Drags the container's shape so its first block lands on the cell.</summary>
    private static void DropOn(GameHost host, int container, int row, int column)
    {
        var tutorial = Tutorial(host);
        var shape = tutorial.gamePlay!.blockShapeController!.allShapeContainers[container].blockShape!;
        var cell = tutorial.gamePlay.allRows[row][column];
        // Dividing by the shape's scale gives the first block's offset at full size. At a scale of
        // 0.5, an offset of 40 becomes 80.
        var offset = (shape.activeBlocks[0].transform.position - shape.transform.position) / shape.transform.localScale.X;
        var target = cell.transform.position - offset;
        // The pointer stops short of the target by LiftWorld, because a held shape is drawn that
        // far from the pointer.
        Drag(host, Centre(shape.gameObject), new Vector2(target.X, target.Y - shape.LiftWorld));
        host.Run(0.3f);
    }

    private static int Filled(TutorialGamePlayUIP tutorial) => tutorial.Rules.Board.AllCells.Count(c => !c.isAvailable);

    [Fact]
    public void GuidedGameOpensOnlyTheMiddleColumnThenTheMiddleRow()
    {
        var host = StartFirstGame();
        var ui = UIControllerP.Instance!;
        var tutorial = Tutorial(host);
        Assert.Equal(ScreenNamesP.TUTORIAL, ui.Peek());
        Assert.Equal(GameModeP.Timed, ui.cachedSelectedMode);
        Assert.Equal(5, tutorial.Rules.Board.BoardSize);
        Assert.All(tutorial.Rules.Board.AllCells, c => Assert.Equal(c.ColumnId == 2, c.isOpen));
        Assert.Equal(LocalizationManagerP.Text("txtTutorial1"), tutorial.txtTutorialText1!.text);
        Assert.Equal("", tutorial.txtTutorialText2!.text);
        Assert.All(tutorial.gamePlay!.blockShapeController!.allShapeContainers, c => Assert.Equal(Vector3.Zero, c.blockShape!.transform.localPosition));

        // Outside the open line the shape goes back to the tray.
        DropOn(host, 0, 0, 0);
        Assert.Equal(0, Filled(tutorial));
        Assert.NotNull(tutorial.Rules.Tray[0]);

        DropOn(host, 0, 0, 2);
        // The first shape fills rows 0 and 1, so the next two drops start at rows 2 and 3 to
        // complete the five cells.
        Assert.Equal(2, Filled(tutorial));
        Assert.Equal(LocalizationManagerP.Text("txtTutorial2"), tutorial.txtTutorialText2.text);
        DropOn(host, 1, 2, 2);
        DropOn(host, 2, 3, 2);
        // The column cleared; the step moves on only once its cells have finished clearing.
        Assert.Equal(0, Filled(tutorial));
        Assert.Equal(1, tutorial.tutorialStep);
        host.Run(1f);
        Assert.Equal(2, tutorial.tutorialStep);
        Assert.All(tutorial.Rules.Board.AllCells, c => Assert.Equal(c.RowId == 2, c.isOpen));
        Assert.Equal(LocalizationManagerP.Text("txtTutorial3"), tutorial.txtTutorialText1.text);
        // The quarter turn lays the upright shapes along the open row, where they start at columns
        // 0, 2 and 3.
        Assert.All(new[] { 0, 1, 2 }, i => Assert.Equal(90f, tutorial.Rules.Tray[i]!.Rotation));
        Assert.Equal(0, tutorial.Rules.ScoreCounter.Score);
        Assert.False(host.Prefs.HasKey("tutorialShown"));

        DropOn(host, 0, 2, 0);
        DropOn(host, 1, 2, 2);
        DropOn(host, 2, 2, 3);
        host.Run(1f);
        Assert.Equal(3, tutorial.tutorialStep);
        Assert.True(tutorial.tutorialCompletePopup!.activeInHierarchy);
        // The key is written on completing the row, before Continue is pressed.
        Assert.Equal(1, host.Prefs.GetInt("tutorialShown", 0));

        host.Run(0.3f);
        Click(host, Centre(host.Find("Tutorial_Continue")!));
        host.Run(0.5f);
        Assert.Equal(ScreenNamesP.GAME_PLAY, ui.Peek());
        // The mode picked at the start, cached while the guide ran, is the one that opens.
        Assert.Equal(GameModeP.Timed, GamePlayUIP.Instance!.currentGameMode);
        Assert.False(tutorial.gameObject.activeSelf);
    }

    [Fact]
    public void ShapeTooLongForTheOpenLineStaysDimmed()
    {
        var host = StartFirstGame();
        var tutorial = Tutorial(host);
        var rules = tutorial.Rules;
        // At rotation 0 the shape is two columns wide while only column 2 is open, so it fits
        // nowhere. The guided game must still not end, neither at once nor after two seconds.
        rules.PrepareTutorialTray([new BlockShapeInfo(BlockShapeTemplateP.Parse("Shape-Wide", "##"), "red", 1)], 0f);
        Assert.False(rules.Tray.CheckBlockShapeCanPlaced(rules.Board, false));
        Assert.Equal(PuzzlePhaseP.Playing, rules.Phase);
        host.Run(2f);
        Assert.Equal(PuzzlePhaseP.Playing, rules.Phase);
    }

    [Fact]
    public void LeavingBeforeTheEndKeepsTheGuidedGamePending()
    {
        var host = StartFirstGame("Button_Classic");
        // One placed shape means the guide is under way but unfinished when the host quits.
        DropOn(host, 0, 0, 2);
        host.Quit();
        Assert.False(host.Prefs.HasKey("tutorialShown"));
    }
}
