/*
 * Shows rewarded videos from two services and calls GiveAReward once a video was watched to its
 * end. Initialize picks the route by store: the Huawei store waits for the secondary service,
 * other stores start and load the primary one. PlayVideoReward stores the kind of reward and hands
 * the service a callback, which runs later, from the service's own Update or its close button.
 * Showing a video uses up the loaded one, so the service needs another Load before it can show
 * again.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Services;

/// <summary>Plays rewarded videos through the primary or the secondary service and pays their rewards on the frame loop.</summary>
public sealed partial class RewardedVideoAd : Component
{
    /// <summary>
    /// Kinds of reward, numbered 0 to 20 with no repeats; a new kind needs a number of its own. 0
    /// is also the default of RewardType, so a fresh component reads as REWARD_COINS.
    /// </summary>
    public const int REWARD_COINS = 0;
    public const int REWARD_STARS_ROCKED_MOVE = 1;
    public const int REWARD_FREE_GIFT_X2 = 2;
    public const int REWARD_WHEEL_DOUBLE = 3;
    public const int REWARD_PUZZLE_CONTINUE_WITH_ADS = 4;
    public const int REWARD_PUZZLE_FREE_GEMS = 5;
    public const int REWARD_BALL_SHOOTER_OFFLINE_MONEY = 6;
    public const int REWARD_BALL_SHOOTER_DOUBLE_MONEY_LEVEL = 7;
    public const int REWARD_BALL_SHOOTER_BOOST_PENTA_EARNING = 8;
    public const int REWARD_BALL_SHOOTER_BOOST_COLLECT_MONEY = 9;
    public const int REWARD_BALL_SHOOTER_BOOST_TAP_BOOSTER = 10;
    public const int REWARD_POP_UP_FREE_COINS = 11;
    public const int REWARD_POP_UP_NEW_LIFES = 12;
    public const int REWARD_POP_UP_FREE_MOVES = 13;
    public const int REWARD_SLEEP_FLASK = 14;
    public const int REWARD_SLIDER_FOOD_BOTTLE = 15;
    public const int REWARD_SLIDER_DIAPER = 16;
    public const int REWARD_SLIDER_PIJAMA = 17;
    public const int REWARD_SHOP_FOOD_BOTTLE = 18;
    public const int REWARD_SHOP_DIAPER = 19;
    public const int REWARD_SHOP_PIJAMA = 20;

    public const int REWARD_COINS_VALUE = 100;
    public const int REWARD_SLEEP_VALUE = 25;
    public const int REWARD_PIJAMA_X3_VALUE = 2;

    public Main? main;
    public int RewardType;
    public bool IsAdInitialized;
    public StoresList appStore = StoresList.Default;
    public string adUnitId = "";
    public string secondaryPlacementId = SecondaryVideoAds.PLACEMENT;

    /// <summary>The primary service (the stand-in of the mobile-ads network).</summary>
    public VideoStandIn? rewardedAd;

    /// <summary>The coins of the video-reward hint; no flow sets it, so it stays 0.</summary>
    public int pendingRewardCoins;

    /// <summary>Rewards dispatched, in order, for the log and tests.</summary>
    public List<int> GivenRewards { get; } = new();

    public bool IsSecondaryVideoLoaded => Secondary?.IsLoaded ?? false;

    /// <summary>
    /// Looked up on each use rather than cached, because it is null until Initialize has set main
    /// and SecondaryVideoAds has created its service.
    /// </summary>
    private VideoStandIn? Secondary => main?.secondaryVideoAds?.Service;

    public void Initialize(Main root)
    {
        main = root;
        var settings = RoomSettings.Of(Host);
        // A store name that cannot be read comes out of the settings as -1; like every value but
        // HuaweiAppGallery it takes the primary route below.
        appStore = root.appStore?.store ?? settings.Store;
        adUnitId = settings.RewardedAdUnitId;
        if (rewardedAd == null)
        {
            rewardedAd = gameObject.AddComponent<VideoStandIn>();
            rewardedAd.serviceName = "primary";
        }
        rewardedAd.hasVideos = !settings.NoVideoReady;
        rewardedAd.length = settings.VideoLength;
        if (appStore == StoresList.HuaweiAppGallery)
        {
            StartRoutine(ILoadSecondaryWhenReady());
        }
        else
        {
            // Must come before the load: VideoStandIn.Load leaves no video while the service is
            // not initialized.
            rewardedAd.Initialize();
            LoadRewardedAd();
        }
        IsAdInitialized = true;
    }

    /// <summary>A primary-service video is loaded and showable.</summary>
    public bool IsPrimaryVideoAvailable() => rewardedAd != null && rewardedAd.IsShowable();

    public bool IsSecondaryVideoAvailable() => Secondary != null && Secondary.IsShowable();

    public void PlayVideoReward(int rewardType)
    {
        // Stored before a service is chosen, because GiveAReward takes no argument and runs only
        // when the video ends, possibly many frames later.
        RewardType = rewardType;
        if (appStore != StoresList.HuaweiAppGallery && IsPrimaryVideoAvailable())
        {
            rewardedAd!.Show(completed =>
            {
                if (completed)
                {
                    GiveAReward();
                    StartRoutine(ILoadAtEndOfFrame());
                }
            });
            return;
        }
        if (!IsSecondaryVideoAvailable())
        {
            var hint = main?.hint;
            hint?.Show(hint.iconVideo, Hint.HINT_TEXT_NO_VIDEO);
            return;
        }
        var secondary = Secondary!;
        secondary.Show(completed =>
        {
            if (completed)
            {
                GiveAReward();
            }
            // Reloads after an early close too, since Show already used up the video.
            secondary.Load();
        });
    }

    public void GetCoinsRewardAndHideHint()
    {
        main?.characterValues?.UpdateCoins(pendingRewardCoins, true);
        main?.hint?.HideVideoRewardHint();
    }

    /// <summary>Loads a new primary video, dropping the one held.</summary>
    public void LoadRewardedAd() => rewardedAd?.Load();

    private IEnumerator ILoadAtEndOfFrame()
    {
        // Puts the load after the callback has returned, so the primary service has no showable
        // video for the rest of this frame.
        yield return WaitForEndOfFrame.Instance;
        LoadRewardedAd();
    }

    private IEnumerator ILoadSecondaryWhenReady()
    {
        // The pattern is false for a null service as well, so the wait also covers the time before
        // the service exists.
        yield return new WaitUntil(() => Secondary is { IsInitialized: true });
        Secondary?.Load();
    }
}
