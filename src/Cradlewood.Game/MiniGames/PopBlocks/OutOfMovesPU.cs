using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The out-of-moves panel ("out_of_moves"): the free-moves video, its reward, and giving up.</summary>
public sealed class OutOfMovesPU : Component, IPopRewardHandlerPU
{
    public PopBoardPlayPU? board;

    public void PlayFreeMovesVideo() => PopHubPU.PlayVideoAd(Host, PopRewardsPU.REWARD_POP_UP_FREE_MOVES);

    public void GiveVideoReward() => Board()?.AddFreeMoves();

    public void GiveUp() => Board()?.GiveUp();

    private PopBoardPlayPU? Board() => board ?? FindObjectOfType<PopBoardPlayPU>();
}
