namespace Cradlewood.Game.services;

/// <summary>Build settings of the room: the store, its link bases, the maker's pages and the ad identifiers.</summary>
public sealed class RoomSettings
{
    public static RoomSettings Current { get; set; } = new();

    public StoresList Store { get; set; } = StoresList.Default;
    public string DefaultStoreSearchLink { get; set; } = "https://play.google.com/store/search";
    public string DefaultStoreDetailsLink { get; set; } = "https://play.google.com/store/apps/details";
    public string AmazonAppsLink { get; set; } = "https://www.amazon.com/gp/mas/dl/android";
    public string AmazonWebPage { get; set; } = "https://www.amazon.com/gp/mas/dl/android";
    public string HuaweiDetailsLink { get; set; } = "https://appgallery.huawei.com/app/details";
    public string LINK_PRIVACY_POLICY { get; set; } = "https://cradlewood.example.org/privacy";
    public string LINK_TERMS_OF_USE { get; set; } = "https://cradlewood.example.org/terms";
    public string URL_EULA { get; set; } = "https://cradlewood.example.org/eula";
    public string URL_INSTAGRAM { get; set; } = "https://www.instagram.com/cradlewood";
    public string RewardedAdUnitId { get; set; } = "cradlewood-rewarded";
    public string SecondaryGameId { get; set; } = "cradlewood";
}
