namespace Cradlewood.RoomBench.Load;

/// <summary>Shared by every connection of one load: the windows being measured and the counters of odd events.</summary>
public sealed class LoadContext
{
    private volatile DeliveryMeter[] meters = [];
    private long foreignFrames;
    private long errors;

    public long ForeignFrames => Interlocked.Read(ref foreignFrames);

    public long Errors => Interlocked.Read(ref errors);

    /// <summary>The last error text seen, for the summary.</summary>
    public string LastError { get; private set; } = "";

    public void AddMeter(DeliveryMeter meter) => meters = [.. meters, meter];

    public void OnSent(long stampMicros)
    {
        foreach (var m in meters)
        {
            if (m.Covers(stampMicros))
            {
                m.OnSent();
            }
        }
    }

    public void OnDelivered(long stampMicros)
    {
        var now = BenchClock.NowMicros;
        foreach (var m in meters)
        {
            if (m.Covers(stampMicros))
            {
                m.OnDelivered(stampMicros, now);
            }
        }
    }

    public void OnForeignFrame() => Interlocked.Increment(ref foreignFrames);

    public void OnError(string text)
    {
        Interlocked.Increment(ref errors);
        LastError = text;
    }
}
