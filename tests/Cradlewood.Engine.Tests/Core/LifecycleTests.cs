/*
 * Checks when the engine calls a component's lifecycle methods, by letting small components write
 * each call into a list and comparing that list with the expected sequence. Recorder notes all
 * seven calls, while the Probe family overrides only some of them, to show that an override is
 * found on the type itself or on a base. The tests build a scene, step the host frame by frame and
 * often clear the list in between, so that only the calls of interest remain. Destruction is tried
 * both between frames and from inside an Update, because the two differ in timing.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that component lifecycle calls come in their fixed order and at the right moments.</summary>
public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Not readonly, because a test can put one shared list into several recorders to see how
        /// their calls interleave.
        /// </summary>
        public List<string> Calls = new();
        /// <summary>
        /// Prefixed to each call, so entries in a shared list tell the recorders apart; empty, it
        /// leaves the bare method name.
        /// </summary>
        public string Tag = "";
        private void Add(string s) => Calls.Add(Tag + s);
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>
    /// No step follows Destroy here: called between frames, it runs OnDisable and OnDestroy before
    /// it returns.
    /// </summary>
    [Fact]
    public void A_scene_object_goes_through_awake_enable_start_update_late_update_then_disable_and_destroy()
    {
        Recorder? r = null;
        var host = TestHost.Create(s => r = s.Create("A").AddComponent<Recorder>());
        host.Step(TestHost.FRAME);
        host.Destroy(r!.gameObject);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
        // The reference itself is still set, as the line above reads through it. The engine's ==
        // treats a destroyed object as null, which is why this is not Assert.Null.
        Assert.True(r == null);
    }

    /// <summary>
    /// Both recorders write to one list, so the order across objects shows: the calls go phase by
    /// phase, not object by object.
    /// </summary>
    [Fact]
    public void Every_start_runs_before_the_first_update_of_the_frame()
    {
        var log = new List<string>();
        var host = TestHost.Create(s =>
        {
            var a = s.Create("A").AddComponent<Recorder>();
            var b = s.Create("B").AddComponent<Recorder>();
            a.Calls = log; a.Tag = "A.";
            b.Calls = log; b.Tag = "B.";
        });
        // Drops anything written while the scene was loading, leaving one frame's calls to
        // compare.
        log.Clear();
        host.Step(TestHost.FRAME);
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        Recorder? child = null;
        GameObject? parent = null;
        var host = TestHost.Create(s =>
        {
            parent = s.Create("P");
            child = new GameObject("C", parent.transform).AddComponent<Recorder>();
        });
        host.Step(TestHost.FRAME);
        child!.Calls.Clear();
        parent!.SetActive(false);
        host.Step(TestHost.FRAME);
        parent.SetActive(true);
        host.Step(TestHost.FRAME);
        // The frame stepped while the parent was off adds nothing. Start is missing too, since it
        // ran in the first frame and is not repeated on reactivation.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, child.Calls);
        // Switching the parent leaves the child's own flag set; only its state in the hierarchy
        // changed.
        Assert.False(child.gameObject.activeSelf == false);
    }

    [Fact]
    public void An_object_inactive_at_load_awakes_only_when_first_activated()
    {
        Recorder? r = null;
        var host = TestHost.Create(s =>
        {
            var go = s.Create("Late");
            // Must come before AddComponent, so that the recorder is added to an object that is
            // already inactive and its Awake is held back.
            go.SetActive(false);
            r = go.AddComponent<Recorder>();
        });
        host.Step(TestHost.FRAME);
        Assert.Empty(r!.Calls);
        r.gameObject.SetActive(true);
        // Checked without a step: activation itself calls Awake and OnEnable, while Start would
        // wait for a frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
    }

    /// <summary>
    /// The single entry comes from setting enabled to false; the frame stepped afterwards adds
    /// neither Update nor LateUpdate.
    /// </summary>
    [Fact]
    public void A_disabled_component_gets_no_update_but_stays_attached()
    {
        Recorder? r = null;
        var host = TestHost.Create(s => r = s.Create("A").AddComponent<Recorder>());
        host.Step(TestHost.FRAME);
        r!.Calls.Clear();
        r.enabled = false;
        host.Step(TestHost.FRAME);
        Assert.Equal(new[] { "OnDisable" }, r.Calls);
        Assert.Same(r, r.gameObject.GetComponent<Recorder>());
    }

    /// <summary>
    /// The request is made during the Update phase, yet the child still gets its LateUpdate in that
    /// frame, and only after the frame do parent and child compare equal to null.
    /// </summary>
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_children_go_with_the_parent()
    {
        GameObject? parent = null;
        Recorder? child = null;
        var destroyer = new List<bool>();
        var host = TestHost.Create(s =>
        {
            parent = s.Create("P");
            child = new GameObject("C", parent.transform).AddComponent<Recorder>();
            s.Create("Killer").AddComponent<DestroyOnUpdate>().Target = parent;
        });
        host.Step(TestHost.FRAME);
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.Contains("LateUpdate", child!.Calls); // still ran this frame
        Assert.Null(host.Find("P"));
    }

    private sealed class DestroyOnUpdate : Component
    {
        public GameObject? Target;
        public bool TargetAliveAfterDestroy;
        protected override void Update()
        {
            // Called from within a running frame, so the destruction is deferred to its end,
            // unlike a Destroy made between frames.
            Destroy(Target);
            TargetAliveAfterDestroy = Target != null;
        }
    }

    /// <summary>
    /// The unload call only files a request: the object can still be found right after it, and the
    /// next step removes it and completes the operation.
    /// </summary>
    [Fact]
    public void Unloading_a_scene_destroys_its_objects_on_the_next_frame()
    {
        var host = TestHost.Create(s => s.Create("Room"));
        Recorder? r = null;
        host.Scenes.Register("Extra", s => r = s.Create("ExtraObj").AddComponent<Recorder>());
        host.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
        Assert.NotNull(host.Find("ExtraObj"));
        Assert.NotNull(host.Find("Room"));
        var op = host.Scenes.UnloadSceneAsync("Extra");
        Assert.NotNull(host.Find("ExtraObj"));
        host.Step(TestHost.FRAME);
        Assert.True(op.isDone);
        Assert.Null(host.Find("ExtraObj"));
        Assert.Contains("OnDestroy", r!.Calls);
        Assert.Equal(new[] { "Test" }, host.Scenes.LoadedScenes.Select(s => s.name));
    }

    /// <summary>
    /// Gives the theory one type through which to read the calls of any of its subclasses. It and
    /// they are public because the public FrameMethodOwners exposes them, which C# requires.
    /// </summary>
    public abstract class Probe : Component
    {
        public readonly List<string> Calls = new();
    }

    public abstract class UpdatingBase : Probe
    {
        protected override void Update() => Calls.Add("Update");
    }

    /// <summary>
    /// Declares nothing itself, so its calls prove that an Update inherited from a base is noticed.
    /// </summary>
    public sealed class InheritsUpdate : UpdatingBase
    {
    }

    public sealed class UpdatesAndLate : UpdatingBase
    {
        protected override void LateUpdate() => Calls.Add("LateUpdate");
    }

    public sealed class OnlyLate : Probe
    {
        protected override void LateUpdate() => Calls.Add("LateUpdate");
    }

    /// <summary>
    /// Records Start to show that the component is live; without that, an empty list could also
    /// mean it never ran.
    /// </summary>
    public sealed class Neither : Probe
    {
        protected override void Start() => Calls.Add("Start");
    }

    /// <summary>
    /// The expected calls span two frames, so a type with both methods lists the pair twice, and
    /// Start appears once. The last row adds the component by its Type instead of the generic
    /// method and must behave the same.
    /// </summary>
    public static TheoryData<Func<GameObject, Probe>, string[]> FrameMethodOwners => new()
    {
        { go => go.AddComponent<InheritsUpdate>(), new[] { "Update", "Update" } },
        { go => go.AddComponent<UpdatesAndLate>(), new[] { "Update", "LateUpdate", "Update", "LateUpdate" } },
        { go => go.AddComponent<OnlyLate>(), new[] { "LateUpdate", "LateUpdate" } },
        { go => go.AddComponent<Neither>(), new[] { "Start" } },
        { go => (Probe)go.AddComponent(typeof(UpdatesAndLate)), new[] { "Update", "LateUpdate", "Update", "LateUpdate" } },
    };

    /// <summary>Tests that a type's own or inherited Update and LateUpdate run every frame, and that a type without them gets none.</summary>
    [Theory]
    [MemberData(nameof(FrameMethodOwners))]
    public void Update_and_late_update_run_where_the_type_or_a_base_has_them(Func<GameObject, Probe> add, string[] expected)
    {
        Probe? probe = null;
        var host = TestHost.Create(s => probe = add(s.Create("P")));
        host.Step(TestHost.FRAME);
        host.Step(TestHost.FRAME);
        Assert.Equal(expected, probe!.Calls);
    }
}
