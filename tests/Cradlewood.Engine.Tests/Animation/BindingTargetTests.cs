/*
 * Changes the tree under an animated object while a clip plays, then checks whether the clip still
 * drives the transform in question. Each case in Changes supplies the change, the transform to
 * look at and the x expected there. The test runs a few frames first so that the clip is already
 * playing on the old tree.
 */
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using LegacyAnimation = Cradlewood.Engine.Animation.Animation;

namespace Cradlewood.Engine.Tests.Animation;

/// <summary>Tests that a playing clip finds its target child again after the tree changes under the animated object.</summary>
public class BindingTargetTests
{
    private const float F = TestWorld.Frame;
    /// <summary>
    /// Differs from the 0 that the test writes before the last frames, so the result tells a driven
    /// transform from one left alone.
    /// </summary>
    private const float HELD = 3f;

    /// <summary>
    /// Only the target moved out from under the object expects 0: the clip lets go of it. A renamed
    /// target that stays a child is still driven.
    /// </summary>
    public static TheoryData<string, Func<GameHost, GameObject, Transform?, Transform>, float> Changes => new()
    {
        // name, change after a few frames (host, animated object, its "Body" or null) giving the transform to look at,
        // the x that transform has after more frames (it is put at 0 first)
        { "nothing", (h, baby, body) => body!, HELD },
        { "target renamed: the clip keeps it", (h, baby, body) => { body!.gameObject.name = "Torso"; return body; }, HELD },
        { "target moved away from the object", (h, baby, body) => { body!.SetParent(null, false); return body; }, 0f },
        { "target destroyed and a new one added", (h, baby, body) => { h.DestroyImmediate(body!.gameObject); return baby.AddChild("Body").transform; }, HELD },
        { "another child renamed to the target's name", (h, baby, body) => { h.DestroyImmediate(body!.gameObject); var o = baby.AddChild("Leg"); h.Step(F); o.name = "Body"; return o.transform; }, HELD },
        { "no target at first, one added later", (h, baby, body) => baby.AddChild("Body").transform, HELD },
        { "target deactivated and renamed: the clip keeps it", (h, baby, body) => { body!.gameObject.SetActive(false); body.gameObject.name = "Off"; return body; }, HELD },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Clip_follows_the_tree(string how, Func<GameHost, GameObject, Transform?, Transform> change, float expectedX)
    {
        GameObject baby = null!;
        Transform? body = null;
        var host = TestWorld.Create(s =>
        {
            baby = s.Create("Baby_Main");
            // The case name selects the setup: one starting with "no target" leaves body null, so
            // rewording that name changes what is tested.
            if (!how.StartsWith("no target", StringComparison.Ordinal))
            {
                body = baby.AddChild("Body").transform;
            }
            var anim = baby.AddComponent<LegacyAnimation>();
            anim.playAutomatically = false;
            anim.AddClip(new AnimationClip("Hold", true) { length = 1f }
                .SetCurve("Body", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, HELD)), "Hold");
            anim.Play("Hold");
        });
        host.RunFrames(3);
        var look = change(host, baby, body);
        // Clears the x the clip wrote earlier; HELD can then come back only if the clip writes to
        // this transform after the change.
        look.localPosition = new System.Numerics.Vector3(0f, 1f, 0f);
        host.RunFrames(3);
        // Exact equality suits a constant curve, and the message names the failing case.
        Assert.True(expectedX == look.localPosition.X, $"{how}: x is {look.localPosition.X}");
    }
}
