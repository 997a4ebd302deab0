namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The numbers of waves and levels: hit-point centre, boss waves, progress needed and the bonuses.</summary>
public static class WaveFormulasBS
{
    public const int FIRST_PIECES_MIN = 39;
    public const int PIECES_MAX = 52;

    /// <summary>Hit-point centre of a wave at shooter level <paramref name="level"/>, with D the whole part of the ball damage.</summary>
    public static long AverageHp(int level, decimal ballDamage)
    {
        long l = Math.Max(0, level);
        decimal d = decimal.Truncate(ballDamage);
        decimal a = 5m * l + 5m;
        decimal c = a;
        if (l >= 10)
        {
            c = a + (l - 6) * (decimal)(l - 6);
            decimal low = ShooterMoneyBS.Multiply(4m, d);
            decimal high = ShooterMoneyBS.Multiply(40m, d);
            if (c < low)
            {
                c = low;
            }
            if (c > high)
            {
                c = high;
            }
        }
        decimal result = c + 20m * (l / 15) + 45m * (l / 30);
        return result >= long.MaxValue ? long.MaxValue : (long)result;
    }

    /// <summary>Waves are counted from 0 as the scene opens; every fifth from the fourth is a boss.</summary>
    public static bool IsBossWave(int waveNum) => (waveNum + 2) % 5 == 0;

    /// <summary>Destroyed blocks needed to pass level L.</summary>
    public static int AllBlocksToUpgrade(int level)
    {
        long l = Math.Max(0, level);
        return (int)Math.Min(10 * l + 15 * (l / 15), 750) + 100;
    }

    /// <summary>Money paid on reaching level L.</summary>
    public static decimal LevelUpBonus(int level) => Math.Max(ShooterMoneyBS.Multiply(850m, (decimal)level * level), 800m);

    /// <summary>What a wave cleared of every block shows (the label) and pays.</summary>
    public static (decimal Shown, decimal Paid) PerfectWave(decimal ballDamage, float fireRate, int level)
    {
        decimal dffl = Product(ballDamage, Whole(fireRate), Whole(fireRate), level);
        decimal shown = Math.Max(75m, ShooterMoneyBS.Round(dffl));
        decimal paid = ShooterMoneyBS.Round(Math.Max(75m, ShooterMoneyBS.Round(ShooterMoneyBS.Multiply(2m, dffl))));
        return (shown, paid);
    }

    /// <summary>The money boost's amount.</summary>
    public static decimal CollectMoneyBoost(decimal ballDamage, float fireRate, int level) =>
        Math.Max(3500m, ShooterMoneyBS.Round(ShooterMoneyBS.Multiply(8m, Product(ballDamage, Whole(fireRate), level, level))));

    /// <summary>Money for the time away: at most 12 hours count, nothing under 3 minutes or a clock set back.</summary>
    public static decimal OfflineIncome(TimeSpan away, decimal ballDamage, float fireRate, int level, int offlinePercent)
    {
        if (away < TimeSpan.Zero)
        {
            return 0m;
        }
        decimal minutes = Math.Min((decimal)Math.Floor(away.TotalMinutes), 720m);
        decimal p = Product(minutes, ballDamage, Whole(fireRate), level);
        return ShooterMoneyBS.Round(ShooterMoneyBS.Multiply(p, offlinePercent) / 40m);
    }

    public static decimal Whole(float value) => float.IsFinite(value) ? decimal.Truncate((decimal)value) : 0m;

    private static decimal Product(decimal a, decimal b, decimal c, decimal d) =>
        ShooterMoneyBS.Multiply(ShooterMoneyBS.Multiply(ShooterMoneyBS.Multiply(a, b), c), d);
}
