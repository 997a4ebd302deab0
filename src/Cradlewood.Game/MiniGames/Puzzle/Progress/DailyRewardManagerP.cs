using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The daily gems: a streak of days in a row, checked at each visit and on each return to the game.</summary>
public sealed class DailyRewardManagerP : SingletonP<DailyRewardManagerP>
{
    public const string LAST_DAY_KEY = "lastRewardDay";
    public const string LAST_DATE_KEY = "lastRewardCollectionDate";

    public int currentRewardDay = 1;
    public bool isRewardAvailable;

    private bool Enabled => ProfileManagerP.Settings(Host).useDailyRewards;

    protected override void OnEnable() => SessionManagerP.OnSessionUpdatedEvent += OnSessionUpdated;

    protected override void OnDisable() => SessionManagerP.OnSessionUpdatedEvent -= OnSessionUpdated;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && Enabled)
        {
            CheckForReward();
        }
    }

    private void OnSessionUpdated(SessionInfo info)
    {
        if (!Enabled)
        {
            return;
        }

        if (info.currentSessionCount == 1)
        {
            currentRewardDay = 1;
            Offer();
            return;
        }
        CheckForReward();
    }

    /// <summary>Compares today with the day of the last collection and offers the streak's next day when due.</summary>
    public void CheckForReward()
    {
        var today = Host.Clock.Now.Date;
        int days = (today - DateTimeTextP.Get(Prefs, LAST_DATE_KEY, Host.Clock.Now).Date).Days;
        if (days < 0)
        {
            // The clock went back before the last collection: the streak ends and nothing is paid.
            Log.Log("The daily reward was collected on a later day than today; the streak starts over.");
            Prefs.DeleteKey(LAST_DAY_KEY);
            isRewardAvailable = false;
            return;
        }
        if (days == 0 || isRewardAvailable)
        {
            return;
        }

        if (days == 1)
        {
            currentRewardDay = Prefs.GetInt(LAST_DAY_KEY, 0) + 1;
        }
        else
        {
            Prefs.DeleteKey(LAST_DAY_KEY);
            currentRewardDay = 1;
        }
        Offer();
    }

    private void Offer()
    {
        isRewardAvailable = true;
        UIControllerP.Instance?.ShowDailyRewardsPopup();
    }

    /// <summary>The gems of a streak day.</summary>
    public int RewardFor(int day) => ProfileManagerP.Settings(Host).dailyRewardsSettings.RewardFor(day);

    /// <summary>Pays today's reward once and writes the streak day and the moment.</summary>
    public bool Collect()
    {
        if (!isRewardAvailable)
        {
            return false;
        }

        isRewardAvailable = false;
        CurrencyManagerP.Instance?.AddGems(RewardFor(currentRewardDay));
        SaveCollectRewardInfo();
        return true;
    }

    public void SaveCollectRewardInfo()
    {
        Prefs.SetInt(LAST_DAY_KEY, currentRewardDay);
        DateTimeTextP.Set(Prefs, LAST_DATE_KEY, Host.Clock.Now);
    }
}
