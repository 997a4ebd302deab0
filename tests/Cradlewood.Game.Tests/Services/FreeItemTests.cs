using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests that the shop's free items are granted at once, once per five minutes.</summary>
public class FreeItemTests
{
    /// <summary>Tests that "Buy_Diaper_UFO_Ad" pressed twice within five minutes grants once, while the timer shows the time left.</summary>
    [Fact]
    public void The_free_diaper_is_granted_once_within_five_minutes()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Diaper_Percent", 20));
        room.DispatchRuntime("Diapers_Add");
        room.Frames(1);
        var before = room.Values.LastWatchedDiaperAd;
        room.PressAndStep("Buy_Diaper_UFO_Ad");
        var gui = room.Main.mainGUIManager!;
        Assert.Equal(50, gui.UsedItemPercent);
        var stamp = room.Values.LastWatchedDiaperAd;
        Assert.NotEqual(before, stamp);
        room.Run(1f);
        Assert.False(room.Main.formShopManager!.IsFormOpened);

        // A minute later the shop shows the cool-down on the free entry.
        room.Run(60f);
        room.DispatchRuntime("Diapers_Add");
        room.Frames(1);
        var timer = room.Main.formShopManager.ShopManagerInstance!.countdownShopAd!;
        Assert.True(timer.IsTimerStarted);
        Assert.Equal("03:58", timer.TimerText);
        gui.UsedItemPercent = 0;
        room.PressAndStep("Buy_Diaper_UFO_Ad");
        Assert.Equal(0, gui.UsedItemPercent);
        Assert.Equal(stamp, room.Values.LastWatchedDiaperAd);
        Assert.True(room.Main.formShopManager.IsFormOpened);
    }

    /// <summary>Tests that the free pajama adds two to its count.</summary>
    [Fact]
    public void The_free_pajama_adds_two()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Sleep_Percent", 20));
        room.DispatchRuntime("Pijamas_Add");
        room.Frames(1);
        room.PressAndStep("Buy_Pijama_Moon_Stars_Ad");
        Assert.Equal(2, room.Main.mainGUIManager!.pijamaMoonStarsAdCount);
    }
}
