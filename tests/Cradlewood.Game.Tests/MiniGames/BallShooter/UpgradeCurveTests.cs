/*
 * Checks the upgrade formulas in UpgradeCurvesBS directly and then the purchases built on them
 * through the real panel. The formula tests need no game: they pass a level and compare the price
 * or value. The purchase tests start a ShooterHostBS with saved money and levels, open the
 * upgrades tab, press a button and read the money, the saved level and the row's texts. Rows in
 * Stats.rows stand in the same order as BallShooterScene.UpgradeNames.
 */
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the six upgrades' price curves and values, and buying them through the upgrade panel's buttons.</summary>
public class UpgradeCurveTests
{
    /// <summary>
    /// The level is the one already owned and the price is for the next. With n = level + 1, balls
    /// cost 60 n³ / 2, damage 150 n³, speed 500 n⁴, offline 750 n⁶ and fire 50 n⁴; offline at level
    /// 1 is 750 × 64 = 48000. The first three tap cases fit 50 (n² + level² / 2), which would give
    /// 10225 at level 11, so the expected 17425 pins a jump after level 10.
    /// </summary>
    public static TheoryData<string, int, decimal> PriceCases => new()
    {
        { "balls", 0, 30m }, { "balls", 1, 240m }, { "balls", 44, 60m * 45 * 45 * 45 / 2 },
        { "damage", 0, 150m }, { "damage", 1, 1200m }, { "damage", 9, 150000m },
        { "tap", 0, 50m }, { "tap", 1, 225m }, { "tap", 10, 8550m }, { "tap", 11, 17425m },
        { "speed", 0, 500m }, { "speed", 1, 8000m }, { "speed", 14, 500m * 15 * 15 * 15 * 15 },
        { "offline", 0, 750m }, { "offline", 1, 48000m }, { "offline", 2, 750m * 729 },
        { "fire", 0, 50m }, { "fire", 1, 800m }, { "fire", 20, 50m * 21 * 21 * 21 * 21 },
    };

    [Theory]
    [MemberData(nameof(PriceCases))]
    public void Each_upgrade_prices_its_next_level_by_its_curve(string upgrade, int level, decimal price)
    {
        // "fire" is taken by the default arm, so a further upgrade needs an arm of its own.
        decimal actual = upgrade switch
        {
            "balls" => UpgradeCurvesBS.PriceMaxBallNum(60m, level),
            "damage" => UpgradeCurvesBS.PriceBallDamage(150m, level),
            "tap" => UpgradeCurvesBS.PriceTapDamage(50m, level),
            "speed" => UpgradeCurvesBS.PriceBallSpeed(500m, level),
            "offline" => UpgradeCurvesBS.PriceOffline(750m, level),
            _ => UpgradeCurvesBS.PriceFireRate(50m, level),
        };
        Assert.Equal(price, actual);
    }

    [Fact]
    public void Ball_damage_follows_its_table_and_never_falls()
    {
        // The index is the level. Damage grows by 1 a level except for jumps at level 4, from 4 to
        // 7, and at level 8, from 10 to 16.
        Assert.Equal([1m, 2m, 3m, 4m, 7m, 8m, 9m, 10m, 16m], Enumerable.Range(0, 9).Select(UpgradeCurvesBS.BallDamage));
        Assert.Equal(24m, UpgradeCurvesBS.BallDamage(14));
        Assert.Equal(40m, UpgradeCurvesBS.BallDamage(15));
        Assert.Equal(114m, UpgradeCurvesBS.BallDamage(30));
        // Compares each level up to 1999 with the one before, since a jump in the table could
        // otherwise hide a drop elsewhere; equal neighbours are allowed.
        for (int l = 1; l < 2000; l++)
        {
            Assert.True(UpgradeCurvesBS.BallDamage(l) >= UpgradeCurvesBS.BallDamage(l - 1), $"level {l}");
        }
    }

    [Fact]
    public void The_capped_upgrades_reach_their_top_values()
    {
        Assert.Equal(55, UpgradeCurvesBS.MaxBallNum(UpgradeCurvesBS.MAX_BALL_NUM_LEVEL));
        Assert.Equal(9.5f, UpgradeCurvesBS.BallSpeed(UpgradeCurvesBS.BALL_SPEED_LEVEL));
        Assert.Equal(75, UpgradeCurvesBS.OfflinePercent(UpgradeCurvesBS.OFFLINE_LEVEL));
        Assert.Equal(12.5f, UpgradeCurvesBS.FireRate(UpgradeCurvesBS.FIRE_RATE_LEVEL));
        Assert.Equal(16m, UpgradeCurvesBS.TapDamage(12));
    }

    [Fact]
    public void Price_curves_far_past_any_play_stop_at_the_largest_decimal()
    {
        // Level + 1 is still a valid int here, but its cube times 150 is about 1.5e30, beyond the
        // decimal maximum of about 7.9e28. Decimal arithmetic throws on overflow, so the curve has
        // to stop at the maximum.
        Assert.Equal(decimal.MaxValue, UpgradeCurvesBS.PriceBallDamage(150m, int.MaxValue - 1));
        Assert.Equal(decimal.MaxValue, UpgradeCurvesBS.PriceOffline(750m, int.MaxValue - 1));
    }

    /// <summary>Tests buying through the real buttons: too little money does nothing, a purchase spends, raises and saves the level.</summary>
    [Fact]
    public void A_purchase_spends_the_price_raises_the_level_and_saves_it()
    {
        // 1229 covers either the first price of 150 or the second of 1200, but not both: after the
        // first purchase 1079 is left and the second press must do nothing.
        var s = new ShooterHostBS(p => p.SetString(StatisticsBS.MONEY, "1229"));
        s.NoWaves();
        s.Press(BallShooterScene.BUTTON_TAB_UPGRADES);
        s.Press("Button_Upgrade_Ball_Damage");
        s.Press("Button_Upgrade_Ball_Damage");
        Assert.Equal(1, s.Stats.damageLevel);
        Assert.Equal(2m, s.Stats.ballDamage);
        Assert.Equal(1229m - 150m, s.Stats.money);
        Assert.Equal(1, s.Host.Prefs.GetInt(StatisticsBS.BALLDAMAGE));
        Assert.Equal("1.20K", s.Stats.rows[1]!.priceText!.text);
        Assert.Equal("2", s.Stats.rows[1]!.valueText!.text);
        Assert.Equal("1 lv", s.Stats.rows[1]!.levelText!.text);
        // The texts are right straight after the press, while the colours are read only after some
        // more time has run. Row 1 now costs 1200 against 1079 and turns grey.
        s.Run(0.6f);
        Assert.Equal(StatisticsBS.PRICE_GREY, s.Stats.rows[1]!.priceBackground!.color);
        Assert.Equal(StatisticsBS.PRICE_GOLD, s.Stats.rows[5]!.priceBackground!.color);
    }

    [Theory]
    [InlineData(StatisticsBS.MAXBALLNUM, UpgradeCurvesBS.MAX_BALL_NUM_LEVEL, "Button_Upgrade_Max_Balls")]
    [InlineData(StatisticsBS.BALLSPEED, UpgradeCurvesBS.BALL_SPEED_LEVEL, "Button_Upgrade_Ball_Speed")]
    [InlineData(StatisticsBS.OFFLINE, UpgradeCurvesBS.OFFLINE_LEVEL, "Button_Upgrade_Offline")]
    [InlineData(StatisticsBS.FIRERATE, UpgradeCurvesBS.FIRE_RATE_LEVEL, "Button_Upgrade_Fire_Rate")]
    public void A_capped_upgrade_at_its_top_shows_MAX_and_sells_nothing(string key, int top, string button)
    {
        var s = new ShooterHostBS(p =>
        {
            p.SetInt(key, top);
            // This is decimal.MaxValue written out, so lack of money cannot be why nothing is
            // sold, and any spending would show in the balance.
            p.SetString(StatisticsBS.MONEY, "79228162514264337593543950335");
        });
        s.NoWaves();
        s.Press(BallShooterScene.BUTTON_TAB_UPGRADES);
        s.Press(button);
        Assert.Equal(decimal.MaxValue, s.Stats.money);
        Assert.Equal(top, s.Host.Prefs.GetInt(key));
        var row = s.Stats.rows[Array.FindIndex(BallShooterScene.UpgradeNames, n => n.Button == button)]!;
        // The offline row shows the top in its level text, the other three in their price text.
        Assert.Equal(StatisticsBS.TEXT_MAX, key == StatisticsBS.OFFLINE ? row.levelText!.text : row.priceText!.text);
    }
}
