/*
 * Counts visits in the preference store and raises OnSessionUpdatedEvent with a fresh SessionInfo
 * for each one. Start schedules the first count. Pause and focus changes both go through
 * Background, which stamps the moment of leaving and, on return, decides whether the absence was
 * long enough to count again. DailyRewardManagerP listens to the event to offer the daily gems.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// The visit counter: each opening of the puzzle counts as a visit, and so does each return after at least two
/// minutes in the background.
/// </summary>
public sealed class SessionManagerP : SingletonP<SessionManagerP>
{
    public const float COUNT_DELAY = 0.5f;
    public const double SAME_VISIT_SECONDS = 120;

    /// <summary>
    /// Null until the first CountVisit, half a second after Start; each count replaces it.
    /// </summary>
    public SessionInfo? currentSessionInfo;

    private bool returnedOnce;

    private sealed class HostEvents
    {
        public Action<SessionInfo>? sessionUpdated;
    }

    public static event Action<SessionInfo>? OnSessionUpdatedEvent
    {
        add => HostLocal.GetOrAdd<HostEvents>().sessionUpdated += value;
        remove => HostLocal.GetOrAdd<HostEvents>().sessionUpdated -= value;
    }

    private DateTime Now => Host.Clock.Now;

    protected override void Start()
    {
        if (!Prefs.HasKey("firstOpenDate"))
        {
            DateTimeTextP.Set(Prefs, "firstOpenDate", Now);
        }

        Invoke(CountVisit, COUNT_DELAY);
    }

    protected override void OnApplicationPause(bool paused) => Background(!paused);

    protected override void OnApplicationFocus(bool hasFocus) => Background(hasFocus);

    private bool inBackground;

    private void Background(bool back)
    {
        if (!back)
        {
            // Pause and focus loss can both report one departure; only the first stamps the times,
            // so the absence is measured from its beginning.
            if (!inBackground)
            {
                inBackground = true;
                DateTimeTextP.Set(Prefs, "lastPauseTime", Now);
                DateTimeTextP.Set(Prefs, "lastAccessedDate", Now);
            }
            return;
        }
        if (!inBackground)
        {
            return;
        }

        inBackground = false;
        returnedOnce = true;
        // An absence of 90 seconds ends here, while one of exactly 120 counts as a visit. So does
        // a negative one, after the clock was set back, and one with no stored pause time.
        if (Prefs.HasKey("lastPauseTime") && (Now - DateTimeTextP.Get(Prefs, "lastPauseTime", Now)).TotalSeconds is >= 0 and < SAME_VISIT_SECONDS)
        {
            return;
        }

        Invoke(CountVisit, COUNT_DELAY);
    }

    protected override void OnApplicationQuit() => DateTimeTextP.Set(Prefs, "lastAccessedDate", Now);

    /// <summary>Whether the game has come back from the background since the puzzle opened.</summary>
    public bool HasReturned => returnedOnce;

    public SessionInfo? getCurrentSessionInfo() => currentSessionInfo;

    public static string DayKey(DateTime day) => "currentSessionOfDay_" + day.Year + "_" + day.DayOfYear;

    private void CountVisit()
    {
        var now = Now;
        int count = Prefs.GetInt("currentSessionCount", 0) + 1;
        Prefs.SetInt("currentSessionCount", count);
        Prefs.DeleteKey("lastPauseTime");
        string dayKey = DayKey(now);
        int today = Prefs.GetInt(dayKey, 0) + 1;
        Prefs.SetInt(dayKey, today);
        // lastAccessedDate was last written on leaving or quitting, so the difference is the time
        // away; a missing date reads as now and gives zero.
        currentSessionInfo = new SessionInfo
        {
            currentSessionCount = count,
            currentSessionOfDay = today,
            durationSinceLastAccessed = now - DateTimeTextP.Get(Prefs, "lastAccessedDate", now),
            durationSinceFirstTimeAccessed = now - DateTimeTextP.Get(Prefs, "firstOpenDate", now),
        };
        Host.Services.GetOrAdd<HostEvents>().sessionUpdated?.Invoke(currentSessionInfo);
    }
}
