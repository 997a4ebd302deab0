/*
 * Extension methods that animate one property of a component over time. Each describes its
 * property as a reader, a writer and an end value in a Vector3, with single numbers carried in X,
 * and passes them to Run. Run either applies the end at once or starts Body, which waits out the
 * delay, reads the start value and writes an eased blend each frame. A new tween does not stop an
 * older one on the same property, so a caller that may overlap them must keep the returned Routine
 * and use TLKill. A killed tween does not reach onComplete.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>
/// The puzzle's tweens: every animated position, scale, turn, opacity, colour and fill runs through these.
/// Each runs as a routine of its target (it stops when the target is switched off); a target that is
/// already inactive takes the end value at once, so headless flows never hang on a hidden screen.
/// </summary>
public static class TLTweenP
{
    /// <summary>
    /// Moves all three axes, so a caller that wants to keep the depth must pass the target's
    /// current Z in the end point.
    /// </summary>
    public static Routine? TLMoveLocal(this Transform target, Vector3 to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => target.localPosition, v => target.localPosition = v, to);

    /// <summary>Moves to a world point (screen pixels on a screen-space canvas).</summary>
    public static Routine? TLMove(this Transform target, Vector3 to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => target.position, v => target.position = v, to);

    public static Routine? TLAnchoredPosition(this RectTransform target, Vector2 to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => new Vector3(target.anchoredPosition, 0f),
            v => target.anchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f));

    public static Routine? TLScale(this Transform target, Vector3 to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => target.localScale, v => target.localScale = v, to);

    /// <summary>Turns about the screen axis to an angle in degrees, the short way round.</summary>
    public static Routine? TLRotateZ(this Transform target, float toDegrees, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null)
    {
        float from = 0f;
        float delta = 0f;
        return Run(target, delay, duration, ease, curve, onComplete,
            () =>
            {
                from = target.localEulerAngles.Z;
                // Gives a turn from -180 up to but not including 180; adding 540 keeps the sum
                // positive before the second remainder. From 350 to 10 it is 20, so the tween ends
                // at 370; from 10 to 350 it is -20, so it ends at -10.
                delta = ((toDegrees - from) % 360f + 540f) % 360f - 180f;
                return new Vector3(from, 0f, 0f);
            },
            v => target.localEulerAngles = new Vector3(0f, 0f, v.X),
            () => new Vector3(from + delta, 0f, 0f));
    }

    /// <summary>Fades a graphic's opacity.</summary>
    public static Routine? TLFade(this Graphic target, float toAlpha, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => new Vector3(target.color.a, 0f, 0f),
            v => target.color = target.color.WithAlpha(v.X), new Vector3(toAlpha, 0f, 0f));

    /// <summary>Fades a whole group (a screen or a panel).</summary>
    public static Routine? TLFade(this CanvasGroup target, float toAlpha, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => new Vector3(target.alpha, 0f, 0f),
            v => target.alpha = v.X, new Vector3(toAlpha, 0f, 0f));

    public static Routine? TLColor(this Graphic target, Color to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null)
    {
        // Only a first value: the start function reads the colour again after any delay, and X
        // then carries the progress from 0 to 1.
        Color from = target.color;
        return Run(target, delay, duration, ease, curve, onComplete,
            () =>
            {
                from = target.color;
                return Vector3.Zero;
            },
            v => target.color = Color.Lerp(from, to, v.X), Vector3.UnitX);
    }

    public static Routine? TLFillAmount(this Image target, float to, float duration, float delay = 0f,
        TLEaseP ease = TLEaseP.Linear, Func<float, float>? curve = null, Action? onComplete = null) =>
        Run(target, delay, duration, ease, curve, onComplete, () => new Vector3(target.fillAmount, 0f, 0f),
            v => target.fillAmount = v.X, new Vector3(to, 0f, 0f));

    /// <summary>Stops a tween where it is.</summary>
    public static void TLKill(this Routine? tween) => tween?.Stop();

    /// <summary>The eased progress for a linear one from 0 to 1.</summary>
    public static float Evaluate(TLEaseP ease, Func<float, float>? curve, float t) => ease switch
    {
        TLEaseP.EaseOut => 1f - (1f - t) * (1f - t) * (1f - t),
        TLEaseP.Curve when curve is not null => curve(t),
        _ => t,
    };

    /// <summary>
    /// Wraps a fixed end value; the other overload takes a function because TLRotateZ knows its end
    /// only after its start has been read.
    /// </summary>
    private static Routine? Run(Component target, float delay, float duration, TLEaseP ease, Func<float, float>? curve,
        Action? onComplete, Func<Vector3> start, Action<Vector3> set, Vector3 to) =>
        Run(target, delay, duration, ease, curve, onComplete, start, set, () => to);

    /// <summary>
    /// Returns null when the end value was applied at once; onComplete has then already run before
    /// the caller gets control back.
    /// </summary>
    private static Routine? Run(Component target, float delay, float duration, TLEaseP ease, Func<float, float>? curve,
        Action? onComplete, Func<Vector3> start, Action<Vector3> set, Func<Vector3> to)
    {
        if (target.gameObject is not { activeInHierarchy: true, scene: not null, IsDestroyed: false })
        {
            // The result is dropped, but the call is needed: it sets the captured angle and turn
            // for TLRotateZ, which would otherwise end at 0 instead of the wanted angle.
            start();
            set(to());
            onComplete?.Invoke();
            return null;
        }
        return target.StartRoutine(Body(target, delay, duration, ease, curve, onComplete, start, set, to));
    }

    private static IEnumerator Body(Component target, float delay, float duration, TLEaseP ease, Func<float, float>? curve,
        Action? onComplete, Func<Vector3> start, Action<Vector3> set, Func<Vector3> toValue)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var from = start();
        // Must follow start(), which fills in what a computed end depends on.
        var to = toValue();
        float elapsed = 0f;
        // A duration of zero or less skips the loop, so the division never sees it and the end
        // value is set straight away. With EaseOut, half the time gives 0.875 of the way.
        while (elapsed < duration && target)
        {
            set(Vector3.Lerp(from, to, Evaluate(ease, curve, elapsed / duration)));
            yield return null;
            elapsed += target.Time.deltaTime;
        }
        // A target destroyed in mid-tween gets neither the final write nor onComplete. Otherwise
        // the exact end is written, since the last frame may stop short of it and a curve need not
        // finish at 1.
        if (!target)
        {
            yield break;
        }

        set(to);
        // Runs once the end value is in place, so a callback can start the next tween from there.
        onComplete?.Invoke();
    }
}
