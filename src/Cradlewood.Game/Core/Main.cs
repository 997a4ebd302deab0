/*
 * Holds the references through which the room's managers reach one another. Start hands over to
 * StartUp, which fills the looked-up fields and connects the rest, and Update then drives the care
 * activities each frame. Any reference may be null, so calls here go through null-conditional
 * access and a missing part is passed over.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Game.Services;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Core;

/// <summary>The room's root: every room manager is reached through it, wired at start in one fixed order.</summary>
public sealed partial class Main : Component
{
    public const string PERMISSION_POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    // Sound sources, set in the scene.
    public GameObject? audioClick;
    /// <summary>
    /// The sound sources are kept as whole objects, unlike the music below, which is referenced as
    /// an AudioSource.
    /// </summary>
    public GameObject? audioFullScreenReward;
    public GameObject? audioBuyItem;
    public GameObject? audioFormShopPopup;
    public GameObject? audioLocked;
    public GameObject? audioLevelUp;
    public GameObject? audioItemPickUp;

    /// <summary>The room's background loop; it plays while the room is shown.</summary>
    public AudioSource? audioMusic;

    // Own object.
    public NetworkManager? networkManager;
    /// <summary>
    /// StartUp fills this and its neighbours with GetComponent, so those components belong on the
    /// same object as Main.
    /// </summary>
    public Forms? m_Forms;
    public ShopManager? m_ShopManager;
    public Rating? m_RatingManager;
    /// <summary>
    /// Looked up in step 1, but StartUp gives it no back reference.
    /// </summary>
    public EventsManager? eventsManager;
    public LevelsManager? m_LevelsManager;
    public DailyReward? m_DailyReward;
    public GamesManager? m_GamesManager;
    /// <summary>
    /// StartUp does not look this one up, unlike the components above it.
    /// </summary>
    public RoomPanels? roomPanels;

    // Ad components, set in the scene.
    public ConsentRequest? consentRequest;
    public SecondaryVideoAds? secondaryVideoAds;
    public RewardedVideoAd? videoAd;
    public AdsLoseFocus? adsLoseFocus;

    // Set in the scene.
    public CharacterValues? characterValues;
    /// <summary>
    /// Its result decides in step 21 whether the badge is initialised.
    /// </summary>
    public AppStore? appStore;
    public FoodEvent? foodEvent;
    public BottleMovement? bottleMovement;
    public DiaperEvent? diaperEvent;
    public DiaperStepsManager? diaperStepsManager;
    public PijamaEvent? pijamaEvent;
    public Hint? hint;
    public BlendManager? blendManager;
    public HowToPlayManager? howToPlayManager;
    public TutorialManager? tutorialManager;
    public CountdownSliderAd? countdownSliderAd;
    public LevelUp? levelUp;
    public FullScreenQuestionManager? fullScreenQuestionManager;
    public FullScreenRewardReceived? fullScreenRewardReceived;
    public MainGUIManager? mainGUIManager;
    public FormShopManager? formShopManager;
    public BigShopManager? bigShopManager;

    // Found in the scene.
    public MainBaby? m_MainBaby;
    /// <summary>
    /// Searched for across the scene, so it may sit on any object; null when the scene has none.
    /// </summary>
    public Badge? m_Badge;
    public GameSwitcher? m_GameSwitcher;
    public AndroidNotification? m_AndroidNotification;
    public iOSLocalNotification? m_iOSLocalNotification;
    public NotificationsRegister? m_NotificationsRegister;
    public ValuesSceneGame? m_ValuesSceneGame;

    /// <summary>The start-up ran to its end.</summary>
    public bool IsStarted { get; private set; }

    public NetworkManager? GetNetworkManager() => networkManager;

    public RewardedVideoAd? GetVideoAd() => videoAd;

    /// <summary>
    /// The whole wiring runs inside this one call; nothing is spread over later frames.
    /// </summary>
    protected override void Start() => StartUp();

    protected override void Update()
    {
        if (!IsStarted)
        {
            return;
        }
        // These three take no time argument; only the bottle movement is handed the frame's
        // duration.
        countdownSliderAd?.Processing();
        diaperStepsManager?.Processing();
        diaperEvent?.Processing();
        bottleMovement?.Processing(Time.deltaTime);
    }
}
