/*
 * Holds the formulas that turn an upgrade level into its value and the price of the next level.
 * The methods keep no state, and StatisticsBS calls them again whenever a level changes. Products
 * and powers go through ShooterMoneyBS, so a huge price stops at the largest decimal instead of
 * throwing. The top levels are not enforced here; the caller compares against them.
 */
namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The six upgrades: the price of the next level, the value at a level, and the top level.</summary>
public static class UpgradeCurvesBS
{
    public const int MAX_BALL_NUM_LEVEL = 45;
    public const int BALL_SPEED_LEVEL = 15;
    public const int OFFLINE_LEVEL = 15;
    public const int FIRE_RATE_LEVEL = 21;

    public static decimal PriceMaxBallNum(decimal b, int level) => decimal.Truncate(Mul(b, Pow(level + 1, 3)) / 2m);

    public static decimal PriceBallDamage(decimal b, int level) => Mul(b, Pow(level + 1, 3));

    /// <summary>
    /// With base 50, level 10 costs 6050 + 2500 = 8550. From level 11 the first part counts twice:
    /// 7200 + 3025 + 7200 = 17425.
    /// </summary>
    public static decimal PriceTapDamage(decimal b, int level)
    {
        decimal next = Mul(b, Pow(level + 1, 2));
        decimal price = ShooterMoneyBS.Add(next, Mul(decimal.Truncate(b / 2m), Pow(level, 2)));
        return level > 10 ? ShooterMoneyBS.Add(price, next) : price;
    }

    public static decimal PriceBallSpeed(decimal b, int level) => Mul(b, Pow(level + 1, 4));

    public static decimal PriceOffline(decimal b, int level) => Mul(b, Pow(level + 1, 6));

    public static decimal PriceFireRate(decimal b, int level) => Mul(b, Pow(level + 1, 4));

    public static int MaxBallNum(int level) => level + 10;

    /// <summary>
    /// The subtracted remainders fall back to 0 at multiples of 15 and 30, which makes the damage
    /// leap: 68 at level 29, 114 at level 30.
    /// </summary>
    public static decimal BallDamage(int level)
    {
        long l = level;
        return 2 * (l / 4) + 45 * (l / 60) + 110 * (l / 100) + 3 * (l / 8) + 3 * l - l % 30 - l % 15 + 1;
    }

    public static decimal TapDamage(int level) => (long)level + level / 4 + 1;

    public static float BallSpeed(int level) => level / 5f + 6.5f;

    public static int OfflinePercent(int level) => 5 * level;

    public static float FireRate(int level) => 0.5f * level + 2f;

    private static decimal Mul(decimal a, decimal b) => ShooterMoneyBS.Multiply(a, b);

    private static decimal Pow(int x, int n)
    {
        decimal r = 1m;
        for (int i = 0; i < n; i++)
        {
            r = ShooterMoneyBS.Multiply(r, x);
        }
        return r;
    }
}
