using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.services;

/// <summary>Plays rewarded videos and pays their rewards; no video service is connected on a desktop.</summary>
public sealed class RewardedVideoAd : Component
{
    public const int REWARD_COINS = 0;
    public const int REWARD_COINS_VALUE = 100;
    public const int REWARD_SLEEP_VALUE = 25;
    public const int REWARD_PIJAMA_X3_VALUE = 2;

    public Main? main;
    public int RewardType;
    public bool IsAdInitialized;

    /// <summary>The coins of the video-reward hint; no flow sets it, so it stays 0.</summary>
    public int pendingRewardCoins;

    public void Initialize(Main root)
    {
        main = root;
        IsAdInitialized = true;
    }

    public void PlayVideoReward(int rewardType)
    {
        RewardType = rewardType;
        var hint = main?.hint;
        hint?.Show(hint.iconVideo, Hint.HINT_TEXT_NO_VIDEO);
    }

    public void GetCoinsRewardAndHideHint()
    {
        main?.characterValues?.UpdateCoins(pendingRewardCoins, true);
        main?.hint?.HideVideoRewardHint();
    }
}
