namespace Cradlewood.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>Progress of a deferred scene load or unload.</summary>
public sealed class SceneOperation
{
    public string SceneName { get; internal set; } = "";
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    internal bool isUnload;
    internal LoadSceneMode mode;
    public event Action<SceneOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

/// <summary>Scene builders by name, the loaded scenes, and loads and unloads.</summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> pending = new();

    internal SceneManager(GameHost host) => this.host = host;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene that newly created objects of the game belong to: the first loaded one.</summary>
    public Scene? ActiveScene => loaded.Count > 0 ? loaded[0] : null;

    public void Register(string sceneName, Action<Scene> builder) => builders[sceneName] = builder;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    public Scene? GetSceneByName(string sceneName) => loaded.FirstOrDefault(s => s.name == sceneName);

    public bool IsLoaded(string sceneName) => GetSceneByName(sceneName) != null;

    /// <summary>Builds the scene now. Single unloads every other scene first.</summary>
    public Scene LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(sceneName, out var builder))
        {
            throw new ArgumentException($"No scene named \"{sceneName}\" is registered.", nameof(sceneName));
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray())
            {
                UnloadNow(s);
            }
        }
        var scene = new Scene(sceneName, host);
        loaded.Add(scene);
        host.StructureChanged();
        builder(scene);
        scene.isLoaded = true;
        scene.isLive = true;
        host.StructureChanged();
        host.Lifecycle.SceneBecameLive(scene);
        return scene;
    }

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public SceneOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(sceneName))
        {
            throw new ArgumentException($"No scene named \"{sceneName}\" is registered.", nameof(sceneName));
        }
        var op = new SceneOperation { SceneName = sceneName, mode = mode };
        pending.Add(op);
        return op;
    }

    /// <summary>Unloads the scene at the start of the next frame; its objects are destroyed.</summary>
    public SceneOperation UnloadSceneAsync(string sceneName)
    {
        var op = new SceneOperation { SceneName = sceneName, isUnload = true };
        pending.Add(op);
        return op;
    }

    internal void ProcessPending()
    {
        if (pending.Count == 0)
        {
            return;
        }
        var ops = pending.ToArray();
        pending.Clear();
        foreach (var op in ops)
        {
            if (op.isUnload)
            {
                var s = GetSceneByName(op.SceneName);
                if (s != null)
                {
                    UnloadNow(s);
                }
            }
            else
            {
                LoadScene(op.SceneName, op.mode);
            }
            op.Complete();
        }
    }

    private void UnloadNow(Scene scene)
    {
        scene.isLoaded = false;
        foreach (var root in scene.roots.ToArray())
        {
            host.DestroyImmediate(root);
        }
        scene.isLive = false;
        loaded.Remove(scene);
        host.StructureChanged();
    }
}
