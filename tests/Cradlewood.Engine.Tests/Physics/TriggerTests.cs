/*
 * Moves a collider in and out of a trigger box and compares the messages that each side has
 * logged. Build sets up a trigger zone at the origin and a mover five units away, both with a
 * TriggerLog, and steps one frame so that tests start from a settled world without contact. A test
 * then changes a transform or an active state and steps the host, because overlaps are reported
 * during a step. The last test builds its own pairs through AddShape to check the exact shapes.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Tests.Physics;

/// <summary>Tests that 3D trigger overlaps send enter, stay and exit to both objects.</summary>
public class TriggerTests
{
    /// <summary>
    /// Keeps messages as text in the order they arrive, so one comparison checks kind, partner,
    /// count and order. The other object's name is read when the message comes, not when the test
    /// looks at it.
    /// </summary>
    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public readonly List<string> Events = new();

        public void OnTriggerEnter(Collider other) => Events.Add("Enter " + other.name);

        public void OnTriggerStay(Collider other) => Events.Add("Stay " + other.name);

        public void OnTriggerExit(Collider other) => Events.Add("Exit " + other.name);
    }

    /// <summary>
    /// Holds what Build creates. The fields stay null until the scene callback has filled them.
    /// </summary>
    private sealed class Scene3
    {
        public GameHost Host = null!;
        public GameObject Mover = null!;
        public GameObject Zone = null!;
        public TriggerLog MoverLog = null!;
        public TriggerLog ZoneLog = null!;
    }

    private static Scene3 Build(bool withBody = true)
    {
        var f = new Scene3();
        f.Host = TestHost.Create(s =>
        {
            f.Zone = s.Create("Zone");
            f.Zone.AddComponent<BoxCollider>().isTrigger = true;
            f.ZoneLog = f.Zone.AddComponent<TriggerLog>();
            f.Mover = s.Create("GlobalMove");
            f.Mover.transform.position = new Vector3(5f, 0f, 0f);
            f.Mover.AddComponent<CapsuleCollider>().radius = 0.3f;
            if (withBody)
            {
                // Kinematic, so the mover stays where a test puts it and still counts as a body
                // for triggers.
                f.Mover.AddComponent<Rigidbody>().isKinematic = true;
            }
            f.MoverLog = f.Mover.AddComponent<TriggerLog>();
        });
        f.Host.Step(TestHost.FRAME);
        return f;
    }

    [Fact]
    public void A_body_entering_staying_in_and_leaving_a_trigger_is_reported_to_both_sides()
    {
        var f = Build();
        Assert.Empty(f.ZoneLog.Events);

        // With a radius of 0.3 the capsule now reaches in to x = 0.4. The first step gives Enter
        // and the second Stay; after the move back, the third gives Exit and the fourth nothing.
        // Enter and Exit therefore come without a Stay in the same step.
        f.Mover.transform.position = new Vector3(0.7f, 0f, 0f);
        f.Host.Step(TestHost.FRAME);
        f.Host.Step(TestHost.FRAME);
        f.Mover.transform.position = new Vector3(5f, 0f, 0f);
        f.Host.Step(TestHost.FRAME);
        f.Host.Step(TestHost.FRAME);

        Assert.Equal(new[] { "Enter GlobalMove", "Stay GlobalMove", "Exit GlobalMove" }, f.ZoneLog.Events);
        Assert.Equal(new[] { "Enter Zone", "Stay Zone", "Exit Zone" }, f.MoverLog.Events);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_trigger()
    {
        var f = Build(withBody: false);
        // The centres coincide, so only the missing body can explain the silence.
        f.Mover.transform.position = Vector3.Zero;
        f.Host.RunFrames(3);
        Assert.Empty(f.ZoneLog.Events);
    }

    public static TheoryData<string> Removals => new() { "deactivate mover", "disable mover collider", "destroy mover", "deactivate zone" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Leaving_the_world_while_inside_sends_one_exit(string removal)
    {
        var f = Build();
        f.Mover.transform.position = Vector3.Zero;
        f.Host.Step(TestHost.FRAME);

        switch (removal)
        {
            case "deactivate mover":
                f.Mover.SetActive(false);
                break;
            case "disable mover collider":
                f.Mover.GetComponent<CapsuleCollider>()!.enabled = false;
                break;
            case "destroy mover":
                f.Host.Destroy(f.Mover);
                break;
            case "deactivate zone":
                f.Zone.SetActive(false);
                break;
        }
        // Three frames, so that a repeated Exit or a Stay left over from the old contact would
        // show up in the log.
        f.Host.RunFrames(3);

        // Checks the side that remains active, since the other one has been switched off or
        // destroyed in all cases but the disabled collider.
        var survivor = removal == "deactivate zone" ? f.MoverLog : f.ZoneLog;
        var otherName = removal == "deactivate zone" ? "Zone" : "GlobalMove";
        Assert.Equal(new[] { "Enter " + otherName, "Exit " + otherName }, survivor.Events);
        if (removal == "disable mover collider")
        {
            // The object is still active, so its own components hear the exit too.
            Assert.Equal(new[] { "Enter Zone", "Exit Zone" }, f.MoverLog.Events);
        }
    }

    [Fact]
    public void A_collider_that_comes_back_enters_again()
    {
        var f = Build();
        f.Mover.transform.position = Vector3.Zero;
        f.Host.Step(TestHost.FRAME);
        f.Mover.SetActive(false);
        // This step sends the Exit and ends the contact. The return is then a new Enter and not a
        // Stay.
        f.Host.Step(TestHost.FRAME);
        f.Mover.SetActive(true);
        f.Host.Step(TestHost.FRAME);

        Assert.Equal(new[] { "Enter GlobalMove", "Exit GlobalMove", "Enter GlobalMove" }, f.ZoneLog.Events);
    }

    [Fact]
    public void An_instantiated_trigger_copy_reports_its_own_enter()
    {
        var f = Build();
        f.Mover.transform.position = new Vector3(3f, 0f, 0f);
        f.Host.Step(TestHost.FRAME);

        var copy = f.Host.Instantiate(f.Zone);
        // The name must be set before the step, because the mover's log records it when the Enter
        // arrives.
        copy.name = "Coin";
        copy.transform.position = new Vector3(3f, 0f, 0f);
        f.Host.Step(TestHost.FRAME);

        Assert.Equal(new[] { "Enter Coin" }, f.MoverLog.Events);
        Assert.Empty(f.ZoneLog.Events);
        // The copy's log has its own list: it holds this one Enter while the log of the zone it
        // was copied from stays empty.
        Assert.Equal(new[] { "Enter GlobalMove" }, copy.GetComponent<TriggerLog>()!.Events);
        Assert.Equal(2, f.Host.Physics.Colliders.Count(c => c.isTrigger));
    }

    /// <summary>
    /// Columns are mover, zone, mover position, mover yaw and whether they overlap. The false rows
    /// have overlapping bounds but separate shapes. In the first, the zone's bounds reach 1.414 and
    /// the mover starts at 0.95 on both axes, yet along the diagonal the centres are 1.697 apart
    /// and the half widths add up to only 1 + 0.354. For the sphere at 1.3 the box corner is 0.424
    /// away, inside the radius of 0.5; at 1.4 it is 0.566 away.
    /// </summary>
    public static TheoryData<string, string, Vector3, float, bool> ShapePairs => new()
    {
        { "box", "box turned 45", new Vector3(1.2f, 0f, 1.2f), 0f, false },
        { "box", "box turned 45", new Vector3(1.2f, 0f, 0.3f), 0f, true },
        { "box turned 45", "box", new Vector3(1.3f, 0f, 0f), 30f, true },
        { "sphere", "box", new Vector3(1.3f, 0f, 1.3f), 0f, true },
        { "sphere", "box", new Vector3(1.4f, 0f, 1.4f), 0f, false },
        { "capsule", "capsule lying", new Vector3(0f, 1f, 0.5f), 0f, true },
        { "capsule", "capsule lying", new Vector3(0f, 1.1f, 0.7f), 0f, false },
        { "capsule", "box turned 45", new Vector3(1.65f, 0f, 0f), 0f, true },
        { "capsule", "box turned 45", new Vector3(1.2f, 0f, 1.2f), 0f, false },
    };

    [Theory]
    [MemberData(nameof(ShapePairs))]
    public void Trigger_overlap_follows_the_true_shapes_not_their_bounds(string mover, string zone, Vector3 at, float moverYaw, bool overlaps)
    {
        TriggerLog log = null!;
        var host = TestHost.Create(s =>
        {
            var z = s.Create("Zone");
            AddShape(z, zone).isTrigger = true;
            var m = s.Create("Mover");
            m.transform.position = at;
            m.transform.eulerAngles = new Vector3(0f, moverYaw, 0f);
            AddShape(m, mover);
            m.AddComponent<Rigidbody>();
            log = m.AddComponent<TriggerLog>();
        });
        // A single step, so an overlapping pair has logged its Enter and no Stay yet.
        host.Step(TestHost.FRAME);

        Assert.Equal(overlaps ? new[] { "Enter Zone" } : Array.Empty<string>(), log.Events);
    }

    /// <summary>
    /// Adds the named shape and returns its collider, so that the caller can make it a trigger.
    /// Boxes take their size from the object's name: 2 for "Zone", 0.5 for anything else. A shape
    /// name without a case of its own gives the standing capsule.
    /// </summary>
    private static Collider AddShape(GameObject go, string shape)
    {
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider>().size = go.name == "Zone" ? new Vector3(2f) : new Vector3(0.5f);
                return go.GetComponent<BoxCollider>()!;
            case "box turned 45":
                go.transform.eulerAngles = new Vector3(0f, 45f, 0f);
                var turned = go.AddComponent<BoxCollider>();
                turned.size = go.name == "Zone" ? new Vector3(2f) : new Vector3(0.5f);
                return turned;
            case "sphere":
                return go.AddComponent<SphereCollider>();
            case "capsule lying":
                var lying = go.AddComponent<CapsuleCollider>();
                lying.direction = 0;
                lying.radius = 0.5f;
                lying.height = 4f;
                return lying;
            default:
                var standing = go.AddComponent<CapsuleCollider>();
                standing.radius = 0.25f;
                standing.height = 2f;
                return standing;
        }
    }
}
