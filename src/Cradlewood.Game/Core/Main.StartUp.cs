/*
 * Wires the room in one synchronous pass: it looks up the managers, hands them a reference to this
 * object, and initialises them in a fixed order that ends with the device checks and the ads.
 * Absent components are skipped by null checks, and the step is still recorded. Each step name is
 * added after its work, so if a step throws, the last entry names the last step that finished and
 * IsStarted stays false.
 */
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Game.Services;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Core;

public sealed partial class Main
{
    /// <summary>The requests are configured as directed at children: general audiences only.</summary>
    public static readonly AdRequestConfiguration ChildDirectedRequests = new(TagForChildDirectedTreatment: true, MaxAdContentRating: "G");

    /// <summary>The names of the start-up steps as they ran, for the development log and tests.</summary>
    public List<string> StartUpSteps { get; } = new();

    // Every step runs to its end before the next; a missing reference is a fault of the scene.
    private void StartUp()
    {
        // These lookups come first because the later steps use the fields they fill. They also
        // overwrite whatever the fields held before.
        networkManager = GetComponent<NetworkManager>();
        m_Forms = GetComponent<Forms>();
        m_ShopManager = GetComponent<ShopManager>();
        m_RatingManager = GetComponent<Rating>();
        eventsManager = GetComponent<EventsManager>();
        m_LevelsManager = GetComponent<LevelsManager>();
        m_DailyReward = GetComponent<DailyReward>();
        m_GamesManager = GetComponent<GamesManager>();
        Step("1 own components");

        // The badge is only found here; it is initialised in step 21, once the store check can be
        // made.
        m_Badge = FindObjectOfType<Badge>(true);
        m_MainBaby = FindObjectOfType<MainBaby>(true);
        Step("2 badge and baby");

        if (foodEvent != null)
        {
            // The activities receive just the back reference here; their per-frame work begins
            // when Update sees IsStarted.
            foodEvent.main = this;
        }

        if (diaperEvent != null)
        {
            diaperEvent.main = this;
        }

        if (pijamaEvent != null)
        {
            pijamaEvent.main = this;
        }

        Step("3 activities");

        m_GameSwitcher = FindObjectOfType<GameSwitcher>(true);
        m_AndroidNotification = FindObjectOfType<AndroidNotification>(true);
        m_iOSLocalNotification = FindObjectOfType<iOSLocalNotification>(true);
        m_NotificationsRegister = FindObjectOfType<NotificationsRegister>(true);
        m_ValuesSceneGame = FindObjectOfType<ValuesSceneGame>(true);
        Step("4 switcher, notifications, bridge");

        // Must precede step 21, which asks the store whether it is the default one.
        appStore?.Initialize(this);
        Step("5 app store");

        if (m_GameSwitcher != null)
        {
            m_GameSwitcher.main = this;
        }

        Step("6 game switcher");

        // Needs the Forms component from step 1. It also brings up the main canvas and hides the
        // preview canvas.
        m_Forms?.ShowCameraPreview(MainPrefs.PREVIEW_CAMERA_MAIN);
        Step("7 main camera");

        if (m_LevelsManager != null)
        {
            m_LevelsManager.main = this;
        }

        Step("8 levels");

        characterValues?.Initialize(this);
        Step("9 character values");

        if (m_DailyReward != null)
        {
            // The back reference goes in before the two calls below, so they can reach the other
            // managers. The time left is calculated before the reward is checked.
            m_DailyReward.main = this;
            m_DailyReward.CalculateTimeLeft();
            m_DailyReward.CheckForDailyReward();
        }
        Step("10 daily reward");

        blendManager?.Initialize(this);
        Step("11 blend manager");

        // Runs on the baby found in step 2, after the character values and the blend manager have
        // been initialised.
        m_MainBaby?.Initialize(this);
        Step("12 baby");

        m_ShopManager?.Initialize(this);
        Step("13 shop");

        networkManager?.Initialize(this);
        Step("14 network");

        if (m_RatingManager != null)
        {
            // Set well before InitAds, which calls CheckForRate on this manager in step 23.
            m_RatingManager.main = this;
        }

        if (m_GamesManager != null)
        {
            m_GamesManager.main = this;
        }

        if (m_ValuesSceneGame != null)
        {
            m_ValuesSceneGame.main = this;
        }

        Step("15 rating, games, bridge");

        howToPlayManager?.Initliaze(this);
        Step("16 how to play");

        if (mainGUIManager != null)
        {
            mainGUIManager.main = this;
        }

        // Follows the assignment above because Initialize takes no argument and gets this object
        // only through the field.
        mainGUIManager?.Initialize();
        Step("17 slider");

        if (formShopManager != null)
        {
            formShopManager.main = this;
        }

        if (bigShopManager != null)
        {
            bigShopManager.main = this;
        }

        Step("18 consumables shop");

        tutorialManager?.Initialize(this);
        Step("19 tutorial");

        if (fullScreenQuestionManager != null)
        {
            fullScreenQuestionManager.main = this;
        }

        if (fullScreenRewardReceived != null)
        {
            fullScreenRewardReceived.main = this;
        }

        Step("20 reward screens");

        // The badge is set up only when a store is present and its check succeeds; otherwise it
        // stays uninitialised, yet step 21 is recorded all the same.
        if (appStore != null && appStore.CheckForDefaultStore())
        {
            m_Badge?.Initialize(this);
        }
        Step("21 badge");

        // Called before the device checks, so the consent request is started ahead of the ad
        // services.
        consentRequest?.InitGDPRMessage();
        Step("22 consent");

        DeviceChecks();
        Step("23 device checks");

        // Set last: Update does nothing until this is true, so no activity is processed in a
        // half-wired room.
        IsStarted = true;
    }

    private void DeviceChecks()
    {
        var notifications = Host.Platform.Notifications;
        // Asks only when the permission is not yet held, so a player who granted it is not
        // prompted again.
        if (!notifications.HasPermission(PERMISSION_POST_NOTIFICATIONS))
        {
            // The answer is not awaited; nothing depends on it.
            notifications.RequestPermission(PERMISSION_POST_NOTIFICATIONS);
        }
        InitAds();
    }

    /// <summary>Starts the ad services in their order, then the rating check.</summary>
    public void InitAds()
    {
        // The child-directed settings are passed before Initialize, so they are in place when the
        // service starts.
        secondaryVideoAds?.ConfigureRequests(ChildDirectedRequests);
        secondaryVideoAds?.Initialize();
        videoAd?.Initialize(this);
        adsLoseFocus?.Initialize();
        m_RatingManager?.CheckForRate();
    }

    private void Step(string name) => StartUpSteps.Add(name);
}
