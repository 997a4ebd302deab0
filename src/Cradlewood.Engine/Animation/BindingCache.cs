using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>Child paths of an animated object resolved to transforms, looked up again when a target goes away.</summary>
internal sealed class BindingCache
{
    private readonly Dictionary<string, Transform?> found = new();

    public Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }
        if (found.TryGetValue(path, out var t) && t is not null && !t.IsDestroyed && t.IsChildOf(root))
        {
            return t;
        }
        t = root.Find(path);
        found[path] = t;
        return t;
    }

    public void Clear() => found.Clear();
}
