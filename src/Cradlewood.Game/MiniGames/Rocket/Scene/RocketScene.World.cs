/*
 * Builds the things that live in the flight world: the rocket with its effects, and the templates
 * for obstacles, pickups, enemies and walls. Rocket creates a live object and publishes it through
 * p.Player, p.Game, p.Ui and p.Theme, which the interface's gauges depend on. Field and Walls
 * mostly prepare patterns under p.Templates and hand them to the game and the wall manager. The
 * small helpers give coins, items and explosions a common structure, and the ORDER constants fix
 * what is drawn over what.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

public static partial class RocketScene
{
    /// <summary>
    /// Higher values are drawn over lower ones. Some steps between them are in use: wall details
    /// take ORDER_WALL + 1 and + 2, and the power glow takes ORDER_ROCKET - 1, which is 6, above
    /// bullets and below the rocket. Check those sums before renumbering.
    /// </summary>
    private const int ORDER_SHADOW = -5;
    private const int ORDER_WALL = 0;
    private const int ORDER_OBSTACLE = 2;
    private const int ORDER_ITEM = 3;
    private const int ORDER_ENEMY = 4;
    private const int ORDER_BULLET = 5;
    private const int ORDER_ROCKET = 7;
    private const int ORDER_EFFECT = 8;

    /// <summary>The rocket with its picture, engine smoke, protection effects, drag marker and explosions.</summary>
    private static void Rocket(Parts p)
    {
        var go = p.Scene.Create(ConstantsRM.PLAYER);
        go.tag = "Player";
        var player = go.AddComponent<PlayerRM>();
        var body = go.AddComponent<Rigidbody2D>();
        // A kinematic body without gravity is not pushed by forces, so the rocket moves only where
        // code puts it.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        // The radius is well below half the 1.1 wide picture, so an obstacle can graze the edge of
        // the picture without a hit.
        go.AddComponent<CircleCollider2D>().radius = 0.35f;
        player.cam = p.Camera;
        player.playerSprites = p.Art.RocketSprites;
        player.picture = Sprite("Picture", go.transform, p.Art.RocketSprites[0], new Vector2(1.1f, 1.1f), ORDER_ROCKET);

        var smoke = new GameObject("Smoke_Particles", go.transform);
        // Half the picture's height below the centre, which puts the smoke at the tail.
        smoke.transform.localPosition = new Vector3(0f, -0.55f, 0f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.startLifetime = new MinMaxCurve(0.35f, 0.7f);
        ps.main.startSpeed = new MinMaxCurve(1f, 2.2f);
        ps.main.startSize = new MinMaxCurve(0.18f, 0.35f);
        ps.main.startColor = new MinMaxGradient(new Color(1f, 0.85f, 0.4f, 0.9f), new Color(1f, 0.45f, 0.2f, 0.8f));
        // In world space, puffs stay where they were emitted and form a trail; in local space they
        // would travel along with the rocket.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 45 puffs a second living about half a second, roughly 24 are alive at once.
        ps.emission.rateOverTime = 45f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 12f;
        ps.shape.radius = 0.05f;
        ps.shape.rotation = new Vector3(90f, 0f, 0f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        smoke.AddComponent<ParticleSystemRenderer>().sharedMaterial = p.Art.SoftMaterial("Rocket_Smoke");
        player.smokeParticles = smoke;

        var shield = Sprite("Shield_Particles", go.transform, p.Art.Ring, new Vector2(1.8f, 1.8f), ORDER_EFFECT, new Color(0.4f, 0.8f, 1f, 0.8f)).gameObject;
        // Shield and power effects start hidden. The same objects are later given to the gauges as
        // their activeEffect, so they have to be assigned to the player before the interface is
        // built.
        shield.SetActive(false);
        player.shieldParticles = shield;
        var power = Sprite("Power_Particles", go.transform, p.Art.Soft, new Vector2(2f, 2f), ORDER_ROCKET - 1, new Color(1f, 0.6f, 0.2f, 0.9f)).gameObject;
        power.SetActive(false);
        player.powerParticles = power;

        // The marker hangs from its own Drag object instead of the rocket, so it does not move
        // along with the rocket.
        var marker = Sprite("Drag_Indicator", p.Scene.Create("Drag").transform, p.Art.Ring, new Vector2(0.7f, 0.7f), ORDER_EFFECT, new Color(1f, 1f, 1f, 0.5f)).gameObject;
        marker.SetActive(false);
        player.dragIndicator = marker;

        player.smokeExplosion = Explosion(p, "Smoke_Explosion", new Color(0.75f, 0.75f, 0.8f, 0.8f), 30, 2.5f, 0.8f, 1f);
        player.rocketExplosion = Explosion(p, "Rocket_Explosion", new Color(1f, 0.55f, 0.2f, 1f), 45, 5f, 0.5f, 0.7f);

        // From here on p.Player is valid; code that reads it has to run after this method.
        p.Player = player;
        p.Game.player = player;
        p.Ui.rocket = player;
        p.Theme.rocket = player;
        var follow = p.Camera.gameObject.AddComponent<CameraFollowTargetRM>();
        follow.target = go.transform;
        follow.yOffset = 2f;
    }

    private static GameObject Explosion(Parts p, string name, Color color, int count, float speed, float size, float life)
    {
        var go = new GameObject(name, p.Templates);
        Burst(p, go, color, count, speed, size, life, true);
        // The copy removes itself after 1.2 seconds. That must exceed the particle life passed in,
        // at most 1 here, or the burst would be cut short.
        go.AddComponent<DestroyObjectRM>().destroyAfter = 1.2f;
        return go;
    }

    /// <summary>The templates of the obstacle field and the generation settings.</summary>
    private static void Field(Parts p)
    {
        var g = p.Game;
        var group = new GameObject("Obstacle_Group", p.Templates) { tag = ConstantsRM.TAG_OBSTACLE_GROUP };
        group.AddComponent<ObstaclesGroupRM>();
        g.groupParent = group;

        // Big planets are solid (a touch ends the flight at once) and triggers (power or shield decide).
        var planet = new GameObject("Planet", p.Templates) { tag = ConstantsRM.TAG_OBSTACLE };
        Sprite("Picture", planet.transform, p.Art.Planet, new Vector2(2f, 2f), ORDER_OBSTACLE);
        planet.AddComponent<CircleCollider2D>().radius = 0.92f;
        // The second circle is the trigger, and its radius is 0.03 larger than the solid one, so
        // it is met first. GetComponent would return the first circle, which is why the next line
        // picks index 1; adding colliders in another order would resize the wrong one.
        planet.AddComponent<CircleCollider2D>().isTrigger = true;
        planet.GetComponents<CircleCollider2D>()[1].radius = 0.95f;
        planet.AddComponent<ObstacleRotationRM>();
        // GetChild(0) is the picture made above, so no other child may be added to the planet
        // before it.
        var tint = planet.transform.GetChild(0).gameObject.AddComponent<SpaceDotRM>();
        // ToList gives the template its own list, so changing it leaves the shared palette
        // untouched.
        tint.colors = RocketArtRM.PlanetColors.ToList();
        g.planetTemplate = planet;

        var satellite = new GameObject("Satellite", p.Templates) { tag = ConstantsRM.TAG_SMALL_OBSTACLE };
        Sprite("Picture", satellite.transform, p.Art.Satellite, new Vector2(1.4f, 1.4f), ORDER_OBSTACLE);
        satellite.AddComponent<CircleCollider2D>().isTrigger = true;
        satellite.GetComponent<CircleCollider2D>()!.radius = 0.4f;
        var spin = satellite.AddComponent<ObstacleRotationRM>();
        // A range on both sides of zero lets satellites spin either way.
        spin.minSpeed = -60f;
        spin.maxSpeed = 60f;
        g.satelliteTemplate = satellite;

        // The offsets are centred on the formation's origin: the line runs from y -1.8 to 1.8 in
        // steps of 0.9, and the arc peaks at (0, 0) and falls to (-1.6, -0.9) and (1.6, -0.9) at
        // its ends.
        g.coinTemplates = new List<GameObject>
        {
            CoinFormation(p, "Coins_Line", Enumerable.Range(0, 5).Select(i => new Vector2(0f, i * 0.9f - 1.8f))),
            CoinFormation(p, "Coins_Arc", Enumerable.Range(0, 5).Select(i => new Vector2((i - 2) * 0.8f, -MathF.Abs(i - 2) * 0.45f))),
            CoinFormation(p, "Coins_Diamond", new[] { new Vector2(0f, 1f), new Vector2(-0.8f, 0f), new Vector2(0.8f, 0f), new Vector2(0f, -1f), Vector2.Zero }),
        };
        g.fuelTemplate = Item(p, "Fuel", p.Art.Fuel, ItemTypeRM.FUEL);
        g.powerTemplate = Item(p, "Power", p.Art.Power, ItemTypeRM.POWER);
        g.shieldTemplate = Item(p, "Shield", p.Art.Shield, ItemTypeRM.SHIELD);
        g.enemyTemplates = new List<GameObject> { Enemy(p) };

        var shadow = new GameObject("Shadow", p.Templates);
        Sprite("Picture", shadow.transform, p.Art.Shadow, new Vector2(3f, 3f), ORDER_SHADOW);
        g.shadowTemplate = shadow;
    }

    private static GameObject CoinFormation(Parts p, string name, IEnumerable<Vector2> places)
    {
        var formation = new GameObject(name, p.Templates);
        int i = 0;
        foreach (var place in places)
        {
            // Tag, trigger and ItemRM sit on the single coin, not on the formation, so coins are
            // picked up one by one.
            var coin = new GameObject($"Coin_{i++}", formation.transform) { tag = ConstantsRM.TAG_COIN };
            coin.transform.localPosition = new Vector3(place, 0f);
            Pickup(p, coin, p.Art.Coin, ItemTypeRM.COIN, 0.6f);
        }
        return formation;
    }

    private static GameObject Item(Parts p, string name, Sprite sprite, ItemTypeRM type)
    {
        var item = new GameObject(name, p.Templates) { tag = ConstantsRM.TAG_ITEM };
        Pickup(p, item, sprite, type, 0.85f);
        return item;
    }

    /// <summary>A coin or item: its star picture, a trigger and a sparkle for when it is picked up.</summary>
    private static void Pickup(Parts p, GameObject go, Sprite sprite, ItemTypeRM type, float size)
    {
        var item = go.AddComponent<ItemRM>();
        item.itemType = type;
        item.star = Sprite("Star", go.transform, sprite, new Vector2(size, size), ORDER_ITEM).gameObject;
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        // Half the picture's size, so the trigger matches the drawn star: 0.3 for a coin of 0.6.
        go.GetComponent<CircleCollider2D>()!.radius = size * 0.5f;
        // The sparkle hangs beside the star and not beneath it, so hiding the star does not hide
        // the sparkle.
        var sparkle = new GameObject("Sparkle", go.transform);
        item.particles = Burst(p, sparkle, type == ItemTypeRM.COIN ? new Color(1f, 0.9f, 0.4f, 1f) : new Color(0.6f, 0.95f, 1f, 1f), 14, 2.5f, 0.22f, 0.5f, false);
    }

    private static GameObject Enemy(Parts p)
    {
        var go = new GameObject("Enemy", p.Templates) { tag = ConstantsRM.TAG_ENEMY };
        var enemy = go.AddComponent<EnemyRM>();
        enemy.picture = Sprite("Picture", go.transform, p.Art.Enemy, new Vector2(1.3f, 1.3f), ORDER_ENEMY);
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        go.GetComponent<CircleCollider2D>()!.radius = 0.5f;
        foreach (float x in new[] { -0.38f, 0.38f })
        {
            var muzzle = new GameObject("Muzzle", go.transform);
            // The muzzles sit at y 0.7, just beyond the picture's edge at 0.65, so shots start
            // outside the enemy.
            muzzle.transform.localPosition = new Vector3(x, 0.7f, 0f);
            enemy.spawnPoints.Add(muzzle.transform);
        }
        // The bullet is a separate template, not a child of the enemy, so it does not move with
        // it.
        var bullet = new GameObject("Bullet", p.Templates) { tag = ConstantsRM.TAG_BULLET };
        Sprite("Picture", bullet.transform, p.Art.Bullet, new Vector2(0.3f, 0.5f), ORDER_BULLET);
        var body = bullet.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        bullet.AddComponent<CircleCollider2D>().isTrigger = true;
        bullet.GetComponent<CircleCollider2D>()!.radius = 0.12f;
        enemy.bullet = bullet;
        return go;
    }

    /// <summary>Rock walls: a dark band with rocks, glows and bits scattered along its face.</summary>
    private static void Walls(Parts p)
    {
        var manager = p.Scene.Create(nameof(WallManagerRM));
        p.Managers.Add(manager);
        var walls = manager.AddComponent<WallManagerRM>();
        walls.numOfWalls = WALL_PIECES;
        walls.wallHeight = WALL_HEIGHT;

        var piece = new GameObject("Wall", p.Templates) { tag = ConstantsRM.TAG_WALL };
        // The band is 0.2 taller than the piece, so pieces stacked WALL_HEIGHT apart overlap
        // slightly and show no seam.
        var band = Sprite("Band", piece.transform, p.Art.Square, new Vector2(10f, WALL_HEIGHT + 0.2f), ORDER_WALL, Color.FromHtml("#3B2F2A"));
        band.transform.localPosition = new Vector3(-3f, 0f, 0f);
        var box = piece.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(10f, WALL_HEIGHT);
        // The box spans x from -7.6 to 2.4 and the band from -8 to 2, so the trigger reaches 0.4
        // past the band, where rocks cover the face.
        box.offset = new Vector2(-2.6f, 0f);
        var wall = piece.AddComponent<WallRM>();
        // Rocks, glows and bits are created without a position and only collected in WallRM's
        // lists, so placing them is that component's work.
        for (int i = 0; i < 9; i++)
        {
            var rock = Sprite($"Rock_{i}", piece.transform, p.Art.Rock, new Vector2(2.4f, 2.4f), ORDER_WALL + 1);
            wall.rocks.Add(rock.transform);
        }
        for (int i = 0; i < 4; i++)
        {
            var glow = Sprite($"Shadow_{i}", piece.transform, p.Art.Shadow, new Vector2(3f, 3f), ORDER_WALL + 2, new Color(1f, 0.7f, 0.4f, 0.8f));
            wall.shadows.Add(glow.transform);
        }
        for (int i = 0; i < 5; i++)
        {
            var bit = Sprite($"Object_{i}", piece.transform, p.Art.Rock, new Vector2(1.2f, 1.2f), ORDER_WALL + 1, Color.FromHtml("#A58D7A"));
            wall.objects.Add(bit.transform);
        }
        walls.wallTemplate = piece;
    }
}
