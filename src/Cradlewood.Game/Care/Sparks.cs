/*
 * Varies a set of animators once, in Awake, so that they do not run in step. Each gets its own
 * playing speed, while size and angle go to its parent's transform.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>Sparkles that each play at their own speed, size and angle.</summary>
public sealed class Sparks : Component
{
    public const float ANIM_SPEED_MIN = 0.79f;
    public const float ANIM_SPEED_MAX = 1.99f;
    public const float SCALE_MIN = 0.33f;
    public const float SCALE_MAX = 1.19f;
    public const float ROTATION_MIN = 1f;
    public const float ROTATION_MAX = 360f;

    public Animator?[] animatorsSparks = Array.Empty<Animator?>();

    protected override void Awake()
    {
        foreach (var a in animatorsSparks)
        {
            if (a == null)
            {
                continue;
            }
            a.speed = Random.RangeFloat(ANIM_SPEED_MIN, ANIM_SPEED_MAX);
            // Without a parent only the speed is varied. Animators under one parent share its size
            // and angle, and the last in the array decides them.
            var parent = a.transform.parent;
            if (parent != null)
            {
                float s = Random.RangeFloat(SCALE_MIN, SCALE_MAX);
                parent.localScale = new Vector3(s, s, s);
                parent.localRotation = MathUtil.FromEuler(0f, 0f, Random.RangeFloat(ROTATION_MIN, ROTATION_MAX));
            }
        }
    }
}
