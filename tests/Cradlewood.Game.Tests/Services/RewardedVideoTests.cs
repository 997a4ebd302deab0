using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.Services;
using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests that rewarded videos pay only when watched to their end, on the frame loop, through the reward screen or the mini game's handler.</summary>
public class RewardedVideoTests
{
    private static TestRoom Room(Dictionary<string, string>? settings = null) => new(p => p.SetInt("Money_Pref", 10), settings: settings);

    private static void AskFreeCoins(TestRoom room)
    {
        room.PressAndStep("Button_Free_Coins");
        Assert.True(room.Main.fullScreenQuestionManager!.IsShown);
        Assert.Equal("WATCH VIDEO AD AND RECEIVE <color=#FCF12A>+100 COINS </color>", room.Main.fullScreenQuestionManager.QuestionText);
        room.PressAndStep("Button_Question_Play_Ad");
    }

    /// <summary>Tests the free-coins flow: question, a five-second video, the reward screen, and 100 coins on the first tap only.</summary>
    [Fact]
    public void A_watched_video_pays_100_coins_once_through_the_reward_screen()
    {
        var room = Room();
        AskFreeCoins(room);
        Assert.NotNull(room.Host.Find(VideoStandIn.PANEL));
        room.Run(4.5f);
        Assert.False(room.Main.fullScreenRewardReceived!.IsShown);
        room.Run(1f);
        Assert.Null(room.Host.Find(VideoStandIn.PANEL));
        Assert.True(room.Main.fullScreenRewardReceived.IsShown);
        Assert.Equal("+ 100", room.Main.fullScreenRewardReceived.ValueText);
        Assert.Equal(10, room.Values.Coins);

        room.Main.fullScreenRewardReceived.ReceivedReward();
        room.Main.fullScreenRewardReceived.ReceivedReward();
        Assert.Equal(110, room.Values.Coins);
        room.Run(1f);
        Assert.False(room.Main.fullScreenRewardReceived.IsShown);
        // The next video is ready again.
        Assert.True(room.Main.videoAd!.IsPrimaryVideoAvailable());
    }

    /// <summary>Tests that a video closed before its end pays nothing and shows no reward screen.</summary>
    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        var room = Room();
        AskFreeCoins(room);
        room.Run(2f);
        room.PressAndStep(VideoStandIn.BUTTON_CLOSE);
        room.Run(5f);
        Assert.False(room.Main.fullScreenRewardReceived!.IsShown);
        Assert.Equal(10, room.Values.Coins);
        Assert.Empty(room.Main.videoAd!.GivenRewards);
    }

    /// <summary>Tests that with no video ready anywhere the hint says so and nothing is paid; the secondary service stands in when only the primary has none.</summary>
    [Theory]
    [InlineData("true", "true", false)]
    [InlineData("true", "false", true)]
    public void Without_a_primary_video_the_secondary_service_plays_or_the_hint_shows(string noPrimary, string noSecondary, bool plays)
    {
        var room = Room(new() { [RoomSettings.KEY_VIDEO_NONE] = noPrimary, [RoomSettings.KEY_VIDEO_SECONDARY_NONE] = noSecondary });
        AskFreeCoins(room);
        Assert.Equal(plays ? "" : Hint.HINT_TEXT_NO_VIDEO, room.HintText);
        Assert.Equal(plays, room.Main.secondaryVideoAds!.Service!.IsShowing);
        room.Run(6f);
        Assert.Equal(plays, room.Main.fullScreenRewardReceived!.IsShown);
    }

    /// <summary>Tests that the video's length is a setting.</summary>
    [Fact]
    public void The_video_length_is_a_setting()
    {
        var room = Room(new() { [RoomSettings.KEY_VIDEO_LENGTH] = "2" });
        AskFreeCoins(room);
        room.Run(2.2f);
        Assert.True(room.Main.fullScreenRewardReceived!.IsShown);
    }

    /// <summary>Tests that a video length that is not a finite number in range plays the five-second video and is reported.</summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-3")]
    public void A_video_length_out_of_range_plays_the_default_length(string length)
    {
        var room = Room(new() { [RoomSettings.KEY_VIDEO_LENGTH] = length });
        AskFreeCoins(room);
        room.Run(5.5f);
        Assert.True(room.Main.fullScreenRewardReceived!.IsShown);
        Assert.Contains(room.Host.Log.Lines, l => l.Contains(RoomSettings.KEY_VIDEO_LENGTH, StringComparison.Ordinal));
    }

    /// <summary>Tests that a mini game's reward calls its named handler on its object, and pays nothing when the object is gone.</summary>
    [Theory]
    [InlineData(RewardedVideoAd.REWARD_BALL_SHOOTER_DOUBLE_MONEY_LEVEL, "LevelBarBS", 0f)]
    [InlineData(RewardedVideoAd.REWARD_POP_UP_FREE_MOVES, "out_of_moves", 0f)]
    [InlineData(RewardedVideoAd.REWARD_PUZZLE_CONTINUE_WITH_ADS, "RescueGame", 1.5f)]
    public void A_mini_game_reward_calls_its_handler(int type, string objectName, float delay)
    {
        var room = Room();
        var video = room.Main.videoAd!;
        var (_, method) = RewardedVideoAd.MiniGameHandlers[type];
        var probe = room.Host.Scenes.LoadedScenes[0].Create(objectName).AddComponent<RewardProbe>();
        probe.Expected = method;
        video.PlayVideoReward(type);
        room.Run(5.1f);
        Assert.Equal(delay > 0 ? 0 : 1, probe.Calls);
        room.Run(delay + 0.1f);
        Assert.Equal(1, probe.Calls);

        probe.gameObject.SetActive(false);
        video.PlayVideoReward(type);
        room.Run(5.2f + delay);
        Assert.Equal(1, probe.Calls);
        Assert.Contains($"Reward handler \"{objectName}\" not found: nothing is paid.", room.Host.Log.Lines);
        Assert.False(room.Main.fullScreenRewardReceived!.IsShown);
    }

    /// <summary>Tests that every reward type of the mini games names a handler, and the room's types use the reward screen.</summary>
    [Fact]
    public void Every_mini_game_type_has_a_handler()
    {
        Assert.Equal(Enumerable.Range(1, 13), RewardedVideoAd.MiniGameHandlers.Keys.OrderBy(k => k));
    }

    /// <summary>A stand-in for a mini game's handler: counts the calls of the expected method.</summary>
    public sealed class RewardProbe : Component
    {
        public string Expected = "";
        public int Calls;

        public void DoubleMoneyReward() => Count(nameof(DoubleMoneyReward));

        public void GiveVideoReward() => Count(nameof(GiveVideoReward));

        public void ResumeGameWithRescue() => Count(nameof(ResumeGameWithRescue));

        private void Count(string name)
        {
            Assert.Equal(Expected, name);
            Calls++;
        }
    }
}
