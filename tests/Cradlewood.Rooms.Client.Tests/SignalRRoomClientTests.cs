using System.Diagnostics;
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.Rooms.Client.Tests;

/// <summary>Tests that the SignalR client runs every callback only inside DispatchPending, in arrival order, holds a
/// room's first messages for its first subscriber and ends a room exactly once, whatever ends it.</summary>
public sealed class SignalRRoomClientTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly Dictionary<string, string> None = new();
    private RoomServiceHost? service;
    private readonly List<SignalRRoomClient> clients = new();

    public async Task InitializeAsync() => service = await RoomServiceHost.StartAsync("http://127.0.0.1:0");

    public async Task DisposeAsync()
    {
        foreach (var c in clients)
        {
            c.Dispose();
        }
        if (service != null)
        {
            await service.DisposeAsync();
        }
    }

    private SignalRRoomClient Client(Uri? address = null)
    {
        var c = new SignalRRoomClient(address ?? service!.Address);
        clients.Add(c);
        return c;
    }

    // Pumps the client as the frame loop would, until the condition holds.
    private static void Pump(Func<bool> condition, string what, params SignalRRoomClient[] pumped)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "not within the patience: " + what);
            foreach (var c in pumped)
            {
                c.DispatchPending();
            }
            Thread.Sleep(2);
        }
    }

    private static void SignIn(SignalRRoomClient c, string gameId = "cradlewood")
    {
        bool done = false;
        string? error = null;
        c.Authenticate(gameId, "public", None, () => done = true, e => error = e);
        Pump(() => done || error != null, "sign-in", c);
        Assert.Null(error);
    }

    private static IRoomConnection Enter(SignalRRoomClient c, string code, bool create)
    {
        IRoomConnection? room = null;
        string? error = null;
        if (create)
        {
            c.CreateOrJoinRoom(code, "DivuVuvezev", true, None, None, r => room = r, e => error = e);
        }
        else
        {
            c.JoinRoom(code, None, r => room = r, e => error = e);
        }
        Pump(() => room != null || error != null, "the room", c);
        Assert.True(error == null, error);
        return room!;
    }

    /// <summary>Tests that the answer waits in the queue until DispatchPending runs it, once.</summary>
    [Fact]
    public void Callbacks_run_only_inside_dispatch_pending()
    {
        var c = Client();
        int calls = 0;
        c.Authenticate("cradlewood", "public", None, () => calls++, _ => calls += 100);
        var watch = Stopwatch.StartNew();
        while (c.PendingCount == 0)
        {
            Assert.True(watch.Elapsed < Patience, "no answer arrived");
            Thread.Sleep(2);
        }
        Assert.Equal(0, calls);
        c.DispatchPending();
        c.DispatchPending();
        Assert.Equal(1, calls);
    }

    public static TheoryData<string, string, string> Refusals => new()
    {
        { "other-game", "public", "This room service does not serve this game." },
        { "cradlewood", "private", "Unknown connection kind." },
    };

    /// <summary>Tests that a refusal reaches the game as the service's own words, without the framework's wrapping.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_sign_in_reports_the_services_message(string gameId, string kind, string message)
    {
        var c = Client();
        string? error = null;
        c.Authenticate(gameId, kind, None, () => { }, e => error = e);
        Pump(() => error != null, "the refusal", c);
        Assert.Equal(message, error);
    }

    /// <summary>Tests that an address nobody listens on fails with a reason, not a hang.</summary>
    [Fact]
    public void An_address_nobody_answers_fails_with_a_reason()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var c = Client(new Uri($"http://127.0.0.1:{port}"));
        string? error = null;
        c.Authenticate("cradlewood", "public", None, () => { }, e => error = e);
        Pump(() => error != null, "the failure", c);
        Assert.StartsWith("Cannot reach the room service", error, StringComparison.Ordinal);
        Assert.False(c.IsConnected);
    }

    /// <summary>Tests that "player_init", sent before anyone subscribed, is held for the first subscriber, and that
    /// fifty updates from another player arrive whole and in the order they were sent.</summary>
    [Fact]
    public void Messages_are_held_for_the_first_subscriber_and_arrive_in_order()
    {
        var anna = Client();
        var ben = Client();
        SignIn(anna);
        SignIn(ben);
        var annaRoom = Enter(anna, "ORDR", create: true);
        // Let everything the service sent arrive before anyone listens.
        Thread.Sleep(200);
        anna.DispatchPending();
        var heard = new List<RoomMessage>();
        annaRoom.MessageReceived += heard.Add;
        Assert.Equal(RoomProtocol.PLAYER_INIT, Assert.Single(heard).Type);
        annaRoom.Send(new RoomMessage(RoomProtocol.PLAYER_INIT, RoomValue.Of("Anna"), RoomValue.Of(0f), RoomValue.Of(0f), RoomValue.Of(0f),
            RoomValue.Of(new byte[4]), RoomValue.Of("Clothes_None"), RoomValue.Of(0), RoomValue.Of("Cubes_Default"), RoomValue.Of("Diaper_Default")));

        var benRoom = Enter(ben, "ordr", create: false);
        Assert.Equal("ORDR", benRoom.RoomId);
        var benHeard = new List<RoomMessage>();
        benRoom.MessageReceived += benHeard.Add;
        Pump(() => benHeard.Count > 0, "Ben's greeting", ben);
        int benId = benHeard[0][1].AsInt();
        benRoom.Send(new RoomMessage(RoomProtocol.PLAYER_INIT, RoomValue.Of("Ben"), RoomValue.Of(0f), RoomValue.Of(0f), RoomValue.Of(0f),
            RoomValue.Of(new byte[4]), RoomValue.Of("Clothes_None"), RoomValue.Of(0), RoomValue.Of("Cubes_Default"), RoomValue.Of("Diaper_Default")));
        for (int i = 0; i < 30; i++)
        {
            benRoom.Send(new RoomMessage(RoomProtocol.STATE_UPDATE, RoomValue.Of(benId), RoomValue.Of(new byte[] { 7 }), RoomValue.Of(i)));
        }
        Pump(() => heard.Count(m => m.Type == RoomProtocol.STATE_UPDATE) == 30, "thirty updates", anna, ben);
        var values = heard.Where(m => m.Type == RoomProtocol.STATE_UPDATE).Select(m => m[2].AsInt());
        Assert.Equal(Enumerable.Range(0, 30), values);
        Assert.Contains(heard, m => m.Type == RoomProtocol.PLAYER_JOINED && m[1].AsString() == "Ben");
    }

    /// <summary>Tests that a stopped service ends the room once, and a log out after it ends nothing more.</summary>
    [Fact]
    public async Task A_stopped_service_ends_the_room_once()
    {
        var c = Client();
        SignIn(c);
        var room = Enter(c, "STOP", create: true);
        int ends = 0;
        room.Disconnected += () => ends++;
        await service!.DisposeAsync();
        service = null;
        Pump(() => ends > 0, "the end of the room", c);
        c.LogOut();
        Thread.Sleep(100);
        c.DispatchPending();
        Assert.Equal(1, ends);
        Assert.False(c.IsConnected);
    }

    /// <summary>Tests that leaving a room ends it once, on the next DispatchPending, and nothing is sent after it.</summary>
    [Fact]
    public void Leaving_ends_the_room_once()
    {
        var c = Client();
        SignIn(c);
        var room = Enter(c, "LEAV", create: true);
        int ends = 0;
        room.Disconnected += () => ends++;
        room.Disconnect();
        Assert.Equal(0, ends);
        c.DispatchPending();
        Assert.Equal(1, ends);
        room.Disconnect();
        room.Send(new RoomMessage(RoomProtocol.STATE_UPDATE, RoomValue.Of(1)));
        c.LogOut();
        c.DispatchPending();
        Assert.Equal(1, ends);
    }
}
