/*
 * Starts a room and checks what start-up left behind: the order of its steps, the references it
 * filled, the device and ad set-up, the baby and the store links. The TestRoom constructor loads
 * the main scene and steps one frame, so start-up is over before a test looks at anything. Each
 * test makes its own room with the store in memory, so none depends on another.
 */
using Cradlewood.Engine.Platform;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room wires its managers in the fixed start-up order and then steps them each frame.</summary>
public class StartUpTests
{
    [Fact]
    public void Start_up_runs_its_23_steps_in_order()
    {
        var room = new TestRoom();
        // Each entry of StartUpSteps begins with its number and a space; only that number is
        // compared, so a step's wording may change but not its place.
        var steps = room.Main.StartUpSteps.Select(s => int.Parse(s.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(Enumerable.Range(1, 23).ToArray(), steps);
        Assert.True(room.Main.IsStarted);
    }

    [Fact]
    public void Start_up_fills_every_reference_of_the_root()
    {
        var main = new TestRoom().Main;
        // GetFields without flags returns public fields only, and IsClass passes over structs and
        // interfaces. A new public class-typed field on Main therefore has to be filled during
        // start-up, or its name turns up in the failure.
        var missing = typeof(Main).GetFields()
            .Where(f => !f.IsStatic && f.FieldType.IsClass && f.GetValue(main) == null)
            .Select(f => f.Name)
            .ToArray();
        Assert.Empty(missing);
        Assert.Same(main, main.foodEvent!.main);
        Assert.Same(main, main.m_GameSwitcher!.main);
        Assert.Same(main, main.m_ValuesSceneGame!.main);
        Assert.Same(main, main.fullScreenRewardReceived!.main);
    }

    [Fact]
    public void Device_checks_ask_for_notifications_and_set_the_ads_up_for_children()
    {
        var room = new TestRoom();
        var notifications = (RecordingNotifications)room.Host.Platform.Notifications;
        // The whole list is compared, so a second request or another permission fails as well.
        Assert.Equal(new[] { Main.PERMISSION_POST_NOTIFICATIONS }, notifications.Requested);
        var config = room.Main.secondaryVideoAds!.RequestConfiguration!;
        Assert.True(config.TagForChildDirectedTreatment);
        Assert.Equal("G", config.MaxAdContentRating);
        Assert.True(room.Main.consentRequest!.TagForUnderAgeOfConsent);
        Assert.True(room.Main.videoAd!.IsAdInitialized);
        Assert.Equal(1, room.Main.m_RatingManager!.Checks);
        // No store is given here, and the slot is hidden just as in the "Default" row of the store
        // test.
        Assert.False(room.Main.m_Badge!.badgeSlot!.activeSelf);
    }

    [Fact]
    public void The_root_steps_its_four_activities_every_frame()
    {
        var room = new TestRoom();
        room.Frames(10);
        var m = room.Main;
        // One frame from the TestRoom constructor plus the ten run here makes 11.
        Assert.Equal(new[] { 11, 11, 11, 11 },
            new[] { m.countdownSliderAd!.ProcessedFrames, m.diaperStepsManager!.ProcessedFrames, m.diaperEvent!.ProcessedFrames, m.bottleMovement!.ProcessedFrames });
    }

    [Fact]
    public void The_baby_starts_with_its_sleep_symbol_hidden_and_free_to_move()
    {
        var room = new TestRoom();
        Assert.True(room.Main.m_MainBaby!.canMove);
        Assert.False(room.Object("Sleeping_Z").activeSelf);
        Assert.NotNull(room.Host.Find("GlobalMove"));
        Assert.NotNull(room.Host.Find("Shadow"));
    }

    [Theory]
    [InlineData("Default", "https://play.google.com/store/search?q=pub:%22Hearthling%22", "https://play.google.com/store/apps/details?id=com.quorvin.cradlewood", true)]
    [InlineData("HuaweiAppGallery", "https://appgallery.huawei.com/app/details?id=com.quorvin.cradlewood", "https://appgallery.huawei.com/app/details?id=com.quorvin.cradlewood", false)]
    [InlineData("1", "https://www.amazon.com/gp/mas/dl/android?s=Velmo", "https://www.amazon.com/gp/mas/dl/android?p=com.quorvin.cradlewood", false)]
    [InlineData("AppStore", "", "", false)]
    public void The_store_setting_decides_the_links_and_the_badge(string store, string moreApps, string rating, bool badge)
    {
        // The setting goes in through the constructor because the links are already set when it
        // returns.
        var room = new TestRoom(settings: new() { ["store"] = store });
        var app = room.Main.appStore!;
        Assert.Equal((moreApps, rating), (app.URLMoreApps, app.URLRating));
        // The badge flag is true where the slot is hidden, which of these rows only "Default"
        // expects.
        Assert.Equal(badge, !room.Main.m_Badge!.badgeSlot!.activeSelf);
    }
}
