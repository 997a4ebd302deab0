/*
 * Works out the rating link and the more-apps link for the store the build is set to. Both are
 * empty until Initialize has read the store from RoomSettings, and a later change of the store
 * field does not rebuild them.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.services;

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

    public void Initialize(Main root)
    {
        main = root;
        store = RoomSettings.Of(Host).Store;
        SetupURLs();
    }

    public bool CheckForDefaultStore() => store == StoresList.Default;

    private void SetupURLs()
    {
        var s = RoomSettings.Of(Host);
        switch (store)
        {
            case StoresList.Default:
                // The publisher name is searched as a quoted phrase: escaping turns each quote
                // into %22, and a space in the name would become %20 and then +.
                URLMoreApps = s.DefaultStoreSearchLink + "?q=pub:" + Uri.EscapeDataString("\"" + PUBLISHER + "\"").Replace("%20", "+", StringComparison.Ordinal);
                URLRating = s.DefaultStoreDetailsLink + "?id=" + APPLICATION_ID;
                break;
            case StoresList.AmazonAppStore:
                URLMoreApps = s.AmazonAppsLink + "?s=" + AMAZON_BRAND;
                URLRating = s.AmazonWebPage + "?p=" + APPLICATION_ID;
                break;
            case StoresList.HuaweiAppGallery:
                URLMoreApps = s.HuaweiDetailsLink + "?id=" + APPLICATION_ID;
                // Both links open the same details page for this store.
                URLRating = URLMoreApps;
                break;
            // Reached by values outside the three stores, such as the -1 that ParseStore returns
            // for unknown text.
            default:
                URLMoreApps = "";
                URLRating = "";
                break;
        }
    }
}
