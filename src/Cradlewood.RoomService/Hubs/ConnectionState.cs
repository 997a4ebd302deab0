using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Hubs;

/// <summary>What the service knows about one connection. A connection's hub calls run one after another, so
/// only <see cref="Abort"/> comes from elsewhere.</summary>
public sealed class ConnectionState(HubCallerContext context, TokenBucket bucket, TimeProvider time)
{
    private long lastDropLog = long.MinValue;
    private int suppressed;

    public string ConnectionId => context.ConnectionId;

    public bool Authenticated { get; set; }

    /// <summary>The room this connection is in, or null.</summary>
    public string? Room { get; set; }

    public int PlayerId { get; set; }

    public bool HasRecord { get; set; }

    public TokenBucket Bucket => bucket;

    public void Abort() => context.Abort();

    /// <summary>A log line at most about once a second per connection; what is skipped in between is counted into the next.</summary>
    public bool ShouldLog(out int dropsSinceLastLine)
    {
        var now = time.GetTimestamp();
        lock (this)
        {
            if (lastDropLog != long.MinValue && time.GetElapsedTime(lastDropLog, now) < TimeSpan.FromSeconds(1))
            {
                suppressed++;
                dropsSinceLastLine = 0;
                return false;
            }
            lastDropLog = now;
            dropsSinceLastLine = suppressed;
            suppressed = 0;
            return true;
        }
    }
}
