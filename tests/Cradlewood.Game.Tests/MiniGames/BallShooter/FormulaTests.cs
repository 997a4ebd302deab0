/*
 * Pins the pure number rules in WaveFormulasBS with worked rows, so a changed constant, limit or
 * rounding step shows up as a failing case. The methods are static and share no state, so the
 * tests can run in any order.
 */
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the numbers of waves and levels: hit-point centre, boss waves, progress needed, bonuses and offline income.</summary>
public class FormulaTests
{
    /// <summary>
    /// Level 9 with damage 1 gives 50, above 40 × 1, so the clamp to between 4 and 40 times the
    /// damage starts at level 10. The gain at level 15 is added after the clamp, which is how 140
    /// can exceed 120.
    /// </summary>
    public static TheoryData<int, decimal, long> HpCases => new()
    {
        { 0, 1m, 5 },
        { 9, 1m, 50 },
        // 71 clamped to 40 × D.
        { 10, 1m, 40 },
        { 10, 5m, 71 },
        // Level 10 with a big damage: raised to 4 × D.
        { 10, 100m, 400 },
        // The whole part of the damage counts.
        { 10, 5.9m, 71 },
        // Level 15 gains 20 (15 / 15 = 1): 80 + 81 = 161, clamped to 40 × 3 = 120, + 20.
        { 15, 3m, 140 },
        { 15, 10m, 181 },
        { 15, 100m, 420 },
        // Level 30: 20 × 2 + 45.
        { 30, 100m, 155 + 576 + 85 },
    };

    [Theory]
    [MemberData(nameof(HpCases))]
    public void The_hit_point_centre_follows_the_level_and_the_ball_damage(int level, decimal damage, long expected) =>
        Assert.Equal(expected, WaveFormulasBS.AverageHp(level, damage));

    [Fact]
    public void The_fourth_ninth_and_fourteenth_waves_are_boss_waves()
    {
        // IsBossWave counts from zero, so indexes 3, 8 and 13 become waves 4, 9 and 14 after
        // adding one.
        var boss = Enumerable.Range(0, 15).Where(WaveFormulasBS.IsBossWave).Select(n => n + 1);
        Assert.Equal([4, 9, 14], boss);
    }

    /// <summary>
    /// The rows fit 100 plus 10 per level plus 15 more for each full 15 levels: level 68 gives 100
    /// + 680 + 60 = 840, and level 69 reaches the cap of 850.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 110)]
    [InlineData(14, 240)]
    [InlineData(15, 265)]
    [InlineData(68, 840)]
    [InlineData(69, 850)]
    [InlineData(500, 850)]
    public void Progress_needed_grows_with_the_level_up_to_850(int level, int blocks) =>
        Assert.Equal(blocks, WaveFormulasBS.AllBlocksToUpgrade(level));

    /// <summary>
    /// Level 0 would give 0 and is raised to 800; level 2 gives 850 × 4 = 3400.
    /// </summary>
    [Theory]
    [InlineData(0, 800)]
    [InlineData(1, 850)]
    [InlineData(2, 3400)]
    [InlineData(10, 85000)]
    public void The_level_up_bonus_is_850_times_the_square_of_the_level_at_least_800(int level, int bonus) =>
        Assert.Equal(bonus, WaveFormulasBS.LevelUpBonus(level));

    /// <summary>
    /// The rows agree with paying twice the amount before the minimum applies: 720 is 2 × 360, and
    /// 120 is 2 × 60, where the 60 is shown as 75.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 1, 75, 75)]
    [InlineData(10, 3.9f, 4, 360, 720)]
    [InlineData(3, 2.5f, 5, 75, 120)]
    public void The_perfect_wave_shows_and_pays_at_least_75(int damage, float fireRate, int level, int shown, int paid)
    {
        var (s, p) = WaveFormulasBS.PerfectWave(damage, fireRate, level);
        Assert.Equal(shown, s);
        Assert.Equal(paid, p);
    }

    [Theory]
    [InlineData(1, 2f, 1, 3500)]
    [InlineData(100, 5f, 10, 400000)]
    public void The_money_boost_pays_at_least_3500(int damage, float fireRate, int level, int amount) =>
        Assert.Equal(amount, WaveFormulasBS.CollectMoneyBoost(damage, fireRate, level));

    /// <summary>
    /// 720 minutes are the twelve-hour limit, so 5000 minutes pay the same 180, and 100.9 minutes
    /// count as 100.
    /// </summary>
    public static TheoryData<double, int, decimal> OfflineCases => new()
    {
        // round(100 × 1 × 2 × 1 × 5 / 40) = 25.
        { 100, 5, 25m },
        { 100.9, 5, 25m },
        { 720, 5, 180m },
        { 5000, 5, 180m },
        // 3 × 2 × 5 / 40 = 0.75 rounds to 1; 1 minute: 0.25 rounds to 0.
        { 3, 5, 1m },
        { 1, 5, 0m },
        // A clock set back pays nothing, never a negative amount.
        { -300, 5, 0m },
        { 100, 0, 0m },
    };

    /// <summary>
    /// Damage, fire rate and level stay fixed, so at 5 percent each whole minute is worth 2 × 5 /
    /// 40 = 0.25 before rounding.
    /// </summary>
    [Theory]
    [MemberData(nameof(OfflineCases))]
    public void Offline_income_counts_whole_minutes_up_to_twelve_hours(double minutes, int percent, decimal income) =>
        Assert.Equal(income, WaveFormulasBS.OfflineIncome(TimeSpan.FromMinutes(minutes), 1m, 2f, 1, percent));
}
