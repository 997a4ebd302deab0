/*
 * Builds the bathroom baby's animation clips in code, as keyframe tracks on a small tree of
 * pivots. All is the way in: it calls one helper for each clip and yields the results under the
 * names other code plays them by. The helpers chain Euler, Position and Scale tracks, each a list
 * of time and value keys. Poses are shared between clips, so the end of Stand must keep matching
 * the start of Upright.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;

namespace Cradlewood.Game.art.bath;

/// <summary>The bathroom baby's named clips: idles, crawling, the upright walk in four phases and lying in the water.</summary>
public static class BathBabyClips
{
    /// <summary>
    /// These paths start below the object that carries the animation component. They must equal the
    /// names of the pivots that BathroomScene.BuildBaby creates, or the tracks have nothing to
    /// move.
    /// </summary>
    private const string MODEL = "Model";
    private const string ARM_L = "Model/Arm_L";
    private const string ARM_R = "Model/Arm_R";
    private const string LEG_L = "Model/Leg_L";
    private const string LEG_R = "Model/Leg_R";
    private const string HEAD = "Model/Head";

    /// <summary>
    /// An iterator, so every enumeration builds a fresh set of clips.
    /// </summary>
    public static IEnumerable<AnimationClip> All()
    {
        yield return Idle("Idle_0", 12f);
        yield return Idle("Idle_1", -12f);
        yield return Breathe("Idle_2");
        yield return Breathe("Idle_3");
        yield return Crawl();
        // Phases 0 and 3 are the same movement run in opposite directions: 0 to 1 rises, 1 to 0
        // sinks back.
        yield return Stand("Walking_Phase_0", 0f, 1f);
        yield return Upright("Walking_Phase_1", walking: false);
        yield return Upright("Walking_Phase_2", walking: true);
        yield return Stand("Walking_Phase_3", 1f, 0f);
        yield return Lying();
    }

    /// <summary>
    /// The sign of tilt picks the side the head leans to, which is the sole difference between
    /// Idle_0 and Idle_1. First and last keys agree, so the clip ends in the pose it began with.
    /// </summary>
    private static AnimationClip Idle(string name, float tilt) => new AnimationClip(name)
        .Euler(HEAD, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, tilt)), (1f, Vector3.Zero))
        .Euler(ARM_L, (0f, new Vector3(0f, 0f, 20f)), (0.5f, new Vector3(-60f, 0f, 30f)), (1f, new Vector3(0f, 0f, 20f)))
        .Euler(ARM_R, (0f, new Vector3(0f, 0f, -20f)), (0.5f, new Vector3(-60f, 0f, -30f)), (1f, new Vector3(0f, 0f, -20f)));

    /// <summary>
    /// Squash and stretch: the body widens by 3% while it loses 2% of its height, then returns to
    /// full scale.
    /// </summary>
    private static AnimationClip Breathe(string name) => new AnimationClip(name)
        .Scale(MODEL, (0f, Vector3.One), (0.5f, new Vector3(1.03f, 0.98f, 1.03f)), (1f, Vector3.One));

    /// <summary>
    /// Diagonal limbs work together: at time 0 the right arm (-90) and left leg (-60) are at their
    /// widest swing, and at 0.25 the other pair takes over. The keys at 0.5 repeat those at 0, so
    /// the loop closes without a jump.
    /// </summary>
    private static AnimationClip Crawl() => new AnimationClip("Movement", loop: true)
        .Euler(MODEL, (0f, new Vector3(35f, 0f, 0f)), (0.5f, new Vector3(35f, 0f, 0f)))
        .Position(MODEL, (0f, new Vector3(0f, 0f, 0f)), (0.25f, new Vector3(0f, 0.02f, 0f)), (0.5f, new Vector3(0f, 0f, 0f)))
        .Euler(ARM_L, (0f, new Vector3(-50f, 0f, 10f)), (0.25f, new Vector3(-90f, 0f, 10f)), (0.5f, new Vector3(-50f, 0f, 10f)))
        .Euler(ARM_R, (0f, new Vector3(-90f, 0f, -10f)), (0.25f, new Vector3(-50f, 0f, -10f)), (0.5f, new Vector3(-90f, 0f, -10f)))
        .Euler(LEG_L, (0f, new Vector3(-60f, 0f, 0f)), (0.25f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(-60f, 0f, 0f)))
        .Euler(LEG_R, (0f, new Vector3(-30f, 0f, 0f)), (0.25f, new Vector3(-60f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f)));

    /// <summary>
    /// Blends between sitting (0) and standing (1). With to = 1 it ends at height 0.12 and arms at
    /// 20 + 120 = 140 and -140, exactly where Upright holds them.
    /// </summary>
    private static AnimationClip Stand(string name, float from, float to) => new AnimationClip(name)
        .Position(MODEL, (0f, new Vector3(0f, 0.12f * from, 0f)), (0.4f, new Vector3(0f, 0.12f * to, 0f)))
        .Euler(ARM_L, (0f, new Vector3(0f, 0f, 20f + 120f * from)), (0.4f, new Vector3(0f, 0f, 20f + 120f * to)))
        .Euler(ARM_R, (0f, new Vector3(0f, 0f, -20f - 120f * from)), (0.4f, new Vector3(0f, 0f, -20f - 120f * to)));

    private static AnimationClip Upright(string name, bool walking)
    {
        // The body roll is a sixth of the leg swing: 30 gives 5 degrees each way for walking, 4
        // gives about 0.7 for standing still.
        float swing = walking ? 30f : 4f;
        return new AnimationClip(name, loop: true)
            .Position(MODEL, (0f, new Vector3(0f, 0.12f, 0f)), (0.3f, new Vector3(0f, walking ? 0.15f : 0.12f, 0f)), (0.6f, new Vector3(0f, 0.12f, 0f)))
            .Euler(MODEL, (0f, new Vector3(0f, 0f, -swing / 6f)), (0.3f, new Vector3(0f, 0f, swing / 6f)), (0.6f, new Vector3(0f, 0f, -swing / 6f)))
            .Euler(ARM_L, (0f, new Vector3(0f, 0f, 140f)), (0.6f, new Vector3(0f, 0f, 140f)))
            .Euler(ARM_R, (0f, new Vector3(0f, 0f, -140f)), (0.6f, new Vector3(0f, 0f, -140f)))
            .Euler(LEG_L, (0f, new Vector3(-swing, 0f, 0f)), (0.3f, new Vector3(swing, 0f, 0f)), (0.6f, new Vector3(-swing, 0f, 0f)))
            .Euler(LEG_R, (0f, new Vector3(swing, 0f, 0f)), (0.3f, new Vector3(-swing, 0f, 0f)), (0.6f, new Vector3(swing, 0f, 0f)));
    }

    /// <summary>On its back in the water, kicking and splashing.</summary>
    private static AnimationClip Lying() => new AnimationClip("Change_Diapers_Phase_1", loop: true)
        .Euler(LEG_L, (0f, new Vector3(-70f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f)), (1f, new Vector3(-70f, 0f, 0f)))
        .Euler(LEG_R, (0f, new Vector3(-30f, 0f, 0f)), (0.5f, new Vector3(-70f, 0f, 0f)), (1f, new Vector3(-30f, 0f, 0f)))
        .Euler(ARM_L, (0f, new Vector3(-40f, 0f, 60f)), (0.5f, new Vector3(-80f, 0f, 40f)), (1f, new Vector3(-40f, 0f, 60f)))
        .Euler(ARM_R, (0f, new Vector3(-80f, 0f, -40f)), (0.5f, new Vector3(-40f, 0f, -60f)), (1f, new Vector3(-80f, 0f, -40f)));
}
