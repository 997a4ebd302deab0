/*
 * Holds the baby's joint angles as immutable values, with five base poses that BabyClips varies
 * through With. Head, arms and legs hang from the hips in the model, so their angles come on top
 * of the hips' own.
 */
using System.Numerics;

namespace Cradlewood.Game.Art.Care;

/// <summary>One pose of the baby's joints: the hips' height and angles, and each limb's angles (degrees).</summary>
public sealed record BabyPose(
    float HipsY,
    Vector3 Hips,
    Vector3 Head,
    Vector3 ArmL,
    Vector3 ArmR,
    Vector3 LegL,
    Vector3 LegR,
    float Lift = 0f)
{
    public static readonly BabyPose Sit = new(0.13f, new(-5f, 0f, 0f), Vector3.Zero, new(-30f, 0f, -15f), new(-30f, 0f, 15f), new(-85f, 0f, -12f), new(-85f, 0f, 12f));
    /// <summary>
    /// The hips tip by 75 and the limbs turn back by about as much: arms 75 - 75 = 0, legs 75 - 80
    /// = -5, so they point nearly straight down.
    /// </summary>
    public static readonly BabyPose Crawl = new(0.2f, new(75f, 0f, 0f), new(-65f, 0f, 0f), new(-75f, 0f, -5f), new(-75f, 0f, 5f), new(-80f, 0f, -8f), new(-80f, 0f, 8f));
    public static readonly BabyPose Stand = new(0.29f, Vector3.Zero, new(-5f, 0f, 0f), new(0f, 0f, -25f), new(0f, 0f, 25f), new(0f, 0f, -4f), new(0f, 0f, 4f));
    public static readonly BabyPose LieBack = new(0.15f, new(-88f, 0f, 0f), new(15f, 0f, 0f), new(-20f, 0f, -70f), new(-20f, 0f, 70f), new(-55f, 0f, -15f), new(-55f, 0f, 15f));
    public static readonly BabyPose Sleep = new(0.09f, new(85f, 0f, 0f), new(-50f, 70f, 0f), new(-100f, 0f, -50f), new(-100f, 0f, 50f), new(5f, 0f, -10f), new(5f, 0f, 10f));

    /// <summary>
    /// Null keeps the current value, while Vector3.Zero is a real value and sets the joint to zero.
    /// Lift has no parameter and is carried over.
    /// </summary>
    public BabyPose With(Vector3? head = null, Vector3? armL = null, Vector3? armR = null, Vector3? legL = null, Vector3? legR = null, float? hipsY = null, Vector3? hips = null) =>
        this with
        {
            Head = head ?? Head,
            ArmL = armL ?? ArmL,
            ArmR = armR ?? ArmR,
            LegL = legL ?? LegL,
            LegR = legR ?? LegR,
            HipsY = hipsY ?? HipsY,
            Hips = hips ?? Hips,
        };
}
