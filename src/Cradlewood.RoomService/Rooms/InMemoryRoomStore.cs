/*
 * Keeps rooms in a dictionary under a single lock, so each operation is one step across all rooms
 * and hands back a finished task. A join makes a member without a record; SetRecordAsync supplies
 * it once, and only then do newcomers see the member and ApplyAsync accept updates for it. A room
 * goes when its last member leaves.
 */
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
            // Members without a record count too, so a place is taken from the join on.
            if (r.Members.Count >= maxPlayers)
            {
                return Task.FromResult(new JoinOutcome(JoinStatus.Full, 0, []));
            }
            // Collected before the new member is added, so newcomers do not find themselves in the
            // list.
            var players = r.Members.Where(m => m.Value.Record != null).Select(m => new RoomPlayer(m.Key, m.Value.Record!)).ToList();
            // Ids start at 1 and are not reused while the room lasts: if 1 and 2 join and 2
            // leaves, the next is 3.
            var id = ++r.LastId;
            r.Members.Add(id, new Member(connectionId));
            r.OthersOf.Clear();
            return Task.FromResult(new JoinOutcome(JoinStatus.Joined, id, players));
        }
    }

    public Task<IReadOnlyList<string>?> SetRecordAsync(string room, int playerId, PlayerRecord record)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.TryGetValue(playerId, out var m) || m.Record != null)
            {
                return Task.FromResult<IReadOnlyList<string>?>(null);
            }
            m.Record = record;
            return Task.FromResult<IReadOnlyList<string>?>(Others(r, playerId));
        }
    }

    public Task<IReadOnlyList<string>?> ApplyAsync(string room, int playerId, StateUpdate update)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.TryGetValue(playerId, out var m) || m.Record == null)
            {
                return Task.FromResult<IReadOnlyList<string>?>(null);
            }
            // With leaves the old record as it was, so records already handed out by a join do not
            // change afterwards.
            m.Record = m.Record.With(update);
            return Task.FromResult<IReadOnlyList<string>?>(Others(r, playerId));
        }
    }

    public Task<IReadOnlyList<string>?> LeaveAsync(string room, int playerId)
    {
        lock (gate)
        {
            if (!rooms.TryGetValue(room, out var r) || !r.Members.Remove(playerId))
            {
                return Task.FromResult<IReadOnlyList<string>?>(null);
            }
            // Must come before Others below, which would otherwise return the list cached while
            // this player was still a member.
            r.OthersOf.Clear();
            if (r.Members.Count == 0)
            {
                rooms.Remove(room);
            }
            return Task.FromResult<IReadOnlyList<string>?>(Others(r, playerId));
        }
    }

    // Every update of a member goes to the same others until someone joins or leaves, so the list is kept per
    // member and dropped with any change of the members.
    private static string[] Others(Room r, int playerId)
    {
        if (!r.OthersOf.TryGetValue(playerId, out var others))
        {
            // Of three members, one still present gets two places. One who has just left is no
            // longer counted, so the two who remain both fit.
            others = new string[Math.Max(0, r.Members.Count - (r.Members.ContainsKey(playerId) ? 1 : 0))];
            var i = 0;
            foreach (var (id, member) in r.Members)
            {
                if (id != playerId)
                {
                    others[i++] = member.ConnectionId;
                }
            }
            r.OthersOf[playerId] = others;
        }
        // Callers share this cached array and must not write to it. A change of members leads to a
        // new array, so a list still in use stays whole.
        return others;
    }

    private sealed class Room
    {
        public int LastId;

        // Sorted: records go out in order of arrival.
        public readonly SortedDictionary<int, Member> Members = [];

        public readonly Dictionary<int, string[]> OthersOf = [];
    }

    private sealed class Member(string connectionId)
    {
        public string ConnectionId { get; } = connectionId;

        /// <summary>
        /// Null from the join until SetRecordAsync.
        /// </summary>
        public PlayerRecord? Record { get; set; }
    }
}
