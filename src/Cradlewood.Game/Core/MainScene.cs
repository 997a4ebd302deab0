/*
 * Assembles the room scene in code. Build creates the root and its managers first, then the
 * activities, the visible world, the advertising and notification objects, the sounds, the
 * interface and finally the care scene. Main is the hub: most of the components made here are
 * stored in its fields, through which the others reach them. The order matters, since the later
 * steps look up or receive what the earlier ones created.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Art;
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Game.Services;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Core;

/// <summary>Builds the room scene "Main": the root with its managers, the baby, the room and its user interface.</summary>
public static partial class MainScene
{
    public const string NAME = "Main";

    public static void Build(Scene scene)
    {
        var art = RoomArt.For(scene.Host);
        // The managers share this one object, so they can find each other with GetComponent.
        // BuildInterface relies on that for EventsManager and DailyReward, so both must be added
        // before it runs.
        var rootObj = scene.Create(MainPrefs.MAIN);
        var main = rootObj.AddComponent<Main>();
        var values = rootObj.AddComponent<CharacterValues>();
        rootObj.AddComponent<NetworkManager>();
        var forms = rootObj.AddComponent<Forms>();
        var shop = rootObj.AddComponent<ShopManager>();
        rootObj.AddComponent<Rating>();
        rootObj.AddComponent<EventsManager>();
        rootObj.AddComponent<LevelsManager>();
        rootObj.AddComponent<DailyReward>();
        var games = rootObj.AddComponent<GamesManager>();
        main.characterValues = values;

        var activities = scene.Create("Activities");
        main.foodEvent = activities.AddComponent<FoodEvent>();
        main.bottleMovement = activities.AddComponent<BottleMovement>();
        main.diaperEvent = activities.AddComponent<DiaperEvent>();
        main.diaperStepsManager = activities.AddComponent<DiaperStepsManager>();
        main.pijamaEvent = activities.AddComponent<PijamaEvent>();
        main.blendManager = activities.AddComponent<BlendManager>();
        main.countdownSliderAd = activities.AddComponent<CountdownSliderAd>();
        main.bigShopManager = activities.AddComponent<BigShopManager>();

        // The visible room: hidden while a mini game or the bathroom is shown over it.
        var world = scene.Create("Main_Game_Objects");
        // The baby is built before the room because BuildRoom takes it as an argument.
        var baby = BuildBaby(world, values, main, art);
        BuildRoom(world, baby, forms, art);

        var switcherObj = scene.Create(MainPrefs.GAME_SWITCHER);
        var switcher = switcherObj.AddComponent<GameSwitcher>();
        // Gives the switcher the object to hide. Whatever must stay active behind a mini game
        // belongs outside world, as the root and its sounds do.
        switcher.mainGameObj = world;
        scene.Create(MainPrefs.VALUES_SCENE_GAME).AddComponent<ValuesSceneGame>();

        var ads = scene.Create(MainPrefs.BADGE_IMAGES);
        main.consentRequest = ads.AddComponent<ConsentRequest>();
        ads.AddComponent<AgeQuestion>().main = main;
        main.secondaryVideoAds = ads.AddComponent<SecondaryVideoAds>();
        main.videoAd = ads.AddComponent<RewardedVideoAd>();
        main.adsLoseFocus = ads.AddComponent<AdsLoseFocus>();
        var badge = ads.AddComponent<Badge>();
        // An empty child object that gives the badge its slot in the hierarchy.
        badge.badgeSlot = new GameObject("Badge_Slot", ads.transform);
        main.appStore = ads.AddComponent<AppStore>();

        var notifications = scene.Create("Notifications");
        // Both platforms' components are added without a platform check here.
        notifications.AddComponent<AndroidNotification>();
        notifications.AddComponent<iOSLocalNotification>();
        notifications.AddComponent<NotificationsRegister>();

        BuildSounds(rootObj, main, art);
        BuildMusic(world, main, art);
        // Needs the managers above; it fills their fields with the widgets it makes.
        BuildInterface(scene, main, values, forms, shop, games, art);

        // Care: the baby's body and clips, the close-ups, the bottle, the diaper change and the item slider.
        CareScene.Build(scene, main);
    }

    /// <summary>
    /// The effects hang under the root rather than the visible room, so hiding the room does not
    /// silence them. The listener sits here for the same reason: it stays active when the room is
    /// hidden.
    /// </summary>
    private static void BuildSounds(GameObject rootObj, Main main, RoomArt art)
    {
        var sounds = new GameObject("Sounds", rootObj.transform);
        sounds.AddComponent<AudioListener>();
        main.audioClick = Sound(sounds, "Audio_Click", art.Click);
        main.audioFullScreenReward = Sound(sounds, "Audio_Full_Screen_Reward", art.Chime);
        main.audioBuyItem = Sound(sounds, "Audio_Buy_Item", art.CoinSound);
        main.audioFormShopPopup = Sound(sounds, "Audio_Form_Shop_Popup", art.Pop);
        main.audioLocked = Sound(sounds, "Audio_Locked", art.Buzz);
        main.audioLevelUp = Sound(sounds, "Audio_Level_Up", art.Fanfare);
        main.audioItemPickUp = Sound(sounds, "Audio_Item_Pick_Up", art.ItemLand);
    }

    /// <summary>
    /// The clip's own level, set on its source; the source is also put in the Music group.
    /// </summary>
    public const float MUSIC_VOLUME = 0.35f;

    // Under the visible room, so it falls silent while a mini game or the bathroom is shown over the room.
    private static void BuildMusic(GameObject world, Main main, RoomArt art)
    {
        var music = new GameObject("Audio_Music", world.transform).AddComponent<AudioSource>();
        music.group = AudioGroup.Music;
        music.clip = art.Lullaby;
        music.loop = true;
        music.volume = MUSIC_VOLUME;
        // Nothing here calls Play, so this flag is what starts the music.
        music.playOnAwake = true;
        main.audioMusic = music;
    }

    /// <summary>
    /// Makes one child object per effect and returns the object, not its AudioSource, so a caller
    /// must fetch the source to play it. It stays silent until then, as playOnAwake is off.
    /// </summary>
    private static GameObject Sound(GameObject parent, string name, AudioClip clip)
    {
        var go = new GameObject(name, parent.transform);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        return go;
    }
}
