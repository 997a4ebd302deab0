using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that the swipe detector needs enough distance within the time limit and reports injected swipes.</summary>
public class SwipeDetectorTests
{
    private sealed class Probe : Component
    {
        public SwipeDetector Detector = null!;
        public readonly List<SwipeDirection> SeenInUpdate = new();

        protected override void Update()
        {
            if (Detector.Swipe != SwipeDirection.None)
            {
                SeenInUpdate.Add(Detector.Swipe);
            }
        }
    }

    private static (GameHost host, SwipeDetector d, Probe p, List<SwipeDirection> events) Build()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Screen.SetSize(1000, 1000);
        SwipeDetector d = null!;
        Probe p = null!;
        host.Scenes.Register("S", s =>
        {
            // The probe comes first in scene order, so it reads the swipe before the detector's object would update.
            p = s.Create("Probe").AddComponent<Probe>();
            d = s.Create("Swipe").AddComponent<SwipeDetector>();
            d.minDistance = 0.1f;
            d.maxDuration = 0.5f;
            p.Detector = d;
        });
        host.Scenes.LoadScene("S");
        host.Step(1f / 60f);
        var events = new List<SwipeDirection>();
        d.OnSwipe += events.Add;
        return (host, d, p, events);
    }

    private static void Drag(GameHost host, Vector2 from, Vector2 to, int frames)
    {
        host.Input.QueuePointer(true, from);
        for (int i = 1; i <= frames; i++)
        {
            host.Input.QueuePointer(true, Vector2.Lerp(from, to, i / (float)frames));
        }
        host.Input.QueuePointer(false, to);
        for (int i = 0; i < frames + 2; i++)
        {
            host.Step(1f / 60f);
        }
    }

    /// <summary>Tests each direction, and that short or slow drags give nothing.</summary>
    [Theory]
    [InlineData(0, 150, 5, SwipeDirection.Up)]
    [InlineData(0, -150, 5, SwipeDirection.Down)]
    [InlineData(-150, 40, 5, SwipeDirection.Left)]
    [InlineData(150, -60, 5, SwipeDirection.Right)]
    [InlineData(0, 90, 5, SwipeDirection.None)]
    [InlineData(0, 150, 60, SwipeDirection.None)]
    public void Drag_becomes_a_swipe_when_long_and_fast_enough(float dx, float dy, int frames, SwipeDirection expected)
    {
        var (host, _, probe, events) = Build();
        Drag(host, new Vector2(500, 500), new Vector2(500 + dx, 500 + dy), frames);
        var want = expected == SwipeDirection.None ? Array.Empty<SwipeDirection>() : new[] { expected };
        Assert.Equal(want, events);
        Assert.Equal(want, probe.SeenInUpdate);
    }

    /// <summary>Tests that an injected swipe is reported for exactly its frame.</summary>
    [Fact]
    public void Injected_swipe_is_reported_for_one_frame()
    {
        var (host, d, probe, events) = Build();
        host.Input.QueueSwipe(SwipeDirection.Left);
        host.Step(1f / 60f);
        Assert.Equal(SwipeDirection.Left, d.Swipe);
        host.Step(1f / 60f);
        Assert.Equal(SwipeDirection.None, d.Swipe);
        Assert.Equal(new[] { SwipeDirection.Left }, events);
        Assert.Equal(new[] { SwipeDirection.Left }, probe.SeenInUpdate);
    }

    /// <summary>Tests that one long drag gives a single swipe, not one per frame past the threshold.</summary>
    [Fact]
    public void One_swipe_per_press()
    {
        var (host, _, _, events) = Build();
        Drag(host, new Vector2(500, 200), new Vector2(500, 900), 8);
        Assert.Equal(new[] { SwipeDirection.Up }, events);
    }
}
