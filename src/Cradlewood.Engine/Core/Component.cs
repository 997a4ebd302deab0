using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Cradlewood.Engine.Core;

/// <summary>
/// A piece of behaviour on a scene object. Lifecycle, in this order: Awake (once, when the object is first live),
/// OnEnable (each time it becomes live and enabled), Start (once, before its first Update), Update, LateUpdate,
/// OnDisable (each time it stops being live or enabled), OnDestroy (once, at the end of the frame it is destroyed in).
/// </summary>
// Every member of every component type stays in a trimmed build: the scenario runner reads and calls them by
// name, the cloner copies their fields, and named payout handlers are found on them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component : EngineObject
{
    internal bool enabledValue = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    private int overrideFlags = -1;

    // Which per-frame methods this type overrides, looked up once per instance so frames skip the rest.
    internal bool HasUpdate => (Flags & 1) != 0;
    internal bool HasLateUpdate => (Flags & 2) != 0;

    private int Flags
    {
        get
        {
            if (overrideFlags < 0)
            {
                overrideFlags = Lifecycle.OverrideFlags(this);
            }
            return overrideFlags;
        }
    }

    // A delegate made from a virtual method binds to the override the object's type runs, so its declaring type
    // tells whether that type has its own; no lookup by name, which a trimmed build could not follow.
    internal int DeclaredFrameMethods()
    {
        Action update = Update;
        Action lateUpdate = LateUpdate;
        return (update.Method.DeclaringType != typeof(Component) ? 1 : 0) | (lateUpdate.Method.DeclaringType != typeof(Component) ? 2 : 0);
    }

    protected Component() : base("")
    {
    }

    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public new string name
    {
        get => gameObject?.name ?? "";
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Disabled components get no Update and no OnEnable; their routines keep running.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value)
            {
                return;
            }
            enabledValue = value;
            var host = gameObject?.Host;
            host?.StructureChanged();
            host?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a live object.</summary>
    public bool isActiveAndEnabled => enabledValue && gameObject != null && gameObject.IsLive;

    /// <summary>The host that runs this component; null for components of a template.</summary>
    public GameHost Host => gameObject.Host ?? throw new InvalidOperationException($"{GetType().Name} on {gameObject.name} is not in a loaded scene.");

    public Time Time => Host.Time;

    public GameRandom Random => Host.Random;

    public GameLog Log => Host.Log;

    public Cradlewood.Engine.Input.InputState Input => Host.Input;

    public Cradlewood.Engine.Storage.PreferenceStore Prefs => Host.Prefs;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// The window gained or lost the keyboard focus while it stays on screen (a desktop): the game runs on. Going to the
    /// background and coming back is <see cref="OnApplicationFocus"/>.
    /// </summary>
    protected virtual void OnWindowFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called on a copy made by Instantiate after its fields were copied and remapped, before Awake.</summary>
    protected virtual void OnCloned(Component original) { }


    // The engine calls the lifecycle through these, so subclasses in any assembly override plain protected methods.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnWindowFocus(bool hasFocus) => OnWindowFocus(hasFocus);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnCloned(Component original) => OnCloned(original);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>Fills <paramref name="results"/> with the live components of type T on this object, without a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a resumable routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => gameObject.Host?.Routines.StopAll(this);

    /// <summary>Finds an active object by name in every loaded scene.</summary>
    public GameObject? Find(string objectName) => Host.Find(objectName);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Host.FindObjectOfType<T>(includeInactive);

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Host.FindObjectsOfType<T>(includeInactive);

    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Host.Instantiate(template, parent, parent == null ? gameObject.scene : null);

    public T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(template.gameObject, parent);
        return (T)copy.components[template.gameObject.components.IndexOf(template)];
    }

    public void Destroy(EngineObject? target, float delaySeconds = 0f) => Host.Destroy(target, delaySeconds);

    /// <summary>Calls a method of this component by name after a delay in scaled time.</summary>
    public void Invoke(Action action, float delaySeconds) => StartRoutine(InvokeAfter(action, delaySeconds));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
