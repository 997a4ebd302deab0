/*
 * Loads the shooter with a prepared last moment in the preferences and checks what it pays for the
 * time since then. The values must go in through the ShooterHostBS constructor, because it writes
 * them before it loads the scene, and the income is already there to read once the constructor
 * returns. The later tests collect or double that income, store the moment again on losing focus,
 * and feed in damaged values, which must fall back with a warning in the log.
 */
using Cradlewood.Engine.Storage;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the offline income for the time away: the clock moved forward and back, the minimum, the cap, and bad saved values.</summary>
public class OfflineIncomeTests
{
    /// <summary>
    /// Builds the step that fills the preferences as if the player had left that many minutes
    /// before Start. Negative minutes put the saved moment after Start, which is how a clock set
    /// back looks: -600 stores a time ten hours ahead.
    /// </summary>
    private static Action<PreferenceStore> Away(double minutes, int offlineLevel = 1, int level = 1) => p =>
    {
        p.SetInt(StatisticsBS.OFFLINE, offlineLevel);
        p.SetInt(LevelBarBS.CURRENT_LEVEL, level);
        p.SetString(StatisticsBS.OLD_LOGIN_TIME, StatisticsBS.LoginTimeText(ShooterHostBS.Start.AddMinutes(-minutes)));
    };

    /// <summary>
    /// With both levels at 1 a minute pays 0.25, so 100 minutes give 25 and 720 give 180. 3000
    /// minutes are held to the same 720, and 2.9 minutes fall short of the minimum of three.
    /// </summary>
    public static TheoryData<double, decimal, bool> AwayCases => new()
    {
        { 100, 25m, true },
        { 720, 180m, true },
        { 3000, 180m, true },
        { 2.9, 0m, false },
        // The clock was set back: nothing, and never a negative amount.
        { -600, 0m, false },
    };

    [Theory]
    [MemberData(nameof(AwayCases))]
    public void The_time_away_pays_by_whole_minutes_up_to_twelve_hours_and_nothing_for_a_clock_set_back(double minutes, decimal income, bool shown)
    {
        var s = new ShooterHostBS(Away(minutes));
        var panel = s.Stats.OfflinePanel!;
        Assert.Equal(shown, panel.activeSelf);
        Assert.Equal(income, s.Stats.offlineIncome);
        // Paid: the moment becomes now; under three minutes (or a clock set back) it stays as it was.
        if (shown)
        {
            Assert.True(StoredMoment(s) >= ShooterHostBS.Start);
        }
        else
        {
            Assert.Equal(StatisticsBS.LoginTimeText(ShooterHostBS.Start.AddMinutes(-minutes)), s.Host.Prefs.GetString(StatisticsBS.OLD_LOGIN_TIME));
        }
        if (shown)
        {
            Assert.Equal(ShooterMoneyBS.GetSuffix(income), s.Stats.offlineIncomeText!.text);
            s.Press("Button_Offline_Collect");
            // Money started at 0, so after collecting it equals the income exactly, and the saved
            // text must already match it.
            Assert.Equal(income, s.Stats.money);
            Assert.Equal(ShooterMoneyBS.ToSaved(income), s.Host.Prefs.GetString(StatisticsBS.MONEY));
            Assert.False(panel.activeSelf);
        }
        Assert.True(s.Stats.money >= 0m);
    }

    /// <summary>
    /// Ten hours away would pay with the upgrade; at offline level 0 no panel opens, yet the stored
    /// moment still moves up to the present.
    /// </summary>
    [Fact]
    public void Without_the_offline_upgrade_the_moment_is_only_stored()
    {
        var s = new ShooterHostBS(Away(600, offlineLevel: 0));
        Assert.False(s.Stats.OfflinePanel!.activeSelf);
        Assert.Equal(0m, s.Stats.money);
        Assert.True(StoredMoment(s) >= ShooterHostBS.Start);
    }

    /// <summary>
    /// Reads the stored moment as a date, for checks that only need it to be no earlier than Start.
    /// The invariant culture keeps the result the same on any machine.
    /// </summary>
    private static DateTime StoredMoment(ShooterHostBS s) =>
        DateTime.Parse(s.Host.Prefs.GetString(StatisticsBS.OLD_LOGIN_TIME), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_video_doubles_the_offline_income_once_and_leaving_stores_the_moment_of_leaving()
    {
        var s = new ShooterHostBS(Away(100));
        Assert.Equal(25m, s.Stats.offlineIncome);
        s.Stats.DoubleMoneyFromOfflineIncomeRewardAd();
        Assert.Equal(50m, s.Stats.money);
        // The doubled payment used up the income, so collecting afterwards must not add another 25
        // to the 50.
        s.Stats.CollectMoneyFromOfflineIncome();
        Assert.Equal(50m, s.Stats.money);
        // Moves the clock before focus is lost, so the saved moment can only match if it was taken
        // at that point and not at loading.
        s.Clock.Set(ShooterHostBS.Start.AddHours(2));
        s.Host.SetFocus(false);
        Assert.Equal(StatisticsBS.LoginTimeText(ShooterHostBS.Start.AddHours(2)), s.Host.Prefs.GetString(StatisticsBS.OLD_LOGIN_TIME));
        Assert.Equal("50", s.Host.Prefs.GetString(StatisticsBS.MONEY));
    }

    /// <summary>
    /// A word, a negative amount and a number too large for a decimal all count as damaged money.
    /// Each row also gives the exact warning expected in the log.
    /// </summary>
    public static TheoryData<string, string, string> BadSaves => new()
    {
        { StatisticsBS.MONEY, "lots", "Warning: Saved MONEY \"lots\" is no amount of money; it starts at 0." },
        { StatisticsBS.MONEY, "-500", "Warning: Saved MONEY \"-500\" is no amount of money; it starts at 0." },
        { StatisticsBS.MONEY, "99999999999999999999999999999999", "Warning: Saved MONEY \"99999999999999999999999999999999\" is no amount of money; it starts at 0." },
        { StatisticsBS.OLD_LOGIN_TIME, "yesterday-ish", "Warning: Saved OLD_LOGIN_TIME \"yesterday-ish\" is no date; the time away starts now." },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_damaged_saved_value_falls_back_to_its_default_says_so_and_keeps_the_rest(string key, string text, string line)
    {
        var s = new ShooterHostBS(p =>
        {
            p.SetString(key, text);
            p.SetInt(StatisticsBS.BALLDAMAGE, 4);
            p.SetInt(StatisticsBS.OFFLINE, 2);
            p.SetInt(LevelBarBS.CURRENT_LEVEL, 3);
            // Good money is written only when money is not the value under test; otherwise it
            // would overwrite the damaged text.
            if (key != StatisticsBS.MONEY)
            {
                p.SetString(StatisticsBS.MONEY, "1234");
            }
        });
        Assert.Contains(line, s.Host.Log.Lines);
        Assert.Equal(key == StatisticsBS.MONEY ? 0m : 1234m, s.Stats.money);
        Assert.Equal(4, s.Stats.damageLevel);
        Assert.Equal(3, s.Bar.level);
        // The offline upgrade is owned, but no row leaves a usable earlier moment, so there is no
        // time away to pay for.
        Assert.False(s.Stats.OfflinePanel!.activeSelf);
    }

    /// <summary>
    /// Two negative values are replaced by 0, each with its own warning, while the valid ball level
    /// of 2 beside them is still used and gives 12 balls.
    /// </summary>
    [Fact]
    public void A_negative_saved_level_starts_at_zero_and_says_so()
    {
        var s = new ShooterHostBS(p =>
        {
            p.SetInt(StatisticsBS.FIRERATE, -3);
            p.SetInt(LevelBarBS.DESTROYEDBLOCKS, -40);
            p.SetInt(StatisticsBS.MAXBALLNUM, 2);
        });
        Assert.Equal(0, s.Stats.fireRateLevel);
        Assert.Equal(2f, s.Stats.fireRate);
        Assert.Equal(0, s.Bar.destroyedBlocks);
        Assert.Equal(12, s.Stats.maxBallNum);
        Assert.Contains("Warning: Saved FIRERATE was -3; it starts at 0.", s.Host.Log.Lines);
        Assert.Contains("Warning: Saved DESTROYEDBLOCKS was -40; it starts at 0.", s.Host.Log.Lines);
    }
}
