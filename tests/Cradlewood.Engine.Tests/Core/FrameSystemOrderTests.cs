/*
 * Pins the order in which a host steps its frame systems. Order turns the host's FrameSystems into
 * pairs of phase and type name, and the theory compares them with the Expected table for scenes
 * that touch the systems in different orders, both before a frame has run and after three. A
 * second test checks that the systems reachable through the host's properties are the very
 * instances in that list.
 */
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that the frame systems run in one declared order, whichever system a scene touches first.</summary>
public class FrameSystemOrderTests
{
    /// <summary>
    /// Compared element by element, so a missing, extra, renamed or swapped system fails the test.
    /// Adding a system to the host means adding its row here at the right place.
    /// </summary>
    private static readonly (FramePhase Phase, string Name)[] Expected =
    {
        (FramePhase.Input, "UiLayoutSystem"),
        (FramePhase.Input, "EventSystem"),
        (FramePhase.Input, "SwipeSystem"),
        (FramePhase.Animation, "NavigationSystem"),
        (FramePhase.Animation, "AnimationSystem"),
        (FramePhase.Animation, "ParticleSimulator"),
        (FramePhase.Physics, "PhysicsWorld"),
        (FramePhase.Physics, "Physics2DWorld"),
        (FramePhase.EndOfFrame, "UiLayoutSystem.Late"),
    };

    /// <summary>
    /// These texts select the cases of the switch in the test, so they must match letter for
    /// letter. "nothing" has no case and leaves the scene empty.
    /// </summary>
    public static TheoryData<string> FirstTouches => new()
    {
        "nothing",
        "an animator before an agent",
        "a 2D body before a 3D collider",
        "a swipe detector and no canvas",
        "particles, then a canvas",
    };

    /// <summary>Tests that every host has the same systems in the same order, before and after a scene touched them in some order.</summary>
    [Theory]
    [MemberData(nameof(FirstTouches))]
    public void Order_IsDeclared_NotFirstTouch(string touch)
    {
        var host = TestHost.Create(s =>
        {
            // Within a case the order of the lines matters: it is the order of first touch that
            // must not show in the result. The animator comes before the agent, for example,
            // though NavigationSystem is listed ahead of AnimationSystem.
            switch (touch)
            {
                case "an animator before an agent":
                    s.Create("Walker").AddComponent<Animator>();
                    s.Create("Agent").AddComponent<NavAgent>();
                    break;
                case "a 2D body before a 3D collider":
                    s.Create("Ball").AddComponent<CircleCollider2D>();
                    s.Create("Box").AddComponent<BoxCollider>();
                    break;
                case "a swipe detector and no canvas":
                    s.Create("Swipes").AddComponent<SwipeDetector>().ignoreUiPresses = true;
                    break;
                case "particles, then a canvas":
                    s.Create("Sparks").AddComponent<ParticleSystem>();
                    s.Create("Canvas").AddComponent<Canvas>();
                    break;
            }
        });
        // Checked before the first frame, so the order cannot depend on stepping.
        Assert.Equal(Expected, Order(host));

        host.RunFrames(3);

        Assert.Equal(Expected, Order(host));
    }

    /// <summary>Tests that the host's own accessors hand out the systems that the frame steps, not second copies.</summary>
    [Fact]
    public void Accessors_AreTheSteppedSystems()
    {
        var host = new GameHost();
        var stepped = host.FrameSystems.Select(e => e.System).ToList();

        Assert.Contains(host.UiLayout, stepped);
        Assert.Contains(host.EventSystem, stepped);
        Assert.Contains(host.Navigation, stepped);
        Assert.Contains(host.Animators, stepped);
        Assert.Contains(host.Particles, stepped);
        Assert.Contains(host.Physics, stepped);
        Assert.Contains(host.Physics2D, stepped);
        // Catches a system listed twice, which the checks above would let through.
        Assert.Equal(stepped.Count, stepped.Distinct().Count());
    }

    private static (FramePhase, string)[] Order(GameHost host) =>
        host.FrameSystems.Select(e => (e.Phase, Name(e.System.GetType()))).ToArray();

    /// <summary>
    /// Type.Name leaves out the enclosing type, so a nested class Late in UiLayoutSystem would read
    /// just "Late"; with the prefix it becomes "UiLayoutSystem.Late", while a top-level type keeps
    /// its plain name.
    /// </summary>
    private static string Name(Type t) => t.DeclaringType is { } outer ? outer.Name + "." + t.Name : t.Name;
}
