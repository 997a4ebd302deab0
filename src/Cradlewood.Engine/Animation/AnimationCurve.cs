/*
 * Holds a float curve as keys in time order and works out its value at a given time. The
 * constructor and the keys setter sort what they are given and AddKey inserts in place; Evaluate
 * relies on that order to find the two keys around a time, then blends their values and tangents.
 * MakeLinear and MakeSmooth compute tangents from the keys as they stand, so they must be called
 * again after a key is added.
 */
namespace Cradlewood.Engine.Animation;

/// <summary>A float over time made of keyframes joined by cubic Hermite segments; clamped outside its keys.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keyList = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        keyList.AddRange(keys);
        Sort();
    }

    public Keyframe[] keys
    {
        // Hands out a copy, so changing an element of the array leaves the curve as it was; assign
        // the array back to apply it.
        get => keyList.ToArray();
        set
        {
            keyList.Clear();
            keyList.AddRange(value);
            Sort();
        }
    }

    public int length => keyList.Count;

    public Keyframe this[int index] => keyList[index];

    /// <summary>Before the first key the curve repeats the loop of its keys instead of holding when true.</summary>
    public bool loop { get; set; }

    public float duration => keyList.Count == 0 ? 0f : keyList[^1].time - keyList[0].time;

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        // Stops at the first strictly later key, so a key with an equal time goes after those
        // already there: adding time 1 to keys at 0, 1 and 2 returns index 2.
        int i = keyList.FindIndex(k => k.time > key.time);
        if (i < 0)
        {
            i = keyList.Count;
        }
        keyList.Insert(i, key);
        return i;
    }

    public float Evaluate(float time)
    {
        int n = keyList.Count;
        if (n == 0)
        {
            return 0f;
        }
        if (n == 1)
        {
            return keyList[0].value;
        }
        var first = keyList[0];
        var last = keyList[n - 1];
        // Looping wraps time on both sides of the keys. The second test keeps the period above
        // zero; with keys from 1 to 3, time 6 becomes 1 + Repeat(5, 2).
        if (loop && last.time > first.time)
        {
            time = first.time + Core.MathUtil.Repeat(time - first.time, last.time - first.time);
        }
        if (time <= first.time)
        {
            return first.value;
        }
        if (time >= last.time)
        {
            return last.value;
        }
        int hi = 1;
        // The clamps above leave time strictly between the end keys, so the search ends with hi on
        // the first key at or after it.
        while (hi < n - 1 && keyList[hi].time < time)
        {
            hi++;
        }
        var a = keyList[hi - 1];
        var b = keyList[hi];
        float dt = b.time - a.time;
        if (dt <= 1e-9f)
        {
            return b.value;
        }
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            // Infinite tangents make a step, as stepped keys do in the usual editors.
            return a.value;
        }
        float t = (time - a.time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        // Hermite weights of the two values and the two tangents. Tangents are slopes per unit of
        // time, so dt scales them to the segment. At t = 0.5 the weights are 0.5, 0.125, 0.5 and
        // -0.125.
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>Sets the tangents of every key so the curve is straight between keys.</summary>
    public AnimationCurve MakeLinear()
    {
        for (int i = 0; i < keyList.Count; i++)
        {
            float inT = i > 0 ? Slope(keyList[i - 1], keyList[i]) : 0f;
            float outT = i < keyList.Count - 1 ? Slope(keyList[i], keyList[i + 1]) : 0f;
            // An end key has a neighbour on one side, so its other side copies that slope; a
            // single key gets 0 for both.
            if (i == 0)
            {
                inT = outT;
            }
            if (i == keyList.Count - 1)
            {
                outT = inT;
            }
            keyList[i] = keyList[i] with { inTangent = inT, outTangent = outT };
        }
        return this;
    }

    /// <summary>Sets smooth tangents (the mean slope of the neighbours; flat at the ends).</summary>
    public AnimationCurve MakeSmooth()
    {
        for (int i = 0; i < keyList.Count; i++)
        {
            float slope = 0f;
            if (i > 0 && i < keyList.Count - 1)
            {
                var prev = keyList[i - 1];
                var next = keyList[i + 1];
                // The slope runs straight from prev to next: for (0, 0), (1, 2) and (3, 3) the
                // middle key gets 3 / 3 = 1.
                float span = next.time - prev.time;
                slope = span > 1e-9f ? (next.value - prev.value) / span : 0f;
            }
            keyList[i] = keyList[i] with { inTangent = slope, outTangent = slope };
        }
        return this;
    }

    private static float Slope(Keyframe a, Keyframe b) => b.time - a.time > 1e-9f ? (b.value - a.value) / (b.time - a.time) : 0f;

    /// <summary>
    /// List.Sort is not stable, so keys with equal times may come out in either order.
    /// </summary>
    private void Sort() => keyList.Sort((x, y) => x.time.CompareTo(y.time));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = Slope(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A curve through (time, value) pairs joined by straight lines.</summary>
    public static AnimationCurve LinearPoints(params (float time, float value)[] points) =>
        new AnimationCurve(points.Select(p => new Keyframe(p.time, p.value)).ToArray()).MakeLinear();

    /// <summary>A curve through (time, value) pairs joined smoothly.</summary>
    public static AnimationCurve SmoothPoints(params (float time, float value)[] points) =>
        new AnimationCurve(points.Select(p => new Keyframe(p.time, p.value)).ToArray()).MakeSmooth();
}
