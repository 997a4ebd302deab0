using Cradlewood.Engine.Physics;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class BlockBS : ICollisionHandler2D, ITriggerHandler2D
{
    public const string TAG_BALL = "Ball";
    public const string TAG_BLOCK = "Block";
    public const string TAG_BOUNDARY = "Boundary";
    public const string TAG_MERGE = "Merge";
    public const float HIT_SCALE = 0.05f;

    private bool lost;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.tag != TAG_BALL || hp <= 0m)
        {
            return;
        }
        var ball = other.GetComponent<BallBS>();
        if (ball != null)
        {
            HitBy(ball.damage);
        }
    }

    /// <summary>A ball's hit: the damage is paid (up to the hit points left), twice over while the earnings boost runs.</summary>
    public void HitBy(decimal damage)
    {
        var stats = StatisticsBS._instance;
        stats?.AddMoney(Math.Min(hp, damage));
        hp -= damage;
        var manager = GameManagerBS._instance;
        if (manager != null && manager.boostTime > 0f)
        {
            stats?.AddMoney(ShooterMoneyBS.Multiply(3m, damage));
            hp -= damage;
        }
        HitByBall(HIT_SCALE);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        string tag = other.gameObject.tag;
        if (tag == TAG_MERGE)
        {
            BeamHit();
        }
        else if (tag == TAG_BOUNDARY)
        {
            Lost();
        }
    }

    /// <summary>A laser beam crossing the block deals the whole ball damage.</summary>
    public void BeamHit()
    {
        if (hp <= 0m)
        {
            return;
        }
        var stats = StatisticsBS._instance;
        decimal d = decimal.Truncate(stats?.ballDamage ?? 1m);
        stats?.AddMoney(Math.Min(hp, d));
        hp -= d;
        if (hp <= 0m)
        {
            QuestsBS.Advance(LevelBS.Type.laserDestroy, 1);
        }
        HitByBall(HIT_SCALE);
    }

    /// <summary>The block sank out of the field: it stops counting and costs a tenth of the level's progress.</summary>
    public void Lost()
    {
        var manager = GameManagerBS._instance;
        if (lost || manager == null || !manager.blocks.Remove(gameObject))
        {
            return;
        }
        lost = true;
        var bar = LevelBarBS._instance;
        if (bar != null && bar.destroyedBlocks >= 0)
        {
            bar.destroyedBlocks -= bar.allBlocksToUpgrade / 10;
            manager.ShowMinus();
        }
    }

    /// <summary>A press on the block: tap damage (five times under the tap boost), paid on what is left.</summary>
    public void Tap()
    {
        var manager = GameManagerBS._instance;
        if (manager == null || manager.isPaused || hp <= 0m)
        {
            return;
        }
        var stats = StatisticsBS._instance;
        decimal tap = stats?.tapDamage ?? 1m;
        QuestsBS.Advance(LevelBS.Type.tapDamage, WholeInt(tap));
        hp -= tap * (manager.tapBoostTime > 0f ? 5m : 1m);
        if (hp > 0m)
        {
            stats?.AddMoney(Math.Min(hp, ShooterMoneyBS.Multiply(5m, tap)));
        }
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.HIT);
        HitByBall(HIT_SCALE);
    }

    private static int WholeInt(decimal d) => d >= int.MaxValue ? int.MaxValue : (int)decimal.Truncate(d);
}
