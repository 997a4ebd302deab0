using System.Diagnostics;

namespace Cradlewood.RoomBench.Load;

/// <summary>Microseconds since this process started its clock; senders and receivers live in one process, so a stamp
/// taken by one and read by another measures the trip through the server.</summary>
public static class BenchClock
{
    private static readonly long origin = Stopwatch.GetTimestamp();

    public static long NowMicros => (long)((Stopwatch.GetTimestamp() - origin) * 1_000_000.0 / Stopwatch.Frequency);
}
