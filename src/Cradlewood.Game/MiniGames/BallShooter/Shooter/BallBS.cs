/*
 * Runs one pooled ball from launch to return. PlayerBS activates it and calls Launch; Update and
 * the collision handler then keep it moving, and the boundary trigger ends its flight through
 * Return. Recall switches the ball to a trigger, and that flag also marks it as recalled until
 * Return or the next Launch clears it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>A ball: bounces off walls and blocks, never settles into a flat bounce, and goes back to the pool at the bottom.</summary>
public sealed class BallBS : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const float SLOW = 4.5f;
    public const float BOOST_TRAIL_ABOVE = 5f;

    public decimal damage = 1m;
    public GameObject? trail;
    public GameObject? trailBooster;
    public Rigidbody2D? body;
    public CircleCollider2D? circle;
    public PlayerBS? player;

    protected override void OnEnable()
    {
        var manager = GameManagerBS._instance;
        trailBooster?.SetActive(manager != null && manager.boostTime > BOOST_TRAIL_ABOVE);
    }

    public void Launch(Vector2 velocity)
    {
        if (circle != null)
        {
            circle.isTrigger = false;
        }
        if (body != null)
        {
            body.gravityScale = 0f;
            body.velocity = velocity;
        }
    }

    protected override void Update()
    {
        // A recalled ball is left alone here, or the slow-ball rule would overwrite the velocity
        // Recall gave it.
        if (body == null || (circle != null && circle.isTrigger))
        {
            return;
        }
        var v = body.velocity;
        // Both axes must be slow: (4, 4) is sent straight down at ball speed, while (0, 5) is left
        // as it is.
        if (MathF.Abs(v.X) < SLOW && MathF.Abs(v.Y) < SLOW)
        {
            body.velocity = new Vector2(0f, -(StatisticsBS._instance?.ballSpeed ?? 6.5f));
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (body != null)
        {
            var v = body.velocity;
            // A nearly level bounce could run between the side walls for long, so it gets a
            // downward push: a vertical speed of 0.5 becomes -1.5.
            if (v.Y > -1f && v.Y < 1f)
            {
                body.velocity = new Vector2(v.X, v.Y - 2f);
            }
        }
        if (collision.gameObject.tag == BlockBS.TAG_BLOCK && SoundManagerBS._instance is { hasSound: true })
        {
            BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.HIT);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == BlockBS.TAG_BOUNDARY)
        {
            Return();
        }
    }

    /// <summary>Back to the pool: inactive, trails off, solid again without gravity.</summary>
    public void Return()
    {
        // A ball already in the pool must not be returned twice, as each return lowers the
        // player's count of balls in play.
        if (!gameObject.activeSelf)
        {
            return;
        }
        gameObject.SetActive(false);
        trail?.SetActive(false);
        trailBooster?.SetActive(false);
        if (circle != null)
        {
            circle.isTrigger = false;
        }
        if (body != null)
        {
            body.gravityScale = 0f;
            body.velocity = Vector2.Zero;
        }
        (player ?? PlayerBS._instance)?.BallReturned();
    }

    /// <summary>A recalled ball passes through blocks, falls and flies toward the fire point.</summary>
    public void Recall(Vector2 target, float speed)
    {
        if (circle != null)
        {
            circle.isTrigger = true;
        }
        if (body != null)
        {
            // Gravity pulls the ball on down past the fire point, even when it starts there with
            // no velocity.
            body.gravityScale = 1f;
            var p = transform.position;
            var d = target - new Vector2(p.X, p.Y);
            // Normalizing a zero vector would give NaN, so a ball on the target starts at rest.
            body.velocity = d.LengthSquared() > 1e-10f ? Vector2.Normalize(d) * speed : Vector2.Zero;
        }
        trail?.SetActive(true);
    }
}
