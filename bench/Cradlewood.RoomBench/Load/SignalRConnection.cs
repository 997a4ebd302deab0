/*
 * Drives one simulated player over a SignalR hub connection. The constructor wires the message and
 * close handlers, and OpenAsync then starts the connection, authenticates and creates or joins the
 * room. Arriving frames enter through OnFrame, and OnOtherFrame takes the roster ones: the init
 * message sets PlayerId, starts the record answer and adds the peers it announces, while later
 * joins and leaves move that number by one. Errors from the handlers and from the init answer go
 * to the shared LoadContext.
 */
using Cradlewood.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Cradlewood.RoomBench.Load;

/// <summary>A player on the room service through the official SignalR client with the MessagePack protocol, doing what
/// the game does: authenticate, create or join by code, answer "player_init" with its own record.</summary>
public sealed class SignalRConnection : BenchConnection
{
    public const string GAME_ID = "cradlewood";
    public const string ROOM_TYPE = "DivuVuvezev";

    /// <summary>
    /// Both argument maps are shared by all connections and only read here, so connections opening
    /// in parallel can use the same instances.
    /// </summary>
    private static readonly Dictionary<string, string> authArgs = new() { ["userId"] = "velmo" };
    private static readonly Dictionary<string, string> roomArgs = new() { [ROOM_TYPE] = "Room" };

    private readonly HubConnection hub;

    public SignalRConnection(Uri baseAddress, int index, string roomCode, bool creates, int roomSize, LoadContext context)
        : base(index, roomCode, creates, roomSize, context)
    {
        hub = new HubConnectionBuilder()
            .WithUrl(new Uri(baseAddress, RoomProtocol.HUB_PATH), o =>
            {
                // The client accepts SkipNegotiation only with WebSockets as the sole transport,
                // so these two settings must change together. They spare each connection the
                // negotiate request before the socket opens.
                o.Transports = HttpTransportType.WebSockets;
                o.SkipNegotiation = true;
            })
            .AddMessagePackProtocol()
            .Build();
        // Registered before the hub starts, so a frame that arrives during the room call already
        // finds its handler.
        hub.On<byte[]>(RoomProtocol.MESSAGE, f => OnFrame(f));
        hub.Closed += e =>
        {
            // A null exception means an orderly close, such as the one DisposeAsync causes; only a
            // close with an error is reported and fails the connection.
            if (e != null)
            {
                Context.OnError("closed: " + e.Message);
                Fail(e);
            }
            return Task.CompletedTask;
        };
    }

    public override async Task OpenAsync(CancellationToken cancel)
    {
        await hub.StartAsync(cancel).ConfigureAwait(false);
        // InvokeAsync waits for the hub method's completion, so the room call goes out only after
        // authentication succeeded; a hub error leaves OpenAsync as an exception.
        await hub.InvokeAsync(RoomProtocol.AUTHENTICATE, GAME_ID, "public", authArgs, cancel).ConfigureAwait(false);
        if (Creates)
        {
            await hub.InvokeAsync<string>(RoomProtocol.CREATE_OR_JOIN_ROOM, RoomCode, ROOM_TYPE, true, roomArgs, roomArgs, cancel)
                .ConfigureAwait(false);
        }
        else
        {
            await hub.InvokeAsync<string>(RoomProtocol.JOIN_ROOM, RoomCode, roomArgs, cancel).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// SendAsync does not wait for the hub method to finish, unlike InvokeAsync, so a completed
    /// task says nothing about delivery.
    /// </summary>
    protected override Task SendFrameAsync(byte[] frame, CancellationToken cancel) =>
        hub.SendAsync(RoomProtocol.SEND, frame, cancel);

    protected override void OnOtherFrame(ReadOnlySpan<byte> received)
    {
        if (!RoomCodec.TryDecode(received, out var message, out var error) || message == null)
        {
            Context.OnError("undecodable frame: " + error);
            return;
        }
        switch (message.Type)
        {
            // An init message with fewer than three values, or without integers in the second and
            // third, misses this case and is recorded as a foreign frame.
            case RoomProtocol.PLAYER_INIT when message.Count >= 3 && message[1].IsInt && message[2].IsInt:
                PlayerId = message[1].AsInt();
                // Not awaited, because this handler is synchronous and must return to let further
                // frames in; AnswerInitAsync reports the usual send failures itself.
                _ = AnswerInitAsync();
                AddPeers(message[2].AsInt());
                break;
            case RoomProtocol.PLAYER_JOINED:
                AddPeers(1);
                break;
            case RoomProtocol.PLAYER_LEFT:
                AddPeers(-1);
                break;
            default:
                Context.OnForeignFrame();
                break;
        }
    }

    private async Task AnswerInitAsync()
    {
        var record = RoomCodec.Encode(new RoomMessage(RoomProtocol.PLAYER_INIT,
            RoomValue.Of("Bench " + Index), RoomValue.Of(0f), RoomValue.Of(-0.285f), RoomValue.Of(0f),
            RoomValue.Of(new byte[] { 0, 0, 0, 0 }), RoomValue.Of("Clothes_None"), RoomValue.Of(0),
            RoomValue.Of("Cubes_Default"), RoomValue.Of("Diaper_Default")));
        try
        {
            // The client throws InvalidOperationException when the connection is no longer active,
            // hence its place beside the I/O and cancellation errors below.
            await hub.SendAsync(RoomProtocol.SEND, record).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or OperationCanceledException)
        {
            Context.OnError("player_init answer: " + e.Message);
        }
    }

    public override async ValueTask DisposeAsync()
    {
        try
        {
            await hub.DisposeAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // Closing under load can race the socket's end; the run is over either way.
        }
    }
}
