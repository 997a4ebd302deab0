namespace Tessellon;

public sealed partial class UIControllerP
{
    /// <summary>The review prompt is due at this count of the list: switched on, listed, and not already rated (when that stops it).</summary>
    private bool ReviewDue(bool enabled, List<int> counts, int count)
    {
        var settings = ProfileManagerP.Settings(Host);
        if (!enabled || (Prefs.HasKey("AppRated") && settings.neverShowReviewPopupIfRated))
        {
            return false;
        }

        return counts.Contains(count);
    }

    public bool WantsReviewOnGameOver(int gameOverCount)
    {
        var profile = ProfileManagerP.Instance;
        var settings = ProfileManagerP.Settings(Host);
        return ReviewDue(settings.showReviewPopupOnGameOver, profile?.gameOverReviewSessions ?? AppSettings.ParseCounts(settings.reviewPopupGameOverCount), gameOverCount);
    }

    /// <summary>Queues the review screen a little later when this game-over count is in the list.</summary>
    public void CheckForReviewAppPopupOnGameOver(int currentGameOver, float delay = 0f)
    {
        if (!WantsReviewOnGameOver(currentGameOver))
        {
            return;
        }

        if (delay <= 0f)
        {
            ShowReviewAppPopup();
        }
        else
        {
            Invoke(ShowReviewAppPopup, delay);
        }
    }

    /// <summary>At a counted visit: the review screen is queued when the visit count is in the launch list.</summary>
    private void OnSessionUpdated(SessionInfo info)
    {
        var profile = ProfileManagerP.Instance;
        var settings = ProfileManagerP.Settings(Host);
        if (ReviewDue(settings.showReviewPopupOnLaunch, profile?.appLaunchReviewSessions ?? AppSettings.ParseCounts(settings.reviewPopupAppLaunchCount), info.currentSessionCount))
        {
            ShowReviewAppPopup();
        }
    }
}
