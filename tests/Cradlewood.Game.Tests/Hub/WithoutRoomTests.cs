/*
 * Starts scenes in a host that never loads the room, and checks that the hub's components log the
 * missing room and carry on. Alone registers the scenes, loads one and runs three frames, so
 * start-up messages are already in the log when a test begins.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Bath;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Tests.Hub;

/// <summary>Tests that a loaded scene started without the room says so, does nothing of the room's, and still runs.</summary>
public class WithoutRoomTests
{
    private static GameHost Alone(string scene)
    {
        // With rethrowing on, an exception inside scene code fails the test.
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        HubScenes.Register(host);
        host.Scenes.Register("Stand_In", TestRoom.StandInGame);
        host.Scenes.LoadScene(scene);
        host.RunFrames(3, 1f / 60f);
        return host;
    }

    [Fact]
    public void Every_call_of_the_way_home_logs_and_does_nothing_else()
    {
        var host = Alone("Stand_In");
        Assert.Contains(GameSwitcherOperations.TEXT_NOT_MAIN_SCENE, host.Log.Lines);
        var ops = host.FindObjectOfType<GameSwitcherOperations>()!;
        // Loading has already logged the same text, so the log is emptied to make the count of
        // three mean one line per call.
        host.Log.Clear();
        ops.GoHome();
        ops.PlayVideoAd(11);
        ops.ShowFog(true);
        // Gives a delayed destroy time to happen before the manager is checked for survival.
        host.RunFrames(2, 1f / 60f);
        Assert.Equal(3, host.Log.Lines.Count(l => l == GameSwitcherOperations.TEXT_NOT_MAIN_SCENE));
        Assert.NotNull(host.Find(TestRoom.MANAGER));
        Assert.False(host.RenderSettings.fog);
    }

    [Fact]
    public void Coins_count_in_the_scene_only()
    {
        var host = Alone("Stand_In");
        var temp = host.FindObjectOfType<ValuesSceneGameTemp>()!;
        temp.UpdateCoinsCount(4, false);
        // With no room there is no game of the day to match, so 4 coins stay 4.
        Assert.Equal(4, temp.CoinsCount);
        Assert.False(temp.IsX2CoinsEnabled);
    }

    [Fact]
    public void The_bathroom_runs_without_the_room_and_says_so()
    {
        var host = Alone(BathroomScene.NAME);
        Assert.Contains(MainBath.TEXT_NO_BLEND_MANAGER, host.Log.Lines);
        Assert.Contains(GameSwitcherOperations.TEXT_NOT_MAIN_SCENE, host.Log.Lines);
        host.FindObjectOfType<BathroomManager>()!.EnterBathtube();
        host.Run(1f, 1f / 60f);
        Assert.True(host.FindObjectOfType<BodyInitializeBath>()!.DirtyPercent > 50);
    }
}
