using System.Diagnostics;

namespace Cradlewood.RoomBench.Load;

/// <summary>Relay latencies in whole microseconds up to one second, with the slower ones counted in an overflow
/// bucket; recording is lock-free, so every receive thread writes into the same histogram.</summary>
public sealed class LatencyHistogram
{
    public const int MAX_MICROS = 1_000_000;

    private readonly long[] buckets = new long[MAX_MICROS + 1];
    private long count;
    private long maxMicros;

    public long Count => Interlocked.Read(ref count);

    /// <summary>The slowest latency recorded, also past the last bucket.</summary>
    public long MaxMicros => Interlocked.Read(ref maxMicros);

    public void RecordTicks(long stopwatchTicks) =>
        Record(stopwatchTicks <= 0 ? 0 : (long)(stopwatchTicks * 1_000_000.0 / Stopwatch.Frequency));

    public void Record(long micros)
    {
        if (micros < 0)
        {
            micros = 0;
        }
        Interlocked.Increment(ref buckets[Math.Min(micros, MAX_MICROS)]);
        Interlocked.Increment(ref count);
        var seen = Interlocked.Read(ref maxMicros);
        while (micros > seen)
        {
            var was = Interlocked.CompareExchange(ref maxMicros, micros, seen);
            if (was == seen)
            {
                break;
            }
            seen = was;
        }
    }

    /// <summary>The smallest latency that at least <paramref name="percent"/> % of the recorded ones do not exceed
    /// (nearest rank); a rank in the overflow bucket reports the maximum.</summary>
    public long PercentileMicros(double percent)
    {
        var total = Count;
        if (total == 0)
        {
            return 0;
        }
        // Rounded first: 99.9 % of 1000 is 999.0000000000001 in doubles, and its ceiling would take the next rank.
        var rank = (long)Math.Ceiling(Math.Round(percent / 100.0 * total, 9));
        rank = Math.Clamp(rank, 1, total);
        long seen = 0;
        for (var i = 0; i < MAX_MICROS; i++)
        {
            seen += buckets[i];
            if (seen >= rank)
            {
                return i;
            }
        }
        return MaxMicros;
    }

    public void Reset()
    {
        Array.Clear(buckets);
        Interlocked.Exchange(ref count, 0);
        Interlocked.Exchange(ref maxMicros, 0);
    }
}
