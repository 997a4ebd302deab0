/*
 * Drives one enemy each frame: it tests whether the ship is on screen, eases and turns it toward
 * the player, and fires while a flight is being played. Shoot takes the next muzzle and starts
 * IReload, which holds canShot down until the next shot is due. Off screen the ship stands still,
 * and once the camera is far enough above or below, it asks ObjectPoolerRM to remove it.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>An enemy ship: once on screen it chases the rocket and fires from its muzzles in turn.</summary>
public sealed class EnemyRM : Component
{
    public const float BULLET_LIFE = 2f;
    public const float FAR_AWAY = 20f;

    public float enemySpeed = 0.5f;
    public float enemyRotationSpeed = 4f;
    /// <summary>
    /// Stays -1 until Register accepts the ship; RemoveEnemy reads a negative id as untracked.
    /// </summary>
    public int enemyId = -1;
    public GameObject? bullet;
    public List<Transform> spawnPoints = new();
    public float bulletSpeed = 5f;
    public int fireRate = 1;
    public bool onScreen;
    public bool canShot = true;
    public int shotPos;

    public SpriteRenderer? picture;

    protected override void Update()
    {
        var gm = GameManagerRM.Instance;
        var cam = gm?.cam;
        if (cam == null)
        {
            return;
        }
        var centre = picture != null ? picture.bounds.center : transform.position;
        var s = cam.WorldToScreenPoint(centre);
        onScreen = s.X >= 0f && s.X <= Host.Screen.width && s.Y >= 0f && s.Y <= Host.Screen.height;
        if (onScreen && gm!.player != null)
        {
            var target = gm.player.transform.position;
            var pos = transform.position;
            // A share of the remaining distance, so the ship is faster from afar and slows as it
            // closes in.
            float f = Math.Clamp(enemySpeed * Time.deltaTime, 0f, 1f);
            pos.X += (target.X - pos.X) * f;
            pos.Y += (target.Y - pos.Y) * f;
            transform.position = pos;
            var d = target - pos;
            // The picture's nose points up at zero rotation: a player straight above gives 90 - 90
            // = 0.
            float angle = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg - 90f;
            transform.rotation = Quaternion.Slerp(transform.rotation, MathUtil.FromEuler(0f, 0f, angle), Math.Clamp(enemyRotationSpeed * Time.deltaTime, 0f, 1f));
            if (canShot && PlayerRM.State == GameStateRM.PLAYING)
            {
                Shoot();
            }
        }
        if (MathF.Abs(transform.position.Y - cam.transform.position.Y) > FAR_AWAY)
        {
            ObjectPoolerRM.Instance?.RemoveEnemy(this);
        }
    }

    private void Shoot()
    {
        if (bullet == null || spawnPoints.Count == 0)
        {
            return;
        }
        // Keeps the index valid if spawnPoints has become shorter since the last shot.
        shotPos %= spawnPoints.Count;
        var muzzle = spawnPoints[shotPos];
        var shot = Instantiate(bullet, GameManagerRM.Instance?.ganeratedObjects);
        shot.transform.position = muzzle.position;
        shot.transform.rotation = MathUtil.FromEuler(0f, 0f, transform.localEulerAngles.Z + 90f);
        shot.SetActive(true);
        var body = shot.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            var up = muzzle.up;
            // Flight follows the muzzle's up direction; the rotation set above only turns the
            // bullet.
            body.velocity = new Vector2(up.X, up.Y) * bulletSpeed;
        }
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.shoot);
        Destroy(shot, BULLET_LIFE);
        shotPos = (shotPos + 1) % spawnPoints.Count;
        StartRoutine(IReload());
    }

    private IEnumerator IReload()
    {
        canShot = false;
        // fireRate is shots per second: 4 waits 0.25 s, and zero or less counts as 1.
        yield return new WaitForSeconds(1f / Math.Max(1, fireRate));
        canShot = true;
    }
}
