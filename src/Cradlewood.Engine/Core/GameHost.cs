using Cradlewood.Engine.Input;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Core;

/// <summary>
/// Runs the game headless, one frame per Step. Frame order: time, input, pending scene loads and unloads,
/// input systems (user-interface events), Start of new components, Update, routines, animation systems,
/// LateUpdate, physics systems, end-of-frame routines, end-of-frame systems, destruction.
/// </summary>
public sealed partial class GameHost
{
    private readonly List<(FramePhase Phase, IFrameSystem System)> systems = new();
    private readonly List<Component> frameList = new();
    private readonly List<Component> startList = new();
    private readonly List<(EngineObject target, double at)> delayedDestroys = new();
    private readonly List<EngineObject> destroyQueue = new();
    private bool inFrame;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Clock = options.Clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0));
        Random = new GameRandom(options.Seed);
        Platform = options.Platform ?? HeadlessPlatform.Create(Clock);
        Prefs = options.Prefs ?? new PreferenceStore(null, Log);
        Settings = options.Settings ?? new GameSettings();
        // A setting out of its range is told in this host's log.
        Settings.Log = Log;
        Routines = new RoutineScheduler(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        RethrowExceptions = options.RethrowExceptions;
        RegisterSystems();
        current = this;
    }

    public Time Time { get; } = new();
    public IClock Clock { get; set; }
    public GameRandom Random { get; }
    public InputState Input { get; } = new();
    public GameLog Log { get; } = new();
    public PreferenceStore Prefs { get; set; }
    public GameSettings Settings { get; set; }
    public Resources Resources { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public PlatformServices Platform { get; set; }
    public Screen Screen { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>Tests set this so that a failing component fails the test instead of writing to the log.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>The application is in the foreground (false while it is in the background).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window holds the keyboard focus (a desktop window on screen may lose it and run on).</summary>
    public bool HasWindowFocus { get; private set; } = true;

    /// <summary>The game asked to quit (the quit button); the outer loop ends the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Quit handlers have run; no more frames.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>The frame systems in the order they run: by phase, then by their row in the system table.</summary>
    public IReadOnlyList<(FramePhase Phase, IFrameSystem System)> FrameSystems => systems;

    // Filled by the system table outside Core, so that the frame loop names no subsystem.
    partial void RegisterSystems();

    private T Register<T>(FramePhase phase, T system) where T : IFrameSystem
    {
        if (systems.Count > 0 && systems[^1].Phase > phase)
        {
            throw new InvalidOperationException($"{typeof(T).Name} is registered after a later phase; keep the table in frame order.");
        }
        systems.Add((phase, system));
        return system;
    }

    /// <summary>Runs one frame of dt seconds of unscaled time.</summary>
    public void Step(float dt)
    {
        if (HasQuit)
        {
            return;
        }
        inFrame = true;
        var scope = MakeCurrent();
        try
        {
            Time.Advance(dt);
            if (Clock is IAdvancingClock advancing)
            {
                advancing.Advance(TimeSpan.FromSeconds(Time.unscaledDeltaTime));
            }
            Input.BeginFrame(Screen);
            Scenes.ProcessPending();
            RunSystems(FramePhase.Input);
            // The Update pass walks the components live before Start ran, as the Start pass does.
            CopyLive(frameList, LivePass.Update);
            if (allStartedVersion != structureVersion)
            {
                int seen = structureVersion;
                CopyLive(startList, LivePass.All);
                foreach (var c in startList)
                {
                    if (!c.started && c.isActiveAndEnabled && !c.destroyed)
                    {
                        c.started = true;
                        Lifecycle.Call(c, static x => x.InvokeStart(), "Start");
                    }
                }
                startList.Clear();
                // Nothing joined or left while the Starts ran: every live component has started.
                if (structureVersion == seen)
                {
                    allStartedVersion = seen;
                }
            }
            foreach (var c in frameList)
            {
                if (c.started && c.isActiveAndEnabled && !c.destroyed && c.HasUpdate)
                {
                    Lifecycle.Call(c, static x => x.InvokeUpdate(), "Update");
                }
            }
            Routines.StepRoutines();
            RunSystems(FramePhase.Animation);
            CopyLive(frameList, LivePass.LateUpdate);
            foreach (var c in frameList)
            {
                if (c.started && c.isActiveAndEnabled && !c.destroyed && c.HasLateUpdate)
                {
                    Lifecycle.Call(c, static x => x.InvokeLateUpdate(), "LateUpdate");
                }
            }
            RunSystems(FramePhase.Physics);
            Routines.StepEndOfFrame();
            RunSystems(FramePhase.EndOfFrame);
            ProcessDestroys();
            Input.EndFrame();
        }
        finally
        {
            inFrame = false;
            scope.Dispose();
        }
    }

    /// <summary>Steps whole frames of 1/60 s until the given game time has passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        double end = Time.timeAsDouble + seconds - 1e-6;
        int guard = 0;
        while (Time.timeAsDouble < end && !HasQuit && guard++ < 100_000_000)
        {
            Step(frame);
            if (Time.timeScale <= 0f)
            {
                break;
            }
        }
    }

    public void RunFrames(int frames, float frame = 1f / 60f)
    {
        for (int i = 0; i < frames && !HasQuit; i++)
        {
            Step(frame);
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var (systemPhase, s) = systems[i];
            if (systemPhase != phase)
            {
                continue;
            }
            try
            {
                s.Step(this);
            }
            catch (Exception e) when (!RethrowExceptions)
            {
                Log.Error($"{s.GetType().Name} failed: {e}");
            }
        }
    }

    // Bumped by every change a walk of the live components can see: scenes loaded or unloaded, objects moved,
    // activated, created or destroyed, components added, enabled or destroyed. The walks below are rebuilt only
    // when it moved, so the many systems that ask each frame share one walk of the trees.
    private int structureVersion;
    private int liveVersion = -1;
    private readonly List<Component> liveComponents = new();
    private readonly List<Component> liveNonTransforms = new();
    private readonly List<Component> liveUpdates = new();
    private readonly List<Component> liveLateUpdates = new();
    private int allStartedVersion = -1;
    private readonly Dictionary<Type, LiveOfType> liveByType = new();

    internal void StructureChanged() => structureVersion++;

    /// <summary>Every component on a live object but the transforms, scene by scene, depth first.</summary>
    internal void CollectLive(List<Component> list, bool updateOnly)
    {
        CopyLive(list, LivePass.All);
    }

    private enum LivePass
    {
        All,
        Update,
        LateUpdate,
    }

    // A copy, since the callbacks run while the frame walks it may change what is live.
    private void CopyLive(List<Component> list, LivePass pass)
    {
        list.Clear();
        RefreshLive();
        list.AddRange(pass switch
        {
            LivePass.Update => liveUpdates,
            LivePass.LateUpdate => liveLateUpdates,
            _ => liveNonTransforms,
        });
    }

    /// <summary>Every live component of type T in the loaded scenes (engine systems use it).</summary>
    public void CollectLive<T>(List<T> list) where T : class
    {
        list.Clear();
        if (!liveByType.TryGetValue(typeof(T), out var cache))
        {
            cache = new LiveOf<T>();
            liveByType[typeof(T)] = cache;
        }
        var typed = (LiveOf<T>)cache;
        if (typed.version != structureVersion)
        {
            typed.items.Clear();
            RefreshLive();
            var all = liveComponents;
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i] is T t)
                {
                    typed.items.Add(t);
                }
            }
            typed.version = structureVersion;
        }
        list.AddRange(typed.items);
    }

    private void RefreshLive()
    {
        if (liveVersion == structureVersion)
        {
            return;
        }
        liveComponents.Clear();
        // Index loops: a foreach over the read-only list would box its enumerator.
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var scene = loaded[s];
            if (!scene.isLive)
            {
                continue;
            }
            foreach (var root in scene.roots)
            {
                CollectLive(root, liveComponents);
            }
        }
        liveNonTransforms.Clear();
        liveUpdates.Clear();
        liveLateUpdates.Clear();
        for (int i = 0; i < liveComponents.Count; i++)
        {
            var c = liveComponents[i];
            if (c is Transform)
            {
                continue;
            }
            liveNonTransforms.Add(c);
            if (c.HasUpdate)
            {
                liveUpdates.Add(c);
            }
            if (c.HasLateUpdate)
            {
                liveLateUpdates.Add(c);
            }
        }
        liveVersion = structureVersion;
    }

    private static void CollectLive(GameObject go, List<Component> list)
    {
        if (!go.activeInHierarchyValue || go.destroyed)
        {
            return;
        }
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.enabledValue && !c.destroyed)
            {
                list.Add(c);
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectLive(children[i].gameObject, list);
        }
    }

    private abstract class LiveOfType
    {
        public int version = -1;
    }

    private sealed class LiveOf<T> : LiveOfType
    {
        public readonly List<T> items = new();
    }
}
