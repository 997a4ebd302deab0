using Cradlewood.Game.Services;
using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests that the store setting picks the two store links, built from the settings' base addresses.</summary>
public class AppStoreTests
{
    /// <summary>Tests the more-apps and rating links of each store, and that a store outside the three has none.</summary>
    [Theory]
    [InlineData("Default", "https://play.google.com/store/search?q=pub:%22Hearthling%22", "https://play.google.com/store/apps/details?id=com.quorvin.cradlewood")]
    [InlineData("AmazonAppStore", "https://www.amazon.com/gp/mas/dl/android?s=Velmo", "https://www.amazon.com/gp/mas/dl/android?p=com.quorvin.cradlewood")]
    [InlineData("2", "https://appgallery.huawei.com/app/details?id=com.quorvin.cradlewood", "https://appgallery.huawei.com/app/details?id=com.quorvin.cradlewood")]
    [InlineData("Nowhere", "", "")]
    public void The_store_setting_picks_the_links(string store, string moreApps, string rating)
    {
        var room = new TestRoom(settings: new() { [RoomSettings.KEY_STORE] = store });
        var appStore = room.Main.appStore!;
        Assert.Equal(moreApps, appStore.URLMoreApps);
        Assert.Equal(rating, appStore.URLRating);
        Assert.Equal(store == "Default", appStore.CheckForDefaultStore());
    }

    /// <summary>Tests that "Button_More_Games" opens the publisher search and the base addresses come from the settings.</summary>
    [Fact]
    public void More_games_opens_the_configured_search()
    {
        var room = new TestRoom(settings: new() { [RoomSettings.KEY_DEFAULT_STORE_SEARCH] = "https://store.example/find" });
        room.DispatchRuntime("Button_More_Games");
        Assert.Equal("https://store.example/find?q=pub:%22Hearthling%22", room.Links.Opened.Single());
    }

    /// <summary>Tests that with the Huawei store the videos come from the secondary service only.</summary>
    [Fact]
    public void With_huawei_only_the_secondary_service_plays()
    {
        var room = new TestRoom(settings: new() { [RoomSettings.KEY_STORE] = "HuaweiAppGallery" });
        room.Frames(2);
        var video = room.Main.videoAd!;
        Assert.False(video.rewardedAd!.IsInitialized);
        video.PlayVideoReward(0);
        Assert.True(room.Main.secondaryVideoAds!.Service!.IsShowing);
    }
}
