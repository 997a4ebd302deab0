/*
 * Assembles the room scene from top to bottom: the root object with its managers, the visible
 * world, the game switcher, ads, notifications, activities and sounds, and last the interface.
 * Build passes the managers it made to the helper methods, which fill their fields, so the
 * components must be added before the helpers run. The root's Main component collects references
 * to most of these parts, and other code reaches them through it.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.art;
using Cradlewood.Game.care;
using Cradlewood.Game.hub;
using Cradlewood.Game.multiplayer;
using Cradlewood.Game.services;
using Cradlewood.Game.shop;

namespace Cradlewood.Game.core;

/// <summary>Builds the room scene "Main": the root with its managers, the baby, the room and its user interface.</summary>
public static partial class MainScene
{
    public const string NAME = "Main";

    public static void Build(Scene scene)
    {
        var rootObj = scene.Create(MainPrefs.MAIN);
        var main = rootObj.AddComponent<Main>();
        var values = rootObj.AddComponent<CharacterValues>();
        rootObj.AddComponent<NetworkManager>();
        // Forms, the shop and the games manager are kept in locals because BuildRoom and
        // BuildInterface write into their fields later.
        var forms = rootObj.AddComponent<Forms>();
        var shop = rootObj.AddComponent<ShopManager>();
        rootObj.AddComponent<Rating>();
        rootObj.AddComponent<EventsManager>();
        rootObj.AddComponent<LevelsManager>();
        rootObj.AddComponent<DailyReward>();
        var games = rootObj.AddComponent<GamesManager>();
        main.characterValues = values;

        // The visible room: hidden while a mini game or the bathroom is shown over it.
        var world = scene.Create("Main_Game_Objects");
        var baby = BuildBaby(world, values);
        BuildRoom(world, baby, forms);

        var switcherObj = scene.Create(MainPrefs.GAME_SWITCHER);
        var switcher = switcherObj.AddComponent<GameSwitcher>();
        // The switcher gets the world object alone. The managers, sounds and activities are not
        // its children, so hiding the room leaves them active.
        switcher.mainGameObj = world;
        scene.Create(MainPrefs.VALUES_SCENE_GAME).AddComponent<ValuesSceneGame>();

        var ads = scene.Create(MainPrefs.BADGE_IMAGES);
        main.consentRequest = ads.AddComponent<ConsentRequest>();
        main.secondaryVideoAds = ads.AddComponent<SecondaryVideoAds>();
        main.videoAd = ads.AddComponent<RewardedVideoAd>();
        main.adsLoseFocus = ads.AddComponent<AdsLoseFocus>();
        var badge = ads.AddComponent<Badge>();
        // The badge gets an empty child as its slot, on the same object that carries the ad and
        // store components.
        badge.badgeSlot = new GameObject("Badge_Slot", ads.transform);
        main.appStore = ads.AddComponent<AppStore>();

        var notifications = scene.Create("Notifications");
        notifications.AddComponent<AndroidNotification>();
        notifications.AddComponent<iOSLocalNotification>();
        notifications.AddComponent<NotificationsRegister>();

        var activities = scene.Create("Activities");
        // The activities share one object and are therefore active or inactive together. Only
        // main's references to them are set here; the activities' own main fields are not.
        main.foodEvent = activities.AddComponent<FoodEvent>();
        main.bottleMovement = activities.AddComponent<BottleMovement>();
        main.diaperEvent = activities.AddComponent<DiaperEvent>();
        main.diaperStepsManager = activities.AddComponent<DiaperStepsManager>();
        main.pijamaEvent = activities.AddComponent<PijamaEvent>();
        main.blendManager = activities.AddComponent<BlendManager>();
        main.countdownSliderAd = activities.AddComponent<CountdownSliderAd>();
        main.bigShopManager = activities.AddComponent<BigShopManager>();

        BuildSounds(rootObj, main);
        // Comes last because it needs the managers created above, including Rating on the root.
        BuildInterface(scene, main, values, forms, shop, games, RoomIcons(scene.Host));
    }

    /// <summary>The room's pictures are painted once per host.</summary>
    private static Icons RoomIcons(GameHost host)
    {
        const string PATH = "Room/Icons";
        // The first call on a host finds nothing, creates the icons and registers them under PATH.
        // A later build on the same host loads that same entry, so both must use the same path.
        var icons = host.Resources.Load<Icons>(PATH);
        if (icons == null)
        {
            icons = new Icons();
            host.Resources.Register(PATH, icons);
        }
        return icons;
    }

    private static void BuildSounds(GameObject rootObj, Main main)
    {
        // The sounds hang under the root and not under the world, so they stay active while the
        // room is hidden.
        var sounds = new GameObject("Sounds", rootObj.transform);
        main.audioClick = new GameObject("Audio_Click", sounds.transform);
        main.audioFullScreenReward = new GameObject("Audio_Full_Screen_Reward", sounds.transform);
        main.audioBuyItem = new GameObject("Audio_Buy_Item", sounds.transform);
        main.audioFormShopPopup = new GameObject("Audio_Form_Shop_Popup", sounds.transform);
        main.audioLocked = new GameObject("Audio_Locked", sounds.transform);
        main.audioLevelUp = new GameObject("Audio_Level_Up", sounds.transform);
    }
}
