using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.Services;

/// <summary>Build settings of the room: the store, the stores' link bases, the maker's pages, the ad identifiers and the video stand-in.</summary>
/// <remarks>Each value has a default here; the settings file and the command line override it by its key.</remarks>
public sealed class RoomSettings
{
    public const string KEY_STORE = "store";
    public const string KEY_PRIVACY_POLICY = "links.privacyPolicy";
    public const string KEY_TERMS_OF_USE = "links.termsOfUse";
    public const string KEY_EULA = "links.eula";
    public const string KEY_INSTAGRAM = "links.instagram";
    public const string KEY_DEFAULT_STORE_SEARCH = "links.defaultStoreSearch";
    public const string KEY_DEFAULT_STORE_DETAILS = "links.defaultStoreDetails";
    public const string KEY_AMAZON_APPS = "links.amazonApps";
    public const string KEY_AMAZON_WEB_PAGE = "links.amazonWebPage";
    public const string KEY_HUAWEI_DETAILS = "links.huaweiDetails";
    public const string KEY_REWARDED_AD_UNIT = "ads.rewardedAdUnit";
    public const string KEY_VIDEO_NONE = "video.noVideoReady";
    public const string KEY_VIDEO_SECONDARY_NONE = "video.secondaryNoVideoReady";
    public const string KEY_VIDEO_LENGTH = "video.length";
    public const float DEFAULT_VIDEO_LENGTH = 5f;
    public const float MAX_VIDEO_LENGTH = 600f;

    private readonly GameSettings settings;

    public RoomSettings(GameSettings settings) => this.settings = settings;

    public static RoomSettings Of(GameHost host) => new(host.Settings);

    /// <summary>The store of the build: a name of <see cref="StoresList"/> or its number; anything else is no store.</summary>
    public StoresList Store
    {
        get
        {
            var text = settings.GetString(KEY_STORE, nameof(StoresList.Default)).Trim();
            if (int.TryParse(text, out var n))
            {
                return (StoresList)n;
            }
            return Enum.TryParse<StoresList>(text, true, out var store) && Enum.IsDefined(store) ? store : (StoresList)(-1);
        }
    }

    public string DefaultStoreSearchLink => settings.GetString(KEY_DEFAULT_STORE_SEARCH, "https://play.google.com/store/search");
    public string DefaultStoreDetailsLink => settings.GetString(KEY_DEFAULT_STORE_DETAILS, "https://play.google.com/store/apps/details");
    public string AmazonAppsLink => settings.GetString(KEY_AMAZON_APPS, "https://www.amazon.com/gp/mas/dl/android");
    public string AmazonWebPage => settings.GetString(KEY_AMAZON_WEB_PAGE, "https://www.amazon.com/gp/mas/dl/android");
    public string HuaweiDetailsLink => settings.GetString(KEY_HUAWEI_DETAILS, "https://appgallery.huawei.com/app/details");
    public string LINK_PRIVACY_POLICY => settings.GetString(KEY_PRIVACY_POLICY, "https://cradlewood.example.org/privacy");
    public string LINK_TERMS_OF_USE => settings.GetString(KEY_TERMS_OF_USE, "https://cradlewood.example.org/terms");
    public string URL_EULA => settings.GetString(KEY_EULA, "https://cradlewood.example.org/eula");
    public string URL_INSTAGRAM => settings.GetString(KEY_INSTAGRAM, "https://www.instagram.com/cradlewood");
    public string RewardedAdUnitId => settings.GetString(KEY_REWARDED_AD_UNIT, "cradlewood-rewarded");

    /// <summary>The primary video stand-in never has a video ready.</summary>
    public bool NoVideoReady => settings.GetBool(KEY_VIDEO_NONE, false);

    /// <summary>The secondary video stand-in never has a video ready.</summary>
    public bool SecondaryNoVideoReady => settings.GetBool(KEY_VIDEO_SECONDARY_NONE, false);

    /// <summary>Seconds a stand-in video lasts.</summary>
    public float VideoLength => settings.GetFloat(KEY_VIDEO_LENGTH, DEFAULT_VIDEO_LENGTH, 0f, MAX_VIDEO_LENGTH);
}
