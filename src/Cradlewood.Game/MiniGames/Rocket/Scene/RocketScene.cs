/*
 * Build puts the whole scene together in code: it finds or adds the hub's GameSwitcherOperations,
 * makes the camera and two parent objects, then runs one build step after another. The steps share
 * a single Parts object, which starts with the scene, art and camera and gains its manager
 * references as Managers runs. Managers therefore has to come before any step that reads one of
 * them, as TapEffects does with the pool. Each manager is also listed as it is made, and the
 * finished list goes to the hub in the last line of Build.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Builds the rocket game's scene "G Roruva Vere": world, managers, templates and menus.</summary>
public static partial class RocketScene
{
    public const string NAME = ConstantsRM.SCENE_NAME;
    public const float CAMERA_SIZE = 8f;
    public const float WALL_HEIGHT = 24f;
    public const int WALL_PIECES = 4;

    /// <summary>What the builder hands between its parts.</summary>
    private sealed class Parts
    {
        public required Scene Scene;
        public required RocketArtRM Art;
        public required Camera Camera;
        public required Transform Generated;
        public required Transform Templates;
        /// <summary>
        /// The null! fields start empty and are filled by build steps, unlike the required ones
        /// above, which Build must supply. A step that reads one of them too early gets null with
        /// no compiler warning.
        /// </summary>
        public PlayerRM Player = null!;
        public GameManagerRM Game = null!;
        public UIManagerRM Ui = null!;
        public RewardsManagerRM Rewards = null!;
        public CoinManagerRM Coins = null!;
        public ScoreManagerRM Score = null!;
        public AudioManagerRM Audio = null!;
        public ThemeManagerRM Theme = null!;
        public ObjectPoolerRM Pool = null!;
        public GameSwitcherOperations Operations = null!;
        public ValuesSceneGameTemp CoinsToRoom = null!;
        /// <summary>
        /// Manager adds to this in creation order, and Build copies it to the hub once every step
        /// has run.
        /// </summary>
        public readonly List<GameObject> Managers = new();
    }

    public static void Build(Scene scene)
    {
        // Only root objects are searched, so a GameSwitcherOperations on a child object does not
        // count. When the scene already has one it is reused and the hub components are not added
        // a second time.
        var ops = scene.RootObjects.Select(o => o.GetComponent<GameSwitcherOperations>()).FirstOrDefault(o => o != null);
        if (ops == null)
        {
            HubScenes.AddHubComponents(scene);
            // First throws if the hub components left no GameSwitcherOperations on a root object,
            // so Build stops here rather than going on without one.
            ops = scene.RootObjects.Select(o => o.GetComponent<GameSwitcherOperations>()).First(o => o != null)!;
        }
        var cameraObject = scene.Create("Main Camera");
        cameraObject.tag = "MainCamera";
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CAMERA_SIZE;
        camera.backgroundColor = RocketArtRM.Space;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        cameraObject.AddComponent<AudioListener>();

        var templates = scene.Create("Templates");
        // Switched off while still empty, so whatever is put beneath it later is inactive in the
        // hierarchy from the start.
        templates.SetActive(false);
        var p = new Parts
        {
            Scene = scene,
            Art = new RocketArtRM(),
            Camera = camera,
            Generated = scene.Create("Generated_Objects").transform,
            Templates = templates.transform,
            Operations = ops!,
            CoinsToRoom = ops!.GetComponent<ValuesSceneGameTemp>()!,
        };
        // Managers runs first because later steps work on what it stores in Parts: TapEffects, for
        // one, takes its count from p.Pool and fills that pool's list.
        Managers(p);
        SpaceDust(p);
        Rocket(p);
        Field(p);
        Walls(p);
        TapEffects(p);
        Interface(p);
        // ToArray takes a snapshot, so this stays last: a manager added to the list afterwards
        // would not reach the hub.
        ops.managers = p.Managers.ToArray();
    }

    /// <summary>
    /// Creates a root object, lists it for the hub and returns the new component, so a manager made
    /// this way cannot be left out of ops.managers.
    /// </summary>
    private static T Manager<T>(Parts p, string name) where T : Component, new()
    {
        var go = p.Scene.Create(name);
        p.Managers.Add(go);
        return go.AddComponent<T>();
    }

    /// <summary>The single managers, each on an object of its own name (the rewarded videos find two of them by it).</summary>
    private static void Managers(Parts p)
    {
        var display = Manager<DisplayManagerRM>(p, nameof(DisplayManagerRM));
        display.cam = p.Camera;
        p.Coins = Manager<CoinManagerRM>(p, nameof(CoinManagerRM));
        p.Audio = Manager<AudioManagerRM>(p, nameof(AudioManagerRM));
        Sounds(p.Audio);
        p.Score = Manager<ScoreManagerRM>(p, nameof(ScoreManagerRM));
        // The score manager gets the ValuesSceneGameTemp that sits on the hub's own object, not a
        // new one.
        p.Score.valuesSceneGameTemp = p.CoinsToRoom;
        p.Pool = Manager<ObjectPoolerRM>(p, nameof(ObjectPoolerRM));
        p.Theme = Manager<ThemeManagerRM>(p, nameof(ThemeManagerRM));
        p.Game = Manager<GameManagerRM>(p, nameof(GameManagerRM));
        p.Game.cam = p.Camera;
        p.Game.ganeratedObjects = p.Generated;
        p.Rewards = Manager<RewardsManagerRM>(p, nameof(RewardsManagerRM));
        p.Ui = Manager<UIManagerRM>(p, nameof(UIManagerRM));
        p.Ui.cam = p.Camera;
        p.Ui.gameSwitcherOperations = p.Operations;
    }

    /// <summary>
    /// Puts four sources on the manager's own object, so effects, music and the two loops can be
    /// played, stopped and muted separately. Nothing starts by itself, since playOnAwake is off and
    /// playback waits for calls to AudioManagerRM.
    /// </summary>
    private static void Sounds(AudioManagerRM audio)
    {
        var go = audio.gameObject;
        AudioSource Source(bool loop)
        {
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            s.loop = loop;
            return s;
        }
        // The effects source does not loop because it plays one-shots; the other three repeat
        // their clip until stopped.
        audio.efxSource = Source(false);
        audio.musicSource = Source(true);
        audio.musicSource.volume = 0.55f;
        audio.musicSource.group = AudioGroup.Music;
        audio.shieldSource = Source(true);
        // A hum lasts one second and holds a second tone at 1.5 times the base, so the base should
        // be an even whole number: 220 gives 330 full cycles and 330 gives 495. A base of 225
        // would give 337.5 cycles and a jump at the loop point.
        audio.shieldSource.clip = RocketSoundsRM.Hum("Rocket_Shield_Loop", 220f);
        audio.powerSource = Source(true);
        audio.powerSource.clip = RocketSoundsRM.Hum("Rocket_Power_Loop", 330f);
        audio.bgMusic = RocketSoundsRM.Music();
        audio.coin = ProceduralSounds.Coin();
        audio.alert = RocketSoundsRM.Alert();
        audio.buttonClick = ProceduralSounds.Click();
        audio.noMoney = ProceduralSounds.Buzz();
        audio.addMoney = ProceduralSounds.Chime();
        audio.highScore = ProceduralSounds.Fanfare();
        audio.spin = RocketSoundsRM.Spin();
        audio.win = ProceduralSounds.Fanfare();
        // The second argument is the length in seconds, and the fade stretches with it: both
        // explosions end at e^-4, about 2 percent of full strength, this one after 0.5 seconds and
        // the rocket's after 1.1.
        audio.explode = RocketSoundsRM.Explosion("Rocket_Explode", 0.5f);
        audio.shoot = RocketSoundsRM.Shoot();
        audio.playerHit = RocketSoundsRM.Hit();
        audio.rocketExplode = RocketSoundsRM.Explosion("Rocket_Rocket_Explode", 1.1f);
    }

    /// <summary>Slow dots in world space around the camera, so flying shows as motion.</summary>
    private static void SpaceDust(Parts p)
    {
        var dust = new GameObject("Space_Dust", p.Camera.transform);
        // The camera stands at z -10, so 15 ahead of it puts the dust at world z 5, inside the
        // clip planes.
        dust.transform.localPosition = new Vector3(0f, 0f, 15f);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.startLifetime = 6f;
        ps.main.startSpeed = 0.05f;
        ps.main.startSize = new MinMaxCurve(0.04f, 0.12f);
        ps.main.startColor = new Color(0.8f, 0.85f, 1f, 0.7f);
        ps.main.maxParticles = 400;
        // The emitter moves with the camera, but particles already out keep their place in the
        // world. In local space they would travel along with the camera and show no motion.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // 40 a second living 6 seconds makes about 240 alive at once, which stays under the cap of
        // 400.
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(60f, 24f, 0f);
        dust.AddComponent<ParticleSystemRenderer>().sharedMaterial = p.Art.SoftMaterial("Rocket_Dust");
    }

    /// <summary>A sprite on its own object under a parent.</summary>
    private static SpriteRenderer Sprite(string name, Transform parent, Sprite sprite, Vector2 size, int order, Color? color = null)
    {
        var go = new GameObject(name, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingOrder = order;
        // No colour given means white, which leaves the sprite untinted.
        sr.color = color ?? Color.white;
        return sr;
    }

    /// <summary>A one-shot burst of soft particles.</summary>
    private static ParticleSystem Burst(Parts p, GameObject go, Color color, int count, float speed, float size, float life, bool playOnAwake)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = life;
        // Lifetime, speed and size are upper limits, each drawn from a range below it. The tap
        // effect's life of 0.3 gives 0.15 to 0.3 seconds, and its speed of 1.5 gives 0.45 to 1.5.
        ps.main.startLifetime = new MinMaxCurve(life * 0.5f, life);
        ps.main.startSpeed = new MinMaxCurve(speed * 0.3f, speed);
        ps.main.startSize = new MinMaxCurve(size * 0.5f, size);
        ps.main.startColor = color;
        ps.main.playOnAwake = playOnAwake;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, the particles come only from the burst added next, at time zero.
        ps.emission.rateOverTime = 0f;
        ps.emission.AddBurst(new Burst(0f, count));
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.1f;
        ps.sizeOverLifetime.enabled = true;
        // Particles shrink to nothing over their life, so they do not pop out at full size when it
        // ends.
        ps.sizeOverLifetime.size = Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 0f);
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = p.Art.SoftMaterial("Rocket_Burst");
        return ps;
    }

    /// <summary>
    /// Fills the pool with as many effects as its tapObjectsSize asks for. They wait at the Parked
    /// position with playOnAwake off, so nothing bursts while the scene loads.
    /// </summary>
    private static void TapEffects(Parts p)
    {
        var ring = p.Scene.Create("Tap_Effects").transform;
        for (int i = 0; i < p.Pool.tapObjectsSize; i++)
        {
            var tap = new GameObject($"Tap_Effect_{i}", ring);
            tap.transform.position = ObjectPoolerRM.Parked;
            Burst(p, tap, new Color(0.7f, 0.9f, 1f, 0.8f), 8, 1.5f, 0.25f, 0.3f, false);
            p.Pool.tapObjects.Add(tap);
        }
    }
}
