using Cradlewood.Engine.Storage;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the daily reward pays once per calendar day, keeps the day's game and shows the time left.</summary>
public class DailyRewardTests
{
    /// <summary>Tests that two starts on one day grant the coins once, and the second shows the same amount and game.</summary>
    [Fact]
    public void Two_starts_on_one_day_grant_once()
    {
        var file = Path.Combine(Path.GetTempPath(), "cw-daily-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var first = new TestRoom(dailyTaken: false, storeFile: file);
            var daily = first.Main.m_DailyReward!;
            int amount = daily.GrantedNow;
            Assert.InRange(amount, 150, 189);
            Assert.Equal(140 + amount, first.Values.Coins);
            Assert.Equal(Cradlewood.Game.Core.Forms.FORM_EVENT, first.Forms.currentFormIndex);
            first.Host.Quit();

            var second = new TestRoom(dailyTaken: false, storeFile: file, now: TestRoom.Start.AddHours(5));
            var again = second.Main.m_DailyReward!;
            Assert.Equal(0, again.GrantedNow);
            Assert.Equal("+" + amount, again.CoinsText);
            Assert.Equal(daily.LastDailyX2GameRewad, again.LastDailyX2GameRewad);
            Assert.Equal(140 + amount, second.Values.Coins);
            // Five hours away bring the welcome back; the day's present is not offered twice.
            Assert.False(second.Object("Form_Event").activeSelf);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Tests that a new calendar day pays again.</summary>
    [Fact]
    public void The_next_day_pays_again()
    {
        var room = new TestRoom(p => p.SetString("Daily_Date", DailyReward.DayText(TestRoom.Start.AddDays(-1))), dailyTaken: false);
        Assert.InRange(room.Main.m_DailyReward!.GrantedNow, 150, 189);
    }

    /// <summary>Tests the time-left text: 24 minus the hour, 60 minus the minute, minutes below 10 with a leading zero.</summary>
    [Theory]
    [InlineData(23, 59, "1h 01m")]
    [InlineData(10, 0, "14h 60m")]
    [InlineData(10, 30, "14h 30m")]
    [InlineData(0, 55, "24h 05m")]
    public void The_time_left_text(int hour, int minute, string text) =>
        Assert.Equal(text, DailyReward.TimeLeft(new DateTime(2026, 12, 23, hour, minute, 0)));

    public static TheoryData<string[], int[]> OpenableGames() => new()
    {
        // scenes this build registers, and for each game the range of days in 200 it is drawn (low, high)
        { new[] { "G Puzzle", "G Ball Shooter", "G Roruva Vere", "G Pop Loader" }, new[] { 20, 65, 20, 65, 20, 65, 55, 105 } },
        { new[] { "G Puzzle", "G Pop Loader" }, new[] { 45, 90, 0, 0, 0, 0, 110, 155 } },
        { new[] { "G Puzzle", "G Roruva Vere", "G Pop Loader" }, new[] { 30, 70, 0, 0, 30, 70, 75, 125 } },
    };

    /// <summary>Tests that the game of the day is drawn only among the games whose scenes the build can open, pop blocks twice as often, and stored.</summary>
    [Theory]
    [MemberData(nameof(OpenableGames))]
    public void The_game_of_the_day_is_one_the_build_can_open(string[] scenes, int[] ranges)
    {
        var counts = new int[4];
        for (int seed = 0; seed < 200; seed++)
        {
            var host = new Cradlewood.Engine.Core.GameHost(new Cradlewood.Engine.Core.HostOptions { Seed = seed });
            foreach (var name in scenes)
            {
                host.Scenes.Register(name, _ => { });
            }
            DailyReward? daily = null;
            host.Scenes.Register("T", scene => daily = scene.Create("Daily").AddComponent<DailyReward>());
            host.Scenes.LoadScene("T");
            host.Step(1f / 60f);
            daily!.CheckForDailyReward();
            counts[(int)daily.LastDailyX2GameRewad]++;
            Assert.Equal((int)daily.LastDailyX2GameRewad, host.Prefs.GetInt("Money_Gift"));
        }
        for (int g = 0; g < 4; g++)
        {
            Assert.InRange(counts[g], ranges[2 * g], ranges[2 * g + 1]);
        }
    }

    /// <summary>Tests that a stored game of the day that this build cannot open is replaced by one it can, without paying the day again.</summary>
    [Fact]
    public void A_stored_game_the_build_cannot_open_is_drawn_again()
    {
        var room = new TestRoom(p =>
        {
            p.SetString("Daily_Date", DailyReward.DayText(TestRoom.Start));
            p.SetInt("Money_Gift", 1);
            p.SetInt("Money_Reward_Amout", 170);
        }, dailyTaken: false, hub: true);
        var daily = room.Main.m_DailyReward!;
        Assert.Equal(0, daily.GrantedNow);
        Assert.Contains(daily.LastDailyX2GameRewad, Cradlewood.Game.Hub.HubScenes.OpenableGames(room.Host));
        Assert.Equal((int)daily.LastDailyX2GameRewad, room.Host.Prefs.GetInt("Money_Gift"));
    }
}
