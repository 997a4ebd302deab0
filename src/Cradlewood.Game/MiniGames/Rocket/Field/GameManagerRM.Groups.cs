/*
 * Builds the obstacle groups of the field, each a parent object with randomly placed planets,
 * satellites, coins, shadows and refills. One iterator does the work in two ways: BuildField runs
 * it to the end at once through MakeGroupNow, while ObstaclesGroupRM asks for replacements in
 * flight through MakeNextObstacleGroup, where it can wait between frames. Place fills the group
 * through Spawn, and enemies are spawned last and handed to ObjectPoolerRM. Horizontal limits come
 * from DisplayManagerRM, so that must be fitted first.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

public sealed partial class GameManagerRM
{
    /// <summary>
    /// BuildField sets groups 10 apart, so a half-height of 5 makes neighbours meet: the group at
    /// 10 fills 5 to 15.
    /// </summary>
    public const float GROUP_HALF_HEIGHT = 5f;

    public GameObject? planetTemplate;
    public int numOfBigPlanets = 2;
    public float bigPlanetMinSize = 1.2f;
    public float bigPlanetMaxSize = 2f;
    public int numOfSmallPlanets = 3;
    public float smallPlanetMinSize = 0.4f;
    /// <summary>
    /// Must stay below 1, because Place tells small planets from big ones by this upper limit.
    /// </summary>
    public float smallPlanetMaxSize = 0.8f;

    public GameObject? satelliteTemplate;
    public int numberOfSatellites = 2;
    public float satelliteSizeMin = 0.7f;
    public float satelliteSizeMax = 1f;

    public List<GameObject> coinTemplates = new();
    public int numberOfCoins = 2;

    public GameObject? fuelTemplate;
    public GameObject? powerTemplate;
    public GameObject? shieldTemplate;
    public int numberOfFuels = 1;
    public int numberOfPowers = 1;
    public int numberOfShields = 1;

    public List<GameObject> enemyTemplates = new();
    public int numberOfEnemies = 1;

    public GameObject? shadowTemplate;
    public int numberOfShadows = 2;
    public float shadowSizeMin = 1f;
    public float shadowSizeMax = 2.5f;

    /// <summary>A new group at height y; with enemies it may wait a frame per enemy while the pool is full.</summary>
    public void MakeNextObstacleGroup(float y, bool enemiesEnabled) => StartRoutine(IMakeNextObstacleGroup(y, enemiesEnabled, false));

    /// <summary>
    /// Drives the iterator by hand, so a yield passes straight on and the group is complete when
    /// the call returns.
    /// </summary>
    private void MakeGroupNow(float y, bool enemiesEnabled, bool empty)
    {
        var steps = IMakeNextObstacleGroup(y, enemiesEnabled, empty);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// Runs as a routine of the manager, not of the old group, which destroys itself right after
    /// asking for the replacement.
    /// </summary>
    private IEnumerator IMakeNextObstacleGroup(float y, bool enemiesEnabled, bool empty)
    {
        if (groupParent == null)
        {
            yield break;
        }
        var group = Instantiate(groupParent, ganeratedObjects);
        group.transform.position = new Vector3(0f, y, 0f);
        group.SetActive(true);
        currentGroup = group;
        groupsMade++;
        if (empty)
        {
            yield break;
        }
        Place(group, y, planetTemplate, numOfBigPlanets, bigPlanetMinSize, bigPlanetMaxSize, PieceKind.Planet);
        Place(group, y, planetTemplate, numOfSmallPlanets, smallPlanetMinSize, smallPlanetMaxSize, PieceKind.Planet);
        Place(group, y, satelliteTemplate, numberOfSatellites, satelliteSizeMin, satelliteSizeMax, PieceKind.Satellite);
        // One coin template is drawn for the whole group, so its coins all match; an empty list
        // gives null, which Place skips.
        var coins = coinTemplates.Count > 0 ? coinTemplates[Random.RangeExclusive(0, coinTemplates.Count)] : null;
        Place(group, y, coins, numberOfCoins, 1f, 1f, PieceKind.Plain);
        Place(group, y, shadowTemplate, numberOfShadows, shadowSizeMin, shadowSizeMax, PieceKind.Shadow);
        Place(group, y, powerTemplate, numberOfPowers, 1f, 1f, PieceKind.Plain);
        Place(group, y, shieldTemplate, numberOfShields, 1f, 1f, PieceKind.Plain);
        Place(group, y, fuelTemplate, numberOfFuels, 1f, 1f, PieceKind.Plain);
        if (!enemiesEnabled || enemyTemplates.Count == 0)
        {
            yield break;
        }
        var enemy = enemyTemplates[Random.RangeExclusive(0, enemyTemplates.Count)];
        for (int i = 0; i < numberOfEnemies; i++)
        {
            var pool = ObjectPoolerRM.Instance;
            // Waits a single frame per enemy, not until there is room. The enemy is then spawned
            // anyway; if the pool is still full, Register leaves its id as it was, and a negative
            // id makes RemoveEnemy destroy it without a list search.
            if (pool != null && pool.IsFull)
            {
                yield return null;
            }
            // Enemies stay under ganeratedObjects instead of the group, so they outlive it while
            // chasing; ClearField therefore looks them up by their own tag.
            var e = Spawn(enemy, y);
            if (e.GetComponent<EnemyRM>() is { } ship)
            {
                ObjectPoolerRM.Instance?.Register(ship);
            }
        }
    }

    private enum PieceKind { Plain, Planet, Satellite, Shadow }

    private void Place(GameObject group, float y, GameObject? template, int count, float min, float max, PieceKind kind)
    {
        if (template == null)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var piece = Spawn(template, y);
            float s = Random.RangeFloat(min, max);
            if (kind != PieceKind.Plain)
            {
                var scale = piece.transform.localScale;
                piece.transform.localScale = new Vector3(scale.X * s, scale.Y * s, 0f);
            }
            // With the default sizes, planets up to 0.8 become small obstacles, while those up to
            // 2 keep the template's tag.
            if (kind == PieceKind.Satellite || (kind == PieceKind.Planet && max < 1f))
            {
                piece.tag = ConstantsRM.TAG_SMALL_OBSTACLE;
            }
            // About half of the shadows are mirrored, for variety from one template.
            if (kind == PieceKind.Shadow && Random.RangeInclusive(0, 1) == 0)
            {
                var scale = piece.transform.localScale;
                piece.transform.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
            }
            // Parented last, keeping the world position that Spawn chose, since y is already a
            // world height.
            piece.transform.SetParent(group.transform, true);
        }
    }

    /// <summary>A copy of a template somewhere across the field, within the group's height.</summary>
    private GameObject Spawn(GameObject template, float y)
    {
        // At a half-width of 8 and a mapWidth of 3, pieces land between -23 and 23, one unit
        // inside the field's edges.
        float minX = DisplayManagerRM.DISPLAY_LEFT * mapWidth + 1f;
        float maxX = DisplayManagerRM.DISPLAY_RIGHT * mapWidth - 1f;
        var piece = Instantiate(template, ganeratedObjects);
        piece.transform.position = new Vector3(Random.RangeFloat(minX, maxX), Random.RangeFloat(y - GROUP_HALF_HEIGHT, y + GROUP_HALF_HEIGHT), 0f);
        piece.transform.rotation = Quaternion.Identity;
        piece.SetActive(true);
        return piece;
    }
}
