/*
 * Drives the hosted shooter scene frame by frame and checks what beams, balls and taps take from
 * blocks placed at exact world points. Each test builds its own ShooterHostBS and calls NoWaves
 * first, so the blocks it places afterwards are not mixed with those of a wave. Laser and Shoot
 * put a beam source or a ball in place by hand. The tests that use them set maxBallNum to 0
 * beforehand, so that the player's own shots do not disturb the counts of damage and money.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests what balls, beams and taps do to blocks, and that a ball never passes through one, also at top speed and a low frame rate.</summary>
public class LaserAndContactTests
{
    /// <summary>
    /// Copies the manager's laser template and places, scales and turns it before any frame runs.
    /// The one frame at the end lets the engine see the laser in its final place before a ball is
    /// sent at it.
    /// </summary>
    private static LaserBS Laser(ShooterHostBS s, Vector2 at, bool vertical)
    {
        var go = s.Host.Instantiate(s.Manager.laser!, s.Manager.generatedObjects!.transform);
        go.SetActive(true);
        go.transform.position = new Vector3(at, 0f);
        go.transform.localScale = new Vector3(GameManagerBS.LASER_SCALE);
        var laser = go.GetComponent<LaserBS>()!;
        laser.isVertical = vertical;
        s.Frames(1);
        return laser;
    }

    /// <summary>
    /// Has the player release a real pooled ball, then overwrites its place and velocity. The high
    /// shot clock makes a shot due, and a limit of one above ballsInGame leaves room for just one
    /// more ball. The limit is 0 again on return, so a caller that wants further shots must raise
    /// it afterwards.
    /// </summary>
    private static BallBS Shoot(ShooterHostBS s, Vector2 from, Vector2 velocity)
    {
        s.Player.shooterTimer = 100f;
        s.Stats.maxBallNum = s.Player.ballsInGame + 1;
        s.Frames(1);
        // Earlier balls may still be flying, so the last active one in the pool's order is taken
        // as the new one. The tests with several balls depend on that order.
        var ball = s.Player.ballPool.Last(b => b.gameObject.activeSelf);
        ball.transform.position = new Vector3(from, 0f);
        ball.body!.velocity = velocity;
        s.Stats.maxBallNum = 0;
        return ball;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_fires_a_laser_whose_beam_damages_every_block_of_its_row_or_column_once(bool vertical)
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.ClearBalls();
        s.Stats.maxBallNum = 0;
        var at = new Vector2(0.4f, 1f);
        var laser = Laser(s, at, vertical);
        // Three points lie on the beam's own line, 1.4 to 2.4 units away in one direction or the
        // other. The fourth, added below, is 0.8 off on both axes and must stay untouched. The
        // checks go by position in this list, so the line's blocks have to come first.
        var line = vertical
            ? new[] { new Vector2(at.X, 2.4f), new Vector2(at.X, -0.4f), new Vector2(at.X, 3.4f) }
            : new[] { new Vector2(-2f, at.Y), new Vector2(1.6f, at.Y), new Vector2(2.4f, at.Y) };
        var off = at + new Vector2(0.8f, 0.8f);
        var blocks = s.Blocks(10m, [.. line, off]);
        decimal money = s.Stats.money;

        // The ball crosses the laser across its beam, so it meets no block of the line itself.
        var ball = vertical ? Shoot(s, at + new Vector2(-0.9f, 0f), new Vector2(7f, 0f)) : Shoot(s, at + new Vector2(0f, -0.9f), new Vector2(0f, 7f));
        float start = s.Host.Time.time;
        float peak = 0f;
        // The beam has shrunk back to 0 by the end, so its greatest length has to be caught on the
        // way. At 7 units a second the ball covers its 0.9 units in about 0.13 seconds, which
        // leaves time for the whole beam within 0.4.
        while (s.Host.Time.time - start < 0.4f)
        {
            s.Frames(1);
            peak = MathF.Max(peak, laser.lineLength);
        }
        Assert.InRange(peak, 7f, 8.5f);
        Assert.False(laser.inUsage);
        Assert.Equal(0f, laser.lineLength);
        Assert.All(blocks.Take(3), b => Assert.Equal(9m, b.hp));
        Assert.Equal(10m, blocks[3].hp);
        // One point of damage on each of three blocks pays exactly 3; a second hit on any of them
        // would show here as well as in the hit points.
        Assert.Equal(money + 3m, s.Stats.money);
    }

    [Fact]
    public void A_running_beam_does_not_fire_again_and_ends_about_0_18_seconds_after_it_started()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.ClearBalls();
        s.Stats.maxBallNum = 0;
        var laser = Laser(s, new Vector2(0f, 1f), vertical: false);
        // Calls the trigger directly with a wall's collider: something that is not a ball must not
        // start the beam.
        laser.OnTriggerEnter2D(s.Host.Find("Wall_Left")!.GetComponent<Cradlewood.Engine.Physics.Collider2D>()!);
        Assert.False(laser.inUsage);
        Shoot(s, new Vector2(-0.3f, 1f), new Vector2(6.5f, 0f));
        s.Frames(1);
        Assert.True(laser.inUsage);
        float started = s.Host.Time.time;
        // A second ball enters from the other side while the beam runs. If it started the beam
        // anew, the time measured from the first start would grow past the upper bound.
        Shoot(s, new Vector2(0.3f, 1f), new Vector2(-6.5f, 0f));
        while (laser.inUsage)
        {
            s.Frames(1);
        }
        float lasted = s.Host.Time.time - started;
        Assert.InRange(lasted, 0.15f, 0.22f);
        s.Frames(3);
        Assert.False(laser.inUsage);
    }

    [Fact]
    public void A_ball_hit_pays_the_damage_up_to_the_hit_points_left_and_twice_over_under_the_earnings_boost()
    {
        var s = new ShooterHostBS(p => p.SetInt(StatisticsBS.BALLDAMAGE, 3));
        s.NoWaves();
        var blocks = s.Blocks(5m, new Vector2(-1f, 1f), new Vector2(1f, 1f));
        decimal money = s.Stats.money;
        // The first hit of 4 takes a block from 5 to 1 and pays 4. The second hit of 4 finds only
        // 1 left and pays 1, so the total is 5.
        blocks[0].HitBy(4m);
        Assert.Equal(1m, blocks[0].hp);
        Assert.Equal(money + 4m, s.Stats.money);
        blocks[0].HitBy(4m);
        Assert.Equal(money + 5m, s.Stats.money);
        // The destroyed state and the bar's count are read only after a frame has run.
        s.Frames(1);
        Assert.True(blocks[0].IsDestroyed);
        Assert.Equal(1, s.Bar.destroyedBlocks);

        s.Manager.boostTime = 10f;
        money = s.Stats.money;
        blocks[1].HitBy(2m);
        Assert.Equal(1m, blocks[1].hp);
        Assert.Equal(money + 2m + 6m, s.Stats.money);
    }

    [Fact]
    public void A_click_on_a_block_taps_it_five_times_as_hard_under_the_tap_boost_and_holds_the_aim_while_it_rests_there()
    {
        var s = new ShooterHostBS(p => p.SetInt(StatisticsBS.TAPDAMAGE, 4));
        s.NoWaves();
        var block = s.Blocks(100m, new Vector2(1f, 1.5f))[0];
        var quest = s.Stats.levels.First(q => q.type == LevelBS.Type.tapDamage);
        s.Run(0.6f);
        var at = s.ToScreen(new Vector2(1f, 1.5f));
        s.Pointer(true, at);
        // Tap damage at level 4: 4 + 1 + 1 = 6; 94 left, 30 paid.
        Assert.Equal(94m, block.hp);
        Assert.Equal(30m, s.Stats.money);
        Assert.Equal(6, quest.progression);
        // Keeps the button down without a release. The boosted tap further on takes 94 to 64,
        // which is 6 times 5, so these twenty held frames cost the block nothing.
        for (int i = 0; i < 20; i++)
        {
            s.Pointer(true, at);
        }
        Assert.True(s.Player.isBlockTapped);
        Assert.Equal(new Vector2(0f, 1f), s.Player.difference);
        s.Pointer(false, at);
        Assert.False(s.Player.isBlockTapped);

        s.Manager.tapBoostTime = 5f;
        s.Pointer(true, at);
        Assert.Equal(64m, block.hp);
        s.Pointer(false, at);

        // While the game is paused a fresh press on the block leaves it at 64.
        s.Manager.Pause(true);
        s.Pointer(true, at);
        Assert.Equal(64m, block.hp);
    }

    /// <summary>
    /// At 9.5 units a second a ball moves about 0.16 units in a sixtieth of a second, 0.95 in a
    /// tenth and 3.2 in a third. The last step is longer than both rows of blocks together (1.1),
    /// so looking only at where a frame ends would miss the wall.
    /// </summary>
    public static TheoryData<float, float> SpeedAndFrame => new()
    {
        { 6.5f, 1f / 60f },
        { 9.5f, 1f / 60f },
        { 9.5f, 1f / 10f },
        // The longest frame the engine accepts.
        { 9.5f, 1f / 3f },
    };

    /// <summary>A ball at the top speed fired into a wall of blocks with no gap, at any angle and frame length, never comes out above it.</summary>
    [Theory]
    [MemberData(nameof(SpeedAndFrame))]
    public void A_ball_never_passes_through_a_crowded_wave(float speed, float frame)
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.ClearBalls();
        s.Stats.maxBallNum = 0;
        s.Stats.ballSpeed = speed;
        // Two rows of touching blocks across the whole field.
        var points = new List<Vector2>();
        for (int i = 0; i < 11; i++)
        {
            points.Add(new Vector2(-2.75f + i * 0.55f, 0.5f));
            points.Add(new Vector2(-2.75f + i * 0.55f, 1.05f));
        }
        var wall = s.Blocks(1_000_000m, points.ToArray());
        // Lower edge of the lower row: its centre at 0.5 less half of the 0.55 block pitch, which
        // is 0.225.
        float bottom = 0.5f - 0.275f;
        var balls = new List<BallBS>();
        // Twelve balls start from x = -2 to 1.85 at angles from 15 to 152.5 degrees, so the wall
        // is met both steeply and at a slant.
        for (int i = 0; i < 12; i++)
        {
            float angle = (15f + i * 12.5f) * MathF.PI / 180f;
            balls.Add(Shoot(s, new Vector2(-2f + i * 0.35f, -2f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed));
        }
        for (int f = 0; f < (int)(6f / frame); f++)
        {
            s.Frames(1, frame);
            foreach (var ball in balls.Where(b => b.gameObject.activeSelf))
            {
                Assert.True(ball.transform.position.Y < bottom, $"a ball at {ball.transform.position} passed the wall");
            }
        }
        // Guards against an empty success: the balls must have dealt at least 12 damage, so they
        // did reach the wall. The million hit points keep blocks from breaking and opening a gap.
        Assert.True(wall.Sum(b => 1_000_000m - b.hp) >= 12m);
    }
}
