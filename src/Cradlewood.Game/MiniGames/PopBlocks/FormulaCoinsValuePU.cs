using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The coin payment of a won level: at creation it draws 6 to 9 coins, adds them to the visit's counter and
/// pays them to the room through the scene's coin hand-back (which doubles them there when double pay is on).
/// </summary>
public sealed class FormulaCoinsValuePU : Component
{
    /// <summary>The coins drawn, before any doubling.</summary>
    public int Coins { get; private set; }

    /// <summary>What the visit's counter rose by: the coins, doubled when double pay is on.</summary>
    public int CounterValue { get; private set; }

    protected override void Awake()
    {
        Coins = PopCoinsPU.Draw(new GameRandomPU(Random));
        var handBack = PopHubPU.CoinsHandBack(this);
        CounterValue = PopCoinsPU.CounterShare(Coins, handBack?.IsX2CoinsEnabled ?? false);
        var counter = CoinsCharacterPU.Instance;
        if (counter != null)
        {
            counter.CoinsCharacterSumValue += CounterValue;
        }
        handBack?.UpdateCoinsCount(Coins, false);
    }
}
