using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float F = TestWorld.Frame;

    // A clip that holds the object's local x at one value.
    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, loop) { length = length }
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, length, x));

    // A clip that moves local x from 0 to length over its length (x equals the clip time).
    private static AnimationClip Ramp(string name, float length, bool loop = true) =>
        new AnimationClip(name, loop).SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, length, length));

    private static (GameHost host, Animator animator) World(AnimatorController controller)
    {
        Animator animator = null!;
        var host = TestWorld.Create(s =>
        {
            animator = s.Create("Form").AddComponent<Animator>();
            animator.controller = controller;
        });
        return (host, animator);
    }

    /// <summary>Tests that a cross-fade blends the two poses over a fraction of the new state's length, then switches the state.</summary>
    [Fact]
    public void CrossFade_BlendsPosesThenSwitchesState()
    {
        var c = new AnimatorController();
        c.AddState("A", Hold("a", 0f));
        c.AddState("B", Hold("b", 10f, length: 2f));
        var (host, animator) = World(c);
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        // 0.25 of B's 2 s: the fade lasts 0.5 s, 30 frames.
        animator.CrossFade("B", 0.25f);
        host.RunFrames(15);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("A", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("B", animator.GetNextAnimatorStateInfo(0).name);
        Assert.Equal(5f, animator.transform.localPosition.X, 2);

        host.RunFrames(15);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(10f, animator.transform.localPosition.X, 3);
        Assert.Equal(30 * F / 2f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    /// <summary>Tests that the time offset of a cross-fade starts the new state part-way and a repeated fade to it does not restart it.</summary>
    [Fact]
    public void CrossFade_OffsetStartsNewStatePartWay()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Hold("idle", 0f));
        c.AddState("Walk", Ramp("walk", 2f));
        var (host, animator) = World(c);
        host.Step(F);
        animator.CrossFade("Walk", 0.1f, 0, 0.5f);
        host.RunFrames(6);
        animator.CrossFade("Walk", 0.1f, 0, 0.5f);
        host.RunFrames(6);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Walk"));
        Assert.Equal(0.5f + 12 * F / 2f, info.normalizedTime, 3);
        Assert.Equal(1f + 12 * F, animator.transform.localPosition.X, 3);
    }

    /// <summary>Tests that normalised time follows frames, animator speed and state speed, growing past 1 on a loop.</summary>
    [Theory]
    [InlineData(1f, 1f, 90, 0.75f)]
    [InlineData(1f, 1f, 150, 1.25f)]
    [InlineData(2f, 1f, 60, 1f)]
    [InlineData(1f, 0.5f, 120, 0.5f)]
    [InlineData(0f, 1f, 60, 0f)]
    public void NormalizedTime_FollowsFramesAndSpeeds(float animatorSpeed, float stateSpeed, int frames, float expected)
    {
        var c = new AnimatorController();
        c.AddState("Walk", Ramp("walk", 2f), stateSpeed);
        var (host, animator) = World(c);
        animator.speed = animatorSpeed;
        host.RunFrames(frames);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(expected, info.normalizedTime, 3);
        Assert.Equal(2f, info.length);
        // The pose wraps with the loop while the normalised time keeps growing.
        Assert.Equal(2f * (expected % 1f), animator.transform.localPosition.X, 2);
    }

    /// <summary>Tests that Play starts at a given normalised time, goes on when the state already plays, and restarts with a time.</summary>
    [Fact]
    public void Play_StartsAtNormalizedTimeAndKeepsPlayingState()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Hold("idle", 0f));
        c.AddState("Walk", Ramp("walk", 2f, loop: false));
        var (host, animator) = World(c);
        animator.Play("Walk", 0, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        host.Step(F);
        Assert.Equal(1f + F, animator.transform.localPosition.X, 3);

        host.RunFrames(29);
        animator.Play("Walk");
        host.Step(F);
        Assert.Equal(0.5f + 31 * F / 2f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        animator.Play("Walk", -1, 0f);
        host.Step(F);
        Assert.Equal(F / 2f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        // A clip that does not loop holds its last pose while its normalised time keeps counting.
        host.RunFrames(180);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f);
        Assert.Equal(2f, animator.transform.localPosition.X, 3);
    }

    /// <summary>Tests that an unknown state changes nothing and is logged once.</summary>
    [Fact]
    public void Play_UnknownStateDoesNothingAndLogsOnce()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Hold("idle", 3f));
        var (host, animator) = World(c);
        host.Step(F);
        animator.Play("Nope");
        animator.CrossFade("Nope", 0.1f);
        animator.Play("Nope");
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(animator.HasState("Nope"));
        Assert.True(animator.HasState("Idle"));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Nope\""));
    }

    /// <summary>Tests that Update sees last frame's pose and LateUpdate this frame's.</summary>
    [Fact]
    public void Evaluation_RunsBetweenUpdateAndLateUpdate()
    {
        var c = new AnimatorController();
        c.AddState("Walk", Ramp("walk", 10f));
        Probe probe = null!;
        var host = TestWorld.Create(s =>
        {
            var go = s.Create("Baby");
            go.AddComponent<Animator>().controller = c;
            probe = go.AddComponent<Probe>();
        });
        host.RunFrames(3);
        Assert.Equal(2 * F, probe.inUpdate, 4);
        Assert.Equal(3 * F, probe.inLateUpdate, 4);
    }

    /// <summary>Tests that an exit-time transition moves on when the state has played through, and triggers fire and are used up.</summary>
    [Fact]
    public void Transitions_FireOnExitTimeAndTriggers()
    {
        var c = new AnimatorController();
        c.AddState("Open", Hold("open", 1f, 0.5f, loop: false));
        var close = c.AddState("Close", Hold("close", 2f, 0.5f, loop: false));
        c.AddState("Destroy");
        close.AddTransition("Destroy");
        c.GetState("Open")!.AddTransition("Close", null, 0f, new AnimatorCondition("hide", AnimatorConditionMode.If));
        var (host, animator) = World(c);
        host.RunFrames(60);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        animator.SetTrigger("hide");
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Close"));
        Assert.False(animator.GetTrigger("hide"));
        host.RunFrames(29);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Close"));
        host.RunFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Destroy"));
    }

    /// <summary>Tests that a value no state drives goes back to its value from before the animator touched it.</summary>
    [Fact]
    public void Values_NotDrivenReturnToRest()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState("Up", new AnimationClip("up").SetCurve("Child", AnimatedProperty.LocalScaleY, AnimationCurve.Constant(0f, 1f, 2f)));
        Transform child = null!;
        var host = TestWorld.Create(s =>
        {
            var go = s.Create("Button");
            go.AddComponent<Animator>().controller = c;
            child = go.AddChild("Child").transform;
        });
        host.Step(F);
        host.FindIncludingInactive("Button")!.GetComponent<Animator>()!.Play("Up");
        host.Step(F);
        Assert.Equal(2f, child.localScale.Y);
        host.FindIncludingInactive("Button")!.GetComponent<Animator>()!.Play("Idle");
        host.Step(F);
        Assert.Equal(1f, child.localScale.Y);
    }

    /// <summary>Tests that colour, alpha, active flag and blend-shape curves reach their targets.</summary>
    [Fact]
    public void Curves_DriveColourAlphaActiveAndBlendShapes()
    {
        var clip = new AnimationClip("show") { length = 1f }
            .Colour("Sprite", (0f, Color.red), (1f, Color.blue))
            .Alpha("Group", (0f, 0f), (1f, 1f))
            .Active("Badge", (0f, false), (0.5f, true))
            .SetCurve("Face", AnimatedProperty.BlendShapeWeight, AnimationCurve.Linear(0f, 0f, 1f, 100f), 1);
        var c = new AnimatorController();
        c.AddState("Show", clip);
        SpriteRenderer sprite = null!;
        FakeGroup group = null!;
        GameObject badge = null!;
        SkinnedMeshRenderer face = null!;
        var host = TestWorld.Create(s =>
        {
            var root = s.Create("Root");
            root.AddComponent<Animator>().controller = c;
            sprite = root.AddChild("Sprite").AddComponent<SpriteRenderer>();
            group = root.AddChild("Group").AddComponent<FakeGroup>();
            badge = root.AddChild("Badge");
            face = root.AddChild("Face").AddComponent<SkinnedMeshRenderer>();
            var mesh = PrimitiveMesh.Quad();
            mesh.AddBlendShapeFrame("a", 100f, new Vector3[4]);
            mesh.AddBlendShapeFrame("b", 100f, new Vector3[4]);
            face.sharedMesh = mesh;
        });
        host.RunFrames(15);
        Assert.Equal(0.75f, sprite.color.r, 2);
        Assert.Equal(0.25f, sprite.color.b, 2);
        Assert.Equal(0.25f, group.alpha, 2);
        Assert.False(badge.activeSelf);
        Assert.Equal(25f, face.GetBlendShapeWeight(1), 1);
        host.RunFrames(30);
        Assert.True(badge.activeSelf);
    }

    /// <summary>Tests that clip events fire once each time playback passes them, loops included.</summary>
    [Fact]
    public void Events_FireEachPass()
    {
        int hits = 0;
        var clip = Ramp("loop", 0.5f).AddEvent(0.25f, () => hits++);
        var c = new AnimatorController();
        c.AddState("Loop", clip);
        var (host, _) = World(c);
        host.RunFrames(60);
        Assert.Equal(2, hits);
    }

    /// <summary>Tests that reactivating an object starts its animator in the default state again.</summary>
    [Fact]
    public void Reactivation_ReturnsToDefaultState()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState("Open");
        var (host, animator) = World(c);
        animator.Play("Open");
        host.Step(F);
        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>Tests that copies made by Instantiate play on their own.</summary>
    [Fact]
    public void Instantiate_CopyPlaysIndependently()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Hold("idle", 0f));
        c.AddState("Open", Hold("open", 4f));
        var (host, animator) = World(c);
        host.Step(F);
        var copy = host.Instantiate(animator.gameObject).GetComponent<Animator>()!;
        copy.Play("Open");
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(4f, copy.transform.localPosition.X);
        Assert.Equal(0f, animator.transform.localPosition.X);
    }

    /// <summary>Tests that a higher layer overrides the base layer by its weight and that any-state transitions fire on their condition.</summary>
    [Fact]
    public void Layers_OverrideByWeightAndAnyStateFires()
    {
        var c = new AnimatorController();
        c.AddState("Base", Hold("base", 0f));
        var top = c.AddLayer("Overlay", 0.5f);
        top.AddState("Lift", Hold("lift", 10f));
        top.AddState("Drop", Hold("drop", -10f));
        top.AddAnyStateTransition("Drop", 0f, new AnimatorCondition("level", AnimatorConditionMode.Greater, 2f));
        var (host, animator) = World(c);
        host.Step(F);
        Assert.Equal(5f, animator.transform.localPosition.X, 3);
        animator.SetLayerWeight(1, 1f);
        host.Step(F);
        Assert.Equal(10f, animator.transform.localPosition.X, 3);
        animator.SetInteger("level", 3);
        host.Step(F);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Drop"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base"));
        Assert.Equal(-10f, animator.transform.localPosition.X, 3);
    }

    /// <summary>Tests that an animator on unscaled time keeps playing while the game is paused and a normal one stops.</summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void UpdateMode_ChoosesTheClock(AnimatorUpdateMode mode, float expected)
    {
        var c = new AnimatorController();
        c.AddState("Spin", Ramp("spin", 1f));
        var (host, animator) = World(c);
        animator.updateMode = mode;
        host.Time.timeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    private sealed class Probe : Component
    {
        public float inUpdate;
        public float inLateUpdate;

        protected override void Update() => inUpdate = transform.localPosition.X;

        protected override void LateUpdate() => inLateUpdate = transform.localPosition.X;
    }

    private sealed class FakeGroup : Component, IAlphaTarget
    {
        public float alpha { get; set; } = 1f;
    }
}
