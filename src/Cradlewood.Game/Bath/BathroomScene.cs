/*
 * Wires the bathroom's objects together by plain field assignment; nothing here looks another part
 * up by name. Build first makes the root object with its managers, then the hub object, then the
 * world, the sounds and last the interface, because the later steps take the earlier components as
 * arguments. The constants fix where things stand on the floor.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Bath;
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Bath;

/// <summary>
/// Builds the scene "Bathroom": a tiled room with a tub in the far corner, towels and a duck, coins lying on the
/// floor, the baby near the door, the room camera and the tub close-up with the soap in front of it.
/// </summary>
public static partial class BathroomScene
{
    public const string NAME = "Bathroom";
    public static readonly Vector2 ROOM_SIZE = new(5f, 5f);
    public static readonly Vector3 BABY_START = new(-1.2f, 0f, -1.2f);
    public static readonly Vector3 TUB_CENTRE = new(1.3f, 0f, 1.4f);
    public static readonly Vector3 TUB_TRIGGER = new(1.3f, 0f, 0.35f);
    /// <summary>
    /// Shares its X with the tub and TUB_TRIGGER, but lies 0.45 nearer the room's middle than the
    /// trigger (0.35 down to -0.1 on Z). Shift these points together when the tub moves.
    /// </summary>
    public static readonly Vector3 AFTER_TUB = new(1.3f, 0f, -0.1f);
    /// <summary>
    /// TUB_CENTRE raised by 0.26, so both must keep the same X and Z.
    /// </summary>
    public static readonly Vector3 IN_TUB = new(1.3f, 0.26f, 1.4f);

    /// <summary>Where coins lie: spread over the floor so that a walk to the tub picks up some, not all.</summary>
    public static readonly Vector3[] COINS =
    {
        new(-1.6f, 0.25f, 0.6f), new(-0.4f, 0.25f, 1.6f), new(0.2f, 0.25f, -1.5f), new(1.6f, 0.25f, -1.3f), new(-0.2f, 0.25f, 0.2f),
    };

    public static void Build(Scene scene)
    {
        var art = BathArt.For(scene.Host);
        var roomArt = RoomArt.For(scene.Host);

        // The components refer to one another in both directions, so they are all added before the
        // links are set.
        var rootObj = scene.Create("Main_Bath");
        var mainBath = rootObj.AddComponent<MainBath>();
        var manager = rootObj.AddComponent<BathroomManager>();
        var events = rootObj.AddComponent<EventManagerBath>();
        var body = rootObj.AddComponent<BodyInitializeBath>();
        mainBath.blendManager = rootObj.AddComponent<BlendManager>();
        mainBath.bathroomManager = manager;
        mainBath.eventManagerBath = events;
        mainBath.bodyInitialize = body;
        body.bathroomManager = manager;
        events.mainBath = mainBath;
        events.bathroomManager = manager;
        events.bodyInitialize = body;
        manager.bodyInitialize = body;

        var hubObj = scene.Create("Game_Switcher_Operations");
        var ops = hubObj.AddComponent<GameSwitcherOperations>();
        var coins = hubObj.AddComponent<ValuesSceneGameTemp>();
        mainBath.gameSwitcherOperations = ops;
        events.gameSwitcherOperations = ops;

        var world = scene.Create("Bathroom_World");
        BuildRoom(world, art, roomArt);
        var tub = BuildTub(world, manager, art);
        var baby = BuildBaby(world, mainBath, manager, body, art, roomArt);
        // The tub is built before the baby, so its link to the baby can only be filled in once
        // BuildBaby has returned.
        tub.characterController = baby;
        BuildCoins(world, coins, art, roomArt);
        BuildCameras(world, mainBath, manager, body, art);

        var sounds = rootObj.AddChild("Sounds");
        mainBath.audioClick = Sound(sounds, "Audio_Click", roomArt.Click);
        coins.audioCoinPickUp = Sound(sounds, "Audio_Coin_Pick_Up", roomArt.CoinSound);
        // The manager's field holds the AudioSource itself, while the click and coin fields hold
        // the object; hence the extra lookup here. Sound adds a source to what it returns, which
        // is why the next line can rely on it.
        manager.audioBathtube = Sound(sounds, "Audio_Bathtube", art.WaterSound).GetComponent<AudioSource>();
        manager.audioBathtube!.loop = true;
        manager.splashSound = art.SplashSound;

        BuildInterface(scene, events, ops, coins, manager, body, roomArt);
    }

    private static GameObject Sound(GameObject parent, string name, AudioClip clip)
    {
        var go = parent.AddChild(name);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        // Without this the scene could open with the click, coin and water sounds playing at once.
        source.playOnAwake = false;
        return go;
    }
}
