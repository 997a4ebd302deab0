using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Hands out the given values in turn (cycling), each clamped into the asked range, so a refill is known in advance.</summary>
internal sealed class ScriptedRandomPU : IPopRandomPU
{
    private readonly int[] values;
    private int next;

    public ScriptedRandomPU(params int[] values) => this.values = values.Length == 0 ? new[] { 0 } : values;

    public int Draws { get; private set; }

    public int RangeExclusive(int min, int max)
    {
        Draws++;
        int v = values[next++ % values.Length];
        return Math.Clamp(v, min, Math.Max(min, max - 1));
    }
}
