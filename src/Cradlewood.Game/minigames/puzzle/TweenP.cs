/*
 * Moves a transform's scale, position or angle to a target value, frame by frame. Scale, Move and
 * RotateZ only choose how the value is read and written; Run does the waiting, easing and stepping
 * for all three. Nothing moves until the returned routine is stepped.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Small routines that animate a transform over a duration; yield them from a routine or start them.</summary>
public static class TweenP
{
    public static IEnumerator Scale(Transform target, Vector3 to, float duration, float delay = 0f, bool easeOut = false) =>
        Run(target, delay, duration, easeOut, () => target.localScale, v => target.localScale = v, to);

    public static IEnumerator Move(Transform target, Vector3 to, float duration, float delay = 0f, bool easeOut = false) =>
        Run(target, delay, duration, easeOut, () => target.localPosition, v => target.localPosition = v, to);

    /// <summary>Turns about the screen axis to an angle in degrees.</summary>
    public static IEnumerator RotateZ(Transform target, float toDegrees, float duration)
    {
        // Read when RotateZ is called, whereas Scale and Move read their start value inside Run,
        // after any delay.
        float from = target.localEulerAngles.Z;
        // Take the short way round.
        float delta = ((toDegrees - from) % 360f + 540f) % 360f - 180f;
        // From 350 to 10 degrees delta is 20, so the turn runs on to 370 instead of back through
        // 340 degrees. An exact half turn gives -180.
        return Run(target, 0f, duration, false, () => new Vector3(0f, 0f, from), v => target.localEulerAngles = v, new Vector3(0f, 0f, from + delta));
    }

    private static IEnumerator Run(Transform target, float delay, float duration, bool easeOut, Func<Vector3> get, Action<Vector3> set, Vector3 to)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        var from = get();
        float elapsed = 0f;
        while (elapsed < duration && target)
        {
            float t = elapsed / duration;
            // Fast at first, slow at the end: half the time already covers 0.75 of the way.
            if (easeOut)
                t = 1f - (1f - t) * (1f - t);
            set(Vector3.Lerp(from, to, t));
            yield return null;
            elapsed += target.Time.deltaTime;
        }
        // The last frame in the loop stops short of the end, so the exact value is set here. With
        // a duration of 0 this is the only step; a destroyed target is left alone.
        if (target)
            set(to);
    }
}
