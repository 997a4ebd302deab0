/*
 * Moves animated values between scene objects and a dictionary of floats keyed by PoseKey. Read
 * fetches the present value of one key, while Write sorts a frame's values into one Group per
 * object and then lets each Group apply its share. A Group must go through Reset, Set and Apply in
 * that order, because the caller keeps the groups dictionary between calls and its entries still
 * hold earlier numbers. Bit masks in the Group record which components were set in this round, and
 * components that were not set keep the object's own value.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Animation;

/// <summary>Reads and writes the animated values of scene objects.</summary>
internal static class PoseWriter
{
    /// <summary>
    /// A missing component does not fail the read: colour and alpha fall back to 1, blend shape
    /// weights to 0, and a property without a case gives 0.
    /// </summary>
    public static float Read(PoseKey key)
    {
        var go = key.target;
        var t = go.transform;
        switch (key.property)
        {
            case AnimatedProperty.LocalPositionX: return t.localPosition.X;
            case AnimatedProperty.LocalPositionY: return t.localPosition.Y;
            case AnimatedProperty.LocalPositionZ: return t.localPosition.Z;
            case AnimatedProperty.LocalScaleX: return t.localScale.X;
            case AnimatedProperty.LocalScaleY: return t.localScale.Y;
            case AnimatedProperty.LocalScaleZ: return t.localScale.Z;
            // With the signed form, an angle of 350 reads as -10, so halfway to 0 is -5 and not
            // 175.
            case AnimatedProperty.LocalEulerX: return SignedAngle(t.localEulerAngles.X);
            case AnimatedProperty.LocalEulerY: return SignedAngle(t.localEulerAngles.Y);
            case AnimatedProperty.LocalEulerZ: return SignedAngle(t.localEulerAngles.Z);
            case AnimatedProperty.ColorR: return ColorOf(go)?.color.r ?? 1f;
            case AnimatedProperty.ColorG: return ColorOf(go)?.color.g ?? 1f;
            case AnimatedProperty.ColorB: return ColorOf(go)?.color.b ?? 1f;
            case AnimatedProperty.ColorA: return ColorOf(go)?.color.a ?? 1f;
            // An IAlphaTarget takes precedence over the alpha of the colour, the same order Apply
            // uses when writing.
            case AnimatedProperty.Alpha:
                return go.GetComponent<IAlphaTarget>()?.alpha ?? ColorOf(go)?.color.a ?? 1f;
            case AnimatedProperty.Active: return go.activeSelf ? 1f : 0f;
            case AnimatedProperty.BlendShapeWeight:
                return go.GetComponent<SkinnedMeshRenderer>()?.GetBlendShapeWeight(key.index) ?? 0f;
            default: return 0f;
        }
    }

    // Angles near 360 read back as small negatives so that blends towards 0 take the short way.
    private static float SignedAngle(float a) => a > 180f ? a - 360f : a;

    private static IColorTarget? ColorOf(GameObject go) => go.GetComponent<IColorTarget>();

    /// <summary>Writes the values grouped per object, so a transform is touched once per frame; groups are reused.</summary>
    public static void Write(Dictionary<PoseKey, float> values, Dictionary<GameObject, Group> groups)
    {
        // Must run before any Set, or masks left from the last call would apply old values to
        // objects that are no longer animated.
        foreach (var g in groups.Values)
        {
            g.Reset();
        }
        if (values.Count == 0)
        {
            return;
        }
        // Entries are keyed by object and outlive its animation, so the dictionary is emptied once
        // earlier calls have left more than 256. The groups needed now are created again below.
        if (groups.Count > 256)
        {
            groups.Clear();
        }
        foreach (var (key, v) in values)
        {
            if (key.target.IsDestroyed)
            {
                continue;
            }
            if (!groups.TryGetValue(key.target, out var g))
            {
                g = new Group();
                groups[key.target] = g;
            }
            g.Set(key, v);
        }
        foreach (var (go, g) in groups)
        {
            // Unused groups belong to objects without a value in this call. Destruction is checked
            // again because applying an earlier group can switch objects on or off, and code run
            // by that may destroy this one.
            if (g.Used && !go.IsDestroyed)
            {
                g.Apply(go);
            }
        }
    }

    /// <summary>The values of one object gathered before they are written.</summary>
    internal sealed class Group
    {
        private Vector3 pos, scale, euler;
        /// <summary>
        /// Bit i marks component i as set: 1, 2 and 4 for X, Y and Z or r, g and b, and 8 for a.
        /// </summary>
        private int posMask, scaleMask, eulerMask, colorMask;
        private Vector4 color;
        private float? alpha;
        private float? active;
        private List<(int index, float weight)>? shapes;

        public bool Used { get; private set; }

        /// <summary>
        /// The vectors keep their old numbers, which the zeroed masks hide. The shapes list is
        /// emptied but kept for reuse.
        /// </summary>
        public void Reset()
        {
            posMask = scaleMask = eulerMask = colorMask = 0;
            alpha = null;
            active = null;
            shapes?.Clear();
            Used = false;
        }

        public void Set(PoseKey key, float v)
        {
            Used = true;
            switch (key.property)
            {
                // The range tests and subtractions rely on the enum listing the components of each
                // group consecutively: LocalPositionY minus LocalPositionX gives index 1, which
                // sets mask bit 2.
                case >= AnimatedProperty.LocalPositionX and <= AnimatedProperty.LocalPositionZ:
                    SetComponent(ref pos, ref posMask, key.property - AnimatedProperty.LocalPositionX, v);
                    break;
                case >= AnimatedProperty.LocalScaleX and <= AnimatedProperty.LocalScaleZ:
                    SetComponent(ref scale, ref scaleMask, key.property - AnimatedProperty.LocalScaleX, v);
                    break;
                case >= AnimatedProperty.LocalEulerX and <= AnimatedProperty.LocalEulerZ:
                    SetComponent(ref euler, ref eulerMask, key.property - AnimatedProperty.LocalEulerX, v);
                    break;
                case >= AnimatedProperty.ColorR and <= AnimatedProperty.ColorA:
                    int i = key.property - AnimatedProperty.ColorR;
                    color = WithComponent(color, i, v);
                    colorMask |= 1 << i;
                    break;
                case AnimatedProperty.Alpha:
                    alpha = v;
                    break;
                case AnimatedProperty.Active:
                    active = v;
                    break;
                case AnimatedProperty.BlendShapeWeight:
                    (shapes ??= new()).Add((key.index, v));
                    break;
            }
        }

        private static void SetComponent(ref Vector3 vec, ref int mask, int i, float v)
        {
            if (i == 0)
            {
                vec.X = v;
            }
            else if (i == 1)
            {
                vec.Y = v;
            }
            else
            {
                vec.Z = v;
            }

            mask |= 1 << i;
        }

        /// <summary>
        /// The vector arrives by value, so only the returned copy carries the change and the caller
        /// has to store it.
        /// </summary>
        private static Vector4 WithComponent(Vector4 c, int i, float v)
        {
            c[i] = v;
            return c;
        }

        /// <summary>
        /// Mask 5, for example, takes X and Z from the animated vector and Y from the current one.
        /// </summary>
        private static Vector3 Merge(Vector3 current, Vector3 animated, int mask) => new(
            (mask & 1) != 0 ? animated.X : current.X,
            (mask & 2) != 0 ? animated.Y : current.Y,
            (mask & 4) != 0 ? animated.Z : current.Z);

        /// <summary>
        /// Activation comes last, so the other values are already in place when the object is
        /// switched on or off.
        /// </summary>
        public void Apply(GameObject go)
        {
            var t = go.transform;
            if (posMask != 0)
            {
                var p = Merge(t.localPosition, pos, posMask);
                if (p != t.localPosition)
                {
                    t.localPosition = p;
                }
            }
            if (scaleMask != 0)
            {
                var s = Merge(t.localScale, scale, scaleMask);
                if (s != t.localScale)
                {
                    t.localScale = s;
                }
            }
            if (eulerMask != 0)
            {
                // With all three angles animated (mask 7) Merge ignores the current ones, so they
                // are not read.
                var current = eulerMask == 7 ? Vector3.Zero : t.localEulerAngles;
                var q = MathUtil.FromEuler(Merge(current, euler, eulerMask));
                // Converting angles to a quaternion rounds, so a small tolerance stands in for
                // exact equality.
                if (MathUtil.Angle(q, t.localRotation) > 1e-4f)
                {
                    t.localRotation = q;
                }
            }
            if (colorMask != 0 || alpha.HasValue)
            {
                var target = go.GetComponent<IColorTarget>();
                var alphaTarget = go.GetComponent<IAlphaTarget>();
                if (target != null && colorMask != 0)
                {
                    var c = target.color;
                    var n = new Color(
                        (colorMask & 1) != 0 ? color.X : c.r,
                        (colorMask & 2) != 0 ? color.Y : c.g,
                        (colorMask & 4) != 0 ? color.Z : c.b,
                        (colorMask & 8) != 0 ? color.W : c.a);
                    // Without an IAlphaTarget, Alpha overrides ColorA: 0.8 from ColorA and 0.3
                    // from Alpha end as 0.3.
                    if (alpha.HasValue && alphaTarget == null)
                    {
                        n = n with { a = alpha.Value };
                    }
                    if (n != c)
                    {
                        target.color = n;
                    }
                }
                else if (alpha.HasValue && alphaTarget == null && target != null && target.color.a != alpha.Value)
                {
                    // Reached only when no colour channel is animated, so r, g and b stay as they
                    // are.
                    target.color = target.color with { a = alpha.Value };
                }
                if (alpha.HasValue && alphaTarget != null && alphaTarget.alpha != alpha.Value)
                {
                    alphaTarget.alpha = alpha.Value;
                }
            }
            if (shapes is { Count: > 0 } && go.GetComponent<SkinnedMeshRenderer>() is { } smr)
            {
                foreach (var (index, weight) in shapes)
                {
                    smr.SetBlendShapeWeight(index, weight);
                }
            }
            if (active.HasValue)
            {
                // Blending can leave a fraction: 1 at weight 0.6 over a base of 0 gives 0.6 and
                // switches on, while exactly 0.5 is off.
                bool on = active.Value > 0.5f;
                if (go.activeSelf != on)
                {
                    go.SetActive(on);
                }
            }
        }
    }
}
