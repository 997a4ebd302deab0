using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests that the ad services start again only after a minute away, or when the clock went back.</summary>
public class AdsLoseFocusTests
{
    /// <summary>Tests the return after 30 seconds (nothing), after 2 minutes and after the clock went back (both start again).</summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(120, 1)]
    [InlineData(-600, 1)]
    public void The_services_start_again_after_a_minute_away(int secondsAway, int restarts)
    {
        var room = new TestRoom();
        int before = room.Main.secondaryVideoAds!.Initializations;
        room.Host.SetFocus(false);
        room.Clock.Set(room.Clock.Now.AddSeconds(secondsAway));
        room.Host.SetFocus(true);
        Assert.Equal(restarts, room.Main.adsLoseFocus!.Reinitializations);
        Assert.Equal(before + restarts, room.Main.secondaryVideoAds.Initializations);
    }

    /// <summary>Tests that a return after a minute loads a new primary video when the last one was used up.</summary>
    [Fact]
    public void A_return_loads_a_new_video()
    {
        var room = new TestRoom();
        var video = room.Main.videoAd!;
        video.PlayVideoReward(0);
        room.PressAndStep("Button_Video_Close");
        Assert.False(video.IsPrimaryVideoAvailable());
        room.Host.SetFocus(false);
        room.Clock.Set(room.Clock.Now.AddMinutes(2));
        room.Host.SetFocus(true);
        Assert.True(video.IsPrimaryVideoAvailable());
    }
}
