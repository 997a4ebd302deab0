/*
 * Plays rooms across nodes that share one redis-server and checks what clients on one node see of
 * players on another. Each test starts its own RoomCluster and uses fresh room codes; where a node
 * must be killed or frozen, it runs as a separate ServiceProcess with the cluster's settings,
 * which makes it a further node on the same Redis. Clients read their messages strictly in order,
 * so a test has to consume the expected announcements before it can check the next event. Outcomes
 * that depend on timing are awaited through Wait, or compared after sorting.
 */
using Cradlewood.Rooms;
using Cradlewood.RoomService.Tests.Support;
using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that two nodes on one Redis serve one room: joins stay atomic, and a stopped node or a lost Redis
/// ends what can no longer be served whole.</summary>
public sealed class ScaleOutTests
{
    /// <summary>
    /// Thirteen clients want one room: the owner goes in first, then twelve others join at the same
    /// moment from alternating nodes. Exactly as many as there are places left may succeed.
    /// </summary>
    [Fact]
    public async Task Simultaneous_joins_on_two_nodes_never_share_an_id_or_overfill_the_room()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        var code = RoomCluster.NewCode();
        await using var owner = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await owner.EnterAsync(code, Records.Init("Owner"));
        var clients = new List<RoomTestClient>();
        try
        {
            for (var i = 0; i < 12; i++)
            {
                clients.Add(await RoomTestClient.ConnectAsync(cluster.Node(i)));
            }
            // ToList starts all the joins before any of them is awaited, which is what makes them
            // race. Only the "is full" refusal counts as an expected outcome; another error fails
            // the test.
            var joins = clients.Select(async c =>
            {
                try
                {
                    await c.JoinAsync(code);
                    return (c, Joined: true);
                }
                catch (HubException e) when (e.Message.Contains("is full", StringComparison.Ordinal))
                {
                    return (c, Joined: false);
                }
            }).ToList();
            var results = await Wait.ForAsync(Task.WhenAll(joins), "the joins");
            var inside = results.Where(r => r.Joined).Select(r => r.c).ToList();
            // The owner already holds one place, hence the limit less one.
            Assert.Equal(RoomProtocol.MAX_PLAYERS_PER_ROOM - 1, inside.Count);

            var ids = new List<int> { owner.PlayerId };
            foreach (var c in inside)
            {
                var init = await c.NextAsync();
                Assert.Equal(RoomProtocol.PLAYER_INIT, init.Type);
                ids.Add(init[1].AsInt());
                // The record is sent only now, after the join; it is what makes the newcomer known
                // to the owner, which is checked below.
                await c.SendAsync(Records.Init("P" + init[1].AsInt()));
            }
            Assert.Equal(ids.Count, ids.Distinct().Count());
            foreach (var r in results.Where(r => !r.Joined))
            {
                // A refused client must not have received anything, not even a "player_init".
                Assert.Empty(r.c.Drain());
            }

            // The owner hears of each newcomer exactly once.
            var joined = new List<int>();
            for (var i = 0; i < inside.Count; i++)
            {
                var m = await owner.NextAsync();
                Assert.Equal(RoomProtocol.PLAYER_JOINED, m.Type);
                joined.Add(m[0].AsInt());
            }
            // Skip(1) drops the owner's own id, the first in the list. Both sides are sorted
            // because announcements from two nodes may arrive in any order.
            Assert.Equal(ids.Skip(1).Order(), joined.Order());
        }
        finally
        {
            foreach (var c in clients)
            {
                await c.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// The newcomer can learn of b in two ways: listed in its "player_init", or through a later
    /// "player_joined". Which one happens depends on timing, so twenty rounds give both a chance,
    /// and in each round b must turn up exactly once.
    /// </summary>
    [Fact]
    public async Task A_newcomer_hears_of_each_player_once_even_right_behind_a_record_in_flight()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        for (var round = 0; round < 20; round++)
        {
            var code = RoomCluster.NewCode();
            await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
            await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
            await using var c = await RoomTestClient.ConnectAsync(cluster.Node(1));
            await a.EnterAsync(code, Records.Init("Ann"));
            // b's record goes out while c joins on b's node.
            await b.EnterAsync(code, null, create: false);
            // Not awaited yet, so that c's join and b's record overlap on the same node.
            var entering = c.EnterAsync(code, Records.Init("Cid"), create: false);
            await b.SendAsync(Records.Init("Bob"));
            var init = await entering;
            var listed = Enumerable.Range(0, init[2].AsInt()).Select(k => Records.Listed(init, k)[0].AsInt()).ToList();

            // a's rename marks the end of what c has to read: whatever was announced to c earlier
            // lies in front of it, so no waiting for silence is needed.
            await a.SendAsync(Records.Name(a.PlayerId, "Sentinel"));
            var (_, before) = await c.UntilAsync(m => m.Type == RoomProtocol.STATE_UPDATE && m[0].AsInt() == a.PlayerId);
            // With a as 1 and b as 2, a list of [1] followed by an announcement of 2 gives [1, 2],
            // and so does a list of [1, 2] with no announcement. A repeated 2 fails the first
            // check, a missing 2 the second.
            var heardOf = listed.Concat(before.Where(m => m.Type == RoomProtocol.PLAYER_JOINED).Select(m => m[0].AsInt())).ToList();
            Assert.Equal(heardOf.Distinct(), heardOf);
            Assert.Equal(new[] { a.PlayerId, b.PlayerId }.Order(), heardOf.Order());
        }
    }

    [Fact]
    public async Task A_node_that_stops_takes_its_players_out_of_the_room()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);
        // Takes Bob's arrival out of the inbox, so that the next message a reads is his leaving.
        await a.NextAsync();

        await cluster.StopNodeAsync(1);
        await Wait.ForAsync(b.Closed, "the players of the stopped node to see the room end");
        // The message about a leaving player carries a single value, the player's id.
        Assert.Equal([RoomValue.Of(b.PlayerId)], (await a.NextAsync()).Values);

        await using var c = await RoomTestClient.ConnectAsync(cluster.Node(0));
        var init = await c.EnterAsync(code, Records.Init("Cid"), create: false);
        // Value 2 of "player_init" is the number of players listed; only Ann is left.
        Assert.Equal(1, init[2].AsInt());
    }

    /// <summary>
    /// The killed node gets no chance to sign its players off, so the surviving nodes have to
    /// notice its silence. The cluster's settings keep that short, with a heartbeat of 100 ms and a
    /// timeout of 600 ms.
    /// </summary>
    [Fact]
    public async Task A_killed_node_is_found_out_and_its_players_leave_for_the_others()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        using var killed = await ServiceProcess.StartAsync(cluster.Settings);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(killed.Address);
        await using var b2 = await RoomTestClient.ConnectAsync(killed.Address);
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);
        await b2.EnterAsync(code, Records.Init("Bea"), create: false);
        Assert.Equal(RoomProtocol.PLAYER_JOINED, (await a.NextAsync()).Type);
        Assert.Equal(RoomProtocol.PLAYER_JOINED, (await a.NextAsync()).Type);
        // Shows that messages do pass between the two nodes before the kill, so the departures
        // that follow come from a room that really was shared.
        await b.SendAsync(Records.Name(b.PlayerId, "Across"));
        Assert.Equal("Across", (await a.NextAsync())[2].AsString());

        killed.Kill();
        var left = new[] { (await a.NextAsync()), (await a.NextAsync()) };
        Assert.All(left, m => Assert.Equal(RoomProtocol.PLAYER_LEFT, m.Type));
        // The two departures may come in either order, so the ids are sorted before they are
        // compared.
        Assert.Equal(new[] { b.PlayerId, b2.PlayerId }.Order(), left.Select(m => m[0].AsInt()).Order());

        // Node 1 has had no client in this room, so what it lists for c comes from the shared
        // state and not from players of its own.
        await using var c = await RoomTestClient.ConnectAsync(cluster.Node(1));
        var init = await c.EnterAsync(code, Records.Init("Cid"), create: false);
        Assert.Equal(1, init[2].AsInt());
        Assert.Equal(a.PlayerId, Records.Listed(init, 0)[0].AsInt());
    }

    /// <summary>
    /// A paused process keeps its connections and its memory, so on waking it still believes that b
    /// is in the room, while the others have already removed b. It has to find this out and close
    /// b's connection.
    /// </summary>
    [Fact]
    public async Task A_node_frozen_past_its_timeout_finds_its_players_gone_and_ends_their_rooms()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        using var frozen = await ServiceProcess.StartAsync(cluster.Settings);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(frozen.Address);
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);
        Assert.Equal(RoomProtocol.PLAYER_JOINED, (await a.NextAsync()).Type);

        frozen.Pause();
        try
        {
            // a is told of b's departure while the node is still frozen, so another node must have
            // removed b.
            Assert.Equal([RoomValue.Of(b.PlayerId)], (await a.NextAsync()).Values);
            // Frozen for longer than the sweep takes to be forgotten.
            using var redis = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(cluster.Redis!.ConnectionString);
            // Looks straight into Redis, since no client message tells when the sweep's key is
            // gone.
            var server = redis.GetServer(redis.GetEndPoints()[0]);
            await Wait.UntilAsync(() => !server.Keys(pattern: "cradlewood:node:*:sweep").Any(), "the sweep to be forgotten");
        }
        finally
        {
            // Runs even when a check above fails, so the process is not left suspended.
            frozen.Resume();
        }
        // Its player is no longer in the room for anyone: the node ends the room rather than serve a ghost.
        await Wait.ForAsync(b.Closed, "the frozen node to end its room connections");
        // The same node must be usable again after ending its room, and it must list only Ann.
        await using var c = await RoomTestClient.ConnectAsync(frozen.Address);
        var init = await c.EnterAsync(code, Records.Init("Cid"), create: false);
        Assert.Equal([a.PlayerId], Enumerable.Range(0, init[2].AsInt()).Select(k => Records.Listed(init, k)[0].AsInt()));
    }

    [Fact]
    public async Task Without_Redis_a_node_ends_its_rooms_and_refuses_new_ones()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
        // This client is authenticated but in no room, so it has no room connection to lose and
        // can still ask for a new room once Redis is gone.
        await using var lobby = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);

        cluster.Redis!.Kill();
        // Both nodes are covered, as a and b are connected to different ones.
        await Wait.ForAsync(Task.WhenAll(a.Closed, b.Closed), "both room connections to end");
        var e = await Assert.ThrowsAsync<HubException>(() => lobby.CreateOrJoinAsync(RoomCluster.NewCode()));
        Assert.Contains("cannot reach its rooms", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task When_Redis_is_back_the_nodes_serve_rooms_again()
    {
        await using var cluster = await RoomCluster.StartAsync(RoomCluster.REDIS);
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await a.EnterAsync(RoomCluster.NewCode(), Records.Init("Ann"));
        cluster.Redis!.Kill();
        await Wait.ForAsync(a.Closed, "the room connection to end");

        // The new server is empty but listens on the old port, so the running nodes find it under
        // the connection string they were started with.
        await cluster.RestartRedisAsync();
        var code = RoomCluster.NewCode();
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var c = await RoomTestClient.ConnectAsync(cluster.Node(1));
        // The nodes need some time to reconnect, so the first calls may be refused and are
        // repeated. EnterAsync would not fit here, as it tries its join only once; that is why
        // "player_init" is read by hand.
        await Wait.RetryAsync<string, HubException>(() => b.CreateOrJoinAsync(code), "node 0 to serve rooms again");
        Assert.Equal(RoomProtocol.PLAYER_INIT, (await b.NextAsync()).Type);
        await b.SendAsync(Records.Init("Bob"));
        // Joining does not create a room, so c can only come after b has succeeded. Node 1
        // recovers on its own time and needs its own retry.
        await Wait.RetryAsync<string, HubException>(() => c.JoinAsync(code), "node 1 to serve rooms again");
        var init = await c.NextAsync();
        Assert.Equal(1, init[2].AsInt());
        Assert.Equal("Bob", Records.Listed(init, 0)[1].AsString());
        await c.SendAsync(Records.Init("Cid"));
        Assert.Equal("Cid", (await b.NextAsync())[1].AsString());
    }
}
