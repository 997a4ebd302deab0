using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>Weighted samples of clips, resolved against a base value per property.</summary>
internal sealed class Pose
{
    private readonly Dictionary<PoseKey, (float sum, float weight)> values = new();

    public int Count => values.Count;

    // The concrete collection, so that a foreach over it does not box an enumerator every frame.
    public Dictionary<PoseKey, (float sum, float weight)>.KeyCollection Keys => values.Keys;

    public void Clear() => values.Clear();

    public void Add(PoseKey key, float value, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        values.TryGetValue(key, out var v);
        values[key] = (v.sum + value * weight, v.weight + weight);
    }

    /// <summary>Samples every curve of the clip at a clip time onto the objects below root.</summary>
    public void Sample(AnimationClip clip, float clipTime, Transform root, BindingCache cache, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        var bindings = clip.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var t = cache.Resolve(root, b.path);
            if (t is null)
            {
                continue;
            }
            Add(new PoseKey(t.gameObject, b.property, b.index), b.curve.Evaluate(clipTime), weight);
        }
    }

    /// <summary>Like Resolve with a function, with base values already read for every key of the pose.</summary>
    public void Resolve(Dictionary<PoseKey, float> into, Dictionary<PoseKey, float> baseValues)
    {
        foreach (var (key, v) in values)
        {
            into[key] = v.weight >= 0.9999f ? v.sum / v.weight : v.sum + (1f - v.weight) * baseValues[key];
        }
    }

    /// <summary>Each value: the weighted mean where the weights reach 1, else blended with its base value.</summary>
    public void Resolve(Dictionary<PoseKey, float> into, Func<PoseKey, float> baseValue)
    {
        foreach (var (key, v) in values)
        {
            into[key] = v.weight >= 0.9999f ? v.sum / v.weight : v.sum + (1f - v.weight) * baseValue(key);
        }
    }
}
