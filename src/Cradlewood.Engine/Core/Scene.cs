namespace Cradlewood.Engine.Core;

/// <summary>A loaded scene: its name and its root objects, in the order they were created.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal readonly GameHost host;
    internal bool isLive;

    internal Scene(string name, GameHost host)
    {
        this.name = name;
        this.host = host;
    }

    public string name { get; }

    public bool isLoaded { get; internal set; }

    public GameHost Host => host;

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject Create(string objectName)
    {
        var go = new GameObject(objectName);
        Add(go);
        return go;
    }

    /// <summary>Creates an object under a parent of this scene (or at the root when the parent is null).</summary>
    public GameObject Create(string objectName, Transform? parent)
    {
        if (parent == null)
        {
            return Create(objectName);
        }
        return new GameObject(objectName, parent);
    }

    /// <summary>Adds a detached object (and its subtree) as a root of this scene.</summary>
    public void Add(GameObject go)
    {
        if (go.transform.parentValue != null)
        {
            go.transform.SetParent(null, true);
        }
        if (go.scene == this)
        {
            return;
        }
        go.BeforeHierarchyChange();
        go.scene?.roots.Remove(go);
        roots.Add(go);
        go.AssignScene(this);
        go.AfterHierarchyChange();
    }

    /// <summary>Depth-first walk of every object of the scene, inactive ones included.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var r in roots.ToArray())
        {
            foreach (var go in r.SelfAndDescendants())
            {
                yield return go;
            }
        }
    }

    public override string ToString() => name;
}
