/*
 * Runs two puzzle hosts in one process and checks that the static managers, events and input lock
 * resolve per host. Static members such as UIControllerP.Instance answer for the current host: the
 * one started last, unless a MakeCurrent block switches to another until it is disposed. Each test
 * therefore starts a, then b, and wraps whatever concerns a in such a block, while bare calls
 * reach b.
 */
using Cradlewood.Engine.Core;

namespace Tessellon.Tests;

/// <summary>Tests that two puzzles in one process keep their own managers, events and input lock.</summary>
public class HostSeparationTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartPuzzle()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 5 });
        ReturningPlayerP.Set(host);
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        return host;
    }

    [Fact]
    public void Each_host_sees_only_its_own_single_managers()
    {
        var a = StartPuzzle();
        UIControllerP aManager;
        using (a.MakeCurrent())
        {
            aManager = UIControllerP.Instance!;
        }
        var b = StartPuzzle();
        // Read without MakeCurrent, because starting b has made it the current host.
        var bManager = UIControllerP.Instance!;

        Assert.NotSame(aManager, bManager);
        Assert.Same(b, bManager.Host);
        using (a.MakeCurrent())
        {
            Assert.Same(aManager, UIControllerP.Instance);
        }
        // Unloading one host's puzzle leaves the other's manager in place.
        a.Scenes.UnloadSceneAsync(PuzzleScene.SCENE_NAME);
        // The unload is asynchronous, so a is stepped before its manager is expected to be gone.
        a.Step(FRAME);
        a.Step(FRAME);
        using (a.MakeCurrent())
        {
            Assert.Null(UIControllerP.Instance);
        }
        Assert.Same(bManager, UIControllerP.Instance);
    }

    [Fact]
    public void A_game_event_reaches_only_the_listeners_of_its_host()
    {
        var a = StartPuzzle();
        int heardByA = 0;
        using (a.MakeCurrent())
        {
            // The static event binds to the host current at subscription, so this handler belongs
            // to a.
            GamePlayUIP.OnGameStartedEvent += _ => heardByA++;
        }
        var b = StartPuzzle();
        int heardByB = 0;
        GamePlayUIP.OnGameStartedEvent += _ => heardByB++;

        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        b.Run(1f);

        Assert.Equal(0, heardByA);
        Assert.Equal(1, heardByB);
    }

    [Fact]
    public void A_locked_input_in_one_host_leaves_the_other_free()
    {
        var a = StartPuzzle();
        var b = StartPuzzle();
        using (a.MakeCurrent())
        {
            InputManagerP.DisableTouch();
            Assert.False(InputManagerP.isTouchAvailable);
        }
        // The block has ended, so this reads b's lock again.
        Assert.True(InputManagerP.isTouchAvailable);
        Assert.False(a.EventSystem.enabled);
        Assert.True(b.EventSystem.enabled);
    }
}
