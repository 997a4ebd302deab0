/*
 * Refills without a timer: each TryTake first adds the tokens earned since the call before it,
 * then spends one if a whole one is there. Refill and spend share one lock, so two callers cannot
 * take the same token.
 */
namespace Cradlewood.RoomService.Hubs;

/// <summary>Lets a steady rate through with room for a burst; what goes over is refused.</summary>
public sealed class TokenBucket
{
    private readonly double perSecond;
    private readonly double capacity;
    private readonly TimeProvider time;
    private double tokens;
    private long last;

    public TokenBucket(double perSecond, int burst, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(time);
        this.perSecond = Math.Max(0, perSecond);
        capacity = Math.Max(1, burst);
        this.time = time;
        tokens = capacity;
        last = time.GetTimestamp();
    }

    public bool TryTake()
    {
        lock (this)
        {
            var now = time.GetTimestamp();
            // At 2 per second with a burst of 5, an empty bucket holds 1 after half a second and
            // stops at 5 after 2.5 seconds.
            tokens = Math.Min(capacity, tokens + time.GetElapsedTime(last, now).TotalSeconds * perSecond);
            last = now;
            if (tokens < 1)
            {
                return false;
            }
            tokens -= 1;
            return true;
        }
    }
}
