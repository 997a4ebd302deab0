/*
 * Holds the data of one animation: curves bound to a path, property and index, plus timed
 * callbacks. The builder methods turn keys into curves and pass them to SetCurve, and they return
 * the clip so calls can be chained. Vector and colour keys are split into one curve per component.
 * The length follows from the curves until a caller sets it.
 */
using System.Numerics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Animation;

/// <summary>Named curves over time that pose an object tree; with optional events.</summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> bindings = new();
    private readonly List<AnimationEvent> events = new();
    /// <summary>
    /// Null means the length is worked out from the curves.
    /// </summary>
    private float? explicitLength;

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        isLooping = loop;
    }

    public string name { get; set; }

    public bool isLooping { get; set; }

    /// <summary>Seconds; the last key of any curve unless set.</summary>
    public float length
    {
        get
        {
            if (explicitLength is float l)
            {
                return l;
            }
            // Only the last key of each curve is read, so keys must be in time order. Curves
            // ending at 1.5 and 2 give 2; with no keys the length is 0. Events do not count, and
            // the scan runs again on each read.
            float max = 0f;
            foreach (var b in bindings)
            {
                if (b.curve.length > 0)
                {
                    max = MathF.Max(max, b.curve[b.curve.length - 1].time);
                }
            }
            return max;
        }
        // A negative value is stored as 0. Once set, the length no longer follows curves added
        // later.
        set => explicitLength = MathF.Max(0f, value);
    }

    public IReadOnlyList<CurveBinding> Bindings => bindings;

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve, int index = 0)
    {
        // Path, property and index together identify a binding, so setting the same three again
        // replaces the curve instead of leaving two that drive one value.
        bindings.RemoveAll(b => b.path == path && b.property == property && b.index == index);
        bindings.Add(new CurveBinding(path, property, curve, index));
        return this;
    }

    public AnimationClip AddEvent(float time, Action callback)
    {
        events.Add(new AnimationEvent(time, callback));
        // Sorting after each add keeps Events in time order, whatever order the calls come in.
        events.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>Keys the three local position curves through the given times and positions (straight lines).</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.LocalPositionX, keys);

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.LocalScaleX, keys);

    public AnimationClip Euler(string path, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.LocalEulerX, keys);

    public AnimationClip Colour(string path, params (float time, Color value)[] keys)
    {
        SetCurve(path, AnimatedProperty.ColorR, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.r)).ToArray()));
        SetCurve(path, AnimatedProperty.ColorG, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.g)).ToArray()));
        SetCurve(path, AnimatedProperty.ColorB, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.b)).ToArray()));
        return SetCurve(path, AnimatedProperty.ColorA, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.a)).ToArray()));
    }

    public AnimationClip Alpha(string path, params (float time, float value)[] keys) =>
        SetCurve(path, AnimatedProperty.Alpha, AnimationCurve.LinearPoints(keys));

    /// <summary>Switches an object on or off at the given times (a step curve).</summary>
    public AnimationClip Active(string path, params (float time, bool value)[] keys) =>
        SetCurve(path, AnimatedProperty.Active, new AnimationCurve(keys
            .Select(k => new Keyframe(k.time, k.value ? 1f : 0f, float.PositiveInfinity, float.PositiveInfinity)).ToArray()));

    /// <summary>
    /// Expects the X member of a triple and reaches Y and Z by adding 1 and 2, so LocalScaleX leads
    /// to LocalScaleY and LocalScaleZ. Reordering those members of AnimatedProperty would send
    /// values to the wrong axis.
    /// </summary>
    private AnimationClip Vector(string path, AnimatedProperty x, (float time, Vector3 value)[] keys)
    {
        SetCurve(path, x, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.X)).ToArray()));
        SetCurve(path, x + 1, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.Y)).ToArray()));
        return SetCurve(path, x + 2, AnimationCurve.LinearPoints(keys.Select(k => (k.time, k.value.Z)).ToArray()));
    }

    public override string ToString() => $"{name} ({length:0.###} s{(isLooping ? ", loop" : "")})";
}
