namespace Cradlewood.RoomService.Rooms;

/// <summary>Rooms in this process: one node serves them all.</summary>
public sealed class InMemoryRoomStore : IRoomStore
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Room> rooms = new(StringComparer.Ordinal);

    public Task<JoinOutcome> JoinAsync(string room, bool create, string connectionId, int maxPlayers)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r))
            {
                if (!create)
                {
                    return Task.FromResult(new JoinOutcome(JoinStatus.UnknownRoom, 0, []));
                }
                r = new Room();
                rooms.Add(room, r);
            }
            if (r.Members.Count >= maxPlayers)
            {
                return Task.FromResult(new JoinOutcome(JoinStatus.Full, 0, []));
            }
            var id = ++r.LastId;
            r.Members.Add(id, null);
            return Task.FromResult(new JoinOutcome(JoinStatus.Joined, id, Players(r)));
        }
    }

    public Task<IReadOnlyList<RoomPlayer>> PlayersAsync(string room)
    {
        lock (gate)
        {
            return Task.FromResult(rooms.TryGetValue(room, out var r) ? Players(r) : (IReadOnlyList<RoomPlayer>)[]);
        }
    }

    public Task<bool> SetRecordAsync(string room, int playerId, PlayerRecord record)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.TryGetValue(playerId, out var old) || old != null)
            {
                return Task.FromResult(false);
            }
            r.Members[playerId] = record;
            return Task.FromResult(true);
        }
    }

    public Task<bool> ApplyAsync(string room, int playerId, StateUpdate update)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.TryGetValue(playerId, out var old) || old == null)
            {
                return Task.FromResult(false);
            }
            r.Members[playerId] = old.With(update);
            return Task.FromResult(true);
        }
    }

    public Task<bool> LeaveAsync(string room, int playerId)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.Remove(playerId))
            {
                return Task.FromResult(false);
            }
            if (r.Members.Count == 0)
            {
                rooms.Remove(room);
            }
            return Task.FromResult(true);
        }
    }

    private static List<RoomPlayer> Players(Room r)
    {
        var list = new List<RoomPlayer>();
        foreach (var (id, record) in r.Members)
        {
            if (record != null)
            {
                list.Add(new RoomPlayer(id, record));
            }
        }
        list.Sort((a, b) => a.PlayerId.CompareTo(b.PlayerId));
        return list;
    }

    private sealed class Room
    {
        public int LastId;
        public readonly Dictionary<int, PlayerRecord?> Members = [];
    }
}
