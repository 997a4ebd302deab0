/*
 * Runs one loop for the node: each tick renews its expiring alive key, then looks through the
 * shared set of nodes for ids whose key has run out and removes their players room by room. A
 * store failure in the loop and the multiplexer's own failure event both lead to Lost, which gives
 * the node a new id and aborts its room connections. The first later beat that gets through marks
 * the store as back.
 */
using Cradlewood.RoomService.Hosting;
using Cradlewood.RoomService.Hubs;
using Cradlewood.RoomService.Rooms;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Cradlewood.RoomService.Redis;

/// <summary>Keeps this node's heartbeat in Redis, takes the players of stopped nodes out of their rooms, and ends
/// this node's room connections when Redis is lost: half a room is not served.</summary>
public sealed class RedisNodeWatch(RedisConnection redis, RedisRoomStore store, RoomNode node, ConnectionRegistry registry,
    RoomLocks locks, IHubContext<RoomHub> hub, IOptions<RoomOptions> options, ILogger<RedisNodeWatch> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var mux = redis.Multiplexer;
        mux.ConnectionFailed += (_, e) => Lost(e.Exception);
        // The floor of 10 ms keeps a zero or negative setting from reaching PeriodicTimer, which
        // rejects it. The loop does its first beat before the first wait.
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(Math.Max(10, options.Value.HeartbeatMilliseconds)));
        do
        {
            try
            {
                await BeatAsync().ConfigureAwait(false);
                await SweepAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (RoomHub.IsStoreFailure(e))
            {
                Lost(e);
            }
        }
        while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false));
    }

    public override async Task StopAsync(CancellationToken cancellationToken)
    {
        // The loop has to end first, or a beat still under way could write the alive key again
        // after it is deleted below.
        await base.StopAsync(cancellationToken).ConfigureAwait(false);
        if (node.StoreLost)
        {
            return;
        }
        // A node that stops in order says so at once rather than waiting for its heartbeat to run out.
        try
        {
            var db = redis.Multiplexer.GetDatabase();
            await db.KeyDeleteAsync(store.NodeAlive(node.Id)).ConfigureAwait(false);
        }
        catch (Exception e) when (RoomHub.IsStoreFailure(e))
        {
            Log.LeaveFailed(log, node.Id, e.Message);
        }
    }

    private async Task BeatAsync()
    {
        var db = redis.Multiplexer.GetDatabase();
        var me = node.Id;
        // The sweep key counts as well as the gone mark, because a sweeper starts removing players
        // before it writes that mark.
        if (await db.KeyExistsAsync([store.NodeSweep(me), store.NodeGone(me)]).ConfigureAwait(false) > 0)
        {
            // Another node took this one for stopped (a long pause) and removed its players: start over.
            Lost(null);
            // Redis does answer here, so the lost state is lifted at once. What stays is the new
            // id from MarkStoreLost, which the next beat announces.
            node.MarkStoreBack();
            return;
        }
        // Written before the id joins the set: an id listed there without an alive key looks like
        // a stopped node and would be swept.
        await db.StringSetAsync(store.NodeAlive(me), "1", TimeSpan.FromMilliseconds(options.Value.NodeTimeoutMilliseconds)).ConfigureAwait(false);
        await db.SetAddAsync(store.Nodes, me).ConfigureAwait(false);
        // If the store was lost during this beat, the id has changed and the keys just written
        // belong to the old one. The node then stays lost until a beat under the new id succeeds.
        if (node.StoreLost && node.Id == me)
        {
            node.MarkStoreBack();
            Log.StoreBack(log);
        }
    }

    private async Task SweepAsync()
    {
        var db = redis.Multiplexer.GetDatabase();
        var me = node.Id;
        var timeout = TimeSpan.FromMilliseconds(options.Value.NodeTimeoutMilliseconds);
        foreach (var value in await db.SetMembersAsync(store.Nodes).ConfigureAwait(false))
        {
            var other = (string)value!;
            if (other == me || await db.KeyExistsAsync(store.NodeAlive(other)).ConfigureAwait(false))
            {
                continue;
            }
            // Only the node that creates this key sweeps. It expires, so if the sweeper stops
            // halfway another node can take over.
            if (!await db.StringSetAsync(store.NodeSweep(other), me, timeout, When.NotExists).ConfigureAwait(false))
            {
                continue;
            }
            var removed = 0;
            foreach (var roomValue in await db.SetMembersAsync(store.NodeRooms(other)).ConfigureAwait(false))
            {
                var room = (string)roomValue!;
                using (await locks.EnterAsync(room).ConfigureAwait(false))
                {
                    foreach (var (playerId, nodeId) in await store.MembersAsync(room).ConfigureAwait(false))
                    {
                        // LeaveAsync gives null for a player who has already left, who is then
                        // neither counted nor announced.
                        if (nodeId == other && await store.LeaveAsync(room, playerId).ConfigureAwait(false) is { } others)
                        {
                            removed++;
                            var frame = RoomCodec.Encode(RoomHub.LeftMessage(playerId));
                            await hub.Clients.Clients(others).SendAsync(RoomProtocol.MESSAGE, frame).ConfigureAwait(false);
                        }
                    }
                }
            }
            await db.KeyDeleteAsync(store.NodeRooms(other)).ConfigureAwait(false);
            // Remembered for a day, so that a node that was only paused, however long, finds out and starts over.
            await db.StringSetAsync(store.NodeGone(other), me, TimeSpan.FromDays(1)).ConfigureAwait(false);
            // Last on purpose: if a step above fails, the id is still listed and a later sweep can
            // finish the work.
            await db.SetRemoveAsync(store.Nodes, other).ConfigureAwait(false);
            Log.NodeSwept(log, other, removed);
        }
    }

    /// <summary>
    /// MarkStoreLost is true only for the call that changes the state, so several errors from one
    /// outage abort the connections and log once.
    /// </summary>
    private void Lost(Exception? error)
    {
        if (node.MarkStoreLost())
        {
            Log.StoreLost(log, registry.AbortRoomConnections(), error);
        }
    }
}
