/*
 * Exercises gift and wheel through the menu's buttons while the room's clock is moved by hand, so
 * that long waits need no long runs. Each prize keeps its next due time in the preferences, and
 * its availability follows from that time and the clock. OpenGift, Spin and Claim run long enough
 * for their step to finish, so results may be checked as soon as they return. Claim belongs after
 * Spin, since it presses the button Spin waits for.
 */
using Cradlewood.Engine.UI;
using Cradlewood.Game.MiniGames.Rocket;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

/// <summary>Tests the free gift and the lucky wheel: their timers across restarts and clock changes, their prizes and their videos.</summary>
public class RewardsTests
{
    private static string TextOf(RocketRoom r, string name) => r.Host.Find(name)!.GetComponent<Text>()!.text;

    private static void OpenGift(RocketRoom r)
    {
        r.Press("Button_Gift_RM");
        r.Press("Button_Open_Gift_RM");
        r.Run(1.1f);
    }

    [Fact]
    public void A_gift_taken_waits_thirty_seconds_also_after_a_restart_and_a_clock_set_back_only_lengthens_it()
    {
        // Both rooms share this file, so the second one acts as a restart. The random name keeps
        // parallel runs apart.
        string file = Path.Combine(Path.GetTempPath(), $"rocket-gift-{Guid.NewGuid():N}.json");
        try
        {
            var first = new RocketRoom(storeFile: file);
            Assert.Equal(RewardsManagerRM.TEXT_FREE_GIFT, TextOf(first, "Gift_Timer_Text"));
            OpenGift(first);
            Assert.Equal(40, first.Coins.coins);
            first.Host.Prefs.Save();

            // The gift is due about 31 seconds after Start. This visit begins at second 1 and has
            // run some frames, which leaves 29 whole seconds.
            var again = new RocketRoom(storeFile: file, now: TestRoom.Start.AddSeconds(1));
            again.Frames(1);
            Assert.False(again.Rewards.CanGetReward(RewardTypeRM.GIFT));
            Assert.Equal("00:00:29", TextOf(again, "Gift_Timer_Text"));
            Assert.Equal(40, again.Coins.coins);
            again.Press("Button_Gift_RM");
            Assert.False(again.Host.Find("Menu_Gift")?.activeInHierarchy ?? false);

            again.Room.Clock.Set(TestRoom.Start.AddHours(-1));
            again.Frames(1);
            // The gift was paid a second into the first visit: an hour and about half a minute to wait.
            Assert.Matches("^01:00:3[0-2]$", TextOf(again, "Gift_Timer_Text"));
            Assert.True(again.Rewards.TimeUntilGift > TimeSpan.Zero);

            again.Room.Clock.Set(TestRoom.Start.AddSeconds(33));
            again.Frames(1);
            Assert.Equal(RewardsManagerRM.TEXT_FREE_GIFT, TextOf(again, "Gift_Timer_Text"));
        }
        finally
        {
            File.Delete(file);
            File.Delete(file + ".bak");
        }
    }

    /// <summary>
    /// Plain words, a number too large for 64 bits, the lowest 64-bit value, which does parse as a
    /// number, and digits with letters after them.
    /// </summary>
    public static TheoryData<string> UnreadableTimes => new() { "not a time", "99999999999999999999999", "-9223372036854775808", "12abc" };

    [Theory]
    [MemberData(nameof(UnreadableTimes))]
    public void A_stored_time_that_cannot_be_read_makes_the_prize_available_now_once(string stored)
    {
        var r = new RocketRoom(p =>
        {
            p.SetString(ConstantsRM.NEXT_REWARD_TIME, stored);
            p.SetString(ConstantsRM.NEXT_LUCKY_WHEEL_TIME, stored);
        });
        Assert.True(r.Rewards.CanGetReward(RewardTypeRM.GIFT));
        Assert.True(r.Rewards.CanGetReward(RewardTypeRM.WHEEL));
        // By now the preference must hold a time that decodes, so the bad text may not stay there.
        Assert.NotNull(RewardClockRM.Decode(r.Host.Prefs.GetString(ConstantsRM.NEXT_REWARD_TIME)));
        OpenGift(r);
        Assert.Equal(40, r.Coins.coins);
        Assert.False(r.Rewards.CanGetReward(RewardTypeRM.GIFT));
    }

    /// <summary>
    /// Eight sectors of 45 degrees. The rows agree with rounding to a whole degree first: 45.4
    /// becomes 45 and gives 45 / 45 = 1, and 359.7 becomes 360 and wraps to 0. Angles that are then
    /// no multiple of 45, such as 100 or 44.5, give 7.
    /// </summary>
    public static TheoryData<float, int> Sectors => new()
    {
        { 0f, 0 }, { 45f, 1 }, { 90f, 2 }, { 135f, 3 }, { 180f, 4 }, { 225f, 5 }, { 270f, 6 }, { 315f, 7 },
        { 44.5f, 7 }, { 45.4f, 1 }, { 359.7f, 0 }, { 100f, 7 },
    };

    [Theory]
    [MemberData(nameof(Sectors))]
    public void The_wheel_angle_picks_its_sector(float angle, int sector) => Assert.Equal(sector, RewardsManagerRM.SectorOf(angle));

    /// <summary>
    /// The turn takes about four seconds and the close button is hidden once it starts. The sector
    /// is read from the angle the wheel stopped at.
    /// </summary>
    private static int Spin(RocketRoom r)
    {
        r.Press("Button_Wheel_RM");
        r.Press("Button_Spin_RM");
        Assert.False(r.Host.Find("Button_Close_Wheel_RM")?.activeInHierarchy ?? false);
        r.Run(4.1f);
        Assert.True(r.Host.Find("Button_Claim_RM")!.activeInHierarchy);
        return RewardsManagerRM.SectorOf(r.Rewards.startAngle);
    }

    private static void Claim(RocketRoom r)
    {
        r.Press("Button_Claim_RM");
        r.Run(0.6f);
        Assert.False(r.Host.Find("Free_Spin")?.activeInHierarchy ?? false);
    }

    [Fact]
    public void Seeded_turns_land_on_every_prize_and_each_pays_its_sector()
    {
        var r = new RocketRoom(seed: 11);
        var seen = new HashSet<int>();
        // The seed makes the turns repeatable. The loop ends once eight different sectors have
        // come up; if 40 turns do not bring them, the count at the end fails.
        for (int turn = 0; turn < 40 && seen.Count < 8; turn++)
        {
            int coins = r.Coins.coins;
            int sector = Spin(r);
            float angle = r.Rewards.startAngle;
            Assert.True(MathF.Abs(angle - MathF.Round(angle)) < 0.01f, $"angle {angle}");
            seen.Add(sector);
            Claim(r);
            Assert.Equal(coins + r.Rewards.coinRewards[sector], r.Coins.coins);
            Assert.False(r.Rewards.CanGetReward(RewardTypeRM.WHEEL));
            r.Room.Clock.Set(r.Room.Clock.Now.AddSeconds(31));
            r.Frames(1);
        }
        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void The_coins_video_pays_twenty_rocket_coins_through_the_real_video_service()
    {
        var r = new RocketRoom();
        r.Press("Button_Video_Coins_RM");
        Assert.NotNull(r.Host.Find(VideoStandIn.PANEL));
        // The 5.2 seconds let the video play out. The purse started at 0, so the 20 coins are the
        // reward alone.
        r.Run(5.2f);
        Assert.Equal(20, r.Coins.coins);
        Assert.Contains(RewardedVideoAd.REWARD_STARS_ROCKED_MOVE, r.Room.Main.videoAd!.GivenRewards);
    }

    [Fact]
    public void The_double_gift_video_pays_the_gift_once_more_once_per_opening()
    {
        var r = new RocketRoom();
        OpenGift(r);
        r.Press("Button_Double_Gift_RM");
        r.Run(5.2f);
        // The opening gave 40 and the video 40 more. The button then disappears, so one opening
        // cannot be doubled twice.
        Assert.Equal(80, r.Coins.coins);
        Assert.Equal("80", TextOf(r, "Gift_Coins_Text"));
        Assert.False(r.Host.Find("Button_Double_Gift_RM")?.activeInHierarchy ?? false);
    }

    [Fact]
    public void The_double_wheel_video_doubles_this_turn_only()
    {
        var r = new RocketRoom(seed: 4);
        int sector = Spin(r);
        r.Press("Button_Double_Wheel_RM");
        r.Run(5.2f);
        // The flag has to last until Claim, which pays 2 x the prize, and must no longer count
        // when the next turn is paid.
        Assert.True(r.Rewards.doubleReward);
        Assert.False(r.Host.Find("Button_Double_Wheel_RM")?.activeInHierarchy ?? false);
        Claim(r);
        int prize = r.Rewards.coinRewards[sector];
        Assert.Equal(2 * prize, r.Coins.coins);

        r.Room.Clock.Set(r.Room.Clock.Now.AddSeconds(31));
        r.Frames(1);
        int before = r.Coins.coins;
        int next = Spin(r);
        Claim(r);
        Assert.Equal(before + r.Rewards.coinRewards[next], r.Coins.coins);
    }
}
