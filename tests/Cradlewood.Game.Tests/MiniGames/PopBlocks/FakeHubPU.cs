using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Stands in for the hub's coin hand-back in a loaded scene: records every payment and passes it to the room, doubled when asked.</summary>
internal sealed class FakeCoinsHandBackPU : Component, IPopCoinsHandBackPU
{
    public readonly List<(int value, bool reset)> Payments = new();

    public bool IsX2CoinsEnabled { get; set; }

    public void UpdateCoinsCount(int value, bool resetPreviousScore)
    {
        Payments.Add((value, resetPreviousScore));
        Find(PopTestHostPU.VALUES_SCENE_GAME)?.GetComponent<FakeRoomCoinsPU>()?.Payments.Add(IsX2CoinsEnabled ? 2 * value : value);
    }
}

/// <summary>Stands in for the room's coin bridge: the payments that reached the room's balance.</summary>
internal sealed class FakeRoomCoinsPU : Component
{
    public readonly List<int> Payments = new();
}

/// <summary>Stands in for the hub's scene operations: records the way home and the video requests.</summary>
internal sealed class FakeSceneOperationsPU : Component, IPopSceneOperationsPU
{
    public int GoHomeCalls;
    public readonly List<int> Videos = new();

    public void GoHome() => GoHomeCalls++;

    public void PlayVideoAd(int type) => Videos.Add(type);
}

/// <summary>Hosts for the module's tests: a clock the test moves, and optionally a room with its switch.</summary>
internal static class PopTestHostPU
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    public static GameHost Create(out ManualClock clock, int seed = 1)
    {
        clock = new ManualClock(Start);
        return new GameHost(new HostOptions { RethrowExceptions = true, Clock = clock, Seed = seed });
    }

    /// <summary>A stand-in room: "Main" with the object "Game_Switcher", loaded first as the real room is.</summary>
    public const string VALUES_SCENE_GAME = "Values_Scene_Game";

    public static void LoadRoom(GameHost host)
    {
        host.Scenes.Register("Main", s =>
        {
            s.Create(PopHubPU.GAME_SWITCHER);
            s.Create(VALUES_SCENE_GAME).AddComponent<FakeRoomCoinsPU>();
        });
        host.Scenes.LoadScene("Main");
    }

    /// <summary>Every payment that reached the room's balance.</summary>
    public static List<int> RoomPayments(GameHost host) => host.FindObjectOfType<FakeRoomCoinsPU>()!.Payments;

    /// <summary>Adds the hub's two components to a scene, as the hub does for every scene it loads.</summary>
    public static void AddHub(Scene scene, bool x2 = false)
    {
        var go = scene.Create("Hub");
        go.AddComponent<FakeCoinsHandBackPU>().IsX2CoinsEnabled = x2;
        go.AddComponent<FakeSceneOperationsPU>();
    }
}

/// <summary>Taps a graphic where the screen shows it, through the event system as a finger would.</summary>
internal static class PopTapPU
{
    public static void Tap(GameHost host, Cradlewood.Engine.UI.Graphic graphic)
    {
        Cradlewood.Engine.UI.Canvas.ForceUpdateCanvases(host);
        var at = graphic.GetScreenRect().center;
        host.Input.QueuePointer(true, at);
        host.Step(PopTestHostPU.FRAME);
        host.Input.QueuePointer(false, at);
        host.Step(PopTestHostPU.FRAME);
    }
}
