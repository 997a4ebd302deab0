/*
 * Drives a load of simulated players against a relay server and turns each measured window into a
 * PhaseResult. OpenAsync comes first, as it fills the player list and hands it to the shared
 * LoadContext; the windows then run one at a time, since their senders share one end time, and
 * CloseAsync comes last. In a window the ready players send stamped updates, the context credits
 * them to the window's meter by stamp, and readings of server and client at both ends give the CPU
 * cost.
 */
using System.Diagnostics;
using Cradlewood.RoomBench.Servers;

namespace Cradlewood.RoomBench.Load;

/// <summary>Fills the rooms, then runs the measured windows: a steady rate per player, and optionally every player
/// sending as fast as its connection takes frames.</summary>
public sealed class LoadDriver(LoadPlan plan, Func<int, string, bool, LoadContext, BenchConnection> connect, IServerProbe server, Action<string> log)
{
    private readonly LoadContext context = new();
    private readonly List<BenchConnection> players = [];

    public LoadContext Context => context;

    /// <summary>Players that joined and saw their whole room.</summary>
    public int ReadyPlayers { get; private set; }

    public double OpenSeconds { get; private set; }

    /// <summary>Opens every player's connection, room by room (the first player creates the room, the others join).</summary>
    public async Task OpenAsync(CancellationToken cancel)
    {
        var codes = RoomCodes.Make(plan.Rooms, plan.Seed);
        var clock = Stopwatch.StartNew();
        // The gate counts rooms, not connections: a parallelism of 100 with 4 players per room
        // lets 25 rooms open at once. The minimum of 1 keeps a room larger than the limit from
        // blocking forever.
        using var gate = new SemaphoreSlim(Math.Max(1, plan.OpenParallelism / plan.PlayersPerRoom));
        var failed = 0;
        async Task OpenRoomAsync(int room)
        {
            await gate.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                var members = new BenchConnection[plan.PlayersPerRoom];
                // Rooms open concurrently and List is not thread-safe. The list ends up in the
                // order rooms took the lock, not in index order.
                lock (players)
                {
                    for (var p = 0; p < members.Length; p++)
                    {
                        // Indexes run in one block per room: room 2 with 4 players gets 8 to 11.
                        // BenchConnection divides an index by the room size to find who
                        // acknowledges whom, so the blocks must stay contiguous.
                        members[p] = connect((room * plan.PlayersPerRoom) + p, codes[room], p == 0, context);
                        players.Add(members[p]);
                    }
                }
                // The creator finishes opening before the others start, because they join by a
                // code that must already exist on the server.
                await OpenOneAsync(members[0]).ConfigureAwait(false);
                await Task.WhenAll(members.Skip(1).Select(OpenOneAsync)).ConfigureAwait(false);
            }
            finally
            {
                gate.Release();
            }
        }
        async Task OpenOneAsync(BenchConnection c)
        {
            try
            {
                await c.OpenAsync(cancel).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OperationCanceledException || !cancel.IsCancellationRequested)
            {
                // One failed player is counted and the rest go on. Only a cancellation asked for
                // by the caller passes through; a connection's own timeout counts as a failure.
                Interlocked.Increment(ref failed);
                context.OnError($"open {c.RoomCode}/{c.Index}: {e.Message}");
            }
        }
        await Task.WhenAll(Enumerable.Range(0, plan.Rooms).Select(OpenRoomAsync)).ConfigureAwait(false);
        // SetPlayers copies the list, so it runs after every room has added its players and before
        // any window needs acknowledgements.
        context.SetPlayers(players);
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        wait.CancelAfter(TimeSpan.FromSeconds(60));
        try
        {
            // One player whose Ready stays pending holds this wait for the full 60 seconds; after
            // that the load goes on with those that are ready.
            await Task.WhenAll(players.Select(p => p.Ready)).WaitAsync(wait.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException or IOException)
        {
            context.OnError("not every player saw its whole room: " + e.Message);
        }
        ReadyPlayers = players.Count(p => p.Ready.IsCompletedSuccessfully);
        OpenSeconds = clock.Elapsed.TotalSeconds;
        log($"  {ReadyPlayers}/{players.Count} players in {plan.Rooms} rooms after {OpenSeconds:0.0} s ({failed} failed to open)");
    }

    public Task<PhaseResult> SteadyAsync(CancellationToken cancel) =>
        RunWindowAsync($"steady {plan.SteadyRate:0.#}/s each", p => SteadySenderAsync(p, cancel), cancel);

    public Task<PhaseResult> SaturateAsync(CancellationToken cancel) =>
        RunWindowAsync("flat out", p => FlatOutSenderAsync(p, cancel), cancel);

    /// <summary>
    /// End of the current window in BenchClock microseconds. Each sender reads it once as it
    /// starts.
    /// </summary>
    private long windowEnd;

    private async Task<PhaseResult> RunWindowAsync(string name, Func<BenchConnection, Task> sender, CancellationToken cancel)
    {
        var now = BenchClock.NowMicros;
        // With 2 s of warm-up and 10 s of measuring, the window covers 2,000,000 to 12,000,000 µs
        // from now. Senders start at once, and the meter ignores stamps from before the start.
        var start = now + (long)(plan.WarmupSeconds * 1e6);
        var end = start + (long)(plan.MeasureSeconds * 1e6);
        // Must be set before the senders are started, or they would read the previous window's end
        // and stop immediately.
        Volatile.Write(ref windowEnd, end);
        var meter = new DeliveryMeter(name, start, end);
        context.AddMeter(meter);
        var ready = players.Where(p => p.Ready.IsCompletedSuccessfully).ToArray();
        var stallsBefore = context.WindowTimeouts;
        var sending = Task.WhenAll(ready.Select(p => Task.Run(() => sender(p), cancel)));
        await Task.Delay(TimeSpan.FromMicroseconds(Math.Max(0, start - BenchClock.NowMicros)), cancel).ConfigureAwait(false);
        var before = await server.SnapshotAsync().ConfigureAwait(false);
        var clientBefore = ClientCpuMs();
        var gcBefore = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());
        await Task.Delay(TimeSpan.FromMicroseconds(Math.Max(0, end - BenchClock.NowMicros)), cancel).ConfigureAwait(false);
        // Client figures are read before the second server snapshot, so the cost of taking it
        // stays out of them.
        var clientCpu = ClientCpuMs() - clientBefore;
        var clientGc = $"{GC.CollectionCount(0) - gcBefore.Item1}/{GC.CollectionCount(1) - gcBefore.Item2}/{GC.CollectionCount(2) - gcBefore.Item3} " +
            $"paused {(GC.GetTotalPauseDuration() - gcBefore.Item4).TotalMilliseconds:0.0} ms";
        var after = await server.SnapshotAsync().ConfigureAwait(false);
        // All senders must have stopped before draining, because DrainAsync works out the expected
        // copies once from the sent count.
        await sending.ConfigureAwait(false);
        await DrainAsync(meter, cancel).ConfigureAwait(false);
        var h = meter.Latency;
        // Each update goes to everyone else in the room, so 100 sent among 4 players should give
        // 300 copies.
        var result = new PhaseResult(name, meter.Seconds, meter.Sent, meter.Sent * (plan.PlayersPerRoom - 1), meter.Delivered,
            h.PercentileMicros(50), h.PercentileMicros(99), h.PercentileMicros(99.9), h.MaxMicros, Delta(before, after), clientCpu, context.WindowTimeouts - stallsBefore);
        // CPU percentages are relative to one core: 5,000 ms over 10 s is 50 %, and several busy
        // cores go above 100 %.
        log($"  {name}: sent {result.SentPerSecond:0}/s, delivered {result.DeliveredPerSecond:0}/s, lost {result.Lost}, " +
            $"p50 {result.P50Micros} us, p99 {result.P99Micros} us, max {result.MaxMicros} us, server CPU {result.Server.CpuMs / meter.Seconds / 10:0}%, " +
            $"load CPU {clientCpu / meter.Seconds / 10:0}% (GCs {clientGc}), stalled sends {result.Stalls}");
        return result;
    }

    /// <summary>Waits for the copies still queued: at least the drain time, then until a second passes with no new
    /// copy or every copy is in, at most half a minute.</summary>
    private async Task DrainAsync(DeliveryMeter meter, CancellationToken cancel)
    {
        await Task.Delay(TimeSpan.FromSeconds(plan.DrainSeconds), cancel).ConfigureAwait(false);
        var expected = meter.Sent * (plan.PlayersPerRoom - 1);
        for (var waited = 0; waited < 30 && meter.Delivered < expected; waited++)
        {
            var seen = meter.Delivered;
            await Task.Delay(TimeSpan.FromSeconds(1), cancel).ConfigureAwait(false);
            if (meter.Delivered == seen)
            {
                return;
            }
        }
    }

    private async Task SteadySenderAsync(BenchConnection player, CancellationToken cancel)
    {
        // Microseconds between two sends of one player: a rate of 20 gives 50,000.
        var period = 1e6 / plan.SteadyRate;
        // A fixed phase per player spreads the sends evenly over each period, the same in every run.
        var next = BenchClock.NowMicros + (new Random(plan.Seed ^ (player.Index * 7919)).NextDouble() * period);
        var end = Volatile.Read(ref windowEnd);
        while (next < end && !cancel.IsCancellationRequested)
        {
            var wait = next - BenchClock.NowMicros;
            if (wait > 0)
            {
                await Task.Delay(TimeSpan.FromMicroseconds(wait), cancel).ConfigureAwait(false);
            }
            if (!await TrySendAsync(player, cancel).ConfigureAwait(false))
            {
                return;
            }
            // Stepping from the planned time rather than the clock keeps small delays from
            // lowering the rate. With a 50,000 µs period, a player 200,000 µs late is moved to
            // 50,000 behind, so it makes up one send and not four.
            next += period;
            // A player that fell behind does not burst to catch up: the rate stays an upper bound.
            next = Math.Max(next, BenchClock.NowMicros - period);
        }
    }

    private async Task FlatOutSenderAsync(BenchConnection player, CancellationToken cancel)
    {
        // The pace comes from the connection's window of unacknowledged updates. A send that waits
        // there past the end gets a later stamp and is not counted.
        var end = Volatile.Read(ref windowEnd);
        while (BenchClock.NowMicros < end && !cancel.IsCancellationRequested)
        {
            if (!await TrySendAsync(player, cancel).ConfigureAwait(false))
            {
                return;
            }
        }
    }

    private async Task<bool> TrySendAsync(BenchConnection player, CancellationToken cancel)
    {
        try
        {
            await player.SendUpdateAsync(cancel).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException || !cancel.IsCancellationRequested)
        {
            // False ends this player's sender only; an exception here would fail the whole window.
            context.OnError($"send {player.Index}: {e.Message}");
            return false;
        }
    }

    private static double ClientCpuMs()
    {
        // Processor time is a running total over all threads of the process, so callers subtract
        // two readings.
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    private static ServerDelta Delta(ServerSnapshot before, ServerSnapshot after)
    {
        var runtime = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (key, value) in after.Runtime)
        {
            // Levels are reported as they are at the end; counters as what the window added.
            var level = key is "heapMB" or "poolThreads" or "poolQueued" or "serverGc";
            // A counter at 100 before and 130 after is reported as 30. A key absent from the first
            // snapshot keeps its final value.
            runtime[key] = level || !before.Runtime.TryGetValue(key, out var was) ? value : value - was;
        }
        return new ServerDelta(after.CpuMs - before.CpuMs, after.ResidentKiB, after.Threads, runtime);
    }

    public async Task CloseAsync()
    {
        // Closing in groups of 200 limits how many disconnects run at once.
        foreach (var chunk in players.Chunk(200))
        {
            await Task.WhenAll(chunk.Select(p => p.DisposeAsync().AsTask())).ConfigureAwait(false);
        }
        players.Clear();
    }
}
