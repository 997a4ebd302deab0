using Cradlewood.Rooms;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>
/// A room service in memory for the room's own rules (forms, notices, coins, what the shop sends): it answers on the
/// next DispatchPending as the real client does, greets every room with a "player_init" of its own and records what
/// the game sends. The paths that cross the network use the real service instead.
/// </summary>
internal sealed class LocalRoomClient : IRoomServiceClient
{
    private readonly Queue<Action> pending = new();

    /// <summary>When set, authenticating fails with this text.</summary>
    public string? AuthError { get; set; }

    /// <summary>Codes that JoinRoom finds; any other fails as an unknown room.</summary>
    public HashSet<string> Rooms { get; } = new(StringComparer.Ordinal);

    /// <summary>The id the greeting gives this player.</summary>
    public int PlayerId { get; set; } = 1;

    public int Authentications { get; private set; }

    public int LogOuts { get; private set; }

    public Connection? Room { get; private set; }

    public List<string> Joined { get; } = new();

    public void Authenticate(string gameId, string connectionKind, IReadOnlyDictionary<string, string> authArgs, Action onSuccess, Action<string> onError)
    {
        Authentications++;
        var error = AuthError;
        pending.Enqueue(() =>
        {
            if (error == null)
            {
                onSuccess();
            }
            else
            {
                onError(error);
            }
        });
    }

    public void CreateOrJoinRoom(string roomId, string roomType, bool visible, IReadOnlyDictionary<string, string> roomData,
        IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
    {
        Rooms.Add(roomId);
        Enter(roomId, onSuccess);
    }

    public void JoinRoom(string roomId, IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
    {
        if (!Rooms.Contains(roomId))
        {
            pending.Enqueue(() => onError($"Room {roomId} does not exist; check the code."));
            return;
        }
        Enter(roomId, onSuccess);
    }

    private void Enter(string roomId, Action<IRoomConnection> onSuccess)
    {
        Joined.Add(roomId);
        var room = new Connection(this, roomId);
        Room = room;
        pending.Enqueue(() => onSuccess(room));
        room.Push(new RoomMessage(RoomProtocol.PLAYER_INIT, RoomValue.Of(roomId), RoomValue.Of(PlayerId), RoomValue.Of(0)));
    }

    public void LogOut()
    {
        LogOuts++;
        Room?.End();
    }

    public void DispatchPending()
    {
        for (int n = pending.Count; n > 0; n--)
        {
            pending.Dequeue()();
        }
    }

    public void Dispose()
    {
    }

    /// <summary>The room: what the game sent, and a way to deliver messages and end it.</summary>
    internal sealed class Connection : IRoomConnection
    {
        private readonly LocalRoomClient owner;
        private readonly Queue<RoomMessage> held = new();
        private Action<RoomMessage>? received;
        private bool ended;

        public Connection(LocalRoomClient owner, string roomId)
        {
            this.owner = owner;
            RoomId = roomId;
        }

        public string RoomId { get; }

        public List<RoomMessage> Sent { get; } = new();

        public event Action<RoomMessage>? MessageReceived
        {
            add
            {
                bool first = received == null;
                received += value;
                while (first && held.Count > 0)
                {
                    received?.Invoke(held.Dequeue());
                }
            }
            remove => received -= value;
        }

        public event Action? Disconnected;

        public void Send(RoomMessage message)
        {
            if (!ended)
            {
                Sent.Add(message);
            }
        }

        public void Disconnect() => End();

        /// <summary>A message from the room, delivered on the next DispatchPending.</summary>
        public void Push(RoomMessage message) => owner.pending.Enqueue(() =>
        {
            if (ended)
            {
                return;
            }
            if (received == null)
            {
                held.Enqueue(message);
            }
            else
            {
                received(message);
            }
        });

        /// <summary>The room ends (the service went away); the game hears it on the next DispatchPending.</summary>
        public void End()
        {
            if (ended)
            {
                return;
            }
            ended = true;
            owner.pending.Enqueue(() => Disconnected?.Invoke());
        }
    }
}
