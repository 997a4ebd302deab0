namespace Cradlewood.RoomBench.Load;

/// <summary>The figures of one measured window; <see cref="Stalls"/> counts sends that waited a whole second for an
/// acknowledgement (an update lost or stuck on the way).</summary>
public sealed record PhaseResult(
    string Name,
    double Seconds,
    long Sent,
    long Expected,
    long Delivered,
    long P50Micros,
    long P99Micros,
    long P999Micros,
    long MaxMicros,
    ServerDelta Server,
    double ClientCpuMs,
    long Stalls)
{
    public double SentPerSecond => Sent / Seconds;

    public double DeliveredPerSecond => Delivered / Seconds;

    public long Lost => Math.Max(0, Expected - Delivered);
}

/// <summary>How the server process changed over a window: CPU used, memory and threads at its end, and what the
/// runtime inside it counted (collections, pause, allocations), where it could tell.</summary>
public sealed record ServerDelta(double CpuMs, long ResidentKiB, long Threads, IReadOnlyDictionary<string, double> Runtime)
{
    public static readonly ServerDelta None = new(0, 0, 0, new Dictionary<string, double>());

    public double RuntimeValue(string key) => Runtime.TryGetValue(key, out var v) ? v : double.NaN;
}
