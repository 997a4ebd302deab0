namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The coins of a won level: a whole number from 6 to 9, doubled on the visit's counter when double pay is on.</summary>
public static class PopCoinsPU
{
    public const int MIN_COINS = 6;
    public const int MAX_COINS = 9;

    public static int Draw(IPopRandomPU random) => random.RangeExclusive(MIN_COINS, MAX_COINS + 1);

    /// <summary>What the visit's counter shows for a payment of n: the room doubles it on its side, so the counter does too.</summary>
    public static int CounterShare(int n, bool x2CoinsEnabled) => x2CoinsEnabled ? 2 * n : n;
}
