using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Draws for the pop-blocks rules from the host's seeded random source.</summary>
public sealed class GameRandomPU : IPopRandomPU
{
    private readonly GameRandom random;

    public GameRandomPU(GameRandom random) => this.random = random;

    public int RangeExclusive(int min, int max) => random.RangeExclusive(min, max);
}
