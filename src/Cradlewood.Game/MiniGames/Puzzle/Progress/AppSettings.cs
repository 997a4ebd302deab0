using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Services;

namespace Tessellon;

/// <summary>The puzzle's build settings: links, review prompts, gem amounts and the daily rewards.</summary>
public sealed class AppSettings
{
    public const string RESOURCE_PATH = "AppSettings";

    /// <summary>The settings key of the support page; the privacy page is the room's own setting.</summary>
    public const string KEY_SUPPORT = "links.support";
    public const string DEFAULT_SUPPORT_URL = "https://cradlewood.example.org/support";

    public int currentAndroidStore;
    public string privacyPolicyURL = "";
    public bool enableSupportURL = true;
    public string supportURL = "";
    public string appleID = "";
    public bool showReviewPopupOnLaunch = true;
    public string reviewPopupAppLaunchCount = "";
    public bool showReviewPopupOnGameOver = true;
    public string reviewPopupGameOverCount = "";
    public float minRatingToNavigateToStore = 4.5f;
    public bool showAppleStoreReviewPopupOniOS = true;
    public bool neverShowReviewPopupIfRated = true;
    public string amazonReviewURL = "";
    public string samsungReviewURL = "";
    public bool enableVibrations = true;
    public int defaultGemsAmount = 240;
    public int watchVideoRewardAmount = 35;
    public int rescueGameGemsAmount = 35;
    public bool useDailyRewards = true;
    public DailyRewardsSettings dailyRewardsSettings = new();

    /// <summary>The values this build ships with; the links come from the game's settings (file or command line).</summary>
    public static AppSettings Shipped(GameHost host)
    {
        var room = RoomSettings.Of(host);
        return new AppSettings
        {
            privacyPolicyURL = room.LINK_PRIVACY_POLICY,
            supportURL = host.Settings.GetString(KEY_SUPPORT, DEFAULT_SUPPORT_URL),
            reviewPopupAppLaunchCount = "3,8,15",
            reviewPopupGameOverCount = "5,20,50",
            dailyRewardsSettings = new DailyRewardsSettings { allDayRewards = [10, 15, 20, 25, 30, 40, 50] },
        };
    }

    /// <summary>The whole numbers of a comma-separated list; pieces that are not numbers are skipped.</summary>
    public static List<int> ParseCounts(string text)
    {
        var result = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                result.Add(n);
            }
        }
        return result;
    }
}

/// <summary>The gems of each streak day of the daily reward.</summary>
public sealed class DailyRewardsSettings
{
    public int[] allDayRewards = [];

    /// <summary>The gems of streak day n: its entry while the list reaches it, else the last entry.</summary>
    public int RewardFor(int day)
    {
        if (allDayRewards.Length == 0)
        {
            return 0;
        }

        return allDayRewards[Math.Clamp(day, 1, allDayRewards.Length) - 1];
    }
}
