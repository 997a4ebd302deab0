using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Keeps count of the live enemies and a ring of tap effects that are moved rather than made.</summary>
public sealed class ObjectPoolerRM : SingleRM<ObjectPoolerRM>
{
    public static readonly Vector3 Parked = new(-15f, -15f, 0f);
    public const float TAP_EFFECT_TIME = 0.3f;

    public List<EnemyRM> enemyList = new();
    public int maxNumberOfEnemies = 5;
    public int enemyId;

    public int tapObjectsSize = 5;
    public List<GameObject> tapObjects = new();
    public int tapIndex;

    public bool IsFull => enemyList.Count >= maxNumberOfEnemies;

    /// <summary>Tracks a new enemy while there is room; the id counter moves on either way.</summary>
    public void Register(EnemyRM enemy)
    {
        if (enemyList.Count < maxNumberOfEnemies)
        {
            enemy.enemyId = enemyId;
            enemyList.Add(enemy);
        }
        enemyId++;
    }

    /// <summary>An enemy far behind: every entry of its id leaves the list, and it goes when one was found.</summary>
    public void RemoveEnemy(EnemyRM enemy)
    {
        if (enemy.enemyId < 0)
        {
            // Untracked: nothing of its own to find, so it goes as soon as it is far away.
            Destroy(enemy.gameObject);
            return;
        }
        int removed = enemyList.RemoveAll(e => e.enemyId == enemy.enemyId);
        if (removed > 0)
        {
            Destroy(enemy.gameObject);
        }
    }

    /// <summary>An enemy destroyed in flight leaves the list.</summary>
    public void Forget(EnemyRM? enemy)
    {
        if (enemy != null)
        {
            enemyList.Remove(enemy);
        }
    }

    public void Clear() => enemyList.Clear();

    public void CreateTapEffect(Vector3 position)
    {
        if (tapObjects.Count == 0)
        {
            return;
        }
        tapIndex %= tapObjects.Count;
        var effect = tapObjects[tapIndex];
        effect.transform.position = position;
        effect.GetComponent<ParticleSystem>()?.Play();
        StartRoutine(IPark(effect));
        tapIndex = (tapIndex + 1) % Math.Max(1, Math.Min(tapObjectsSize, tapObjects.Count));
    }

    private static IEnumerator IPark(GameObject effect)
    {
        yield return new WaitForSeconds(TAP_EFFECT_TIME);
        effect.transform.position = Parked;
    }
}
