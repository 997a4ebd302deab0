/*
 * Holds the room's build settings and reads them from the host's settings. The property
 * initialisers are the defaults; From asks the host for each key and falls back to the default
 * when the key has no value. ParseStore turns the store's text into a StoresList value, which
 * AppStore then uses to choose among the link bases kept here.
 */
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.services;

/// <summary>Build settings of the room: the store, its link bases, the maker's pages, the ad identifiers and the video stand-in.</summary>
public sealed class RoomSettings
{
    /// <summary>
    /// These keys are the names looked up in the host's settings. If one is renamed, a value saved
    /// under the old name is no longer found and the default applies without any message.
    /// </summary>
    public const string KEY_STORE = "store";
    public const string KEY_DEFAULT_STORE_SEARCH = "links.default_store_search";
    public const string KEY_DEFAULT_STORE_DETAILS = "links.default_store_details";
    public const string KEY_AMAZON_APPS = "links.amazon_apps";
    public const string KEY_AMAZON_WEB = "links.amazon_web";
    public const string KEY_HUAWEI_DETAILS = "links.huawei_details";
    public const string KEY_PRIVACY_POLICY = "links.privacy_policy";
    public const string KEY_TERMS_OF_USE = "links.terms_of_use";
    public const string KEY_EULA = "links.eula";
    public const string KEY_INSTAGRAM = "links.instagram";
    public const string KEY_REWARDED_AD_UNIT = "ads.rewarded_ad_unit";
    public const string KEY_SECONDARY_GAME_ID = "ads.secondary_game_id";
    public const string KEY_VIDEO_NONE = "video.no_video_ready";
    public const string KEY_VIDEO_SECONDARY_NONE = "video.secondary_no_video_ready";
    public const string KEY_VIDEO_LENGTH = "video.length";

    /// <summary>The settings of the running room; the start-up sets them from the host's settings.</summary>
    public static RoomSettings Current { get; set; } = new();

    /// <summary>
    /// A new setting needs a key, a property with its default and a line in From; without that line
    /// it keeps its default whatever the host's settings say.
    /// </summary>
    public StoresList Store { get; set; } = StoresList.Default;
    /// <summary>
    /// The store links are bare bases: AppStore appends its own query, starting with a question
    /// mark, so a value set here should not carry one already.
    /// </summary>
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

    /// <summary>The primary video stand-in has no video ready.</summary>
    public bool NoVideoReady { get; set; }

    /// <summary>The secondary video stand-in has no video ready.</summary>
    public bool SecondaryNoVideoReady { get; set; }

    /// <summary>Seconds a stand-in video lasts.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>The defaults overridden by whatever the host's settings hold.</summary>
    public static RoomSettings From(GameSettings s)
    {
        // A fresh instance serves only as the source of the defaults, so each is written once, in
        // its property. The store's default goes through its name and back through ParseStore, and
        // a negative video length is raised to 0.
        var d = new RoomSettings();
        return new RoomSettings
        {
            Store = ParseStore(s.GetString(KEY_STORE, d.Store.ToString())),
            DefaultStoreSearchLink = s.GetString(KEY_DEFAULT_STORE_SEARCH, d.DefaultStoreSearchLink),
            DefaultStoreDetailsLink = s.GetString(KEY_DEFAULT_STORE_DETAILS, d.DefaultStoreDetailsLink),
            AmazonAppsLink = s.GetString(KEY_AMAZON_APPS, d.AmazonAppsLink),
            AmazonWebPage = s.GetString(KEY_AMAZON_WEB, d.AmazonWebPage),
            HuaweiDetailsLink = s.GetString(KEY_HUAWEI_DETAILS, d.HuaweiDetailsLink),
            LINK_PRIVACY_POLICY = s.GetString(KEY_PRIVACY_POLICY, d.LINK_PRIVACY_POLICY),
            LINK_TERMS_OF_USE = s.GetString(KEY_TERMS_OF_USE, d.LINK_TERMS_OF_USE),
            URL_EULA = s.GetString(KEY_EULA, d.URL_EULA),
            URL_INSTAGRAM = s.GetString(KEY_INSTAGRAM, d.URL_INSTAGRAM),
            RewardedAdUnitId = s.GetString(KEY_REWARDED_AD_UNIT, d.RewardedAdUnitId),
            SecondaryGameId = s.GetString(KEY_SECONDARY_GAME_ID, d.SecondaryGameId),
            NoVideoReady = s.GetBool(KEY_VIDEO_NONE, false),
            SecondaryNoVideoReady = s.GetBool(KEY_VIDEO_SECONDARY_NONE, false),
            VideoLength = Math.Max(0f, s.GetFloat(KEY_VIDEO_LENGTH, d.VideoLength)),
        };
    }

    /// <summary>A store by name or number; anything else stands for a store outside the three (no links).</summary>
    public static StoresList ParseStore(string text)
    {
        // Spaces around the text and upper or lower case do not matter, so " amazonappstore "
        // gives AmazonAppStore. Numbers are accepted even when no store has them: "77" succeeds
        // and comes back as the undefined value 77.
        if (Enum.TryParse<StoresList>(text.Trim(), true, out var store))
        {
            return store;
        }
        // Deliberately not Default: a misspelt store name ends up with empty links in AppStore,
        // not with those of the default store.
        return (StoresList)(-1);
    }
}
