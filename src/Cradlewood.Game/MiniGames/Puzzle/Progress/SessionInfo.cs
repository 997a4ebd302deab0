namespace Tessellon;

/// <summary>A counted visit: how many so far, how many today, and the time since the last and the first visit.</summary>
public sealed class SessionInfo
{
    public int currentSessionCount;
    public int currentSessionOfDay;
    public TimeSpan durationSinceLastAccessed;
    public TimeSpan durationSinceFirstTimeAccessed;
}
