/*
 * Checks the shooter by driving a hosted game frame by frame and reading the player's public
 * state. Each test builds its own ShooterHostBS and switches the waves off, so that stray blocks
 * cannot deflect balls, and most then clear the balls or set shooterTimer to fix the moment of the
 * next shot. Frames and Run advance the game, Pointer feeds the mouse, and the assertions read the
 * ball pool, the aim in difference and the timers. Setup must come before the frames it is meant
 * to affect.
 */
using System.Numerics;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the shooter: its firing rhythm and ball limit, the pool, aiming with the mouse, slow balls and the recall.</summary>
public class ShooterTests
{
    [Fact]
    public void At_two_balls_a_second_a_shot_leaves_every_half_second_up_to_the_limit_and_the_pool_is_reused()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.ClearBalls();
        // Two balls a second means one shot per 30 frames, so 29 frames give none and 31 give the
        // first.
        s.Frames(29);
        Assert.Equal(0, s.Player.ballsInGame);
        s.Frames(2);
        Assert.Equal(1, s.Player.ballsInGame);
        s.Run(0.5f);
        Assert.Equal(2, s.Player.ballsInGame);
        // A ball is some two seconds in the air, so a limit of 3 is reached.
        s.Stats.maxBallNum = 3;
        // Three more shots would fit into 1.5 s, but only one is allowed before the limit of 3
        // holds the rest back.
        s.Run(1.5f);
        Assert.Equal(3, s.Player.ballsInGame);
        Assert.Equal(3, s.Player.ActiveBalls());
        int pool = s.Player.ballPool.Count;
        Assert.InRange(pool, 3, 4);
        // 0.6 is past the half-second interval, so the limit alone delays the next shot and
        // returning one ball releases it.
        s.Player.shooterTimer = 0.6f;

        // The last allowed ball leaves at the bottom: the next shot follows in the same frame.
        s.Player.ballPool.First(b => b.gameObject.activeSelf).Return();
        Assert.Equal(2, s.Player.ballsInGame);
        s.Frames(1);
        Assert.Equal(3, s.Player.ballsInGame);
        // An unchanged count shows that the returned ball was fired again instead of a new one
        // being added.
        Assert.Equal(pool, s.Player.ballPool.Count);
    }

    [Fact]
    public void A_ball_takes_the_ball_damage_and_speed_at_its_shot_and_flies_where_the_shooter_aims()
    {
        var s = new ShooterHostBS(p =>
        {
            // These are saved upgrade levels, not values: damage level 4 gives 7 and speed level
            // 15 gives 9.5.
            p.SetInt(StatisticsBS.BALLDAMAGE, 4);
            p.SetInt(StatisticsBS.BALLSPEED, 15);
        });
        s.NoWaves();
        s.ClearBalls();
        s.Player.difference = Vector2.Normalize(new Vector2(-1f, 2f));
        // A timer far beyond the firing interval makes the shot leave in the very next frame.
        s.Player.shooterTimer = 10f;
        s.Frames(1);
        var ball = s.Player.ballPool.Single(b => b.gameObject.activeSelf);
        Assert.Equal(7m, ball.damage);
        Assert.Equal(9.5f, ball.body!.velocity.Length(), 3);
        Assert.True(ball.body.velocity.X < 0f && ball.body.velocity.Y > 0f);
        Assert.Equal(PlayerBS.BALL_SCALE, ball.transform.localScale.X, 4);
    }

    [Fact]
    public void A_held_press_turns_the_shooter_after_a_tenth_of_a_second_and_never_from_the_bottom_fifth()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        var shooter = s.Player.transform.position;
        var target = s.ToScreen(new Vector2(shooter.X + 2f, shooter.Y + 2f));
        // Five held frames are about 0.083 s, just under the tenth of a second; the three that
        // follow make 0.133 s and pass it.
        for (int i = 0; i < 5; i++)
        {
            s.Pointer(true, target);
        }
        Assert.Equal(new Vector2(0f, 1f), s.Player.difference);
        Assert.False(s.Player.trajectories!.activeSelf);
        for (int i = 0; i < 3; i++)
        {
            s.Pointer(true, target);
        }
        Assert.True(s.Player.trajectories.activeSelf);
        // The target lies 2 right of and 2 above the shooter, so the aim is 45 degrees and X is
        // about 0.71.
        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)).X, s.Player.difference.X, 2);
        s.Pointer(false, target);
        Assert.False(s.Player.trajectories.activeSelf);

        // Level with the shooter: the picture stops at 75 degrees, the balls fly sideways.
        var side = s.ToScreen(new Vector2(shooter.X - 2f, shooter.Y + 0.3f));
        for (int i = 0; i < 10; i++)
        {
            s.Pointer(true, side);
        }
        // For the offset (-2, 0.3) the unit vector's X is about -0.989, some 81 degrees from
        // upright and so past the 75 at which the picture stops.
        Assert.True(s.Player.difference.X < -0.98f);
        Assert.Equal(75f, s.Player.transform.eulerAngles.Z, 1);
        s.Pointer(false, side);

        // A fifth of 1280 is 256, so Y = 251 lies just inside the dead zone. Twenty frames are
        // well over the tenth of a second, yet the timer must not even start.
        var low = new Vector2(360f, 1280f * 0.2f - 5f);
        var before = s.Player.difference;
        for (int i = 0; i < 20; i++)
        {
            s.Pointer(true, low);
        }
        Assert.Equal(before, s.Player.difference);
        Assert.Equal(0f, s.Player.trajectoryTimer);
    }

    [Fact]
    public void A_ball_slower_than_4_5_in_both_directions_drops_straight_down_and_a_flat_bounce_is_tipped_down()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.ClearBalls();
        s.Player.shooterTimer = 10f;
        s.Frames(1);
        var ball = s.Player.ballPool.First(b => b.gameObject.activeSelf);
        ball.transform.position = new Vector3(0f, 1f, 0f);
        // Both components are under 4.5, so the next frame replaces the whole velocity.
        ball.body!.velocity = new Vector2(3f, 3f);
        s.Frames(1);
        Assert.Equal(new Vector2(0f, -6.5f), ball.body.velocity);

        ball.transform.position = new Vector3(2.5f, 1f, 0f);
        // X is above 4.5, which keeps the ball out of the straight drop. At about 0.13 a frame it
        // reaches the wall within the two frames.
        ball.body.velocity = new Vector2(8f, 0.5f);
        s.Frames(2);
        Assert.True(ball.body.velocity.X < 0f, "bounced off the right wall");
        Assert.Equal(-1.5f, ball.body.velocity.Y, 3);
    }

    [Fact]
    public void Pausing_recalls_the_balls_through_the_blocks_to_the_pool_and_twice_within_a_second_only_once()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Player.difference = Vector2.Normalize(new Vector2(0.4f, 1f));
        s.Run(3f);
        int flying = s.Player.ballsInGame;
        Assert.True(flying >= 4);
        // Nine blocks from X = -2.6 to 2.2 form a row across the balls' way down; any hit on the
        // way back would lower their 1000 hit points.
        var wall = s.Blocks(1000m, Enumerable.Range(0, 9).Select(i => new Vector2(-2.6f + i * 0.6f, -1f)).ToArray());

        s.Manager.Pause(true);
        // As triggers the balls pass through blocks, and the gravity checked next pulls them down.
        Assert.All(s.Player.ballPool.Where(b => b.gameObject.activeSelf), b => Assert.True(b.circle!.isTrigger));
        Assert.All(s.Player.ballPool.Where(b => b.gameObject.activeSelf), b => Assert.Equal(1f, b.body!.gravityScale));
        Assert.Equal(0f, s.Player.ballReturnTimer);
        s.Run(0.5f);
        s.Manager.Pause(true);
        // A second recall would have set the timer back to 0, so a value near 0.5 proves that it
        // was ignored.
        Assert.True(s.Player.ballReturnTimer >= 0.49f, "a second pause within a second does not recall again");

        s.Run(4f);
        Assert.Equal(0, s.Player.ballsInGame);
        Assert.All(wall, b => Assert.Equal(1000m, b.hp));
        // Returned balls must get their solid circle and zero gravity back, or their next shot
        // would pass through blocks and fall.
        Assert.All(s.Player.ballPool, b => Assert.False(b.circle!.isTrigger));
        Assert.All(s.Player.ballPool, b => Assert.Equal(0f, b.body!.gravityScale));
    }
}
