using System.Runtime.InteropServices;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>Child paths of an animated object resolved to transforms, looked up again when a target goes away.</summary>
/// <remarks>
/// An answer also holds while the host's trees have not changed since it was given (no rename, move, activation or
/// destroy), so a frame's curves skip both the check of a remembered target and a search for a missing one.
/// </remarks>
internal sealed class BindingCache
{
    private struct Entry
    {
        public Transform? Target;
        public Transform? Root;
        public int Version;
    }

    private readonly Dictionary<string, Entry> found = new();

    public Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }
        var host = root.gameObject.Host;
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(found, path, out bool known);
        if (known && host is not null && e.Version == host.StructureVersion && ReferenceEquals(e.Root, root))
        {
            return e.Target;
        }
        var t = e.Target;
        if (!(known && t is not null && !t.IsDestroyed && t.IsChildOf(root)))
        {
            t = root.Find(path);
        }
        e.Target = t;
        e.Root = root;
        // Without a host no version tells whether the trees changed: -1 is never current, so it is checked again.
        e.Version = host?.StructureVersion ?? -1;
        return t;
    }

    public void Clear() => found.Clear();
}
