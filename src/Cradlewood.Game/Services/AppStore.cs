/*
 * Works out the rating link and the more-apps link for the store the build is set to. Initialize
 * copies the store from the settings and calls SetupURLs, which picks the base links for that
 * store and completes them through Query. Both links are empty until then.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Services;

/// <summary>The build's store setting and the two store links it decides.</summary>
public sealed class AppStore : Component
{
    public const string PUBLISHER = "Hearthling";
    public const string APPLICATION_ID = "com.quorvin.cradlewood";
    public const string AMAZON_BRAND = "Velmo";

    public Main? main;
    public StoresList store = StoresList.Default;

    public string URLRating { get; private set; } = "";

    public string URLMoreApps { get; private set; } = "";

    /// <summary>The build's settings.</summary>
    public RoomSettings Settings => RoomSettings.Of(Host);

    public void Initialize(Main root)
    {
        main = root;
        store = Settings.Store;
        SetupURLs();
    }

    public bool CheckForDefaultStore() => store == StoresList.Default;

    /// <summary>
    /// Works from the store field, so after changing that field this must be called again to bring
    /// the links in line.
    /// </summary>
    public void SetupURLs()
    {
        var s = Settings;
        switch (store)
        {
            // Only the quoted publisher name is escaped, its quotes becoming %22; the "pub:"
            // prefix stays as written.
            case StoresList.Default:
                // The publisher search: pub:"Hearthling", spaces as "+".
                URLMoreApps = Query(s.DefaultStoreSearchLink, "q", "pub:" + Uri.EscapeDataString("\"" + PUBLISHER + "\"").Replace("%20", "+", StringComparison.Ordinal));
                URLRating = Query(s.DefaultStoreDetailsLink, "id", APPLICATION_ID);
                break;
            case StoresList.AmazonAppStore:
                URLMoreApps = Query(s.AmazonAppsLink, "s", AMAZON_BRAND);
                URLRating = Query(s.AmazonWebPage, "p", APPLICATION_ID);
                break;
            // One details page serves both purposes, so URLMoreApps has to be set before it is
            // copied.
            case StoresList.HuaweiAppGallery:
                URLMoreApps = Query(s.HuaweiDetailsLink, "id", APPLICATION_ID);
                URLRating = URLMoreApps;
                break;
            // A store without a case gets empty links, which also clears those of an earlier call.
            default:
                URLMoreApps = "";
                URLRating = "";
                break;
        }
    }

    // A base that already carries a query gets the key appended with "&".
    private static string Query(string baseLink, string key, string value) =>
        baseLink + (baseLink.Contains('?', StringComparison.Ordinal) ? "&" : "?") + key + "=" + value;
}
