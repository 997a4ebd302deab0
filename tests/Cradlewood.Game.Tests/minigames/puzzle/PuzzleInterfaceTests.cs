using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that the puzzle plays with the mouse alone, through the interface's pointer events.</summary>
[Collection(PuzzleSceneCollection.NAME)]
public class PuzzleInterfaceTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartPuzzle(int width = 1280, int height = 720)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 11 });
        host.Screen.SetSize(width, height);
        host.Prefs.SetInt("tutorialShown", 1);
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
            host.Input.QueuePointer(true, Vector2.Lerp(from, to, i / (float)steps));
        host.Input.QueuePointer(false, to);
        for (int i = 0; i < steps + 2; i++)
            host.Step(FRAME);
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
}
