using System.Numerics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms.Client;
using Cradlewood.RoomService.Tests.Support;
using static Cradlewood.Game.Tests.Multiplayer.RoomServiceFixture;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that games on two service nodes sharing a real redis-server meet in one room through the lobby's
/// buttons, see each other's baby walk, dress, sleep and wake, and lose the baby of a player whose node stops.</summary>
public sealed class RoomAcrossNodesTests : IAsyncLifetime
{
    private readonly List<TestRoom> games = new();
    private RoomCluster? cluster;

    public async Task InitializeAsync() => cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);

    public async Task DisposeAsync()
    {
        foreach (var g in games)
        {
            g.RoomClient.Dispose();
        }
        if (cluster != null)
        {
            await cluster.DisposeAsync();
        }
    }

    private TestRoom Game(string name, int node, int seed) =>
        Add(new TestRoom(TestRoom.ReadyToPlay(p =>
        {
            p.SetString("Name_Pref", name);
            RemoteSleepTests.Sleepy(p);
        }), seed: seed, roomClient: new SignalRRoomClient(cluster!.Node(node))));

    private TestRoom Add(TestRoom g)
    {
        games.Add(g);
        return g;
    }

    private static NetworkManager Net(TestRoom g) => g.Main.networkManager!;

    private static RemotePlayer Peer(TestRoom g, string name) => Net(g).players.Single(p => p.PlayerName == name);

    private static void CloseForm(TestRoom g)
    {
        g.Press(MainPrefs.BUTTON_FORM_X);
        g.Run(0.6f);
    }

    /// <summary>Tests that the whole visit crosses the nodes: join by code, walk, clothes, bedtime in pajamas, a newcomer
    /// finding the sleeper, waking back into the clothes, and the end of a player whose node stops.</summary>
    [Fact]
    public async Task Players_on_two_nodes_see_each_others_baby_walk_dress_and_sleep()
    {
        var anna = Game("Anna", node: 0, seed: 7);
        var ben = Game("Ben", node: 1, seed: 8);
        var code = CreateRoom(anna);
        JoinRoom(ben, code, anna);
        Until(() => Net(anna).players.Count == 1 && Net(ben).players.Count == 1, "each sees the other across the nodes", anna, ben);
        var annaInBen = Peer(ben, "Anna");
        Assert.Equal("Ben", Peer(anna, "Ben").PlayerName);
        CloseForm(anna);
        CloseForm(ben);

        // Walk: Ben's copy of Anna's baby goes where she taps.
        var start = annaInBen.transform.position;
        anna.TapWorld(new Vector3(1.5f, MainScene.FLOOR_Y, 0.8f));
        Until(() => Vector3.Distance(annaInBen.transform.position, start) > 0.3f, "Anna's baby walks in Ben's room", anna, ben);

        // Dress: the shop's clothes cross over the other node.
        anna.PressAndStep("Button_Shop");
        anna.PressAndStep("Button_Clothes");
        anna.PressAndStep("Clothes_Police_1");
        anna.PressAndStep("Button_Preview_OK");
        Until(() => annaInBen.Clothes == "Clothes_Police_1", "the clothes cross", anna, ben);

        // Sleep: pajamas and bed through the sleep button; Ben sees her lie in bed in them.
        anna.Press(MainPrefs.BUTTON_SLEEP);
        anna.Frames(1);
        anna.Press(RemoteSleepTests.PIJAMA);
        Until(() => annaInBen.isSleeping && annaInBen.myAnimation!.IsPlaying("Sleep_Phase_1"), "Anna's baby sleeps in Ben's room", anna, ben);
        Assert.Equal(RemoteSleepTests.PIJAMA, annaInBen.Pijama);
        RemoteSleepTests.AssertInBed(ben, annaInBen);

        // A newcomer on the other node finds her asleep: her game answers its arrival.
        var carl = Game("Carl", node: 1, seed: 9);
        JoinRoom(carl, code, anna, ben);
        Until(() => Net(carl).players.Count == 2 && Peer(carl, "Anna").isSleeping, "Carl finds Anna asleep", anna, ben, carl);
        Assert.Equal(RemoteSleepTests.PIJAMA, Peer(carl, "Anna").Pijama);
        Assert.False(Peer(carl, "Ben").isSleeping);

        // Waking: up, out of the pajamas, back in the police clothes.
        anna.Press(MainPrefs.BUTTON_SLEEP);
        Until(() => anna.Baby.canMove && annaInBen.Pijama == "" && !annaInBen.InBed, "Anna's baby wakes in Ben's room", anna, ben, carl);
        Assert.Equal("Clothes_Police_1", annaInBen.Clothes);
        Assert.False(annaInBen.isSleeping);

        // Anna's node stops: the others lose her baby, and her game is back in its own room.
        await cluster!.StopNodeAsync(0);
        Until(() => Net(ben).players.All(p => p.PlayerName != "Anna") && Net(carl).players.All(p => p.PlayerName != "Anna"),
            "Anna's baby leaves the others' rooms", anna, ben, carl);
        Until(() => !Net(anna).IsCharacterActiveInNetwork, "Anna's room ends", anna, ben, carl);
        Assert.Empty(Net(anna).players);
        Assert.True(annaInBen.gameObject.IsDestroyed);
        Assert.Equal("Ben", Peer(carl, "Ben").PlayerName);
        Assert.True(Net(ben).IsInRoom());
    }
}
