namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The random draws of the pop-blocks rules, so that tests can script boards and refills.</summary>
public interface IPopRandomPU
{
    /// <summary>An integer in [min, max).</summary>
    int RangeExclusive(int min, int max);
}
