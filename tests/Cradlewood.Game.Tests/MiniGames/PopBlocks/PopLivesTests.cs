using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that lives are lost, refill on the clock, and survive a save and a time away.</summary>
public class PopLivesTests
{
    private static readonly DateTime T0 = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);
    private static readonly TimeSpan Life = TimeSpan.FromSeconds(PopLivesPU.LIFE_REFILL_SECONDS);

    /// <summary>Tests that a lost life comes back after one refill time and not a second earlier.</summary>
    [Fact]
    public void LostLifeComesBackAfterRefillTime()
    {
        var lives = new PopLivesPU();
        lives.LoseLife(T0);
        Assert.Equal(4, lives.Lives);

        lives.Update(T0 + Life - TimeSpan.FromSeconds(1));
        Assert.Equal(4, lives.Lives);
        Assert.Equal("0:01", lives.TimerText(T0 + Life - TimeSpan.FromSeconds(1)));

        lives.Update(T0 + Life);
        Assert.Equal(5, lives.Lives);
        Assert.Equal("Full", lives.TimerText(T0 + Life));
    }

    /// <summary>Tests that lives come back one after the other, the timer not restarting at each loss.</summary>
    [Fact]
    public void SeveralLivesRefillOneAfterTheOther()
    {
        var lives = new PopLivesPU();
        lives.LoseLife(T0);
        lives.LoseLife(T0 + TimeSpan.FromSeconds(100));
        lives.LoseLife(T0 + TimeSpan.FromSeconds(200));
        Assert.Equal(2, lives.Lives);

        lives.Update(T0 + Life);
        Assert.Equal(3, lives.Lives);
        lives.Update(T0 + 3 * Life);
        Assert.Equal(5, lives.Lives);
    }

    /// <summary>Tests that with no life left a loss changes nothing and no level can start until the refill.</summary>
    [Fact]
    public void NoLivesMeansNoPlayUntilRefill()
    {
        var lives = new PopLivesPU();
        for (int i = 0; i < 6; i++)
        {
            lives.LoseLife(T0);
        }

        Assert.Equal(0, lives.Lives);
        Assert.False(lives.CanPlay);
        lives.Update(T0 + Life);
        Assert.True(lives.CanPlay);
    }

    /// <summary>Tests that saved lives and timer count the time away: 2 lost, back after 400 s away, one returned.</summary>
    [Fact]
    public void SavedLivesRefillDuringTimeAway()
    {
        var prefs = new PreferenceStore(null, new GameLog());
        var lives = new PopLivesPU();
        lives.LoseLife(T0);
        lives.LoseLife(T0);
        lives.Save(prefs, T0 + TimeSpan.FromSeconds(60));

        Assert.Equal(3, prefs.GetInt(PopPrefsPU.LIVES));
        Assert.Equal(PopLivesPU.LIFE_REFILL_SECONDS - 60, prefs.GetFloat(PopPrefsPU.LIFE_TIMER), 3);

        var back = PopLivesPU.Load(prefs, T0 + TimeSpan.FromSeconds(460), new GameLog());

        Assert.Equal(4, back.Lives);
        Assert.Equal(140, back.SecondsToNextLife(T0 + TimeSpan.FromSeconds(460)), 3);
    }

    /// <summary>Tests that a long time away gives every life back.</summary>
    [Fact]
    public void LongTimeAwayRefillsAll()
    {
        var prefs = new PreferenceStore(null, new GameLog());
        var lives = new PopLivesPU();
        for (int i = 0; i < 5; i++)
        {
            lives.LoseLife(T0);
        }
        lives.Save(prefs, T0);

        Assert.Equal(5, PopLivesPU.Load(prefs, T0.AddHours(3), new GameLog()).Lives);
    }

    /// <summary>Tests that a clock set back since the exit neither refills nor lengthens the wait.</summary>
    [Fact]
    public void ClockSetBackCountsAsNoTimeAway()
    {
        var prefs = new PreferenceStore(null, new GameLog());
        var lives = new PopLivesPU();
        lives.LoseLife(T0);
        lives.Save(prefs, T0);

        var back = PopLivesPU.Load(prefs, T0.AddDays(-1), new GameLog());

        Assert.Equal(4, back.Lives);
        Assert.Equal(PopLivesPU.LIFE_REFILL_SECONDS, back.SecondsToNextLife(T0.AddDays(-1)), 3);
    }

    public static TheoryData<Action<PreferenceStore>, int> DamagedCases => new()
    {
        { p => p.SetString(PopPrefsPU.EXIT_TIME, "yesterday-ish"), 2 },
        { p => p.SetFloat(PopPrefsPU.LIFE_TIMER, float.NaN), 2 },
        { p => p.SetFloat(PopPrefsPU.LIFE_TIMER, -50f), 2 },
        { p => p.SetInt(PopPrefsPU.LIVES, 9), 5 },
        { p => p.SetInt(PopPrefsPU.LIVES, -3), 0 },
        { p => p.SetString(PopPrefsPU.LIVES, "three"), 5 },
    };

    /// <summary>Tests that damaged saved values are logged and read as something sane instead of failing.</summary>
    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void DamagedSaveIsLoggedAndReadSanely(Action<PreferenceStore> damage, int expectedLives)
    {
        var prefs = new PreferenceStore(null, new GameLog());
        prefs.SetInt(PopPrefsPU.LIVES, 2);
        prefs.SetString(PopPrefsPU.EXIT_TIME, T0.ToString("o"));
        prefs.SetFloat(PopPrefsPU.LIFE_TIMER, 100f);
        damage(prefs);
        var log = new GameLog();

        var lives = PopLivesPU.Load(prefs, T0, log);

        Assert.Equal(expectedLives, lives.Lives);
        Assert.Contains(log.Lines, l => l.StartsWith("Pop blocks: ", StringComparison.Ordinal));
        Assert.InRange(lives.SecondsToNextLife(T0), 0, PopLivesPU.LIFE_REFILL_SECONDS);
    }

    /// <summary>Tests that a first visit, with nothing saved, starts with all five lives.</summary>
    [Fact]
    public void NothingSavedMeansFullLives()
    {
        var lives = PopLivesPU.Load(new PreferenceStore(null, new GameLog()), T0, new GameLog());

        Assert.Equal(PopLivesPU.MAX_LIVES, lives.Lives);
    }
}
