/*
 * Builds the baby's animation clips from the base poses in BabyPose. All() varies those poses
 * through With, Clap, Swing and Walk and hands timed lists of them to Clip, which turns each list
 * into one track per joint property. The tracks address joints by path, so the paths must match
 * the pivot names that BabyModel.Build creates. Activities in several phases are chained by pose:
 * a phase ends in the pose where the next begins, or in one near enough for a cross-fade.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;

namespace Cradlewood.Game.Art.Care;

/// <summary>
/// The baby's named clips as poses over time. Every clip keys every joint, so cross-fades always blend whole poses.
/// Lengths are chosen with the clip speeds in mind (a clip lasts its length divided by its speed).
/// </summary>
public static class BabyClips
{
    /// <summary>
    /// Paths start at the pivot directly under the root given to BabyModel.Build, for example
    /// "Model/Hips/Arm_L". The builder writes the names of the hips, head and limbs as its own
    /// literals, so a rename has to be made in both places.
    /// </summary>
    public const string MODEL = "Model";
    public const string HIPS = MODEL + "/Hips";
    public const string HEAD = HIPS + "/Head";
    public const string ARM_L = HIPS + "/Arm_L";
    public const string ARM_R = HIPS + "/Arm_R";
    public const string LEG_L = HIPS + "/Leg_L";
    public const string LEG_R = HIPS + "/Leg_R";

    /// <summary>
    /// An iterator: clips are built while the caller enumerates, and enumerating again builds new
    /// ones. Looping clips end on the pose they start with, so the wrap shows no jump.
    /// </summary>
    public static IEnumerable<AnimationClip> All()
    {
        var sit = BabyPose.Sit;
        var crawl = BabyPose.Crawl;
        var stand = BabyPose.Stand;
        var lie = BabyPose.LieBack;
        var sleep = BabyPose.Sleep;

        // Idles: 0 claps, 1 bounces and shakes the head (lively); 2 looks around, 3 sways (calm).
        yield return Clip("Idle_0", false, (0f, sit), (0.15f, Clap(sit, 40f)), (0.3f, Clap(sit, 5f)), (0.45f, Clap(sit, 40f)), (0.6f, Clap(sit, 5f)), (0.75f, sit));
        // The hips rise from 0.13 to 0.17 for each bounce; the middle key leaves hipsY out and so
        // drops back to the sitting height.
        yield return Clip("Idle_1", false, (0f, sit), (0.19f, sit.With(hipsY: 0.17f, head: new(0f, 25f, 0f))), (0.38f, sit.With(head: new(0f, -25f, 0f))),
            (0.56f, sit.With(hipsY: 0.17f, head: new(0f, 20f, 0f))), (0.75f, sit));
        yield return Clip("Idle_2", false, (0f, sit), (0.07f, sit.With(head: new(-10f, 40f, 0f))), (0.14f, sit.With(head: new(-10f, -40f, 0f))), (0.2f, sit));
        yield return Clip("Idle_3", false, (0f, sit), (0.13f, sit.With(hips: new(-5f, 0f, 8f), head: new(0f, 0f, -10f))),
            (0.27f, sit.With(hips: new(-5f, 0f, -8f), head: new(0f, 0f, 10f))), (0.4f, sit));

        // Crawling: arms and legs swing in turn.
        yield return Clip("Movement", true, (0f, Swing(crawl, 22f)), (0.3f, Swing(crawl, -22f)), (0.6f, Swing(crawl, 22f)));

        // Standing up, standing, walking upright, sitting down.
        yield return Clip("Walking_Phase_0", false, (0f, sit), (0.45f, crawl.With(hipsY: 0.22f, hips: new(40f, 0f, 0f))), (0.9f, stand));
        yield return Clip("Walking_Phase_1", true, (0f, stand), (0.4f, stand.With(hips: new(0f, 0f, 4f), armL: new(0f, 0f, -35f))), (0.8f, stand.With(hips: new(0f, 0f, -4f), armR: new(0f, 0f, 35f))), (1.2f, stand));
        yield return Clip("Walking_Phase_2", true, (0f, Walk(stand, 28f)), (0.4f, Walk(stand, -28f)), (0.8f, Walk(stand, 28f)));
        yield return Clip("Walking_Phase_3", false, (0f, stand), (0.45f, stand.With(hipsY: 0.2f, legL: new(-50f, 0f, -8f), legR: new(-50f, 0f, 8f))), (0.9f, sit));

        // Feeding: arms up for the bottle, drinking with the head back, a wipe of the mouth.
        var reach = sit.With(head: new(-15f, 0f, 0f), armL: new(-95f, 0f, -10f), armR: new(-95f, 0f, 10f));
        yield return Clip("Idle_Wait_For_Food", true, (0f, reach), (0.5f, reach.With(armL: new(-115f, 0f, -5f), armR: new(-115f, 0f, 5f), head: new(-20f, 0f, 0f))), (1f, reach));
        var drink = sit.With(head: new(-30f, 0f, 0f), armL: new(-130f, 0f, 15f), armR: new(-130f, 0f, -15f));
        yield return Clip("Loop_Eating", true, (0f, drink), (0.25f, drink.With(head: new(-34f, 0f, 0f), hipsY: 0.135f)), (0.5f, drink));
        // Holding its own bottle with one hand, rocking a little.
        var hold = drink.With(armL: new(-150f, 0f, 20f), armR: new(-40f, 0f, 25f));
        yield return Clip("Milking", true, (0f, hold), (0.3f, hold.With(hips: new(-12f, 0f, 6f), head: new(-26f, 10f, 0f))), (0.6f, hold));
        yield return Clip("Cleaning_Mouth_After_Food", false, (0f, sit), (0.25f, sit.With(armR: new(-140f, -40f, -20f), head: new(0f, 10f, 0f))),
            (0.5f, sit.With(armR: new(-140f, 40f, -40f), head: new(0f, -10f, 0f))), (0.75f, sit.With(armR: new(-140f, -40f, -20f))), (1f, sit));

        // Diaper change: lie down, kick gently while lying, get up in the new diaper.
        yield return Clip("Change_Diapers_Phase_0", false, (0f, sit), (0.3f, sit.With(hips: new(-50f, 0f, 0f), hipsY: 0.12f)), (0.6f, lie));
        // The legs start at -55 and trade places: at 0.3 the left is at -70 and the right at -45,
        // at 0.6 the reverse.
        yield return Clip("Change_Diapers_Phase_1", true, (0f, lie), (0.3f, lie.With(legL: new(-70f, 0f, -15f), legR: new(-45f, 0f, 15f))), (0.6f, lie.With(legL: new(-45f, 0f, -15f), legR: new(-70f, 0f, 15f))), (0.9f, lie));
        yield return Clip("Change_Diapers_Phase_2", false, (0f, lie), (0.35f, sit.With(hips: new(-45f, 0f, 0f))), (0.7f, sit.With(armL: new(-10f, 0f, -60f), armR: new(-10f, 0f, 60f))), (0.9f, sit));

        // Sleep: lie down in bed, breathe slowly, get up.
        var lieDown = sit;
        yield return Clip("Sleep_Phase_0", false, (0f, sit), (0.4f, lieDown.With(hips: new(45f, 0f, 0f), hipsY: 0.16f)), (0.9f, sleep));
        yield return Clip("Sleep_Phase_1", true, (0f, sleep), (0.6f, sleep.With(hipsY: 0.1f, head: new(-47f, 72f, 0f))), (1.2f, sleep));
        yield return Clip("Sleep_Phase_2", false, (0f, sleep), (0.45f, lieDown.With(hips: new(50f, 0f, 0f), hipsY: 0.17f, armL: new(-80f, 0f, -10f), armR: new(-80f, 0f, 10f))), (0.9f, sit));
    }

    private static BabyPose Clap(BabyPose p, float open) => p.With(armL: new(-80f, 0f, -open), armR: new(-80f, 0f, open));

    /// <summary>
    /// Adds to the pose's own angles, so opposite arm and leg move together: with Crawl and 22 the
    /// left arm goes to -53 and the right leg to -58, the right arm to -97 and the left leg to
    /// -102. The absolute value gives both swing directions the same raise, 22 * 0.0006 = 0.0132.
    /// </summary>
    private static BabyPose Swing(BabyPose p, float a) => p.With(
        armL: p.ArmL + new Vector3(a, 0f, 0f), armR: p.ArmR - new Vector3(a, 0f, 0f),
        legL: p.LegL - new Vector3(a, 0f, 0f), legR: p.LegR + new Vector3(a, 0f, 0f),
        hipsY: p.HipsY + MathF.Abs(a) * 0.0006f);

    /// <summary>
    /// Unlike Swing, this replaces the hips' angles instead of adding to them, which loses nothing
    /// for Stand because its hips are at zero. An angle of 28 rolls the hips by 3.36 degrees.
    /// </summary>
    private static BabyPose Walk(BabyPose p, float a) => p.With(
        armL: p.ArmL + new Vector3(a, 0f, 0f), armR: p.ArmR - new Vector3(a, 0f, 0f),
        legL: p.LegL - new Vector3(a, 0f, 0f), legR: p.LegR + new Vector3(a, 0f, 0f),
        hips: new Vector3(0f, 0f, a * 0.12f));

    /// <summary>
    /// Each track gets a key at every time in the list. Head, arms and legs get angles only, so
    /// their offsets from the hips stay as BabyModel placed them. A new joint needs a field in
    /// BabyPose, a path above and a track here.
    /// </summary>
    private static AnimationClip Clip(string name, bool loop, params (float Time, BabyPose Pose)[] keys)
    {
        var clip = new AnimationClip(name, loop);
        // With never changes Lift and the base poses leave it at 0, so in these clips this track
        // holds Model at its parent's origin.
        clip.Position(MODEL, keys.Select(k => (k.Time, new Vector3(0f, k.Pose.Lift, 0f))).ToArray());
        clip.Position(HIPS, keys.Select(k => (k.Time, new Vector3(0f, k.Pose.HipsY, 0f))).ToArray());
        clip.Euler(HIPS, keys.Select(k => (k.Time, k.Pose.Hips)).ToArray());
        clip.Euler(HEAD, keys.Select(k => (k.Time, k.Pose.Head)).ToArray());
        clip.Euler(ARM_L, keys.Select(k => (k.Time, k.Pose.ArmL)).ToArray());
        clip.Euler(ARM_R, keys.Select(k => (k.Time, k.Pose.ArmR)).ToArray());
        clip.Euler(LEG_L, keys.Select(k => (k.Time, k.Pose.LegL)).ToArray());
        clip.Euler(LEG_R, keys.Select(k => (k.Time, k.Pose.LegR)).ToArray());
        return clip;
    }
}
