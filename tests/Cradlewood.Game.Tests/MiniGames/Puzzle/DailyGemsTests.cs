using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;

namespace Tessellon.Tests;

/// <summary>Tests that the daily gems follow the streak across days, start over after a gap and never pay twice, also with the clock set back.</summary>
public sealed class DailyGemsTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private static readonly DateTime Day1 = new(2026, 12, 1, 9, 0, 0);
    private readonly string folder = Directory.CreateTempSubdirectory("cradlewood-daily-").FullName;
    private readonly ManualClock clock = new(Day1);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Opens the puzzle on the store of this test at the clock's moment and waits until a shown daily screen has paid.</summary>
    private GameHost Visit(Action<PreferenceStore>? before = null)
    {
        var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        store.SetInt("tutorialShown", 1);
        before?.Invoke(store);
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 1, Prefs = store, Clock = clock });
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Run(2f);
        return host;
    }

    private static bool ScreenShown(GameHost host) => UIControllerP.Instance!.dailyRewardScreen!.activeSelf;

    private static int Gems(GameHost host) => host.Prefs.GetInt(CurrencyManagerP.BALANCE_KEY, CurrencyManagerP.DEFAULT_GEMS_AMOUNT);

    /// <summary>One visit a day for (day, expected streak day, gems paid): consecutive days climb, a gap starts over, the list's last entry repeats.</summary>
    [Fact]
    public void StreakClimbsDayByDayAndStartsOverAfterAGap()
    {
        (int Day, int Streak, int Paid)[] visits =
        [
            (0, 1, 10), (1, 2, 15), (2, 3, 20), (4, 1, 10), (5, 2, 15),
        ];
        foreach (var (day, streak, paid) in visits)
        {
            clock.Set(Day1.AddDays(day));
            int before = -1;
            var host = Visit(p => before = p.GetInt(CurrencyManagerP.BALANCE_KEY, CurrencyManagerP.DEFAULT_GEMS_AMOUNT));
            Assert.True(ScreenShown(host), $"day {day}");
            Assert.Equal(streak, DailyRewardManagerP.Instance!.currentRewardDay);
            Assert.Equal(before + paid, Gems(host));
            Assert.Equal(streak, host.Prefs.GetInt("lastRewardDay"));
            host.Quit();
        }
    }

    /// <summary>Tests that today's gems are paid once even when the screen is closed before they were collected.</summary>
    [Fact]
    public void ClosingTheScreenAtOnceStillPaysOnce()
    {
        var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        store.SetInt("tutorialShown", 1);
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 1, Prefs = store, Clock = clock });
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Run(0.7f);
        Assert.True(ScreenShown(host));
        Assert.True(host.Find("DailyReward_Close")!.GetComponent<Cradlewood.Engine.UI.Button>()!.Press());
        host.Run(2f);
        Assert.Equal(CurrencyManagerP.DEFAULT_GEMS_AMOUNT + 10, Gems(host));
        Assert.False(DailyRewardManagerP.Instance!.isRewardAvailable);
        host.Quit();
        Assert.Equal(CurrencyManagerP.DEFAULT_GEMS_AMOUNT + 10, Visit().Prefs.GetInt(CurrencyManagerP.BALANCE_KEY));
    }

    /// <summary>Tests that a second visit on the same day shows nothing and pays nothing.</summary>
    [Fact]
    public void SameDayPaysOnce()
    {
        Visit().Quit();
        clock.Advance(TimeSpan.FromHours(5));
        int before = 0;
        var host = Visit(p => before = p.GetInt(CurrencyManagerP.BALANCE_KEY));
        Assert.False(ScreenShown(host));
        Assert.Equal(before, Gems(host));
    }

    /// <summary>Tests that with the clock set back before the last collection no reward is paid and the streak is forgotten, so the next real day is day 1.</summary>
    [Fact]
    public void ClockSetBackPaysNothingAndEndsTheStreak()
    {
        Visit().Quit();
        clock.Set(Day1.AddDays(1));
        Visit().Quit();
        clock.Set(Day1.AddDays(-3));
        int before = 0;
        var host = Visit(p => before = p.GetInt(CurrencyManagerP.BALANCE_KEY));
        Assert.False(ScreenShown(host));
        Assert.Equal(before, Gems(host));
        Assert.False(host.Prefs.HasKey("lastRewardDay"));
        host.Quit();

        clock.Set(Day1.AddDays(2));
        host = Visit();
        Assert.True(ScreenShown(host));
        Assert.Equal(1, DailyRewardManagerP.Instance!.currentRewardDay);
    }

    /// <summary>Tests that the 12th streak day with seven entries pays the seventh, and the screen shows days 10 to 14 around it.</summary>
    [Fact]
    public void LongStreakPaysTheLastEntry()
    {
        Visit().Quit();
        clock.Set(Day1.AddDays(1));
        int before = 0;
        var host = Visit(p =>
        {
            p.SetInt("lastRewardDay", 11);
            before = p.GetInt(CurrencyManagerP.BALANCE_KEY);
        });
        Assert.Equal(12, DailyRewardManagerP.Instance!.currentRewardDay);
        Assert.Equal(before + 50, Gems(host));
        var panels = UIControllerP.Instance!.dailyRewardScreen!.GetComponent<DailyRewardsP>()!.panels;
        Assert.Equal([10, 11, 12, 13, 14], panels.Select(p => p.day));
        Assert.Equal(["Day 10", "50"], [panels[0].txtDay!.text, panels[2].txtReward!.text]);
        Assert.True(panels[2].checkmark!.gameObject.activeSelf);
        Assert.False(panels[3].checkmark!.gameObject.activeSelf);
        Assert.Equal(DailyRewardPanelP.PAST_OPACITY, panels[0].group!.alpha);
    }

    /// <summary>Tests that the collection moment is stored as the signed 64-bit date value with the local kind flag, and reads back as the same moment.</summary>
    [Fact]
    public void MomentsAreStoredAsDateValues()
    {
        var host = Visit();
        string text = host.Prefs.GetString("lastRewardCollectionDate");
        long value = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(2L, (value >> 62) & 3L);
        Assert.Equal(Day1.AddSeconds(1), DateTimeTextP.Read(text, DateTime.MinValue), TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2030, 1, 1), DateTimeTextP.Read("not a date", new DateTime(2030, 1, 1)));
        Assert.Equal(1, host.Prefs.GetInt("currentSessionCount"));
        Assert.Equal(1, host.Prefs.GetInt(SessionManagerP.DayKey(Day1)));
        Assert.True(host.Prefs.HasKey("firstOpenDate"));
    }
}
