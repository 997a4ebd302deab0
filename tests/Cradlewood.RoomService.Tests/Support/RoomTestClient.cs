/*
 * Connects to the service's hub as a game would and lets a test follow the conversation step by
 * step. The hub's callback decodes each frame and puts it in the inbox, from which NextAsync,
 * UntilAsync and Drain take messages out, so a message is seen by one reader only. Frames that
 * fail to decode are kept apart as error texts. The usual path is ConnectAsync, then EnterAsync,
 * which sets Room and PlayerId, then SendAsync and NextAsync.
 */
using System.Threading.Channels;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>A real SignalR client (MessagePack) that plays the game's side: what it receives is kept in order.</summary>
internal sealed class RoomTestClient : IAsyncDisposable
{
    public const string GAME_ID = "cradlewood";

    private readonly HubConnection hub;
    /// <summary>
    /// Unbounded, so the callback never has to wait for a slow test and TryWrite does not drop a
    /// message.
    /// </summary>
    private readonly Channel<RoomMessage> inbox = Channel.CreateUnbounded<RoomMessage>();
    /// <summary>
    /// Continuations run elsewhere, so test code waiting on Closed does not run inside the hub's
    /// own callback.
    /// </summary>
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> undecodable = [];

    private RoomTestClient(Uri address)
    {
        hub = new HubConnectionBuilder()
            .WithUrl(new Uri(address, RoomProtocol.HUB_PATH))
            .AddMessagePackProtocol()
            .Build();
        // Registered before the connection starts, so no early frame is missed. The size is noted
        // before decoding and thus covers unreadable frames as well.
        hub.On<byte[]>(RoomProtocol.MESSAGE, frame =>
        {
            LargestFrame = Math.Max(LargestFrame, frame.Length);
            if (RoomCodec.TryDecode(frame, out var m, out var error))
            {
                inbox.Writer.TryWrite(m!);
            }
            else
            {
                lock (undecodable)
                {
                    undecodable.Add(error);
                }
            }
        });
        // No automatic reconnect is set up, so a dropped connection ends for good and raises this
        // event. The task stays completed, and a test may look at it afterwards.
        hub.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
    }

    /// <summary>Ends when the service ends the connection (or it drops).</summary>
    public Task Closed => closed.Task;

    public int PlayerId { get; private set; }

    /// <summary>Bytes of the largest frame received so far.</summary>
    public int LargestFrame { get; private set; }

    public string? Room { get; private set; }

    /// <summary>
    /// Pass false for authenticate when the host uses another game id, or when the test makes that
    /// call itself.
    /// </summary>
    public static async Task<RoomTestClient> ConnectAsync(Uri address, bool authenticate = true)
    {
        var c = new RoomTestClient(address);
        await Wait.ForAsync(c.hub.StartAsync(), "the hub connection");
        if (authenticate)
        {
            await c.AuthenticateAsync(GAME_ID, "public");
        }
        return c;
    }

    public Task AuthenticateAsync(string gameId, string kind) =>
        hub.InvokeAsync(RoomProtocol.AUTHENTICATE, gameId, kind, new Dictionary<string, string> { ["userId"] = "velmo" });

    public Task<string> CreateOrJoinAsync(string code) => hub.InvokeAsync<string>(RoomProtocol.CREATE_OR_JOIN_ROOM, code, "DivuVuvezev", true,
        new Dictionary<string, string> { ["DivuVuvezev"] = "Room" }, new Dictionary<string, string> { ["DivuVuvezev"] = "Room" });

    public Task<string> JoinAsync(string code) =>
        hub.InvokeAsync<string>(RoomProtocol.JOIN_ROOM, code, new Dictionary<string, string> { ["DivuVuvezev"] = "Room" });

    /// <summary>Enters a room as the game does: join, read "player_init", answer with the own record (unless null).</summary>
    public async Task<RoomMessage> EnterAsync(string code, RoomMessage? record, bool create = true)
    {
        // Keeps the code as the service returned it, which may differ in case from the one asked
        // for.
        Room = await Wait.ForAsync(create ? CreateOrJoinAsync(code) : JoinAsync(code), "the join to " + code);
        var init = await NextAsync();
        Assert.Equal(RoomProtocol.PLAYER_INIT, init.Type);
        PlayerId = init[1].AsInt();
        if (record != null)
        {
            await SendAsync(record);
        }
        return init;
    }

    public Task SendAsync(RoomMessage message) => SendFrameAsync(RoomCodec.Encode(message));

    /// <summary>
    /// InvokeAsync completes when the hub method has finished and passes on its error, so a test
    /// can rely on the service having handled the frame before the next step.
    /// </summary>
    public Task SendFrameAsync(byte[] frame) => hub.InvokeAsync(RoomProtocol.SEND, frame);

    public Task LeaveAsync() => hub.InvokeAsync(RoomProtocol.LEAVE_ROOM);

    /// <summary>The next message, in arrival order.</summary>
    public async Task<RoomMessage> NextAsync(TimeSpan? timeout = null)
    {
        using var cts = new CancellationTokenSource(timeout ?? Wait.Default);
        try
        {
            return await inbox.Reader.ReadAsync(cts.Token);
        }
        catch (OperationCanceledException)
        {
            // A cancelled read takes nothing from the inbox; a message that arrives later goes to
            // the next call.
            throw new TimeoutException("Timed out waiting for a room message");
        }
    }

    /// <summary>Reads messages until one matches, returning it and the ones read before it.</summary>
    public async Task<(RoomMessage Match, List<RoomMessage> Before)> UntilAsync(Func<RoomMessage, bool> match, TimeSpan? timeout = null)
    {
        var before = new List<RoomMessage>();
        // One deadline covers the whole search and does not start afresh with each message: of 10
        // seconds, a message after 4 leaves 6 for the rest.
        var deadline = DateTime.UtcNow + (timeout ?? Wait.Default);
        while (true)
        {
            var left = deadline - DateTime.UtcNow;
            // CancellationTokenSource rejects most negative times, so a spent deadline becomes 1
            // ms. Messages already in the inbox can still be read then.
            var m = await NextAsync(left > TimeSpan.Zero ? left : TimeSpan.FromMilliseconds(1));
            if (match(m))
            {
                return (m, before);
            }
            before.Add(m);
        }
    }

    /// <summary>Messages already here, without waiting.</summary>
    public List<RoomMessage> Drain()
    {
        var list = new List<RoomMessage>();
        // Shows only what has arrived by now; an empty list does not prove that nothing is still
        // on its way.
        while (inbox.Reader.TryRead(out var m))
        {
            list.Add(m);
        }
        return list;
    }

    public IReadOnlyList<string> Undecodable
    {
        get
        {
            lock (undecodable)
            {
                // Returns a copy made under the lock, because the hub's callback may add to the
                // list while a test goes through it.
                return undecodable.ToList();
            }
        }
    }

    public async ValueTask DisposeAsync() => await hub.DisposeAsync();
}
