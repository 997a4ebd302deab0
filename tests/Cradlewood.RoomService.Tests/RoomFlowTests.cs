/*
 * Plays whole room sessions through test clients, on a cluster held in memory or one on Redis,
 * with clients attached to different nodes so that joins, updates and departures have to cross
 * between them. A client connects, enters with a code and its record, gets an init message listing
 * the players already there, and from then on hears what the others do. NextAsync hands out
 * messages one at a time, so a test has to read a pending player_joined before it can assert on
 * anything later. Every test starts its own cluster.
 */
using Cradlewood.Rooms;
using Cradlewood.RoomService.Tests.Support;
using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that players meet in rooms as the game relies on, on one node and across two nodes on Redis.</summary>
public sealed class RoomFlowTests
{
    public static TheoryData<string> Topologies => new() { RoomCluster.MEMORY, RoomCluster.REDIS };

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task Two_players_see_each_other_and_each_others_updates(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));

        // Several fields are given values of their own, so that a field lost or swapped on the way
        // would show in the comparison.
        var aRecord = Records.Init("Ann", x: 1.5f, skin: 4, clothes: "Clothes_Duck", eyesStyle: 2);
        var aInit = await a.EnterAsync(code, aRecord);
        // An init message is the room code, the receiver's own id and the number of players
        // already present, then one record for each of them. The first player gets a zero and no
        // records.
        Assert.Equal([RoomValue.Of(code), RoomValue.Of(a.PlayerId), RoomValue.Of(0)], aInit.Values);

        var bRecord = Records.Init("Bob", z: -0.75f, walking: true, cubes: "Cubes_Stars");
        var bInit = await b.EnterAsync(code, bRecord, create: false);
        Assert.NotEqual(a.PlayerId, b.PlayerId);
        // A listed record is the player's id followed by the nine values of its player_init, so
        // one listed player makes 3 + 10 = 13 values.
        Assert.Equal(3 + RoomProtocol.PLAYER_RECORD_FIELDS, bInit.Count);
        Assert.Equal(RoomValue.Of(1), bInit[2]);
        Assert.Equal([RoomValue.Of(a.PlayerId), .. aRecord.Values], Records.Listed(bInit, 0));

        var joined = await a.NextAsync();
        Assert.Equal(RoomProtocol.PLAYER_JOINED, joined.Type);
        Assert.Equal([RoomValue.Of(b.PlayerId), .. bRecord.Values], joined.Values);

        var fromA = Records.Update(a.PlayerId, 1, RoomValue.Of(-2.5f), RoomValue.Of(-0.285f), RoomValue.Of(0.125f));
        await a.SendAsync(fromA);
        // The update arrives exactly as it was sent, the sender's id included.
        Assert.Equal(fromA.Values, (await b.NextAsync()).Values);
        var fromB = Records.Name(b.PlayerId, "Bobby");
        await b.SendAsync(fromB);
        Assert.Equal(fromB.Values, (await a.NextAsync()).Values);

        await b.LeaveAsync();
        var left = await a.NextAsync();
        Assert.Equal(RoomProtocol.PLAYER_LEFT, left.Type);
        Assert.Equal([RoomValue.Of(b.PlayerId)], left.Values);
    }

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task Five_players_each_get_the_ones_before_them_and_hear_of_the_ones_after(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        var clients = new List<RoomTestClient>();
        try
        {
            for (var i = 0; i < 5; i++)
            {
                var c = await RoomTestClient.ConnectAsync(cluster.Node(i));
                clients.Add(c);
                // Only the first client may create the room. The others must find it existing,
                // whichever node they are on.
                var init = await c.EnterAsync(code, Records.Init("Baby" + i), create: i == 0);
                Assert.Equal(i, init[2].AsInt());
                var listedIds = Enumerable.Range(0, i).Select(k => Records.Listed(init, k)[0].AsInt()).ToList();
                // Players are listed in the order they entered, so client 3 sees clients 0, 1 and
                // 2.
                Assert.Equal(clients.Take(i).Select(x => x.PlayerId), listedIds);
                Assert.Equal(Enumerable.Range(0, i).Select(k => "Baby" + k), Enumerable.Range(0, i).Select(k => Records.Listed(init, k)[1].AsString()));
            }
            for (var i = 0; i < 5; i++)
            {
                // Client i hears of the 4 - i players who came after it: client 1 reads three
                // messages and the last client none. This also empties the queues for the checks
                // that follow.
                var joined = await ReadAsync(clients[i], 4 - i);
                Assert.All(joined, m => Assert.Equal(RoomProtocol.PLAYER_JOINED, m.Type));
                Assert.Equal(clients.Skip(i + 1).Select(x => x.PlayerId), joined.Select(m => m[0].AsInt()));
            }
            Assert.Equal(5, clients.Select(c => c.PlayerId).Distinct().Count());

            await clients[2].SendAsync(Records.Name(clients[2].PlayerId, "Middle"));
            foreach (var other in clients.Where(c => c != clients[2]))
            {
                var m = await other.NextAsync();
                Assert.Equal(Records.Name(clients[2].PlayerId, "Middle").Values, m.Values);
            }

            // The client goes without calling LeaveAsync, so the end of its connection has to
            // count as a departure. The cleanup below disposes it a second time, which
            // DisposeAsync must accept.
            await clients[0].DisposeAsync();
            foreach (var other in clients.Skip(1))
            {
                var m = await other.NextAsync();
                Assert.Equal(RoomProtocol.PLAYER_LEFT, m.Type);
                Assert.Equal(clients[0].PlayerId, m[0].AsInt());
            }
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
    /// The field number counts the id as 0, so the name is 1, the destination 2 to 4 and the look
    /// bytes 5. Those bytes start as 1, 2, 3, 0, so code 3 with the value 8 must give 1, 8, 3, 0.
    /// </summary>
    public static TheoryData<string, RoomMessage, int, RoomValue> Updates => new()
    {
        // topology, update (id filled in), record field (after the id) that must change, its new value
        { RoomCluster.MEMORY, Records.Update(0, 0, RoomValue.Of("Renamed")), 1, RoomValue.Of("Renamed") },
        { RoomCluster.MEMORY, Records.Update(0, 1, RoomValue.Of(2f), RoomValue.Of(3f), RoomValue.Of(4f)), 2, RoomValue.Of(2f) },
        { RoomCluster.MEMORY, Records.Update(0, 2, RoomValue.Of(new byte[] { 9 })), 5, RoomValue.Of(new byte[] { 9, 2, 3, 0 }) },
        { RoomCluster.MEMORY, Records.Update(0, 3, RoomValue.Of(new byte[] { 8 })), 5, RoomValue.Of(new byte[] { 1, 8, 3, 0 }) },
        { RoomCluster.MEMORY, Records.Update(0, 4, RoomValue.Of(new byte[] { 7 })), 5, RoomValue.Of(new byte[] { 1, 2, 7, 0 }) },
        { RoomCluster.MEMORY, Records.Update(0, 5, RoomValue.Of(new byte[] { 2 })), 5, RoomValue.Of(new byte[] { 1, 2, 3, 2 }) },
        { RoomCluster.MEMORY, Records.Update(0, 6, RoomValue.Of("Clothes_Bear")), 6, RoomValue.Of("Clothes_Bear") },
        { RoomCluster.MEMORY, Records.Update(0, 7, RoomValue.Of(5)), 7, RoomValue.Of(5) },
        { RoomCluster.MEMORY, Records.Update(0, 8, RoomValue.Of("Cubes_Moon")), 8, RoomValue.Of("Cubes_Moon") },
        { RoomCluster.MEMORY, Records.Update(0, 9, RoomValue.Of("Diaper_UFO")), 9, RoomValue.Of("Diaper_UFO") },
        { RoomCluster.REDIS, Records.Update(0, 1, RoomValue.Of(-1f), RoomValue.Of(0.5f), RoomValue.Of(7f)), 4, RoomValue.Of(7f) },
        { RoomCluster.REDIS, Records.Update(0, 4, RoomValue.Of(new byte[] { 200 })), 5, RoomValue.Of(new byte[] { 1, 2, 200, 0 }) },
        { RoomCluster.REDIS, Records.Update(0, 9, RoomValue.Of("Diaper_UFO")), 9, RoomValue.Of("Diaper_UFO") },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public async Task A_later_newcomer_sees_the_state_after_the_updates(string topology, RoomMessage update, int field, RoomValue expected)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var watcher = await RoomTestClient.ConnectAsync(cluster.Node(1));
        var record = Records.Init("Ann", skin: 1, hair: 2, eyes: 3);
        await a.EnterAsync(code, record);
        await watcher.EnterAsync(code, Records.Init("Watcher"), create: false);
        await a.NextAsync(); // the watcher's player_joined

        // The id is known only once a has entered, so the update is built again with the real one.
        // Skip(2) passes over the placeholder id and the code.
        var sent = Records.Update(a.PlayerId, update[1].AsBytes()[0], update.Values.Skip(2).ToArray());
        await a.SendAsync(sent);
        // Waiting for the watcher to get the update makes sure that the service has handled it
        // before the newcomer enters.
        Assert.Equal(sent.Values, (await watcher.NextAsync()).Values);

        await using var late = await RoomTestClient.ConnectAsync(cluster.Node(0));
        var init = await late.EnterAsync(code, Records.Init("Late"), create: false);
        var listed = Records.Listed(init, 0);
        Assert.Equal(a.PlayerId, listed[0].AsInt());
        Assert.Equal(expected, listed[field]);
        // All the other fields must be as they were at the start. A destination changes fields 2
        // to 4 together while its row names just one, so all three are left out here. The listed
        // record has the id in front, hence record[i - 1].
        for (var i = 1; i < RoomProtocol.PLAYER_RECORD_FIELDS; i++)
        {
            if (i != field && !(update[1].AsBytes()[0] == 1 && i is >= 2 and <= 4))
            {
                Assert.Equal(record[i - 1], listed[i]);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task Values_keep_their_kind_and_floats_their_exact_bits(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        // These are the bit patterns a careless conversion would alter: two NaNs with different
        // payloads, negative zero, the smallest subnormal, the largest finite float and negative
        // infinity. The first three travel in the record, and then all six go out in two updates.
        int[] bits = [unchecked((int)0x7FC00001), unchecked((int)0xFFBADBAD), unchecked((int)0x80000000), 1, 0x7F7FFFFF, unchecked((int)0xFF800000)];
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
        // Each emoji takes two UTF-16 units, so 20 of them fill the 40 a name may have. This shows
        // that the name survives whole at its limit.
        var name = string.Concat(Enumerable.Repeat("😀", 20)); // 40 UTF-16 characters
        var record = new RoomMessage(RoomProtocol.PLAYER_INIT, RoomValue.Of(name), RoomValue.OfFloatBits(bits[0]), RoomValue.OfFloatBits(bits[1]),
            RoomValue.OfFloatBits(bits[2]), RoomValue.Of(new byte[] { 0, 255, 128, 1 }), RoomValue.Of("Clothes_Ünicode"), RoomValue.Of(int.MinValue),
            RoomValue.Of(""), RoomValue.Of("Diaper_Default"));
        await a.EnterAsync(code, record);
        var init = await b.EnterAsync(code, Records.Init("Bob"), create: false);
        var listed = Records.Listed(init, 0);
        Assert.Equal(record.Values, listed.Skip(1));
        // Bits are compared as integers because a NaN is not equal to itself under the float
        // operators.
        Assert.Equal(bits[..3], listed.Skip(2).Take(3).Select(v => v.FloatBits));
        await a.NextAsync();

        foreach (var chunk in bits.Chunk(3))
        {
            // Chunks of three fit the three floats of a destination update.
            var update = Records.Update(a.PlayerId, 1, chunk.Select(RoomValue.OfFloatBits).ToArray());
            await a.SendAsync(update);
            var got = await b.NextAsync();
            Assert.Equal(chunk, got.Values.Skip(2).Select(v => v.FloatBits));
            // The id must still be an int and the code still bytes: a value may not change its
            // kind on the way.
            Assert.Equal(RoomValueKind.Int, got[0].Kind);
            Assert.Equal(RoomValueKind.Bytes, got[1].Kind);
        }
        Assert.Empty(b.Undecodable);
    }

    [Theory]
    [InlineData(RoomCluster.MEMORY, "abcdefgh")]
    [InlineData(RoomCluster.MEMORY, "AbCdEfGh")]
    [InlineData(RoomCluster.REDIS, "abcdefgh")]
    public async Task A_code_in_lower_case_joins_the_same_room(string topology, string typed)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
        // The typed part plus the new code must stay within the 16 letters a code may have.
        var code = typed.ToUpperInvariant() + RoomCluster.NewCode();
        await a.EnterAsync(code, Records.Init("Ann"));
        // The rest is typed in lower case, so b's spelling differs from the code a used. Both the
        // client's room and the init message must give the upper-case form.
        var init = await b.EnterAsync(typed + code[typed.Length..].ToLowerInvariant(), Records.Init("Bob"), create: false);
        Assert.Equal(code, b.Room);
        Assert.Equal(code, init[0].AsString());
        Assert.Equal(a.PlayerId, Records.Listed(init, 0)[0].AsInt());
    }

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task Joining_a_code_no_room_has_fails_with_a_message(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        var code = RoomCluster.NewCode();
        // JoinAsync only enters a room that exists, unlike CreateOrJoinAsync, so a new code must
        // be refused.
        var e = await Assert.ThrowsAsync<HubException>(() => a.JoinAsync(code));
        Assert.Contains($"There is no room with the code {code}.", e.Message, StringComparison.Ordinal);

        // A room ends with its last player: its code no longer joins.
        await a.EnterAsync(code, Records.Init("Ann"));
        await a.LeaveAsync();
        // The second client sits on node 1, so on Redis the end of the room has to be known beyond
        // the node its last player was on.
        await using var b = await RoomTestClient.ConnectAsync(cluster.Node(1));
        e = await Assert.ThrowsAsync<HubException>(() => b.JoinAsync(code));
        Assert.Contains("There is no room", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task A_full_room_refuses_the_ninth_player_until_one_leaves(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        var clients = new List<RoomTestClient>();
        try
        {
            // Every client is allowed to create here: the first one makes the room and the rest
            // join it, until all eight places are taken.
            for (var i = 0; i < RoomProtocol.MAX_PLAYERS_PER_ROOM; i++)
            {
                var c = await RoomTestClient.ConnectAsync(cluster.Node(i));
                clients.Add(c);
                await c.EnterAsync(code, Records.Init("Baby" + i));
            }
            var ninth = await RoomTestClient.ConnectAsync(cluster.Node(1));
            clients.Add(ninth);
            // The code is typed in lower case, but the refusal must quote it in upper case.
            var e = await Assert.ThrowsAsync<HubException>(() => ninth.CreateOrJoinAsync(code.ToLowerInvariant()));
            Assert.Contains($"The room {code} is full", e.Message, StringComparison.Ordinal);
            // A refused player must receive nothing from the room, not even an init message.
            Assert.Empty(ninth.Drain());

            await clients[3].LeaveAsync();
            // The refused connection can try again. Once one of the eight has left, it finds seven
            // players listed.
            var init = await ninth.EnterAsync(code, Records.Init("Ninth"), create: false);
            Assert.Equal(7, init[2].AsInt());
            // The newcomer takes the free place but not an id already given out, not even the one
            // of the player who left.
            Assert.DoesNotContain(clients.Take(8).Select(c => c.PlayerId), id => id == ninth.PlayerId);
        }
        finally
        {
            foreach (var c in clients)
            {
                await c.DisposeAsync();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Topologies))]
    public async Task A_player_whose_connection_dies_leaves_the_room_for_the_others(string topology)
    {
        await using var cluster = await RoomCluster.StartAsync(topology);
        var code = RoomCluster.NewCode();
        // Only b connects through the cutter, so cutting it leaves a's connection alone.
        using var cutter = new TcpCutter(cluster.Node(1));
        await using var a = await RoomTestClient.ConnectAsync(cluster.Node(0));
        await using var b = await RoomTestClient.ConnectAsync(cutter.Address);
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);
        Assert.Equal(RoomProtocol.PLAYER_JOINED, (await a.NextAsync()).Type);

        // b never says that it leaves. The service has to notice the lost connection itself and
        // tell a.
        cutter.Cut();
        var left = await a.NextAsync();
        Assert.Equal([RoomValue.Of(b.PlayerId)], left.Values);
        await Wait.ForAsync(b.Closed, "the cut client to see its connection end");

        await using var c = await RoomTestClient.ConnectAsync(cluster.Node(1));
        var init = await c.EnterAsync(code, Records.Init("Cid"), create: false);
        // The dead player must be gone from the stored room as well, so a newcomer finds only a.
        Assert.Equal(1, init[2].AsInt());
        Assert.Equal(a.PlayerId, Records.Listed(init, 0)[0].AsInt());
    }

    /// <summary>
    /// Reads exactly n messages in the order they arrive. With n at 0 it returns an empty list
    /// without waiting.
    /// </summary>
    private static async Task<List<RoomMessage>> ReadAsync(RoomTestClient c, int n)
    {
        var list = new List<RoomMessage>();
        for (var i = 0; i < n; i++)
        {
            list.Add(await c.NextAsync());
        }
        return list;
    }
}
