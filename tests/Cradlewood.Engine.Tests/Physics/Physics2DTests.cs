/*
 * Fires balls and moved bodies at blocks and triggers in a stepped host and checks positions,
 * velocities and the contact events heard. Ball and Block build the shapes, while ContactLog
 * records events in order and ContactCounter only counts them. Several tests choose speeds at
 * which a ball covers more than a block's thickness in one frame, so checking overlap only at
 * frame ends would miss the hit. The expected limits come from the block's face less the ball's
 * radius.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Tests.Physics;

/// <summary>Tests that 2D balls bounce off solids without tunnelling, keep their speed, and report contacts.</summary>
public class Physics2DTests
{
    /// <summary>
    /// Hears both collisions and triggers, so one component can sit on either side of a contact and
    /// show which kind was reported.
    /// </summary>
    private sealed class ContactLog : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public readonly List<string> Events = new();
        // The collision handed to a callback is refilled for the next one: keep copies.
        public readonly List<(string Collider, Vector2 Normal, Vector2 Point, Vector2 Relative)> Enters = new();

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Events.Add("CollisionEnter " + collision.collider.name);
            // The contact is read inside the callback and its values go into a tuple, so later
            // reuse of the collision object cannot alter them.
            var contact = collision.GetContact(0);
            Enters.Add((collision.collider.name, contact.normal, contact.point, collision.relativeVelocity));
        }

        public void OnCollisionExit2D(Collision2D collision) => Events.Add("CollisionExit " + collision.collider.name);

        public void OnTriggerEnter2D(Collider2D other) => Events.Add("TriggerEnter " + other.name);

        public void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit " + other.name);
    }

    private static GameObject Ball(Scene s, Vector2 at, Vector2 velocity, float radius = 0.1f)
    {
        var ball = s.Create("Ball");
        ball.transform.position = new Vector3(at, 0f);
        ball.AddComponent<CircleCollider2D>().radius = radius;
        var body = ball.AddComponent<Rigidbody2D>();
        // Gravity is switched off so that speeds stay exact; tests that need a fall set the scale
        // back to 1.
        body.gravityScale = 0f;
        body.velocity = velocity;
        return ball;
    }

    /// <summary>
    /// The block gets no Rigidbody2D, so it stays put unless a test adds one. The angle is in
    /// degrees about Z.
    /// </summary>
    private static GameObject Block(Scene s, string name, Vector2 at, Vector2 size, float angle = 0f)
    {
        var block = s.Create(name);
        block.transform.position = new Vector3(at, 0f);
        block.transform.eulerAngles = new Vector3(0f, 0f, angle);
        block.AddComponent<BoxCollider2D>().size = size;
        return block;
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(300f)]
    [InlineData(3000f)]
    public void A_fast_ball_bounces_off_a_thin_block_without_passing_through(float speed)
    {
        GameObject ball = null!;
        ContactLog log = null!;
        var host = TestHost.Create(s =>
        {
            ball = Ball(s, Vector2.Zero, new Vector2(0f, speed));
            log = ball.AddComponent<ContactLog>();
            // At 1/60 s a frame the three speeds cover about 0.33, 5 and 50 units, each more than
            // the 0.22 that block thickness and ball diameter make together.
            Block(s, "Block", new Vector2(0f, 3f), new Vector2(4f, 0.02f));
        });
        float highest = float.NegativeInfinity;
        for (int i = 0; i < 20; i++)
        {
            host.Step(TestHost.FRAME);
            highest = MathF.Max(highest, ball.transform.position.Y);
        }

        // The block's lower face is at 2.99 and the ball's radius is 0.1, so the centre may rise
        // to 2.89 plus the tolerance.
        Assert.True(highest <= 3f - 0.01f - 0.1f + 1e-3f, $"ball reached {highest}");
        var body = ball.GetComponent<Rigidbody2D>()!;
        Assert.Equal(-speed, body.velocity.Y, 2);
        var hit = Assert.Single(log.Enters);
        Assert.Equal("Block", hit.Collider);
        // The normal points from the block towards the ball that receives the event, which is down
        // here.
        Assert.Equal(-1f, hit.Normal.Y, 3);
        Assert.Equal(2.99f, hit.Point.Y, 3);
        // The relative velocity is the one before the bounce, so it is still +speed while the body
        // already moves at -speed.
        Assert.Equal(speed, hit.Relative.Y, 2);
    }

    [Fact]
    public void A_ball_bouncing_inside_walls_keeps_its_speed_and_stays_inside()
    {
        GameObject ball = null!;
        var host = TestHost.Create(s =>
        {
            ball = Ball(s, Vector2.Zero, new Vector2(7f, 3f), 0.25f);
            Block(s, "Left", new Vector2(-3f, 0f), new Vector2(0.2f, 8f));
            Block(s, "Right", new Vector2(3f, 0f), new Vector2(0.2f, 8f));
            Block(s, "Top", new Vector2(0f, 3f), new Vector2(8f, 0.2f));
            Block(s, "Bottom", new Vector2(0f, -3f), new Vector2(8f, 0.2f));
            // The turned block deflects the ball off the axes, so the run also covers bounces
            // where both velocity components change.
            Block(s, "Tilted", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), 30f);
        });
        var body = ball.GetComponent<Rigidbody2D>()!;
        float speed = body.velocity.Length();
        for (int i = 0; i < 600; i++)
        {
            host.Step(TestHost.FRAME);
            var p = ball.transform.position;
            // The inner wall faces are at 2.9 and the radius is 0.25, so the centre must stay
            // within 2.65 on each axis, checked after each of 600 frames.
            Assert.InRange(p.X, -2.9f + 0.25f - 1e-3f, 2.9f - 0.25f + 1e-3f);
            Assert.InRange(p.Y, -2.9f + 0.25f - 1e-3f, 2.9f - 0.25f + 1e-3f);
        }
        Assert.Equal(speed, body.velocity.Length(), 3);
    }

    [Fact]
    public void A_ball_reports_collision_exit_after_leaving_the_block()
    {
        ContactLog log = null!;
        var host = TestHost.Create(s =>
        {
            var ball = Ball(s, Vector2.Zero, new Vector2(6f, 0f));
            log = ball.AddComponent<ContactLog>();
            Block(s, "Wall", new Vector2(1f, 0f), new Vector2(0.1f, 2f));
        });
        // The ball touches at x 0.85, after about 0.14 s or nine frames, so 30 frames leave ample
        // time to bounce away and end the contact.
        host.RunFrames(30);
        Assert.Equal(new[] { "CollisionEnter Wall", "CollisionExit Wall" }, log.Events);
    }

    [Fact]
    public void A_fast_ball_crossing_a_thin_trigger_enters_and_exits_it()
    {
        ContactLog zoneLog = null!;
        GameObject ball = null!;
        var host = TestHost.Create(s =>
        {
            // Ten units a frame carry the ball from about -10 to -20 past a trigger 0.05 thick at
            // -12, so no frame ends with the two overlapping.
            ball = Ball(s, Vector2.Zero, new Vector2(0f, -600f));
            var zone = Block(s, "Boundary", new Vector2(0f, -12f), new Vector2(10f, 0.05f));
            zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
            zoneLog = zone.AddComponent<ContactLog>();
        });
        host.RunFrames(5);
        Assert.Equal(new[] { "TriggerEnter Ball", "TriggerExit Ball" }, zoneLog.Events);
        Assert.True(ball.transform.position.Y < -12f);
    }

    [Fact]
    public void A_recalled_ball_turned_trigger_passes_through_blocks_and_falls_into_the_boundary()
    {
        ContactLog ballLog = null!;
        GameObject ball = null!;
        var host = TestHost.Create(s =>
        {
            ball = Ball(s, Vector2.Zero, new Vector2(0f, -7f));
            // With the ball itself a trigger, the solid block must report trigger events and not
            // stop it.
            ball.GetComponent<CircleCollider2D>()!.isTrigger = true;
            ball.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
            ballLog = ball.AddComponent<ContactLog>();
            Block(s, "Block", new Vector2(0f, -1f), new Vector2(2f, 0.5f));
            Block(s, "Boundary", new Vector2(0f, -4f), new Vector2(10f, 0.01f)).GetComponent<BoxCollider2D>()!.isTrigger = true;
        });
        // At 7 units a second downwards the ball covers over 10 units even without gravity, far
        // past the boundary at -4.
        host.Run(1.5f);

        Assert.True(ball.transform.position.Y < -4f);
        Assert.Equal(new[] { "TriggerEnter Block", "TriggerExit Block", "TriggerEnter Boundary", "TriggerExit Boundary" }, ballLog.Events);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_solid_reports_the_collision_without_being_pushed()
    {
        GameObject rocket = null!;
        ContactLog rocketLog = null!;
        ContactLog obstacleLog = null!;
        var host = TestHost.Create(s =>
        {
            rocket = Block(s, "Rocket", Vector2.Zero, new Vector2(0.5f, 1f));
            rocket.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            rocketLog = rocket.AddComponent<ContactLog>();
            var planet = s.Create("Planet");
            planet.tag = "Obstacle";
            planet.transform.position = new Vector3(0f, 3f, 0f);
            planet.AddComponent<CircleCollider2D>().radius = 1f;
            obstacleLog = planet.AddComponent<ContactLog>();
        });
        // The first frame runs with the shapes apart, the rocket's top at 0.5 and the planet's
        // bottom at 2, so the enter event can only come from the move below.
        host.Step(TestHost.FRAME);
        // Puts the rocket's top at 2.3, an overlap of 0.3 with the planet. The script owns a
        // kinematic body's position, so the overlap must stay as it is.
        rocket.transform.position = new Vector3(0f, 1.8f, 0f);
        host.Step(TestHost.FRAME);

        Assert.Equal(new[] { "CollisionEnter Planet" }, rocketLog.Events);
        Assert.Equal(new[] { "CollisionEnter Rocket" }, obstacleLog.Events);
        Assert.Equal(1.8f, rocket.transform.position.Y);
        var normal = rocketLog.Enters[0].Normal;
        // The normal in the rocket's event points towards the rocket, the receiver, which sits
        // below the planet.
        Assert.True(normal.Y < -0.99f, $"normal {normal} should point from the planet to the rocket");
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other_and_gravity_pulls_dynamic_bodies()
    {
        GameObject ball = null!;
        var host = TestHost.Create(s =>
        {
            ball = Ball(s, Vector2.Zero, Vector2.Zero);
            ball.layer = 8;
            ball.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
            Block(s, "Floor", new Vector2(0f, -1f), new Vector2(4f, 0.1f)).layer = 9;
        });
        // Only the pair 8 and 9 is ignored; without this the ball would meet the floor's top face
        // at -0.95.
        host.Physics2D.IgnoreLayerCollision(8, 9);
        host.Physics2D.gravity = new Vector2(0f, -10f);
        host.Run(1f);
        // One second at 10 units per second squared is a fall of about 5, so -2 leaves room for
        // how the steps add up and still lies well below the floor.
        Assert.True(ball.transform.position.Y < -2f, $"ball at {ball.transform.position.Y}");
    }

    [Fact]
    public void Point_queries_find_the_enabled_collider_under_the_point()
    {
        GameObject cell = null!;
        var host = TestHost.Create(s =>
        {
            cell = Block(s, "block-03", new Vector2(2f, 2f), new Vector2(1f, 1f));
            Block(s, "block-04", new Vector2(3f, 2f), new Vector2(1f, 1f));
        });
        host.Step(TestHost.FRAME);

        // A zero direction turns the ray into a point query. The point lies in block-03, which
        // covers x from 1.5 to 2.5.
        var hit = host.Physics2D.Raycast(new Vector2(2.2f, 1.9f), Vector2.Zero, 1f);
        Assert.True(hit);
        Assert.Equal("block-03", hit.collider!.name);
        Assert.Equal("block-04", host.Physics2D.OverlapPoint(new Vector2(3.4f, 2.4f))!.name);

        cell.GetComponent<BoxCollider2D>()!.enabled = false;
        // No frame runs between disabling the collider and asking again, so queries must respect
        // the change at once.
        Assert.False(host.Physics2D.Raycast(new Vector2(2.2f, 1.9f), Vector2.Zero, 1f));
        var along = host.Physics2D.Raycast(new Vector2(0f, 2f), Vector2.UnitX);
        Assert.Equal("block-04", along.collider!.name);
        // The ray along y 2 passes the disabled block-03 and meets the left face of block-04 at x
        // 2.5.
        Assert.Equal(2.5f, along.distance, 4);
    }

    /// <summary>Counts the contacts and triggers it hears, and reads each collision while it is handed over.</summary>
    private sealed class ContactCounter : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public int Contacts;
        public int Triggers;
        public float NormalSum;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Contacts++;
            // Normals have length 1, so the sum should equal the number of contacts. That shows
            // each collision held valid data when it was handed over.
            NormalSum += collision.GetContact(0).normal.Length();
        }

        public void OnTriggerEnter2D(Collider2D other) => Triggers++;
    }

    /// <summary>Tests that a box full of bouncing balls, with contacts and triggers every frame, allocates nothing per frame.</summary>
    [Fact]
    public void Frames_full_of_contacts_and_triggers_allocate_nothing()
    {
        var counters = new List<ContactCounter>();
        var host = TestHost.Create(s =>
        {
            Block(s, "Left", new Vector2(-3f, 0f), new Vector2(0.2f, 8f));
            Block(s, "Right", new Vector2(3f, 0f), new Vector2(0.2f, 8f));
            Block(s, "Top", new Vector2(0f, 3f), new Vector2(8f, 0.2f));
            Block(s, "Bottom", new Vector2(0f, -3f), new Vector2(8f, 0.2f));
            var zone = Block(s, "Zone", new Vector2(0f, 0f), new Vector2(1f, 1f));
            zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
            for (int i = 0; i < 40; i++)
            {
                // Lays the balls out in four rows of ten with varied velocities. Ball 13, for
                // example, goes to column 3 of row 1, at (-1, -1), with velocity (5, 0).
                var ball = Ball(s, new Vector2(-2.5f + i % 10 * 0.5f, -2f + i / 10 * 1f), new Vector2(4f + i % 3, 3f - i % 5), 0.1f);
                ball.layer = 3;
                counters.Add(ball.AddComponent<ContactCounter>());
            }
        });
        // The balls share layer 3 and ignore one another, so the events come from the walls and
        // the zone.
        host.Physics2D.IgnoreLayerCollision(3, 3);
        // Long enough for the pair sets to have grown to what the box needs.
        host.RunFrames(1200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        // The counter covers this thread only. The difference is taken before the sums below,
        // whose LINQ calls allocate and would spoil the result.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would mean little if the balls had hardly
        // touched anything.
        Assert.True(counters.Sum(c => c.Contacts) > 100);
        Assert.True(counters.Sum(c => c.Triggers) > 10);
        Assert.Equal(counters.Sum(c => c.Contacts), counters.Sum(c => c.NormalSum), 1);
    }

    /// <summary>Tests that a ball at 10 units a second in frames of a third of a second never passes a thin wall, at any angle.</summary>
    [Theory]
    [InlineData(10f, 1f / 3f)]
    [InlineData(30f, 1f / 10f)]
    public void A_fast_ball_in_long_frames_never_passes_a_thin_wall(float speed, float frame)
    {
        var balls = new List<GameObject>();
        var host = TestHost.Create(s =>
        {
            Block(s, "Wall", new Vector2(0f, 2f), new Vector2(20f, 0.05f));
            Block(s, "Floor", new Vector2(0f, -2f), new Vector2(20f, 0.05f));
            Block(s, "Left", new Vector2(-6f, 0f), new Vector2(0.05f, 6f));
            Block(s, "Right", new Vector2(6f, 0f), new Vector2(0.05f, 6f));
            for (int i = 0; i < 16; i++)
            {
                // Directions run from 10 to 160 degrees in steps of 10, from shallow to straight
                // up, given in radians for MathF.
                float a = (10f + i * 10f) * MathF.PI / 180f;
                var ball = Ball(s, new Vector2(-4f + i * 0.5f, 0f), new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed, 0.05f);
                ball.layer = 3;
                balls.Add(ball);
            }
        });
        host.Physics2D.IgnoreLayerCollision(3, 3);
        for (int f = 0; f < 60; f++)
        {
            // A frame moves a ball 3.33 or 3 units while the wall and floor are 4 apart, so one
            // frame can hold a bounce and a long way back.
            host.Step(frame);
            // Half the wall thickness, 0.025, plus the radius, 0.05, makes the 0.075 by which the
            // centre must stay short of each wall's middle.
            Assert.All(balls, b => Assert.InRange(b.transform.position.Y, -2f + 0.075f - 1e-3f, 2f - 0.075f + 1e-3f));
            Assert.All(balls, b => Assert.InRange(b.transform.position.X, -6f + 0.075f - 1e-3f, 6f - 0.075f + 1e-3f));
        }
    }
}
