/*
 * Drives the shooter each frame: block taps, aiming, then automatic fire. Fire checks pause, rate
 * and ball limit before Shoot takes a ball from the pool, places it, activates it and launches it
 * along difference. The ball reports back through BallReturned, which frees its place under the
 * limit. A pooled ball is free exactly when its object is inactive, so nothing else should switch
 * a flying ball off without going through its Return.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter: aims where the player points, fires pooled balls on its own and recalls them.</summary>
public sealed partial class PlayerBS : SingleBS<PlayerBS>
{
    public const float BALL_SCALE = 1f / 6.5f;
    public const float RECALL_SPEED = 7f;
    public const float RECALL_COOLDOWN = 1f;

    public GameObject? ballTemplate;
    public Transform? fireTransform;
    public int ballsInGame;
    public float shooterTimer;
    public Vector2 difference = new(0f, 1f);
    public GameObject? trajectories;
    public float trajectoryTimer;
    public bool isBlockTapped;
    public float ballReturnTimer;
    public List<BallBS> ballPool = new();
    public Camera? worldCamera;

    /// <summary>The block the current press rests on.</summary>
    public BlockBS? TappedBlock { get; set; }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // Runs before the pause check in Fire, so a pause alone does not hold up the recall
        // cooldown.
        ballReturnTimer += dt;
        // Must come before Aim, so that a press landing on a block blocks aiming in the same
        // frame.
        Taps();
        Aim(dt);
        Fire(dt);
    }

    private void Fire(float dt)
    {
        var manager = GameManagerBS._instance;
        if (manager != null && manager.isPaused)
        {
            return;
        }
        shooterTimer += dt;
        var stats = StatisticsBS._instance;
        float rate = stats?.fireRate ?? 2f;
        int most = stats?.maxBallNum ?? 10;
        // A rate of 2 fires every 0.5 seconds, and a rate of zero or less stops fire before the
        // division. The timer keeps running at the ball limit, so a freed place is usually filled
        // at once.
        if (rate <= 0f || shooterTimer < 1f / rate || ballsInGame >= most)
        {
            return;
        }
        Shoot(stats);
    }

    private void Shoot(StatisticsBS? stats)
    {
        shooterTimer = 0f;
        var ball = TakeBall();
        if (ball == null)
        {
            return;
        }
        var from = fireTransform ?? transform;
        ball.transform.position = from.position;
        ball.transform.rotation = transform.rotation;
        ball.transform.localScale = new Vector3(BALL_SCALE);
        ball.damage = stats?.ballDamage ?? 1m;
        // The ball is placed before it is activated, so it never appears where its last flight
        // ended. Activation also runs its OnEnable, which sets the boost trail.
        ball.gameObject.SetActive(true);
        ball.Launch(difference * (stats?.ballSpeed ?? 6.5f));
        ballsInGame++;
    }

    private BallBS? TakeBall()
    {
        // Reuses the first inactive ball; the pool grows only when all its balls are flying, and
        // never shrinks.
        foreach (var pooled in ballPool)
        {
            if (!pooled.gameObject.activeSelf)
            {
                return pooled;
            }
        }
        if (ballTemplate == null)
        {
            return null;
        }
        var copy = Instantiate(ballTemplate, GameManagerBS._instance?.generatedObjects?.transform);
        // The copy must start inactive like any free ball; Shoot activates it once it is placed.
        copy.SetActive(false);
        var ball = copy.GetComponent<BallBS>()!;
        ball.player = this;
        ballPool.Add(ball);
        return ball;
    }

    /// <summary>A ball left through the bottom.</summary>
    public void BallReturned() => ballsInGame = Math.Max(0, ballsInGame - 1);

    /// <summary>Sends every ball in play back: they pass through blocks and fall out at the bottom.</summary>
    public void BallsReturn()
    {
        // The timer starts from 0 with the shooter, so a recall in the first second is ignored
        // too.
        if (ballReturnTimer < RECALL_COOLDOWN)
        {
            return;
        }
        ballReturnTimer = 0f;
        var target = (fireTransform ?? transform).position;
        foreach (var ball in ballPool)
        {
            // Balls resting in the pool are skipped; recalling one would leave it a trigger with
            // its trail switched on.
            if (ball.gameObject.activeSelf)
            {
                ball.Recall(new Vector2(target.X, target.Y), RECALL_SPEED);
            }
        }
    }

    /// <summary>The balls in play now.</summary>
    public int ActiveBalls()
    {
        // Counted from the pool itself, independent of the running number in ballsInGame.
        int n = 0;
        foreach (var ball in ballPool)
        {
            if (ball.gameObject.activeSelf)
            {
                n++;
            }
        }
        return n;
    }

    internal static Collider2D? BlockAt(GameHost host, Vector2 world)
    {
        // The mask has only bit 21 set, so balls and field parts over the point are not found; the
        // tag then rules out anything else on the blocks' layer.
        var hit = host.Physics2D.OverlapPoint(world, 1 << BallShooterLayersBS.BLOCKS);
        return hit != null && hit.gameObject.tag == BlockBS.TAG_BLOCK ? hit : null;
    }
}
