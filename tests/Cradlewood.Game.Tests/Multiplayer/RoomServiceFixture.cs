using System.Diagnostics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms.Client;
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>A real room service on a free loopback port, and rooms of the game that reach it with real SignalR clients.</summary>
public sealed class RoomServiceFixture : IAsyncLifetime
{
    /// <summary>Longest wait for the network before a test gives up (a hang guard, not a speed goal).</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<TestRoom> rooms = new();

    public RoomServiceHost? Service { get; private set; }

    public Uri Address => Service!.Address;

    public async Task InitializeAsync() => Service = await RoomServiceHost.StartAsync("http://127.0.0.1:0");

    public async Task DisposeAsync()
    {
        foreach (var room in rooms)
        {
            room.RoomClient.Dispose();
        }
        await StopServiceAsync();
    }

    public async Task StopServiceAsync()
    {
        if (Service != null)
        {
            await Service.DisposeAsync();
            Service = null;
        }
    }

    /// <summary>A game in the room scene whose client talks to this service.</summary>
    internal TestRoom Game(string babyName, int seed = 7)
    {
        var room = new TestRoom(TestRoom.ReadyToPlay(p => p.SetString("Name_Pref", babyName)), seed: seed,
            roomClient: new SignalRRoomClient(Address));
        rooms.Add(room);
        return room;
    }

    /// <summary>Runs frames of every game until the condition holds; fails after <see cref="Patience"/>.</summary>
    internal static void Until(Func<bool> condition, string what, params TestRoom[] games)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException($"Not within {Patience.TotalSeconds} s: {what}.");
            }
            foreach (var g in games)
            {
                g.Frames(1);
            }
            Thread.Sleep(1);
        }
    }

    /// <summary>Opens the lobby and makes a room with the buttons; returns its code.</summary>
    internal static string CreateRoom(TestRoom game)
    {
        game.Press(MainPrefs.BUTTON_INVITATION);
        var network = game.Main.networkManager!;
        Until(() => network.IsConnected, "the lobby connects", game);
        game.Press(MainScene.BUTTON_CREATE_ROOM);
        Until(() => network.IsInRoom() && network.localPlayerId != 0, "the room opens and greets", game);
        return network.RoomIdCode;
    }

    /// <summary>Opens the lobby, types the code and presses Join.</summary>
    internal static void JoinRoom(TestRoom game, string code, params TestRoom[] others)
    {
        game.Press(MainPrefs.BUTTON_INVITATION);
        var network = game.Main.networkManager!;
        Until(() => network.IsConnected, "the lobby connects", game);
        network.inputFieldRoomId!.text = code;
        game.Press(MainScene.BUTTON_JOIN_ROOM);
        Until(() => network.IsInRoom() || network.formError!.activeSelf, "the join is answered", [game, .. others]);
    }
}
