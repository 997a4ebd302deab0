/*
 * Serves clients that authenticate, enter a room, introduce their player with a player_init and
 * then send state updates for the others. SignalR makes a new hub object per call, so what must
 * last between calls sits in the ConnectionState that the registry holds. Room changes go through
 * the store and are announced while the room's lock is held, which keeps this node's announcements
 * in the order of the changes. Guard turns store failures into one error text for the client; bad
 * messages to Send are dropped and logged without an error.
 */
using Cradlewood.RoomService.Hosting;
using Cradlewood.RoomService.Rooms;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Cradlewood.RoomService.Hubs;

/// <summary>The rooms hub: authenticate, enter a room, send messages into it, leave it.</summary>
public sealed class RoomHub(IRoomStore store, RoomNode node, ConnectionRegistry registry, RoomLocks locks,
    IOptions<RoomOptions> options, TimeProvider time, ILogger<RoomHub> log) : Hub
{
    public const string CONNECTION_KIND = "public";

    internal const string NOT_AUTHENTICATED = "Not signed in to the room service: authenticate first.";
    internal const string WRONG_GAME = "This room service does not serve this game.";
    internal const string WRONG_KIND = "Unknown connection kind.";
    internal const string STORE_LOST = "The room service cannot reach its rooms right now. Try again later.";

    public override Task OnConnectedAsync()
    {
        var o = options.Value;
        // Must happen before the client's first call, since State throws when the registry has no
        // entry. The token bucket lives here too, so the message rate is counted across calls.
        registry.Add(new ConnectionState(Context, new TokenBucket(o.MessagesPerSecond, o.MessageBurst, time), time));
        return base.OnConnectedAsync();
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (registry.Find(Context.ConnectionId) is { } s)
        {
            try
            {
                await LeaveCurrentAsync(s).ConfigureAwait(false);
            }
            catch (Exception e) when (IsStoreFailure(e))
            {
                // The client is gone and cannot be told, so a store failure is only logged, and
                // the registry entry is still removed below.
                Log.LeaveFailed(log, s.ConnectionId, e.Message);
            }
            registry.Remove(s.ConnectionId);
        }
        await base.OnDisconnectedAsync(exception).ConfigureAwait(false);
    }

    public void Authenticate(string gameId, string connectionKind, Dictionary<string, string>? authArgs)
    {
        var s = State();
        if (!string.Equals(gameId, options.Value.GameId, StringComparison.Ordinal))
        {
            // A failed attempt also cancels an earlier success, so the next room entry needs a new
            // Authenticate.
            s.Authenticated = false;
            throw Refuse(nameof(Authenticate), WRONG_GAME);
        }
        if (!string.Equals(connectionKind, CONNECTION_KIND, StringComparison.Ordinal))
        {
            s.Authenticated = false;
            throw Refuse(nameof(Authenticate), WRONG_KIND);
        }
        s.Authenticated = true;
    }

    public Task<string> CreateOrJoinRoom(string roomId, string roomType, bool visible, Dictionary<string, string>? roomData,
        Dictionary<string, string>? joinData) => EnterAsync(nameof(CreateOrJoinRoom), roomId, create: true);

    public Task<string> JoinRoom(string roomId, Dictionary<string, string>? joinData) => EnterAsync(nameof(JoinRoom), roomId, create: false);

    public Task LeaveRoom()
    {
        var s = State();
        // With no room there is nothing to ask of the store, so the call succeeds even while the
        // store is lost.
        return s.Room == null ? Task.CompletedTask : Guard(() => LeaveCurrentAsync(s));
    }

    public async Task Send(byte[]? frame)
    {
        var s = State();
        if (s.Room is not { } room)
        {
            Drop(s, "not in a room");
            return;
        }
        // A token is spent before the frame is checked, so oversized and undecodable frames count
        // against the rate too. Messages sent outside a room are dropped earlier and cost none.
        if (!s.Bucket.TryTake())
        {
            Drop(s, "over the message rate");
            return;
        }
        if (frame == null || frame.Length > RoomProtocol.MAX_FRAME_BYTES)
        {
            Drop(s, $"a frame of {frame?.Length ?? 0} bytes (at most {RoomProtocol.MAX_FRAME_BYTES})");
            return;
        }
        if (!RoomCodec.TryDecode(frame, out var message, out var error))
        {
            Drop(s, error);
            return;
        }
        switch (message!.Type)
        {
            case RoomProtocol.PLAYER_INIT:
                await Guard(() => TakeRecordAsync(s, room, message)).ConfigureAwait(false);
                break;
            case RoomProtocol.STATE_UPDATE:
                await Guard(() => RelayUpdateAsync(s, room, message, frame)).ConfigureAwait(false);
                break;
            default:
                Drop(s, $"a message of type \"{Shorten(message.Type)}\"");
                break;
        }
    }

    private async Task<string> EnterAsync(string method, string roomId, bool create)
    {
        var s = State();
        if (!s.Authenticated)
        {
            throw Refuse(method, NOT_AUTHENTICATED);
        }
        // The normalized code, not the client's spelling, serves as lock key, store key and return
        // value, so different spellings of one code meet in one room.
        if (!RoomCode.TryNormalize(roomId, out var code))
        {
            throw Refuse(method, RoomCode.RULE);
        }
        return await Guard(async () =>
        {
            // Leaving comes first and releases its lock before the new one is taken. The locks are
            // striped and not reentrant, so holding both could block forever when two codes share
            // a stripe. A refused join therefore leaves the connection in no room.
            await LeaveCurrentAsync(s).ConfigureAwait(false);
            using (await locks.EnterAsync(code).ConfigureAwait(false))
            {
                var outcome = await store.JoinAsync(code, create, Context.ConnectionId, options.Value.RoomSize).ConfigureAwait(false);
                if (outcome.Status != JoinStatus.Joined)
                {
                    // This refusal is a HubException, which Guard does not catch, so the client
                    // gets this text and not STORE_LOST.
                    throw Refuse(method, outcome.Status == JoinStatus.Full
                        ? $"The room {code} is full: {options.Value.RoomSize} players are in it."
                        : $"There is no room with the code {code}.");
                }
                s.Room = code;
                s.PlayerId = outcome.PlayerId;
                s.HasRecord = false;
                Log.Entered(log, outcome.PlayerId, s.ConnectionId, code);
                // Sent while the lock is held, so a later join or update handled by this node
                // cannot reach the caller before the player list it builds on.
                await Clients.Caller.SendAsync(RoomProtocol.MESSAGE, RoomCodec.Encode(InitMessage(code, outcome))).ConfigureAwait(false);
            }
            return code;
        }).ConfigureAwait(false);
    }

    private async Task TakeRecordAsync(ConnectionState s, string room, RoomMessage message)
    {
        if (!PlayerRecord.TryFrom(message, out var record, out var error))
        {
            Drop(s, error);
            return;
        }
        if (s.HasRecord)
        {
            Drop(s, "a second player_init");
            return;
        }
        using (await locks.EnterAsync(room).ConfigureAwait(false))
        {
            // Null means the store no longer has this player; otherwise the result lists the
            // connections to tell.
            if (await store.SetRecordAsync(room, s.PlayerId, record!).ConfigureAwait(false) is not { } others)
            {
                Drop(s, "player_init for a player the room no longer has");
                return;
            }
            // Set only once the store has accepted the record, so a rejected or failed player_init
            // can be sent again.
            s.HasRecord = true;
            var values = new List<RoomValue>(RoomProtocol.PLAYER_RECORD_FIELDS);
            record!.AppendTo(values, s.PlayerId);
            var frame = RoomCodec.Encode(new RoomMessage(RoomProtocol.PLAYER_JOINED, values));
            await SendEachAsync(others, frame).ConfigureAwait(false);
        }
    }

    private async Task RelayUpdateAsync(ConnectionState s, string room, RoomMessage message, byte[] frame)
    {
        if (!StateUpdate.TryFrom(message, out var update, out var error))
        {
            Drop(s, error);
            return;
        }
        // The received bytes are relayed as they are, so the id inside them must already be the
        // sender's: player 2 sending an update for player 5 is dropped.
        if (update!.PlayerId != s.PlayerId)
        {
            Drop(s, $"a state_update for player {update.PlayerId} from player {s.PlayerId}");
            return;
        }
        // Others learn of a player through player_joined, so an update before it would name a
        // player they do not know.
        if (!s.HasRecord)
        {
            Drop(s, "a state_update before the player's own player_init");
            return;
        }
        using (await locks.EnterAsync(room).ConfigureAwait(false))
        {
            if (await store.ApplyAsync(room, s.PlayerId, update).ConfigureAwait(false) is not { } others)
            {
                Drop(s, "a state_update for a player the room no longer has");
                return;
            }
            await SendEachAsync(others, frame).ConfigureAwait(false);
        }
    }

    private async Task LeaveCurrentAsync(ConnectionState s)
    {
        if (s.Room is not { } room)
        {
            return;
        }
        // Cleared before the first await, so a store failure still leaves the connection outside
        // the room and a repeated leave returns at once. PlayerId is copied for the store call and
        // the message.
        s.Room = null;
        s.HasRecord = false;
        var id = s.PlayerId;
        if (node.StoreLost)
        {
            // Left behind under this node's old id; whoever sweeps that id takes the player out.
            return;
        }
        using (await locks.EnterAsync(room).ConfigureAwait(false))
        {
            // A null result means there is no departure to announce, so neither the log line nor
            // player_left goes out.
            if (await store.LeaveAsync(room, id).ConfigureAwait(false) is { } others)
            {
                Log.Left(log, id, room);
                await SendEachAsync(others, RoomCodec.Encode(LeftMessage(id))).ConfigureAwait(false);
            }
        }
    }

    // One send per member: Clients.Clients(ids) on a single node walks every connection of the node for each message,
    // so a relay would cost as much as the node has connections; a lookup per member costs as much as the room has.
    private Task SendEachAsync(IReadOnlyList<string> connectionIds, byte[] frame)
    {
        if (connectionIds.Count == 0)
        {
            return Task.CompletedTask;
        }
        var sends = new Task[connectionIds.Count];
        for (var i = 0; i < sends.Length; i++)
        {
            // The sends are started without waiting in between, so a slow member does not hold up
            // the start of the next; the returned task ends when all have finished.
            sends[i] = Clients.Client(connectionIds[i]).SendAsync(RoomProtocol.MESSAGE, frame);
        }
        return Task.WhenAll(sends);
    }

    internal static RoomMessage LeftMessage(int playerId) => new(RoomProtocol.PLAYER_LEFT, RoomValue.Of(playerId));

    private static RoomMessage InitMessage(string room, JoinOutcome outcome)
    {
        // Three leading values, then one block per player: with 2 players the list holds 3 + 2 *
        // PLAYER_RECORD_FIELDS values. The third value tells the reader how many blocks follow.
        var values = new List<RoomValue>(3 + (outcome.Players.Count * RoomProtocol.PLAYER_RECORD_FIELDS))
        {
            RoomValue.Of(room),
            RoomValue.Of(outcome.PlayerId),
            RoomValue.Of(outcome.Players.Count),
        };
        foreach (var p in outcome.Players)
        {
            p.Record.AppendTo(values, p.PlayerId);
        }
        return new RoomMessage(RoomProtocol.PLAYER_INIT, values);
    }

    private ConnectionState State() => registry.Find(Context.ConnectionId) ?? throw new HubException("The connection is closing.");

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the compiler see that the path
    /// ends there. Logging shares the once-a-second limit with Drop; a connection without an entry
    /// is logged without that limit.
    /// </summary>
    private HubException Refuse(string method, string text)
    {
        if (registry.Find(Context.ConnectionId) is not { } s || s.ShouldLog(out _))
        {
            Log.Refused(log, method, Context.ConnectionId, text);
        }
        return new HubException(text);
    }

    private void Drop(ConnectionState s, string reason)
    {
        if (s.ShouldLog(out var earlier))
        {
            Log.Dropped(log, s.ConnectionId, reason, earlier);
        }
    }

    /// <summary>
    /// Wraps plain work in a dummy result so that both overloads share one set of failure rules.
    /// </summary>
    private async Task Guard(Func<Task> work) => await Guard(async () =>
    {
        await work().ConfigureAwait(false);
        return true;
    }).ConfigureAwait(false);

    private async Task<T> Guard<T>(Func<Task<T>> work)
    {
        // Fails fast while the store is known to be lost, without starting the work.
        if (node.StoreLost)
        {
            throw new HubException(STORE_LOST);
        }
        try
        {
            return await work().ConfigureAwait(false);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            // The exception's own message goes to the log only; the client sees the general text.
            Log.Refused(log, "a room call", Context.ConnectionId, e.Message);
            throw new HubException(STORE_LOST);
        }
    }

    /// <summary>
    /// Covers Redis errors, timeouts and use of a disposed object. Other exceptions, including the
    /// hub's refusals, pass through Guard unchanged.
    /// </summary>
    internal static bool IsStoreFailure(Exception e) => e is RedisException or TimeoutException or ObjectDisposedException;

    /// <summary>
    /// The type comes from the client, so its length in the log is bounded: 45 characters become
    /// the first 40 plus "...", 43 in all.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
