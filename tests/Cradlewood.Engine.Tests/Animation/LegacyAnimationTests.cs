using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using LegacyAnimation = Cradlewood.Engine.Animation.Animation;

namespace Cradlewood.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    private const float F = TestWorld.Frame;

    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = false) =>
        new AnimationClip(name, loop) { length = length }
            .SetCurve("Body", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, length, x));

    private static (GameHost host, LegacyAnimation anim, Transform body) World(params AnimationClip[] clips)
    {
        LegacyAnimation anim = null!;
        Transform body = null!;
        var host = TestWorld.Create(s =>
        {
            var baby = s.Create("Baby_Main");
            body = baby.AddChild("Body").transform;
            anim = baby.AddComponent<LegacyAnimation>();
            anim.playAutomatically = false;
            foreach (var c in clips)
            {
                anim.AddClip(c, c.name);
            }
        });
        return (host, anim, body);
    }

    /// <summary>Tests that a clip's own speed sets how long it plays: at speed 2 it ends in half its length.</summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    [InlineData(0.25f, 240)]
    public void Speed_SetsWhenClipEnds(float speed, int framesToEnd)
    {
        var (host, anim, _) = World(Hold("Idle_0", 1f));
        anim["Idle_0"]!.speed = speed;
        anim.Play("Idle_0");
        host.RunFrames(framesToEnd - 1);
        Assert.True(anim.IsPlaying("Idle_0"));
        Assert.True(anim.isPlaying);
        host.Step(F);
        Assert.False(anim.IsPlaying("Idle_0"));
        Assert.False(anim.isPlaying);
    }

    /// <summary>Tests that IsPlaying answers per clip name, that Play stops the others, and that a finished clip keeps its pose.</summary>
    [Fact]
    public void IsPlaying_ByNameAndLastPoseStays()
    {
        var (host, anim, body) = World(Hold("Sleep_Phase_0", 3f, 0.5f), Hold("Sleep_Phase_1", 5f, 1f, loop: true));
        anim.Play("Sleep_Phase_0");
        host.Step(F);
        Assert.True(anim.IsPlaying("Sleep_Phase_0"));
        Assert.False(anim.IsPlaying("Sleep_Phase_1"));
        host.RunFrames(40);
        Assert.False(anim.isPlaying);
        Assert.Equal(3f, body.localPosition.X);

        anim.Play("Sleep_Phase_1");
        host.RunFrames(200);
        Assert.True(anim.IsPlaying("Sleep_Phase_1"));
        Assert.Equal(5f, body.localPosition.X);
        anim.Stop();
        Assert.False(anim.isPlaying);
    }

    /// <summary>Tests that a cross-fade over seconds blends the poses, keeps the old clip playing while it fades out, then stops it.</summary>
    [Fact]
    public void CrossFade_BlendsOverSecondsThenStopsOldClip()
    {
        var (host, anim, body) = World(Hold("Walking_Phase_1", 0f, 1f, loop: true), Hold("Walking_Phase_2", 10f, 1f, loop: true));
        anim.Play("Walking_Phase_1");
        host.Step(F);
        anim.CrossFade("Walking_Phase_2", 0.1f);
        host.RunFrames(3);
        Assert.Equal(5f, body.localPosition.X, 2);
        Assert.True(anim.IsPlaying("Walking_Phase_1"));
        Assert.True(anim.IsPlaying("Walking_Phase_2"));
        host.RunFrames(4);
        Assert.False(anim.IsPlaying("Walking_Phase_1"));
        Assert.Equal(10f, body.localPosition.X, 3);
    }

    /// <summary>Tests that Play of a clip that already plays goes on without restarting.</summary>
    [Fact]
    public void Play_AlreadyPlayingClipGoesOn()
    {
        var (host, anim, _) = World(Hold("Movement", 1f, 2f, loop: true));
        anim.Play("Movement");
        host.RunFrames(30);
        anim.Play("Movement");
        host.RunFrames(30);
        Assert.Equal(1f, anim["Movement"]!.time, 3);
    }

    /// <summary>Tests that an unknown clip name plays nothing and is logged once.</summary>
    [Fact]
    public void Play_UnknownClipLogsOnce()
    {
        var (host, anim, _) = World(Hold("Idle_0", 1f));
        Assert.False(anim.Play("Idle_9"));
        anim.CrossFade("Idle_9");
        Assert.False(anim.isPlaying);
        Assert.Null(anim["Idle_9"]);
        Assert.Single(host.Log.Lines, l => l.Contains("\"Idle_9\""));
    }

    /// <summary>Tests that a clip event fires once per play, at its time scaled by the clip's speed, including an event at 0.</summary>
    [Fact]
    public void Events_FireOncePerPlay()
    {
        var hits = new List<string>();
        var clip = Hold("Cleaning_Mouth_After_Food", 1f).AddEvent(0f, () => hits.Add("start")).AddEvent(0.5f, () => hits.Add("wipe"));
        var (host, anim, _) = World(clip);
        anim["Cleaning_Mouth_After_Food"]!.speed = 0.5f;
        anim.Play("Cleaning_Mouth_After_Food");
        host.Step(F);
        Assert.Equal(new[] { "start" }, hits);
        host.RunFrames(58);
        Assert.Single(hits);
        host.RunFrames(2);
        Assert.Equal(new[] { "start", "wipe" }, hits);
        host.RunFrames(120);
        Assert.Equal(2, hits.Count);
    }

    /// <summary>Tests that the default clip plays at start when playAutomatically is set.</summary>
    [Fact]
    public void PlayAutomatically_PlaysDefaultClipAtStart()
    {
        LegacyAnimation anim = null!;
        var host = TestWorld.Create(s =>
        {
            var go = s.Create("Item");
            go.AddChild("Body");
            anim = go.AddComponent<LegacyAnimation>();
            anim.AddClip(Hold("ItemIdle", 2f, 1f, loop: true));
        });
        host.Step(F);
        Assert.True(anim.IsPlaying("ItemIdle"));
    }
}
