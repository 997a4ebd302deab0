namespace Cradlewood.RoomBench.Load;

/// <summary>What one measured window saw: messages stamped inside it, their copies delivered, and the latency of each
/// copy. Messages of the warm-up or of another window never count, whenever they arrive.</summary>
public sealed class DeliveryMeter(string name, long startMicros, long endMicros)
{
    private long sent;
    private long delivered;

    public string Name { get; } = name;

    public long StartMicros { get; } = startMicros;

    public long EndMicros { get; } = endMicros;

    public LatencyHistogram Latency { get; } = new();

    public long Sent => Interlocked.Read(ref sent);

    public long Delivered => Interlocked.Read(ref delivered);

    public double Seconds => (EndMicros - StartMicros) / 1_000_000.0;

    public bool Covers(long stampMicros) => stampMicros >= StartMicros && stampMicros < EndMicros;

    public void OnSent() => Interlocked.Increment(ref sent);

    public void OnDelivered(long stampMicros, long nowMicros)
    {
        Interlocked.Increment(ref delivered);
        Latency.Record(nowMicros - stampMicros);
    }
}
