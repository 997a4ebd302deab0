using Cradlewood.RoomService.Hosting;
using Cradlewood.RoomService.Rooms;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Cradlewood.RoomService.Redis;

/// <summary>Rooms in Redis, shared by every node: each change to a room is one script, so joins on two nodes at the
/// same moment still give distinct ids and never more players than the room holds.</summary>
/// <remarks>Keys under the prefix P: P:room:CODE:members (id → node|connection), P:room:CODE:records (id → record),
/// P:room:CODE:next (the id counter; the room exists while it does), P:node:NODE:rooms (rooms the node has players in),
/// P:node:NODE:alive (the heartbeat, with a time to live), P:node:NODE:sweep (a live node is removing its players),
/// P:node:NODE:gone (it was removed), P:nodes (every node that has said it is alive).</remarks>
public sealed class RedisRoomStore(RedisConnection redis, RoomNode node, IOptions<RoomOptions> options) : IRoomStore
{
    private const string JOIN = """
        if ARGV[1] == '0' and redis.call('EXISTS', KEYS[3]) == 0 then return {-1} end
        if redis.call('HLEN', KEYS[1]) >= tonumber(ARGV[2]) then return {-2} end
        local id = redis.call('INCR', KEYS[3])
        redis.call('HSET', KEYS[1], id, ARGV[3])
        redis.call('SADD', KEYS[4], ARGV[4])
        local r = redis.call('HGETALL', KEYS[2])
        table.insert(r, 1, id)
        return r
        """;

    // ARGV: id, record, replace. Returns {1, connections of the others...} or {0}.
    private const string SET_RECORD = """
        if redis.call('HEXISTS', KEYS[1], ARGV[1]) == 0 then return {0} end
        if ARGV[3] == '0' and redis.call('HEXISTS', KEYS[2], ARGV[1]) == 1 then return {0} end
        if ARGV[3] == '1' and redis.call('HEXISTS', KEYS[2], ARGV[1]) == 0 then return {0} end
        redis.call('HSET', KEYS[2], ARGV[1], ARGV[2])
        local r = {1}
        local all = redis.call('HGETALL', KEYS[1])
        for i = 1, #all, 2 do
          if all[i] ~= ARGV[1] then table.insert(r, string.match(all[i + 1], '|(.*)$')) end
        end
        return r
        """;

    // ARGV: id, key prefix, room code. Returns {1, connections of those still there...} or {0}. Drops the room with
    // its last player, and the room from the player's node once none of that node's players is left in it.
    private const string LEAVE = """
        local m = redis.call('HGET', KEYS[1], ARGV[1])
        if not m then return {0} end
        redis.call('HDEL', KEYS[1], ARGV[1])
        redis.call('HDEL', KEYS[2], ARGV[1])
        local nodeId = string.match(m, '^[^|]*')
        local still = false
        local r = {1}
        for _, v in ipairs(redis.call('HVALS', KEYS[1])) do
          if string.match(v, '^[^|]*') == nodeId then still = true end
          table.insert(r, string.match(v, '|(.*)$'))
        end
        if not still then redis.call('SREM', ARGV[2] .. ':node:' .. nodeId .. ':rooms', ARGV[3]) end
        if redis.call('HLEN', KEYS[1]) == 0 then redis.call('DEL', KEYS[1], KEYS[2], KEYS[3]) end
        return r
        """;

    private string Prefix => options.Value.RedisPrefix;

    private IDatabase Db => redis.Multiplexer.GetDatabase();

    public async Task<JoinOutcome> JoinAsync(string room, bool create, string connectionId, int maxPlayers)
    {
        var result = (RedisResult[])(await Db.ScriptEvaluateAsync(JOIN,
            [Members(room), Records(room), Next(room), NodeRooms(node.Id)],
            [create ? "1" : "0", maxPlayers, node.Id + "|" + connectionId, room]).ConfigureAwait(false))!;
        var id = (int)result[0];
        if (id < 0)
        {
            return new JoinOutcome(id == -1 ? JoinStatus.UnknownRoom : JoinStatus.Full, 0, []);
        }
        return new JoinOutcome(JoinStatus.Joined, id, ReadPlayers(result, 1));
    }

    public Task<IReadOnlyList<string>?> SetRecordAsync(string room, int playerId, PlayerRecord record) => SetAsync(room, playerId, record, replace: false);

    public async Task<IReadOnlyList<string>?> ApplyAsync(string room, int playerId, StateUpdate update)
    {
        // Only the player's own connection changes its record, one call after another: reading and writing back is safe.
        var bytes = (byte[]?)await Db.HashGetAsync(Records(room), playerId).ConfigureAwait(false);
        if (bytes == null || PlayerRecord.FromBytes(bytes) is not { } record)
        {
            return null;
        }
        return await SetAsync(room, playerId, record.With(update), replace: true).ConfigureAwait(false);
    }

    public async Task<IReadOnlyList<string>?> LeaveAsync(string room, int playerId) =>
        Connections(await Db.ScriptEvaluateAsync(LEAVE, [Members(room), Records(room), Next(room)], [playerId, Prefix, room]).ConfigureAwait(false));

    /// <summary>The players of a room with the node each one is on.</summary>
    internal async Task<IReadOnlyList<(int PlayerId, string NodeId)>> MembersAsync(string room)
    {
        var entries = await Db.HashGetAllAsync(Members(room)).ConfigureAwait(false);
        return entries.Select(e => ((int)e.Name, ((string?)e.Value ?? "").Split('|')[0])).ToList();
    }

    internal RedisKey Members(string room) => Prefix + ":room:" + room + ":members";

    internal RedisKey NodeRooms(string nodeId) => Prefix + ":node:" + nodeId + ":rooms";

    internal RedisKey NodeAlive(string nodeId) => Prefix + ":node:" + nodeId + ":alive";

    internal RedisKey NodeSweep(string nodeId) => Prefix + ":node:" + nodeId + ":sweep";

    internal RedisKey NodeGone(string nodeId) => Prefix + ":node:" + nodeId + ":gone";

    internal RedisKey Nodes => Prefix + ":nodes";

    private RedisKey Records(string room) => Prefix + ":room:" + room + ":records";

    private RedisKey Next(string room) => Prefix + ":room:" + room + ":next";

    private async Task<IReadOnlyList<string>?> SetAsync(string room, int playerId, PlayerRecord record, bool replace) =>
        Connections(await Db.ScriptEvaluateAsync(SET_RECORD, [Members(room), Records(room)],
            [playerId, record.ToBytes(), replace ? "1" : "0"]).ConfigureAwait(false));

    private static List<string>? Connections(RedisResult result)
    {
        var items = (RedisResult[])result!;
        if ((int)items[0] != 1)
        {
            return null;
        }
        return items.Skip(1).Select(r => (string)r!).ToList();
    }

    private static List<RoomPlayer> ReadPlayers(RedisResult[] flat, int start)
    {
        var list = new List<RoomPlayer>();
        for (var i = start; i + 1 < flat.Length; i += 2)
        {
            if (Player((int)flat[i], (byte[]?)flat[i + 1]) is { } p)
            {
                list.Add(p);
            }
        }
        list.Sort((a, b) => a.PlayerId.CompareTo(b.PlayerId));
        return list;
    }

    private static RoomPlayer? Player(int id, byte[]? bytes) =>
        bytes != null && PlayerRecord.FromBytes(bytes) is { } record ? new RoomPlayer(id, record) : null;
}
