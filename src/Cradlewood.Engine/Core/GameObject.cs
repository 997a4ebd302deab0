/*
 * Ties a named object to its components, its transform and its scene, and turns changes of
 * activity into lifecycle calls. The tree itself lives in the transforms: parent and child links
 * are read there, and walks go from a transform back to its object. A change of activity is
 * bracketed by BeforeHierarchyChange and AfterHierarchyChange, which compare liveness before and
 * after and tell the host's Lifecycle when it flipped. An object with no scene has no host, so its
 * state changes without any callbacks. Edits to the component list or the tree also bump the
 * host's structure version, which makes cached walks of live components rebuild.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Cradlewood.Engine.Core;

/// <summary>A scene object: a name, a tag, an active flag, a transform, components and children.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Holds the transform too. Lifecycle.DestroyComponent only marks a component and leaves it in
    /// this list, so the lookups below test the destroyed flag.
    /// </summary>
    internal readonly List<Component> components = new();
    internal bool activeSelfValue = true;
    /// <summary>
    /// Derived from activeSelfValue and the parent's value of this same field; RecomputeActive must
    /// run after either changes.
    /// </summary>
    internal bool activeInHierarchyValue;
    internal Scene? sceneValue;

    /// <summary>Creates a detached object (a template) that belongs to no scene until parented or added.</summary>
    public GameObject(string name = "GameObject") : base(name)
    {
        transform = new Transform();
        AttachComponent(transform);
        activeInHierarchyValue = true;
    }

    /// <summary>Creates an object under a parent, in the parent's scene.</summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent != null)
        {
            transform.SetParent(parent, false);
        }
    }

    /// <summary>
    /// Wraps a transform built by the caller instead of making one, and otherwise leaves the object
    /// as detached as the public constructor does.
    /// </summary>
    internal GameObject(Transform transformToUse, string name) : base(name)
    {
        transform = transformToUse;
        AttachComponent(transform);
        activeInHierarchyValue = true;
    }

    public Transform transform { get; private set; }

    /// <summary>
    /// A rename counts as a structure change, so lists cached against the version are rebuilt on
    /// next use.
    /// </summary>
    private protected override void NameChanged() => Host?.StructureChanged();

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy => activeInHierarchyValue;

    public Scene? scene => sceneValue;

    public GameHost? Host => sceneValue?.host;

    /// <summary>Live objects are in a loaded scene and active in the hierarchy: their components run.</summary>
    internal bool IsLive => activeInHierarchyValue && sceneValue != null && sceneValue.isLive && !destroyed;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value)
        {
            return;
        }
        // The snapshot must come before the flag is written; afterwards IsLive could no longer be
        // compared with the old state.
        BeforeHierarchyChange();
        activeSelfValue = value;
        AfterHierarchyChange();
    }

    /// <summary>Replaces the transform with a subtype (for user-interface rect transforms) keeping its place in the tree.</summary>
    public T ReplaceTransform<T>() where T : Transform, new()
    {
        if (transform is T existing)
        {
            return existing;
        }
        var old = transform;
        var t = new T();
        t.gameObject = this;
        t.parentValue = old.parentValue;
        // The new transform takes the old one's slot, so sibling order stays. A root needs no such
        // step, since the scene's roots are objects, not transforms.
        if (old.parentValue != null)
        {
            int i = old.parentValue.children.IndexOf(old);
            old.parentValue.children[i] = t;
        }
        // Links are written directly rather than through SetParent, so old.children is not altered
        // during the loop and no hierarchy change fires.
        foreach (var c in old.children)
        {
            c.parentValue = t;
            t.children.Add(c);
        }
        old.children.Clear();
        t.localPosition = old.localPosition;
        t.localRotation = old.localRotation;
        t.localScale = old.localScale;
        components[components.IndexOf(old)] = t;
        transform = t;
        // Only the flag is set: the old transform gets no OnDisable or OnDestroy, but code still
        // holding it can see that it is dead.
        old.destroyed = true;
        Host?.StructureChanged();
        return t;
    }

    /// <summary>
    /// On a live object Awake, and OnEnable if the component is enabled, run before this returns.
    /// On any other object they wait until it becomes live.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        Host?.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// The type must derive from Component, or the cast throws before anything is attached.
    /// </summary>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        AttachComponent(c);
        Host?.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Sets the owner before the component is listed and wakes nothing; AddComponent does that
    /// afterwards, when c.gameObject can be relied on.
    /// </summary>
    internal void AttachComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        Host?.StructureChanged();
    }

    /// <summary>
    /// Returns the first match in list order. T may be an interface or a base type, and disabled
    /// components count as well.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the live components of type T, for callers that ask every frame.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>
    /// Searches this object first, then its children depth first. Without includeInactive, an
    /// inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyValue)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets the recursion gather the whole subtree
    /// into one list, parents before children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchyValue)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in transform.children)
        {
            child.gameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, whether or not the objects on the way
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentValue)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Adds a child object with the given name.</summary>
    public GameObject AddChild(string childName) => new(childName, transform);

    public GameObject AddChild(string childName, Vector3 localPosition)
    {
        var go = new GameObject(childName, transform);
        go.transform.localPosition = localPosition;
        return go;
    }

    // Snapshot of "live" before a change of activity or parent, so that the change can fire enable/disable.
    private bool wasLiveBeforeChange;
    /// <summary>
    /// Counts open Before/After pairs. Only the outermost pair takes the snapshot and fires
    /// callbacks, so nested changes are judged as one, and each Before needs its After.
    /// </summary>
    private int changeDepth;

    internal void BeforeHierarchyChange()
    {
        if (changeDepth++ == 0)
        {
            wasLiveBeforeChange = IsLive;
        }
    }

    internal void AfterHierarchyChange()
    {
        var host = Host;
        // A nested call returns just below, so this bump is the one that records its change.
        host?.StructureChanged();
        if (--changeDepth > 0)
        {
            return;
        }
        bool parentActive = transform.parentValue == null || transform.parentValue.gameObject.activeInHierarchyValue;
        bool before = wasLiveBeforeChange;
        // Flags of the whole subtree are settled before any callback runs, so an Awake or
        // OnDisable sees the final state of its children.
        RecomputeActive(parentActive);
        host?.StructureChanged();
        bool after = IsLive;
        if (host != null && before != after)
        {
            if (after)
            {
                host.Lifecycle.BecameLive(this);
            }
            else
            {
                host.Lifecycle.BecameDead(this);
            }
        }
    }

    /// <summary>
    /// Example: with an inactive parent, a child whose own flag is true gets true &amp;&amp; false
    /// = false; activating the parent gives the child true again without touching its own flag.
    /// </summary>
    internal void RecomputeActive(bool parentActive)
    {
        activeInHierarchyValue = activeSelfValue && parentActive;
        foreach (var c in transform.children)
        {
            c.gameObject.RecomputeActive(activeInHierarchyValue);
        }
    }

    /// <summary>
    /// Moves the whole subtree but fires no callbacks and bumps no version; the caller has to see
    /// to both.
    /// </summary>
    internal void AssignScene(Scene? s)
    {
        sceneValue = s;
        foreach (var c in transform.children)
        {
            c.gameObject.AssignScene(s);
        }
    }

    /// <summary>Depth-first walk of this object and its subtree.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        // The children are copied when the walk gets here, so the consumer may reparent or remove
        // them between steps. Inactive objects are included.
        foreach (var c in transform.children.ToArray())
        {
            foreach (var d in c.gameObject.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }
}
