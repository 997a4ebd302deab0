namespace Cradlewood.RoomBench.Load;

/// <summary>Shared by every connection of one load: the windows being measured and the counters of odd events.</summary>
public sealed class LoadContext
{
    private volatile DeliveryMeter[] meters = [];
    private volatile BenchConnection?[] players = [];
    private long windowTimeouts;
    private long foreignFrames;
    private long errors;

    /// <summary>Sends that went ahead after waiting a second for a window slot: updates lost or very late.</summary>
    public long WindowTimeouts => Interlocked.Read(ref windowTimeouts);

    public long ForeignFrames => Interlocked.Read(ref foreignFrames);

    public long Errors => Interlocked.Read(ref errors);

    /// <summary>The last error text seen, for the summary.</summary>
    public string LastError { get; private set; } = "";

    /// <summary>The players by index, so that an acknowledgement finds its sender.</summary>
    public void SetPlayers(IEnumerable<BenchConnection> all)
    {
        var list = all.ToArray();
        var byIndex = new BenchConnection?[list.Length == 0 ? 0 : list.Max(p => p.Index) + 1];
        foreach (var p in list)
        {
            byIndex[p.Index] = p;
        }
        players = byIndex;
    }

    public void Acknowledge(int sender)
    {
        var all = players;
        if ((uint)sender < (uint)all.Length)
        {
            all[sender]?.Acknowledged();
        }
    }

    public void OnWindowTimeout() => Interlocked.Increment(ref windowTimeouts);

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
