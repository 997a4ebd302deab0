/*
 * Runs particle systems frame by frame in a headless host and checks particle counts and playing
 * state at chosen moments. World builds a single-object scene, lets each test configure the system
 * while the scene is being built, and returns the host that advances time. The expected counts
 * depend on elapsed time, so frame numbers, lifetimes, rates and burst times must be changed
 * together. They fit about 60 frames a second.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const float F = Tests.Animation.TestWorld.Frame;

    private static (GameHost host, ParticleSystem ps) World(Action<ParticleSystem> setup, bool activeAtStart = true)
    {
        ParticleSystem ps = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            var go = s.Create("Diaper_Smell");
            // Set before the component is added, so a system meant to start inactive is never on
            // an active object during setup.
            go.SetActive(activeAtStart);
            ps = go.AddComponent<ParticleSystem>();
            setup(ps);
        });
        return (host, ps);
    }

    /// <summary>Tests that Stop ends emission at once but lets live particles finish, after which IsAlive turns false.</summary>
    [Fact]
    public void Stop_LetsLiveParticlesFinishThenNotAlive()
    {
        var (host, ps) = World(p =>
        {
            p.main.startLifetime = 1f;
            p.emission.rateOverTime = 30f;
        });
        host.RunFrames(30);
        Assert.True(ps.isPlaying);
        int live = ps.particleCount;
        // Half a second at 30 per second gives about 15; the range leaves room for how emission
        // falls on frames.
        Assert.InRange(live, 13, 16);

        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        host.RunFrames(30);
        Assert.True(ps.particleCount > 0 && ps.particleCount <= live);
        Assert.True(ps.IsAlive());
        // Now 61 frames have passed since Stop, just over the one-second lifetime, so even the
        // last particle emitted has died.
        host.RunFrames(31);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    /// <summary>Tests that stopping with clear removes every particle at once.</summary>
    [Fact]
    public void StopAndClear_RemovesParticles()
    {
        var (host, ps) = World(p => p.emission.rateOverTime = 50f);
        host.RunFrames(20);
        Assert.True(ps.particleCount > 0);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
    }

    /// <summary>Tests that bursts emit their exact counts and a non-looping system ends by itself when its particles die.</summary>
    [Fact]
    public void Bursts_EmitCountsAndNonLoopingSystemEnds()
    {
        var (host, ps) = World(p =>
        {
            p.main.loop = false;
            p.main.duration = 1f;
            p.main.startLifetime = 0.5f;
            p.emission.rateOverTime = 0f;
            // The second burst emits 5 particles twice, at 0.5 and 0.6 seconds.
            p.emission.SetBursts(new Burst(0f, 12), new Burst(0.5f, 5, 2, 0.1f));
        });
        host.Step(F);
        Assert.Equal(12, ps.particleCount);
        // Frame 34 is about 0.57 seconds: the first 12 died at 0.5 and only the first 5 of the
        // second burst are out. Six frames later, at about 0.67, its second cycle makes 10. By
        // frame 100 the duration and the last lifetime, which ends near 1.1 seconds, are both
        // over.
        host.RunFrames(33);
        Assert.Equal(5, ps.particleCount);
        host.RunFrames(6);
        Assert.Equal(10, ps.particleCount);
        host.RunFrames(60);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
    }

    /// <summary>Tests that activating an object plays its effect, deactivating clears it, and child systems follow Stop.</summary>
    [Fact]
    public void Activation_PlaysOnAwakeAndChildrenFollowStop()
    {
        ParticleSystem child = null!;
        var (host, ps) = World(p =>
        {
            p.main.startLifetime = 0.5f;
            child = p.gameObject.AddChild("Sparkles").AddComponent<ParticleSystem>();
            child.main.startLifetime = 0.5f;
        }, activeAtStart: false);
        host.Step(F);
        Assert.False(ps.isPlaying);
        ps.gameObject.SetActive(true);
        host.RunFrames(20);
        Assert.True(ps.isPlaying && child.isPlaying);
        // Called on the parent alone, yet the child must stop emitting too. IsAlive(true) counts
        // the child's particles, and 40 frames outlast the 0.5 second lifetime.
        ps.Stop();
        Assert.False(child.isEmitting);
        Assert.True(ps.IsAlive(true));
        host.RunFrames(40);
        Assert.False(ps.IsAlive(true));

        ps.Play();
        host.RunFrames(10);
        ps.gameObject.SetActive(false);
        // No frame runs after the deactivation, so the clearing must happen within SetActive
        // itself, for the child as well.
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(0, child.particleCount);
    }

    /// <summary>Tests that particles take their colour over lifetime, respect the maximum count and fall with gravity.</summary>
    [Fact]
    public void Simulation_ColourCapAndGravity()
    {
        var (host, ps) = World(p =>
        {
            p.main.startLifetime = 2f;
            p.main.startSpeed = 0f;
            p.main.gravityModifier = 1f;
            p.main.maxParticles = 5;
            p.emission.rateOverTime = 0f;
            p.emission.SetBursts(new Burst(0f, 20));
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = Gradient.FromTo(Color.white, Color.white.WithAlpha(0f));
        });
        // One second is half the lifetime, so alpha has faded from 1 to about 0.5. With no start
        // speed, gravity alone gives a velocity near -9.8 and a fall near 4.9; the limits of -9
        // and -4 allow for stepping error.
        host.RunFrames(60);
        Assert.Equal(5, ps.particleCount);
        foreach (var p in ps.particles)
        {
            Assert.Equal(0.5f, p.color.a, 1);
            Assert.True(p.velocity.Y < -9f);
            Assert.True(ps.WorldPosition(p).Y < -4f);
        }
    }
}
