using Cradlewood.RoomBench.Load;

namespace Cradlewood.RoomBench.Tests;

/// <summary>Tests that the latency histogram reports nearest-rank percentiles and the true maximum, also for latencies
/// past its last bucket.</summary>
public class LatencyHistogramTests
{
    public static TheoryData<long[], double, long> Cases => new()
    {
        { [], 50, 0 },
        { [700], 50, 700 },
        { [700], 99, 700 },
        { Enumerable.Range(1, 100).Select(i => (long)i).ToArray(), 50, 50 },
        { Enumerable.Range(1, 100).Select(i => (long)i).ToArray(), 99, 99 },
        { Enumerable.Range(1, 100).Select(i => (long)i).ToArray(), 100, 100 },
        // 1000 samples: the 990th is the p99, one slow sample does not move it.
        { Enumerable.Repeat(200L, 990).Concat(Enumerable.Repeat(5_000L, 9)).Append(90_000).ToArray(), 99, 200 },
        { Enumerable.Repeat(200L, 990).Concat(Enumerable.Repeat(5_000L, 9)).Append(90_000).ToArray(), 99.9, 5_000 },
        // A rank that falls among the overflowed samples reports the slowest one seen.
        { [10, 3_000_000, 2_500_000], 99, 3_000_000 },
        { [-5, -1], 50, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PercentilesAreNearestRank(long[] samples, double percent, long expected)
    {
        var h = new LatencyHistogram();
        foreach (var s in samples)
        {
            h.Record(s);
        }
        Assert.Equal(expected, h.PercentileMicros(percent));
        Assert.Equal(samples.Length, h.Count);
        Assert.Equal(samples.Length == 0 ? 0 : Math.Max(0, samples.Max()), h.MaxMicros);
    }

    [Fact]
    public void ConcurrentRecordsAreAllCounted()
    {
        var h = new LatencyHistogram();
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 10_000; i++)
            {
                h.Record((t * 10_000) + i);
            }
        });
        Assert.Equal(80_000, h.Count);
        Assert.Equal(79_999, h.MaxMicros);
        Assert.Equal(39_999, h.PercentileMicros(50));
    }
}
