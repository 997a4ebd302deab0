/*
 * Moves one wave's anchor down, and its child pieces with it, until the wave is cleared or leaves
 * the field. Start counts the lasers and sets the entry speed, and a routine changes to the block
 * speed after 1.5 seconds. Each unpaused frame moves the anchor first, then checks for the bonus,
 * then for the lower limit. Both endings destroy the anchor.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Sinks a wave: fast for its first 1.5 seconds, then at the chosen speed; pays the perfect-wave bonus when only lasers are left.</summary>
public sealed class MoveDownBS : Component
{
    public const float ENTRY_SPEED = 2f;
    public const float ENTRY_SECONDS = 1.5f;
    public const float REMOVE_BELOW = -10f;

    public float speed;
    public int laserNum;
    private bool bonusPaid;

    protected override void Start()
    {
        laserNum = GetComponentsInChildren<LaserBS>(true).Length;
        speed = ENTRY_SPEED;
        StartRoutine(ISlowDown());
    }

    private System.Collections.IEnumerator ISlowDown()
    {
        yield return new WaitForSeconds(ENTRY_SECONDS);
        speed = StatisticsBS._instance?.blockSpeed ?? StatisticsBS.DEFAULT_BLOCK_SPEED;
    }

    protected override void Update()
    {
        var manager = GameManagerBS._instance;
        if (manager != null && manager.isPaused)
        {
            return;
        }
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y - speed * Time.deltaTime, p.Z);
        // Any speed other than ENTRY_SPEED means the entry is over; from then on the speed is read
        // again each frame, so a change in StatisticsBS reaches waves already on the field.
        if (speed != ENTRY_SPEED)
        {
            speed = StatisticsBS._instance?.blockSpeed ?? StatisticsBS.DEFAULT_BLOCK_SPEED;
        }
        // Pieces are direct children of the anchor, so a wave of 45 with 3 lasers pays when 3
        // children remain.
        if (!bonusPaid && transform.childCount <= laserNum)
        {
            bonusPaid = true;
            DestructionBonus();
            return;
        }
        if (transform.position.Y < REMOVE_BELOW)
        {
            Destroy(gameObject);
        }
    }

    /// <summary>Every block of the wave was destroyed: the label, the money, the quests, and the wave goes.</summary>
    public void DestructionBonus()
    {
        var stats = StatisticsBS._instance;
        int level = LevelBarBS._instance?.level ?? 0;
        // Damage 3, fire rate 2.5 and level 4 give 3 * 2 * 2 * 4 = 48, so before rounding the
        // label shows the minimum of 75 while 2 * 48 = 96 is paid.
        var (shown, paid) = WaveFormulasBS.PerfectWave(stats?.ballDamage ?? 1m, stats?.fireRate ?? 2f, level);
        var manager = GameManagerBS._instance;
        if (manager != null && manager.perfectWaves.Count > 0)
        {
            // Only the first three templates can be drawn, or fewer when the list is shorter.
            var template = manager.perfectWaves[Random.RangeInclusive(0, Math.Min(2, manager.perfectWaves.Count - 1))];
            var label = Instantiate(template, manager.generatedObjects?.transform);
            label.transform.position = Vector3.Zero;
            label.transform.localScale = Vector3.One;
            label.SetActive(true);
            var texts = label.GetComponentsInChildren<Cradlewood.Engine.Rendering.TextMesh>(true);
            if (texts.Length > 1)
            {
                texts[1].text = "+ " + ShooterMoneyBS.GetSuffix(shown);
            }
            Destroy(label, 1.5f);
        }
        stats?.AddMoney(paid);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.PERFECT);
        QuestsBS.Advance(LevelBS.Type.perfectWave, 1);
        Destroy(gameObject);
    }
}
