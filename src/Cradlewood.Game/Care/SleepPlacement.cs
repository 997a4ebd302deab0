using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>
/// Carries the baby from the end of its walk beside the bed into the bed while it lies down, keeps it there while it
/// sleeps, and brings it back to the same spot while it gets up. The bed's pose is the baby's sleeping pose.
/// </summary>
public sealed class SleepPlacement : Component
{
    public const float IN_BED_DISTANCE = 0.01f;

    private MainBaby? baby;
    private Vector3 floorPoint;
    private Quaternion floorRotation = Quaternion.Identity;
    private bool wasInBed;
    private bool lyingDownInBed;

    /// <summary>How far the baby is in bed: 0 where it stood, 1 lying in bed.</summary>
    public float InBed { get; private set; }

    protected override void LateUpdate()
    {
        baby ??= GetComponent<MainBaby>();
        var clips = baby?.myAnimation;
        if (baby == null || clips == null)
        {
            return;
        }
        var down = clips[MainPrefs.ANIMATION_SLEEP + "0"];
        var up = clips[MainPrefs.ANIMATION_SLEEP + "2"];
        if (!wasInBed)
        {
            // Where it lies down is where it gets up again; a baby that starts in bed gets up beside the bed.
            lyingDownInBed = Vector3.Distance(transform.position, baby.sleepingPos) < IN_BED_DISTANCE;
            floorPoint = lyingDownInBed && baby.sleepTarget != null ? baby.sleepTarget.transform.position : transform.position;
            floorRotation = lyingDownInBed ? MathUtil.FromEuler(baby.sleepingRot) : transform.rotation;
        }
        InBed = down is { enabled: true } ? (lyingDownInBed ? 1f : Ease(down.normalizedTime))
            : up is { enabled: true } ? Ease(1f - up.normalizedTime)
            : baby.isSleeping ? 1f
            : 0f;
        if (InBed > 0f)
        {
            // While the baby is carried its agent must not walk it on to the last few centimetres of its path.
            if (baby.agent is { hasPath: true } agent)
            {
                agent.ResetPath();
            }
            // Up beside the bed first, then over onto the mattress (and the other way round on getting up).
            float rise = Ease(InBed * 2f);
            float over = Ease(InBed * 2f - 1f);
            var bed = baby.sleepingPos;
            transform.position = new Vector3(
                floorPoint.X + (bed.X - floorPoint.X) * over,
                floorPoint.Y + (bed.Y - floorPoint.Y) * rise,
                floorPoint.Z + (bed.Z - floorPoint.Z) * over);
            transform.rotation = Quaternion.Slerp(floorRotation, MathUtil.FromEuler(baby.sleepingRot), InBed);
        }
        else if (wasInBed)
        {
            transform.position = floorPoint;
            transform.rotation = floorRotation;
        }
        wasInBed = InBed > 0f;
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
