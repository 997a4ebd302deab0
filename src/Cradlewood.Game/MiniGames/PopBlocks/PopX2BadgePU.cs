using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The "x2" badge by the coins: shown while the room pays double for this game (the game of the day).</summary>
public sealed class PopX2BadgePU : Component
{
    public GameObject? badge;

    protected override void Start() => badge?.SetActive(PopHubPU.CoinsHandBack(this)?.IsX2CoinsEnabled ?? false);
}
