namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    // The finds walk the trees in place, depth first in load order: the game calls them every frame, and the
    // scene iterators would allocate an enumerator and a snapshot per object. Nothing runs game code mid-walk.
    // A find of active objects skips an inactive branch whole: nothing below an inactive object is active.

    /// <summary>First active object with this name in the loaded scenes (load order, depth first).</summary>
    public GameObject? Find(string objectName) => FindByName(objectName, includeInactive: false);

    /// <summary>Like Find, inactive objects included.</summary>
    public GameObject? FindIncludingInactive(string objectName) => FindByName(objectName, includeInactive: true);

    // Finds by name answered since the scenes last changed (a rename counts as a change): the room asks for the
    // same few objects every frame.
    private readonly Dictionary<(string Name, bool IncludeInactive), (int Version, GameObject? Found)> foundByName = new();

    private GameObject? FindByName(string objectName, bool includeInactive)
    {
        var key = (objectName, includeInactive);
        if (foundByName.TryGetValue(key, out var known) && known.Version == structureVersion)
        {
            return known.Found;
        }
        var found = WalkByName(objectName, includeInactive);
        foundByName[key] = (structureVersion, found);
        return found;
    }

    private GameObject? WalkByName(string objectName, bool includeInactive)
    {
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindByName(roots[r], objectName, includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string objectName, bool includeInactive)
    {
        if (!includeInactive && !go.activeInHierarchyValue)
        {
            return null;
        }
        if ((includeInactive || go.activeInHierarchyValue) && go.name == objectName && !go.destroyed)
        {
            return go;
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].gameObject, objectName, includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindWithTag(roots[r], tag);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindWithTag(GameObject go, string tag)
    {
        if (!go.activeInHierarchyValue)
        {
            return null;
        }
        if (go.activeInHierarchyValue && go.tag == tag && !go.destroyed)
        {
            return go;
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindWithTag(children[i].gameObject, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].roots;
            for (int r = 0; r < roots.Count; r++)
            {
                CollectWithTag(roots[r], tag, list);
            }
        }
        return list.ToArray();
    }

    private static void CollectWithTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeInHierarchyValue)
        {
            return;
        }
        if (go.activeInHierarchyValue && go.tag == tag && !go.destroyed)
        {
            list.Add(go);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectWithTag(children[i].gameObject, tag, list);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = FindObjectOfType<T>(roots[r], includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static T? FindObjectOfType<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchyValue)
        {
            return null;
        }
        if ((includeInactive || go.activeInHierarchyValue) && !go.destroyed)
        {
            var c = go.GetComponent<T>();
            if (c != null && (includeInactive || ((Component)(object)c).enabled))
            {
                return c;
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindObjectOfType<T>(children[i].gameObject, includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    // The same for the lists of components by type; each call still gets an array of its own.
    private readonly Dictionary<(Type Type, bool IncludeInactive), (int Version, Array Found)> foundOfType = new();

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => (T[])ObjectsOfType<T>(includeInactive).Clone();

    /// <summary>As <see cref="FindObjectsOfType{T}"/> without a copy, for per-frame readers: the array is the host's
    /// remembered answer, replaced (never changed) when the scenes change, so it must not be written to.</summary>
    public ReadOnlySpan<T> ViewObjectsOfType<T>(bool includeInactive = false) where T : class => ObjectsOfType<T>(includeInactive);

    private T[] ObjectsOfType<T>(bool includeInactive) where T : class
    {
        var key = (typeof(T), includeInactive);
        if (!foundOfType.TryGetValue(key, out var known) || known.Version != structureVersion)
        {
            known = (structureVersion, WalkObjectsOfType<T>(includeInactive));
            foundOfType[key] = known;
        }
        return (T[])known.Found;
    }

    private T[] WalkObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="list"/> as <see cref="FindObjectsOfType{T}(bool)"/> finds them, for callers that ask every frame.</summary>
    public void FindObjectsOfType<T>(List<T> list, bool includeInactive = false) where T : class
    {
        list.Clear();
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].roots;
            for (int r = 0; r < roots.Count; r++)
            {
                CollectObjectsOfType(roots[r], includeInactive, list);
            }
        }
    }

    private static void CollectObjectsOfType<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !go.activeInHierarchyValue)
        {
            return;
        }
        if ((includeInactive || go.activeInHierarchyValue) && !go.destroyed)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T t && !comps[i].destroyed)
                {
                    list.Add(t);
                }
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectObjectsOfType(children[i].gameObject, includeInactive, list);
        }
    }
}
