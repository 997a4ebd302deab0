/*
 * Walks agents over a flat 10 by 10 floor and checks the planned path, the walk and the final
 * position. Build makes the scene, runs one frame and returns a Room that carries the host,
 * surface, agent and obstacle colliders. Tests then set a destination and either run a fixed
 * number of frames or call WalkKeepingClear, which measures the gap to the listed obstacles after
 * each frame. An obstacle missing from Room.Obstacles can still shape the path but is not
 * measured.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Tests.Physics;

/// <summary>Tests that navigation agents walk around obstacles to their destination and handle unreachable ones.</summary>
public class NavigationTests
{
    /// <summary>
    /// Used both as the surface's agent radius and as the clearance the walk must keep, so the two
    /// cannot drift apart.
    /// </summary>
    private const float RADIUS = 0.2f;

    private sealed class Room
    {
        public GameHost Host = null!;
        public NavSurface Surface = null!;
        public NavAgent Agent = null!;
        public readonly List<Collider> Obstacles = new();
    }

    private static Room Build(Vector3 agentAt, Action<Scene, Room>? obstacles = null)
    {
        var room = new Room();
        room.Host = TestHost.Create(s =>
        {
            var floor = s.Create("Floor");
            room.Surface = floor.AddComponent<NavSurface>();
            room.Surface.size = new Vector2(10f, 10f);
            room.Surface.cellSize = 0.1f;
            room.Surface.agentRadius = RADIUS;
            // Obstacles are placed before the agent and before the first step, so they are in the
            // scene when the floor is first used.
            obstacles?.Invoke(s, room);
            var baby = s.Create("Baby_Main");
            baby.transform.position = agentAt;
            room.Agent = baby.AddComponent<NavAgent>();
            room.Agent.speed = 2f;
            room.Agent.angularSpeed = 720f;
        });
        // One frame runs before the room is handed out, so tests set destinations on a scene that
        // has already been updated once.
        room.Host.Step(TestHost.FRAME);
        return room;
    }

    /// <summary>
    /// Marks the box as blocking in one of two ways, by tag or by a NavObstacle component, so both
    /// routes into the navigation system get used. The yaw is in degrees about Y.
    /// </summary>
    private static BoxCollider Wall(Scene s, Room room, string name, Vector3 at, Vector3 size, float yaw = 0f, bool byTag = true)
    {
        var go = s.Create(name);
        go.transform.position = at;
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        if (byTag)
        {
            go.tag = NavigationSystem.NON_WALKABLE_TAG;
        }
        else
        {
            go.AddComponent<NavObstacle>();
        }
        room.Obstacles.Add(box);
        return box;
    }

    /// <summary>Walks until the agent stops, checking every frame that it keeps clear of every obstacle.</summary>
    private static void WalkKeepingClear(Room room, int maxFrames = 1200)
    {
        // Ends when the path is gone or the frames run out, without saying which. Callers must
        // check the final position themselves. The default 1200 frames are 20 s, enough for 40
        // units at speed 2.
        for (int i = 0; i < maxFrames && room.Agent.hasPath; i++)
        {
            room.Host.Step(TestHost.FRAME);
            var p = room.Agent.transform.position;
            foreach (var o in room.Obstacles)
            {
                // The probe is lifted to the collider's centre height so that only the horizontal
                // gap counts. An agent on the floor would otherwise be measured against the
                // rounded underside of a capsule.
                var probe = new Vector3(p.X, o.bounds.center.Y, p.Z);
                var closest = o.ClosestPoint(probe);
                float d = new Vector2(closest.X - p.X, closest.Z - p.Z).Length();
                Assert.True(d >= RADIUS - 1e-3f, $"frame {i}: agent at {p} is {d} from {o.name}");
            }
        }
    }

    public static TheoryData<string> Obstacles => new() { "tagged wall", "turned wall with an obstacle component", "tagged pillar" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void An_agent_walks_around_an_obstacle_to_the_point_behind_it(string kind)
    {
        var room = Build(new Vector3(0.3f, 0f, -3f), (s, r) =>
        {
            switch (kind)
            {
                case "tagged wall":
                    // The wall covers x from -2 to 2, and the agent's radius widens that to 2.2
                    // each side, so the straight line from x 0.3 to x -0.2 is blocked.
                    Wall(s, r, "Wall", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 0.4f));
                    break;
                case "turned wall with an obstacle component":
                    Wall(s, r, "Wall", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 0.4f), yaw: 30f, byTag: false);
                    break;
                case "tagged pillar":
                    var pillar = s.Create("Pillar");
                    pillar.tag = NavigationSystem.NON_WALKABLE_TAG;
                    pillar.transform.position = new Vector3(0f, 1f, 0f);
                    var cap = pillar.AddComponent<CapsuleCollider>();
                    // With the agent's radius added, the pillar blocks a circle of 1.4 around the
                    // origin, which the direct line crosses.
                    cap.radius = 1.2f;
                    r.Obstacles.Add(cap);
                    break;
            }
        });
        var target = new Vector3(-0.2f, 0f, 3f);

        Assert.True(room.Agent.SetDestination(target));
        Assert.Equal(NavPathStatus.Complete, room.Agent.pathStatus);
        // A straight path has two corners, its start and its end, so a third one means a bend.
        Assert.True(room.Agent.corners.Count >= 3, "the path must bend around the obstacle");
        WalkKeepingClear(room);

        var p = room.Agent.transform.position;
        // Exact equality is meant here: the agent must land on the requested X and Z, not on the
        // centre of a nearby grid cell.
        Assert.Equal(target.X, p.X);
        Assert.Equal(target.Z, p.Z);
        Assert.False(room.Agent.hasPath);
        Assert.Equal(0f, room.Agent.remainingDistance);
        // The arriving frame still contains movement, so the velocity is read after one more frame
        // at rest.
        room.Host.Step(TestHost.FRAME);
        Assert.Equal(Vector3.Zero, room.Agent.velocity);
    }

    [Fact]
    public void On_a_free_floor_the_agent_goes_straight_at_its_height_faces_its_way_and_stops_short_by_the_stopping_distance()
    {
        var room = Build(new Vector3(-2f, 0.4f, 0f));
        room.Agent.stoppingDistance = 1f;

        Assert.True(room.Agent.SetDestination(new Vector3(2f, 0f, 0f)));
        Assert.Equal(2, room.Agent.corners.Count);
        // The remaining distance runs to the destination itself, from x -2 to x 2, and does not
        // subtract the stopping distance.
        Assert.Equal(4f, room.Agent.remainingDistance, 4);
        room.Host.RunFrames(10);
        Assert.Equal(2f, room.Agent.velocity.X, 3);
        // Facing +X is a yaw of 90 degrees. At 720 degrees a second, ten frames allow 120 degrees,
        // so the turn is complete.
        Assert.Equal(90f, room.Agent.transform.eulerAngles.Y, 1);

        room.Host.Run(3f);
        Assert.Equal(1f, room.Agent.transform.position.X, 3);
        Assert.Equal(0.4f, room.Agent.transform.position.Y);
        // This holds only if destination reports the agent's height of 0.4. With the requested
        // height of 0 the distance would be about 1.08.
        Assert.Equal(1f, Vector3.Distance(room.Agent.transform.position, room.Agent.destination), 3);
        Assert.Equal(Vector3.Zero, room.Agent.velocity);
        Assert.False(room.Agent.hasPath);
    }

    [Fact]
    public void A_destination_inside_a_closed_pen_gives_a_partial_path_that_stops_outside()
    {
        // Each wall is 2.2 long and centred on one side of a 2 by 2 square, so the ends overlap at
        // the corners and leave no gap.
        var room = Build(new Vector3(-3f, 0f, -3f), (s, r) =>
        {
            Wall(s, r, "PenNorth", new Vector3(2.5f, 0.5f, 3.5f), new Vector3(2.2f, 1f, 0.2f));
            Wall(s, r, "PenSouth", new Vector3(2.5f, 0.5f, 1.5f), new Vector3(2.2f, 1f, 0.2f));
            Wall(s, r, "PenWest", new Vector3(1.5f, 0.5f, 2.5f), new Vector3(0.2f, 1f, 2.2f));
            Wall(s, r, "PenEast", new Vector3(3.5f, 0.5f, 2.5f), new Vector3(0.2f, 1f, 2.2f));
        });

        // An unreachable goal on the floor is still accepted; only the Partial status tells the
        // caller that the path ends short of it.
        Assert.True(room.Agent.SetDestination(new Vector3(2.5f, 0f, 2.5f)));
        Assert.Equal(NavPathStatus.Partial, room.Agent.pathStatus);
        WalkKeepingClear(room);
        room.Host.Step(TestHost.FRAME);

        var p = room.Agent.transform.position;
        bool insidePen = p.X > 1.5f && p.X < 3.5f && p.Z > 1.5f && p.Z < 3.5f;
        Assert.False(insidePen, $"agent got into the pen at {p}");
        // The outer wall faces lie 1.1 from the pen's centre and the radius adds 0.2, so the
        // closest standing point is 1.3 away. The limit of 1.5 leaves two grid cells of slack.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(2.5f, 2.5f)) < 1.5f, $"agent stopped far from the pen at {p}");
        Assert.Equal(Vector3.Zero, room.Agent.velocity);
    }

    [Fact]
    public void A_destination_off_the_floor_is_refused_and_the_agent_stays()
    {
        var room = Build(new Vector3(0f, 0f, 0f));

        // The floor reaches from -5 to 5 on both axes. In contrast to the closed pen, a point this
        // far outside gives false and no path at all.
        Assert.False(room.Agent.SetDestination(new Vector3(20f, 0f, 20f)));
        Assert.False(room.Agent.hasPath);
        room.Host.RunFrames(10);
        Assert.Equal(Vector3.Zero, room.Agent.transform.position);
        Assert.False(room.Host.Navigation.SamplePosition(new Vector3(20f, 0f, 20f), out _, 1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_obstacle_that_appears_mid_walk_is_baked_in_and_walked_around(bool byTag)
    {
        var room = Build(new Vector3(0f, 0f, -3f));
        Assert.True(room.Agent.SetDestination(new Vector3(0f, 0f, 3f)));
        // Twenty frames at speed 2 cover about 0.67 units, so the agent is near z -2.3 and still
        // well before the spot where the crib appears.
        room.Host.RunFrames(20);
        Assert.Equal(2, room.Agent.corners.Count);

        var scene = room.Host.Scenes.ActiveScene!;
        var crib = scene.Create("Crib");
        crib.transform.position = new Vector3(0f, 0.5f, 0f);
        if (byTag)
        {
            crib.tag = NavigationSystem.NON_WALKABLE_TAG;
        }
        else
        {
            crib.AddComponent<NavObstacle>();
        }
        var box = crib.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 1f, 0.5f);
        room.Obstacles.Add(box);
        // No new destination is set and no rebuild is requested, so the agent has to notice the
        // crib and replan while walking.
        WalkKeepingClear(room);

        Assert.Equal(3f, room.Agent.transform.position.Z);
        Assert.Equal(0f, room.Agent.transform.position.X);
    }

    [Fact]
    public void Sampling_a_blocked_point_finds_the_nearest_walkable_point_with_clearance()
    {
        var room = Build(new Vector3(-3f, 0f, 0f), (s, r) => Wall(s, r, "Bed", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f)));

        Assert.True(room.Surface.SamplePosition(new Vector3(0.8f, 0f, 0.1f), out var hit, 1f));
        // The bed ends at x 1, so the first point with clearance is at 1.2. The extra 0.2 allows
        // for two grid cells of rounding.
        Assert.InRange(hit.X, 1f + RADIUS, 1f + RADIUS + 0.2f);
        Assert.Equal(0.1f, hit.Z, 1);
        // From the bed's centre the nearest free point is 1.2 away, beyond the search distance of
        // 0.5, so sampling must fail.
        Assert.False(room.Surface.SamplePosition(new Vector3(0f, 0f, 0f), out _, 0.5f));
        Assert.True(room.Surface.IsWalkable(new Vector3(-3f, 0f, 0f)));
    }

    [Fact]
    public void An_agent_of_a_scene_loaded_over_another_walks_on_its_own_floor()
    {
        // Both floors cover the same coordinates, and the wall belongs to the first scene only.
        // Mixing up the surfaces would therefore change the corner counts below.
        var room = Build(new Vector3(0f, 0f, -3f), (s, r) => Wall(s, r, "RoomWall", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 0.4f)));
        NavAgent bathBaby = null!;
        room.Host.Scenes.Register("Bathroom", s =>
        {
            s.Create("BathFloor").AddComponent<NavSurface>().size = new Vector2(10f, 10f);
            var baby = s.Create("Baby_Main");
            baby.transform.position = new Vector3(0f, 0f, -3f);
            bathBaby = baby.AddComponent<NavAgent>();
        });
        room.Host.Scenes.LoadScene("Bathroom", LoadSceneMode.Additive);
        room.Host.Step(TestHost.FRAME);

        Assert.True(bathBaby.SetDestination(new Vector3(0f, 0f, 3f)));
        // Two corners mean a straight path: the wall of the room below must not block the
        // bathroom's floor, though it stands right between start and goal.
        Assert.Equal(2, bathBaby.corners.Count);
        Assert.True(room.Agent.SetDestination(new Vector3(0f, 0f, 3f)));
        Assert.True(room.Agent.corners.Count > 2);
    }

    [Fact]
    public void A_stopped_agent_holds_still_and_resumes_and_a_warp_drops_the_path()
    {
        var room = Build(new Vector3(-2f, 0f, 0f));
        Assert.True(room.Agent.SetDestination(new Vector3(2f, 0f, 0f)));
        room.Host.RunFrames(30);
        var held = room.Agent.transform.position;

        room.Agent.isStopped = true;
        room.Host.RunFrames(30);
        Assert.Equal(held, room.Agent.transform.position);
        Assert.Equal(Vector3.Zero, room.Agent.velocity);
        // Stopping zeroes the velocity but keeps the path, which is what lets the agent go on
        // later without a new destination.
        Assert.True(room.Agent.hasPath);

        room.Agent.isStopped = false;
        room.Host.RunFrames(5);
        Assert.True(room.Agent.transform.position.X > held.X);

        Assert.True(room.Agent.Warp(new Vector3(0f, 0f, 4f)));
        Assert.False(room.Agent.hasPath);
        // A leftover path would pull the agent back towards (2, 0, 0) in these frames, so the
        // unchanged position shows that it is really gone.
        room.Host.RunFrames(5);
        Assert.Equal(new Vector3(0f, 0f, 4f), room.Agent.transform.position);
    }
}
