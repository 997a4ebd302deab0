using System.Globalization;
using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the free items' cool-down counts five minutes down from the stored moment and is available otherwise.</summary>
public class CountdownTests
{
    private static readonly DateTime Now = TestRoom.Start;

    public static TheoryData<string, string> AvailableTexts() => new()
    {
        { "", "empty" },
        { "not a date", "unreadable" },
        { FreeItemTime.Format(Now.AddMinutes(10)), "in the future" },
        { FreeItemTime.Format(Now.AddSeconds(-301)), "older than five minutes" },
    };

    /// <summary>Tests that empty, unreadable, future and old stored texts leave the free entry available.</summary>
    [Theory]
    [MemberData(nameof(AvailableTexts))]
    public void A_text_that_gives_no_cool_down_shows_available(string stored, string what)
    {
        var room = new TestRoom(p => p.SetString("Pref_last_watched_diaper_ad", stored));
        room.DispatchRuntime("Diapers_Add");
        room.Frames(2);
        var timer = room.Main.formShopManager!.ShopManagerInstance!.countdownShopAd!;
        Assert.False(timer.IsTimerStarted, what);
        Assert.True(timer.IsAvailableShown, what);
    }

    /// <summary>Tests that a free item just taken shows 05:00 and counts down, then stops at 00:00 with the available icon.</summary>
    [Fact]
    public void A_fresh_stamp_counts_down_from_five_minutes()
    {
        var room = new TestRoom();
        room.Values.LastWatchedDiaperAd = FreeItemTime.Format(room.Clock.Now);
        room.DispatchRuntime("Diapers_Add");
        var timer = room.Main.formShopManager!.ShopManagerInstance!.countdownShopAd!;
        Assert.True(timer.IsTimerStarted);
        Assert.Equal("05:00", timer.TimerText);
        room.Run(61f);
        Assert.Equal("03:59", timer.TimerText);
        // The last second of the five minutes.
        timer.remainingTime = 0.5f;
        room.Run(1f);
        Assert.Equal("00:00", CountdownSliderAd.Format(timer.remainingTime));
        Assert.False(timer.IsTimerStarted);
        Assert.True(timer.IsAvailableShown);
    }

    /// <summary>Tests that the slider's free entry shows the same cool-down in place of its "FREE" label, and "FREE" once it ends.</summary>
    [Fact]
    public void The_slider_free_entry_follows_its_category_stamp()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Diaper_Percent", 10));
        room.Values.LastWatchedDiaperAd = FreeItemTime.Format(room.Clock.Now.AddSeconds(-290));
        room.Main.mainGUIManager!.ShowSliderMenu(Cradlewood.Game.Care.Category.Diaper);
        room.Frames(2);
        var timer = room.Main.countdownSliderAd!;
        Assert.True(timer.IsRunning);
        var label = room.Host.Find("Diaper_Video_Ad")!.transform.FindDeep("Label")!.GetComponent<Cradlewood.Engine.UI.Text>()!;
        Assert.Equal("", label.text);
        room.Run(11f);
        Assert.False(timer.IsRunning);
        Assert.Equal("FREE", label.text);
    }

    /// <summary>Tests the "mm:ss" text of a number of seconds, floored.</summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(299.9f, "04:59")]
    [InlineData(61.5f, "01:01")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void The_timer_text_is_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, CountdownSliderAd.Format(seconds));

    /// <summary>Tests that a stamp written under one culture reads back under another, so a change of device format cannot lose it.</summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    public void The_stamp_reads_back_whatever_the_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var text = FreeItemTime.Format(Now.AddSeconds(-30));
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.True(CountdownSliderAd.TryRemaining(text, Now, out float remaining));
            Assert.Equal(270f, remaining, 3);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
