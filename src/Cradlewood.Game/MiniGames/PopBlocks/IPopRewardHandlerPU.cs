namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>A handler of a rewarded video of the module, on the object the reward type names.</summary>
public interface IPopRewardHandlerPU
{
    /// <summary>The video was watched to its end: pay the reward.</summary>
    void GiveVideoReward();
}
