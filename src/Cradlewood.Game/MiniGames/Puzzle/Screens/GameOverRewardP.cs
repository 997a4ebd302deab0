namespace Tessellon;

/// <summary>The gems the game-over screen awards.</summary>
public static class GameOverRewardP
{
    /// <summary>Gems for a finished game, or none when the reward is switched off.</summary>
    public static int? GemsFor(GamePlaySettingsP settings, int totalLinesCompleted)
    {
        if (!settings.rewardOnGameOver)
        {
            return null;
        }

        if (settings.giveFixedReward)
        {
            return settings.fixedRewardAmount;
        }

        return (int)(settings.rewardPerLineCompleted * totalLinesCompleted);
    }
}
