using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>
/// Carries the baby's body from where it stopped into its bed while it lies down, keeps it there while it sleeps,
/// and brings it back while it gets up. The walk ends beside the bed; the bed's pose is the baby's sleeping pose.
/// </summary>
public sealed class SleepPlacement : Component
{
    public Transform? model;

    private MainBaby? baby;

    /// <summary>How far the body is in bed: 0 where the baby stands, 1 lying in bed.</summary>
    public float InBed { get; private set; }

    protected override void LateUpdate()
    {
        baby ??= GetComponent<MainBaby>();
        var clips = baby?.myAnimation;
        if (baby == null || model == null || clips == null)
        {
            return;
        }
        InBed = clips[MainPrefs.ANIMATION_SLEEP + "0"] is { enabled: true } down ? Ease(down.normalizedTime)
            : clips[MainPrefs.ANIMATION_SLEEP + "2"] is { enabled: true } up ? Ease(1f - up.normalizedTime)
            : baby.isSleeping ? 1f
            : 0f;
        if (InBed <= 0f)
        {
            model.localPosition = new Vector3(0f, model.localPosition.Y, 0f);
            model.localRotation = Quaternion.Identity;
            return;
        }
        var bedRotation = MathUtil.FromEuler(baby.sleepingRot);
        model.position = Vector3.Lerp(transform.position, baby.sleepingPos, InBed);
        model.rotation = Quaternion.Slerp(transform.rotation, bedRotation, InBed);
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
