/*
 * Sends malformed, forged, untimely, oversized and too many messages over real connections and
 * checks what the other players receive. A dropped message gives the sender no reply to wait for,
 * so most cases send a good message after the bad one and assert that it is the next thing a peer
 * gets. That rests on the messages of one connection being handled in order. PairAsync sets up a
 * fresh room with two players, and in some cases a late joiner then shows that the stored state
 * was left alone too.
 */
using System.Diagnostics;
using Cradlewood.Rooms;
using Cradlewood.RoomService.Tests.Support;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that malformed, oversized, flooding and spoofed messages are dropped without harm to anyone.</summary>
public sealed class MessageRuleTests(MessageRuleTests.Service service) : IClassFixture<MessageRuleTests.Service>
{
    /// <summary>One node shared by the cases; each case has its own room.</summary>
    public sealed class Service : IAsyncLifetime
    {
        internal RoomCluster Cluster { get; private set; } = null!;

        /// <summary>
        /// The limits are low so that 200 quick messages overrun them, while the other cases on
        /// this node send only a handful per connection and stay below the burst of 40.
        /// </summary>
        public async Task InitializeAsync() => Cluster = await RoomCluster.StartAsync(RoomCluster.MEMORY, new Dictionary<string, string?>
        {
            ["Rooms:MessagesPerSecond"] = "20",
            ["Rooms:MessageBurst"] = "40",
        });

        public async Task DisposeAsync() => await Cluster.DisposeAsync();
    }

    private static byte[] Frame(RoomMessage m) => RoomCodec.Encode(m);

    /// <summary>
    /// ToArray makes a copy, so the message passed in stays intact and the table can derive several
    /// rows from the same one.
    /// </summary>
    private static RoomMessage WithValue(RoomMessage m, int index, RoomValue v)
    {
        var values = m.Values.ToArray();
        values[index] = v;
        return new RoomMessage(m.Type, values);
    }

    public static TheoryData<string, byte[]> Bad
    {
        // Most rows spoil one thing in a message that is otherwise well formed, so that the drop
        // is due to the rule the row names. The unknown version replaces only the first byte of a
        // good frame, the cut one lacks its last two bytes, and the 41-character strings are one
        // past the longest accepted. A new row should likewise break a single rule.
        get
        {
            var init = Records.Init("Ann");
            var ok = Records.Name(1, "Ok");
            var good = Frame(ok);
            return new TheoryData<string, byte[]>
            {
                { "empty frame", [] },
                { "random bytes", [0xDE, 0xAD, 0xBE, 0xEF, 0x00, 0x01, 0x02] },
                { "unknown frame version", [2, .. good.AsSpan(1)] },
                { "cut short", good[..^2] },
                { "bytes after the last value", [.. good, 0] },
                { "a type the service does not take", Frame(new RoomMessage(RoomProtocol.PLAYER_JOINED, ok.Values.ToArray())) },
                { "player_init with eight fields", Frame(new RoomMessage(RoomProtocol.PLAYER_INIT, init.Values.Take(8).ToArray())) },
                { "player_init with a float for the name", Frame(WithValue(init, 0, RoomValue.Of(1f))) },
                { "player_init with three look bytes", Frame(WithValue(init, 4, RoomValue.Of(new byte[] { 1, 2, 3 }))) },
                { "player_init with a 41-character name", Frame(WithValue(init, 0, RoomValue.Of(new string('x', 41)))) },
                { "player_init with a 41-character diaper", Frame(WithValue(init, 8, RoomValue.Of(new string('x', 41)))) },
                { "state_update with an unknown code", Frame(Records.Update(1, 11, RoomValue.Of("x"))) },
                { "sleep without its pajama field", Frame(Records.Update(1, 10, RoomValue.Of(new byte[] { 1 }))) },
                { "state_update without a value", Frame(Records.Update(1, 0)) },
                { "destination with two floats", Frame(Records.Update(1, 1, RoomValue.Of(1f), RoomValue.Of(2f))) },
                { "destination with an int", Frame(Records.Update(1, 1, RoomValue.Of(1f), RoomValue.Of(2), RoomValue.Of(3f))) },
                { "skin as two bytes", Frame(Records.Update(1, 2, RoomValue.Of(new byte[] { 1, 2 }))) },
                { "eye style as a string", Frame(Records.Update(1, 7, RoomValue.Of("5"))) },
                { "a 41-character name", Frame(Records.Update(1, 0, RoomValue.Of(new string('y', 41)))) },
                { "the id as a string", Frame(WithValue(ok, 0, RoomValue.Of("1"))) },
                { "a two-byte code", Frame(WithValue(ok, 1, RoomValue.Of(new byte[] { 0, 0 }))) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public async Task A_bad_message_is_dropped_and_the_sender_stays_in_the_room(string what, byte[] frame)
    {
        var (a, b) = await PairAsync();
        // A deconstructed tuple cannot be declared with await using, so these second variables
        // exist only to dispose both clients at the end.
        await using var ownA = a;
        await using var ownB = b;
        // Frames in the table are written for player 1; the first player of a fresh room is player 1.
        Assert.Equal(1, a.PlayerId);

        await a.SendFrameAsync(frame);
        // The marker holds the length of the case name, for example "After 11" for "empty frame".
        // Had the bad frame been relayed, b would receive it ahead of this.
        await a.SendAsync(Records.Name(a.PlayerId, "After " + what.Length));
        var next = await b.NextAsync();
        Assert.Equal(Records.Name(a.PlayerId, "After " + what.Length).Values, next.Values);

        await using var late = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        var init = await late.EnterAsync(a.Room!, Records.Init("Late"), create: false);
        // Two players listed means that a was not thrown out, and the marker as its name means
        // that the stored record took the good update.
        Assert.Equal(2, init[2].AsInt());
        Assert.Equal("After " + what.Length, Records.Listed(init, 0)[1].AsString());
    }

    [Fact]
    public async Task Nobody_moves_another_players_baby()
    {
        var (a, b) = await PairAsync();
        await using var ownA = a;
        await using var ownB = b;
        await using var c = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        await c.EnterAsync(a.Room!, Records.Init("Cid"), create: false);
        // Both take Cid's player_joined off their queues, or the reads below would return that
        // instead of b's message.
        await a.NextAsync();
        await b.NextAsync();

        // b claims to be a, and claims to be an id nobody has.
        await b.SendAsync(Records.Name(a.PlayerId, "Hijacked"));
        await b.SendAsync(Records.Update(a.PlayerId, 1, RoomValue.Of(9f), RoomValue.Of(9f), RoomValue.Of(9f)));
        await b.SendAsync(Records.Name(99, "Ghost"));
        await b.SendAsync(Records.Name(b.PlayerId, "Honest"));
        // Three forged messages went out ahead of this one, so receiving "Honest" next shows that
        // none of them was relayed, neither to the player they named nor to a bystander.
        Assert.Equal(Records.Name(b.PlayerId, "Honest").Values, (await a.NextAsync()).Values);
        Assert.Equal(Records.Name(b.PlayerId, "Honest").Values, (await c.NextAsync()).Values);

        await using var late = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        var init = await late.EnterAsync(a.Room!, Records.Init("Late"), create: false);
        // The forgeries must not reach the stored record either: the name is still Ann and the
        // first coordinate still 0.5, not 9.
        Assert.Equal("Ann", Records.Listed(init, 0)[1].AsString());
        Assert.Equal(RoomValue.Of(0.5f), Records.Listed(init, 0)[2]);
    }

    [Fact]
    public async Task Out_of_turn_messages_are_dropped()
    {
        await using var a = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        // Outside a room.
        await a.SendAsync(Records.Init("Nowhere"));
        var code = RoomCluster.NewCode();
        // EnterAsync would send the player's record as well. Joining with the bare call leaves a
        // inside the room without one, which is the state this test needs.
        await a.CreateOrJoinAsync(code);
        var init = await a.NextAsync();
        // The room's first message carries the receiver's own id at index 1.
        var id = init[1].AsInt();
        await using var b = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);

        // An update before a's own record, then the record, then a second record: b hears of a once.
        await a.SendAsync(Records.Name(id, "Early"));
        await a.SendAsync(Records.Init("Ann"));
        await a.SendAsync(Records.Init("Ann again"));
        await a.SendAsync(Records.Name(id, "Late"));
        // Of the four messages a sent since b entered, b gets two: the first record and the update
        // after it. "Early" would have come before them and "Ann again" between them.
        var joined = await b.NextAsync();
        Assert.Equal(RoomProtocol.PLAYER_JOINED, joined.Type);
        Assert.Equal("Ann", joined[1].AsString());
        Assert.Equal(Records.Name(id, "Late").Values, (await b.NextAsync()).Values);
    }

    [Fact]
    public async Task An_oversized_frame_is_dropped_and_a_huge_message_ends_only_its_sender()
    {
        var (a, b) = await PairAsync();
        await using var ownA = a;
        await using var ownB = b;

        var big = Records.Name(a.PlayerId, "");
        var frame = Frame(big);
        // The array starts with a valid frame and is padded with zeros to one byte over the limit.
        var oversized = new byte[RoomProtocol.MAX_FRAME_BYTES + 1];
        frame.CopyTo(oversized, 0);
        await a.SendFrameAsync(oversized);
        await a.SendAsync(Records.Name(a.PlayerId, "Still here"));
        Assert.Equal("Still here", (await b.NextAsync())[2].AsString());

        // Past what the hub reads at all, the service closes the sender's connection; the room goes on.
        _ = a.SendFrameAsync(new byte[64 * 1024]).ContinueWith(t => t.Exception, TaskScheduler.Default);
        // The huge send is not awaited, as it may fail when its connection is torn down, and its
        // exception is only observed. The closing of the connection is the event to wait for.
        await Wait.ForAsync(a.Closed, "the service to end the connection of the huge message");
        var left = await b.NextAsync();
        Assert.Equal([RoomValue.Of(a.PlayerId)], left.Values);
        await using var c = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        var init = await c.EnterAsync(b.Room!, Records.Init("Cid"), create: false);
        // Only b is listed, so the closed connection's player is gone from the room while b was
        // not disturbed.
        Assert.Equal(1, init[2].AsInt());
    }

    [Fact]
    public async Task A_flood_is_cut_to_the_burst_and_the_rate()
    {
        var (a, b) = await PairAsync();
        await using var ownA = a;
        await using var ownB = b;

        const int flood = 200;
        // The time the flood takes is needed for the upper bound below, since the bucket goes on
        // refilling while messages are sent.
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < flood; i++)
        {
            await a.SendAsync(Records.Name(a.PlayerId, "n" + i));
        }
        var seconds = clock.Elapsed.TotalSeconds;

        // Once the bucket refills, messages pass again: whatever b got before the first sentinel is what the flood let through.
        var sentinel = Records.Name(a.PlayerId, "sentinel");
        var relayed = new List<RoomMessage>();
        var found = -1;
        // The sentinel can itself be dropped while the bucket is empty, so it is sent again until
        // one arrives. Each try waits up to 200 ms, in which 20 a second gives back about four
        // tokens, and 50 failed tries, some ten seconds, fail the test.
        for (var attempt = 0; found < 0; attempt++)
        {
            Assert.True(attempt < 50, "the bucket never refilled");
            await a.SendAsync(sentinel);
            try
            {
                // Each poll adds what b has received since the last one, so nothing is lost
                // between tries. A timeout only means that this sentinel has not come through yet.
                await Wait.UntilAsync(() =>
                {
                    relayed.AddRange(b.Drain());
                    found = relayed.FindIndex(m => m[2].AsString() == "sentinel");
                    return found >= 0;
                }, "the sentinel", TimeSpan.FromMilliseconds(200));
            }
            catch (TimeoutException)
            {
            }
        }
        // Cuts the list just before the first sentinel, which also removes any later ones.
        relayed = relayed.Take(found).ToList();
        Assert.All(relayed, m => Assert.StartsWith("n", m[2].AsString(), StringComparison.Ordinal));
        // The burst less the token a's own record took, plus what the rate refilled while the flood ran.
        Assert.InRange(relayed.Count, 39, 40 + (int)Math.Ceiling(seconds * 20) + 1);
        // What passed kept its order.
        var numbers = relayed.Select(m => int.Parse(m[2].AsString()[1..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public async Task A_stream_of_bad_messages_logs_about_a_line_a_second()
    {
        // A process of its own gives this test a log with no other test's lines in it. The burst
        // of 1000 keeps 300 frames clear of the rate limit, so they are dropped for their content.
        using var node = await ServiceProcess.StartAsync(new Dictionary<string, string?> { ["Rooms:MessageBurst"] = "1000" });
        await using var a = await RoomTestClient.ConnectAsync(node.Address);
        await a.EnterAsync(RoomCluster.NewCode(), Records.Init("Ann"));
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 300; i++)
        {
            // The first byte of a frame is its version, so 0xFF is what the log reports as version
            // 255.
            await a.SendFrameAsync([0xFF, 1, 2, 3, 4, 5]);
        }
        var seconds = clock.Elapsed.TotalSeconds;

        // Another connection's refusal comes after every line of the flood in the log.
        await using var other = await RoomTestClient.ConnectAsync(node.Address);
        await Assert.ThrowsAsync<Microsoft.AspNetCore.SignalR.HubException>(() => other.JoinAsync("NOSUCHROOM"));
        await Wait.UntilAsync(() => node.Output.Contains("NOSUCHROOM", StringComparison.Ordinal), "the refusal in the log");
        var lines = node.Output.Split('\n').Count(l => l.Contains("Dropped a message", StringComparison.Ordinal));
        // If sending took 0.4 seconds, one or two lines are allowed for the 300 drops. None at all
        // would fail as well, since drops have to show up in the log.
        Assert.InRange(lines, 1, (int)Math.Ceiling(seconds) + 1);
        Assert.Contains("unknown frame version 255", node.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens a fresh room with a as its first player and b as its second. The caller owns both
    /// clients and must dispose them.
    /// </summary>
    private async Task<(RoomTestClient A, RoomTestClient B)> PairAsync()
    {
        var code = RoomCluster.NewCode();
        var a = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        var b = await RoomTestClient.ConnectAsync(service.Cluster.Node(0));
        await a.EnterAsync(code, Records.Init("Ann"));
        await b.EnterAsync(code, Records.Init("Bob"), create: false);
        // Reads b's arrival off a's queue, so that the next message a test reads from either
        // client is one it caused itself.
        Assert.Equal(RoomProtocol.PLAYER_JOINED, (await a.NextAsync()).Type);
        return (a, b);
    }
}
