/*
 * Builds two animator controllers for the bottle, one for its place and one for its pulse. Both
 * write the scale, so they need separate objects to work together.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;

namespace Cradlewood.Game.Art.Care;

/// <summary>The bottle's two animators: it waits ("Idle") and leaves the mouth ("MoveOut"); it pulses gently, faster while the baby drinks.</summary>
public static class BottleAnimations
{
    public static AnimatorController Move(Vector3 rest, Vector3 scale)
    {
        var c = new AnimatorController("Bottle_Move");
        // Two equal keys hold the bottle still; keying scale as well as position undoes what
        // MoveOut did to both.
        c.AddState("Idle", new AnimationClip("Idle", loop: true).Position("", (0f, rest), (1f, rest)).Scale("", (0f, scale), (1f, scale)));
        // Shrinks to 80 percent by 0.45, then to nothing by 0.6, so the bottle has vanished when
        // the move ends.
        c.AddState("MoveOut", new AnimationClip("MoveOut")
            .Position("", (0f, rest), (0.6f, rest + new Vector3(0.9f, 0.5f, -0.9f)))
            .Scale("", (0f, scale), (0.45f, scale * 0.8f), (0.6f, Vector3.Zero)));
        return c;
    }

    public static AnimatorController Pulse()
    {
        var c = new AnimatorController("Bottle_Pulse");
        c.AddState("Pulse", new AnimationClip("Pulse", loop: true)
            .Scale("", (0f, Vector3.One), (0.3f, new Vector3(1.06f, 0.97f, 1.06f)), (0.6f, Vector3.One)));
        return c;
    }
}
