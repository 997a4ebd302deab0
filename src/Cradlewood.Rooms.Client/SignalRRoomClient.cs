/*
 * Carries the room protocol over one current hub connection. Authenticate builds and starts the
 * hub, EnterRoom asks it for a room on behalf of both join methods, and after that Send takes
 * messages out while OnFrame brings them in. The hub, the room and the chain of sends are shared
 * between the game and background tasks, so they are read and replaced under gate. Outcomes,
 * frames and closings go through the pending queue, and the callbacks for them run when the game
 * calls DispatchPending.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Cradlewood.Rooms.Client;

/// <summary>The room service over SignalR (MessagePack). Network threads only queue work; <see cref="DispatchPending"/>
/// runs it on the frame loop, in arrival order, so the game never locks and never waits on the network.</summary>
public sealed partial class SignalRRoomClient : IRoomServiceClient, IConnectionStatus
{
    /// <summary>How long connecting and authenticating may take before it counts as failed.</summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    private readonly Uri hubAddress;
    private readonly ConcurrentQueue<Action> pending = new();
    /// <summary>
    /// Guards hub, room, sendTail and disposed.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// Null before Authenticate, after LogOut and once the current hub has closed.
    /// </summary>
    private HubConnection? hub;
    private SignalRRoomConnection? room;
    /// <summary>
    /// The end of the chain of sends. Each new send starts when this task is done and then takes
    /// its place, which keeps them in order without blocking the game.
    /// </summary>
    private Task sendTail = Task.CompletedTask;
    private bool disposed;

    /// <param name="baseAddress">The service's base address, for example http://127.0.0.1:5099.</param>
    public SignalRRoomClient(Uri baseAddress)
    {
        ArgumentNullException.ThrowIfNull(baseAddress);
        hubAddress = new Uri(baseAddress, RoomProtocol.HUB_PATH);
    }

    /// <summary>Lines for the development log; called on the frame loop.</summary>
    public Action<string>? Log { get; set; }

    public Uri HubAddress => hubAddress;

    /// <summary>The connection to the service is up (it may not be authenticated yet).</summary>
    public bool IsConnected
    {
        get
        {
            lock (gate)
            {
                return hub?.State == HubConnectionState.Connected;
            }
        }
    }

    /// <summary>Work that arrived and waits for the next <see cref="DispatchPending"/>.</summary>
    public int PendingCount => pending.Count;

    public void Authenticate(string gameId, string connectionKind, IReadOnlyDictionary<string, string> authArgs, Action onSuccess, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        // Copied because the request runs on another thread after this method has returned, when
        // the caller may already be changing its dictionary.
        var args = new Dictionary<string, string>(authArgs);
        HubConnection h;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // Late events of the old hub do no harm to the new one: OnFrame and OnHubClosed
            // compare the hub they came from with the current field.
            StopHub(hub);
            h = new HubConnectionBuilder()
                .WithUrl(hubAddress)
                .AddMessagePackProtocol()
                .Build();
            // Both handlers are attached before the start, so no early frame or closing is missed.
            h.On<byte[]>(RoomProtocol.MESSAGE, frame => OnFrame(h, frame));
            h.Closed += error =>
            {
                pending.Enqueue(() => OnHubClosed(h, error));
                return Task.CompletedTask;
            };
            hub = h;
            // A fresh chain, so messages for the new hub do not wait behind sends to the old one.
            sendTail = Task.CompletedTask;
        }
        Run(async () =>
        {
            // One time limit covers both steps: if the start takes 10 of the 15 seconds,
            // authenticating has 5 left.
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            await h.StartAsync(timeout.Token).ConfigureAwait(false);
            await h.InvokeAsync(RoomProtocol.AUTHENTICATE, gameId, connectionKind, args, timeout.Token).ConfigureAwait(false);
        }, onSuccess, onError);
    }

    public void CreateOrJoinRoom(string roomId, string roomType, bool visible, IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
    {
        var data = new Dictionary<string, string>(roomData);
        var join = new Dictionary<string, string>(joinData);
        EnterRoom(roomId, h => h.InvokeAsync<string>(RoomProtocol.CREATE_OR_JOIN_ROOM, roomId, roomType, visible, data, join), onSuccess, onError);
    }

    public void JoinRoom(string roomId, IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
    {
        var join = new Dictionary<string, string>(joinData);
        EnterRoom(roomId, h => h.InvokeAsync<string>(RoomProtocol.JOIN_ROOM, roomId, join), onSuccess, onError);
    }

    public void LogOut()
    {
        lock (gate)
        {
            var h = hub;
            hub = null;
            var r = room;
            room = null;
            if (r != null)
            {
                // The room has to be ended here, because OnHubClosed will find that its hub is no
                // longer the current one and leave the room alone.
                pending.Enqueue(r.End);
            }
            StopHub(h);
        }
    }

    public void DispatchPending()
    {
        // Only what is here now: work queued by a callback waits for the next frame.
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var work); n--)
        {
            work();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Set under gate before LogOut: an Authenticate that got in earlier has its hub
            // stopped below, and a later one throws, so no hub is left running.
            disposed = true;
        }
        LogOut();
    }

    // The room connection exists from the request on, so that "player_init", which may overtake the answer to
    // the request, is held for it rather than lost.
    private void EnterRoom(string roomId, Func<HubConnection, Task<string>> request, Action<IRoomConnection> onSuccess, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        HubConnection? h;
        SignalRRoomConnection r;
        lock (gate)
        {
            h = hub;
            r = new SignalRRoomConnection(this, roomId);
            if (h != null)
            {
                // Another request takes the place of one not answered yet: that one ends on the frame loop.
                if (room is { } old)
                {
                    pending.Enqueue(old.End);
                }
                room = r;
            }
        }
        if (h == null || h.State != HubConnectionState.Connected)
        {
            // Queued even though the answer is known, so onError does not run inside the caller's
            // own request.
            pending.Enqueue(() => onError("Not connected to the room service."));
            return;
        }
        _ = Task.Run(async () =>
        {
            string? error = null;
            try
            {
                var id = await request(h).ConfigureAwait(false);
                // Done before the success is queued, so the id is in place when onSuccess receives
                // the room.
                r.SetRoomId(id);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                error = Describe(e);
            }
            if (error == null)
            {
                pending.Enqueue(() =>
                {
                    if (r.IsEnded)
                    {
                        // The hub closed between the answer and this frame: the end runs from the queue.
                        onError("The connection to the room service was lost.");
                        return;
                    }
                    onSuccess(r);
                });
            }
            else
            {
                lock (gate)
                {
                    // While this request was waiting, a newer one may have put its own room here,
                    // and that one must stay.
                    if (room == r)
                    {
                        room = null;
                    }
                }
                r.Abandon();
                pending.Enqueue(() => onError(error));
            }
        });
    }

    /// <summary>
    /// Runs the work off the calling thread and queues one of the two callbacks, onError with the
    /// text from Describe.
    /// </summary>
    private void Run(Func<Task> work, Action onSuccess, Action<string> onError) => _ = Task.Run(async () =>
    {
        try
        {
            await work().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var error = Describe(e);
            pending.Enqueue(() => onError(error));
            return;
        }
        pending.Enqueue(onSuccess);
    });

    /// <summary>
    /// Runs when the hub delivers a frame, not on the frame loop, so the decoding is done here and
    /// the game only receives the finished message. Frames from a replaced hub, or with no room to
    /// go to, are dropped without a log line.
    /// </summary>
    private void OnFrame(HubConnection from, byte[] frame)
    {
        SignalRRoomConnection? r;
        lock (gate)
        {
            r = hub == from ? room : null;
        }
        if (r == null)
        {
            return;
        }
        // The size is tested before decoding, so an oversized frame costs no decoding work.
        if (frame is null || frame.Length > RoomProtocol.MAX_FRAME_BYTES)
        {
            int length = frame?.Length ?? 0;
            pending.Enqueue(() => Log?.Invoke($"Dropped a room frame of {length} bytes."));
            return;
        }
        if (!RoomCodec.TryDecode(frame, out var message, out var why))
        {
            pending.Enqueue(() => Log?.Invoke("Dropped a damaged room frame: " + why));
            return;
        }
        // The room was chosen on arrival, so a message stays with it even if another room becomes
        // current before the queue runs.
        pending.Enqueue(() => r.Deliver(message!));
    }

    // Runs on the frame loop: the server went, the network broke or LogOut stopped the hub.
    private void OnHubClosed(HubConnection h, Exception? error)
    {
        SignalRRoomConnection? r = null;
        lock (gate)
        {
            // After LogOut or a new Authenticate the field no longer holds this hub, and the
            // current room must not be taken down with the old connection.
            if (hub == h)
            {
                hub = null;
                r = room;
                room = null;
            }
        }
        if (error != null)
        {
            Log?.Invoke("Room service connection closed: " + error.Message);
        }
        // Called with gate released, so nothing that End sets off runs under the lock.
        r?.End();
    }

    /// <summary>
    /// Encodes in the caller's thread, so what is sent is the message as it was at the call. The
    /// caller gets no result: a message that does not fit is logged and dropped, and one from a
    /// room that is no longer current is dropped silently.
    /// </summary>
    internal void Send(SignalRRoomConnection from, RoomMessage message)
    {
        byte[] frame;
        try
        {
            frame = RoomCodec.Encode(message);
        }
        catch (OverflowException)
        {
            Log?.Invoke($"Not sent: \"{message.Type}\" does not fit a room frame.");
            return;
        }
        if (frame.Length > RoomProtocol.MAX_FRAME_BYTES)
        {
            Log?.Invoke($"Not sent: \"{message.Type}\" is {frame.Length} bytes, more than a room frame holds.");
            return;
        }
        lock (gate)
        {
            // Kept in a local so that a send waiting its turn still goes to this hub, even if the
            // field has changed by then.
            var h = hub;
            if (h == null || room != from)
            {
                return;
            }
            // One send after the other, in the order the game made them.
            sendTail = sendTail.ContinueWith(_ => h.SendAsync(RoomProtocol.SEND, frame), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            // A failed send does not stop the chain, since the next one starts however this one
            // ended. The failure is reported through the queue because Log belongs to the frame
            // loop.
            sendTail.ContinueWith(t => pending.Enqueue(() => Log?.Invoke("Room message not sent: " + t.Exception?.GetBaseException().Message)),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    internal void Leave(SignalRRoomConnection from)
    {
        HubConnection? h;
        lock (gate)
        {
            // LEAVE_ROOM carries no room id, so a connection that is no longer current must not
            // send it: the player could be taken out of a newer room.
            if (room != from)
            {
                return;
            }
            room = null;
            h = hub;
        }
        // The room ends for the game whether or not the service answers the request below.
        pending.Enqueue(from.End);
        if (h != null && h.State == HubConnectionState.Connected)
        {
            // Reading the exception marks it as observed; a failed leave is not reported.
            _ = h.InvokeAsync(RoomProtocol.LEAVE_ROOM).ContinueWith(t => _ = t.Exception, CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Disposes in the background, because closing may wait on the network and the callers hold
    /// gate.
    /// </summary>
    private static void StopHub(HubConnection? h)
    {
        if (h != null)
        {
            _ = Task.Run(async () =>
            {
                try
                {
                    await h.DisposeAsync().ConfigureAwait(false);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Already gone: nothing to stop.
                }
            });
        }
    }

    /// <summary>The text a player reads for a failure: the service's own message where it sent one.</summary>
    public static string Describe(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e is HubException)
        {
            const string marker = "HubException: ";
            int at = e.Message.IndexOf(marker, StringComparison.Ordinal);
            // SignalR can put its own sentence in front: "... on the server. HubException: Room is
            // full." becomes "Room is full.", and a message without the marker is kept whole.
            return at >= 0 ? e.Message[(at + marker.Length)..] : e.Message;
        }
        // This is how the time limit in Authenticate shows up when it runs out.
        if (e is OperationCanceledException)
        {
            return "The room service did not answer in time.";
        }
        // The innermost exception names the actual cause, such as a refused connection, where the
        // outer ones may only wrap it.
        var root = e.GetBaseException();
        return "Cannot reach the room service: " + root.Message;
    }
}
