using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's random source drawn from the host's seeded <see cref="GameRandom"/>.</summary>
public sealed class GameRandomSourceP(GameRandom random) : IRandomP
{
    public int NextBelow(int maxExclusive) => random.RangeExclusive(0, maxExclusive);
}
