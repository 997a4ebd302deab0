/*
 * Guards the engine's remembered lists of live components and its remembered finds against going
 * stale. Each comparison test asks the host once so that there is something to remember, applies
 * one change to the Fixture room, asks again and compares the answer with one worked out from the
 * scene trees by the helpers here. Walk and Visit are the reference for CollectLive, and
 * AllObjects with FirstNamed and OfType is the reference for the finds. A further test uses
 * Counter to check that a component arriving late gets its Start once, ahead of its first Update.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that the walk of live components the frame shares sees every change made since the last walk.</summary>
public class LiveWalkTests
{
    /// <summary>
    /// Has no behaviour; it is only something to collect and look for by type.
    /// </summary>
    public sealed class Marker : Component
    {
    }

    public sealed class Counter : Component
    {
        public readonly List<string> Calls = new();
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
    }

    /// <summary>A small room: an active branch, an inactive one, a disabled component and a second scene to load.</summary>
    public sealed class Fixture
    {
        public readonly GameHost Host;
        /// <summary>
        /// Filled in by the "Room" builder when the constructor loads that scene, so they are set
        /// once the constructor returns.
        /// </summary>
        public GameObject A = null!, B = null!, C = null!, D = null!, E = null!;
        public Marker DisabledOnE = null!;

        public Fixture()
        {
            Host = new GameHost(new HostOptions { RethrowExceptions = true });
            // The tree is A with child B, then C with child D, then E. At the start a walk for
            // Marker gives those of A and B: D sits under the inactive C, and the one on E is
            // disabled.
            Host.Scenes.Register("Room", s =>
            {
                A = s.Create("A");
                A.AddComponent<Marker>();
                B = new GameObject("B", A.transform);
                B.AddComponent<Marker>();
                C = s.Create("C");
                // D's own flag stays on below; it is inactive only through C, so it goes live as
                // soon as C is activated or D is moved out.
                C.SetActive(false);
                D = new GameObject("D", C.transform);
                D.AddComponent<Marker>();
                E = s.Create("E");
                DisabledOnE = E.AddComponent<Marker>();
                DisabledOnE.enabled = false;
            });
            Host.Scenes.Register("Other", s => s.Create("F").AddComponent<Marker>());
            Host.Scenes.LoadScene("Room");
        }
    }

    /// <summary>
    /// Each row changes the walk's possible result by a different route. From the starting markers
    /// of A and B, for instance, deactivating A leaves none, moving B under C leaves A's alone, and
    /// activating C adds D's at the end.
    /// </summary>
    public static TheoryData<string, Action<Fixture>> Changes => new()
    {
        { "a component added", f => f.A.AddComponent<Marker>() },
        { "a component enabled", f => f.DisabledOnE.enabled = true },
        { "a component disabled", f => f.A.GetComponent<Marker>()!.enabled = false },
        { "a parent deactivated", f => f.A.SetActive(false) },
        { "an inactive branch activated", f => f.C.SetActive(true) },
        { "a child moved under an inactive parent", f => f.B.transform.SetParent(f.C.transform) },
        { "an inactive child moved to the root", f => f.D.transform.SetParent(null) },
        { "roots reordered", f => f.E.transform.SetAsFirstSibling() },
        { "an object created", f => f.A.scene!.Create("G").AddComponent<Marker>() },
        { "an object destroyed now", f => f.Host.DestroyImmediate(f.A) },
        { "a component destroyed now", f => f.Host.DestroyImmediate(f.B.GetComponent<Marker>()) },
        { "an object destroyed outside a frame", f => f.Host.Destroy(f.B) },
        { "a copy instantiated", f => f.Host.Instantiate(f.A) },
        { "a scene loaded over the room", f => f.Host.Scenes.LoadScene("Other", LoadSceneMode.Additive) },
        { "the room replaced by another scene", f => f.Host.Scenes.LoadScene("Other") },
        { "a transform replaced by a rect", f => f.B.ReplaceTransform<RectTransform>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_walk_after_a_change_matches_a_fresh_walk_of_the_trees(string change, Action<Fixture> apply)
    {
        var f = new Fixture();
        var markers = new List<Marker>();
        var all = new List<Component>();
        // Makes the host do a first walk before the change; without it, the second call would have
        // no earlier result that could be out of date.
        f.Host.CollectLive(markers);
        f.Host.CollectLive(all);

        apply(f);

        // The lists still hold the first result and are not cleared here, so CollectLive must
        // replace their content; appending would fail the comparison.
        f.Host.CollectLive(markers);
        f.Host.CollectLive(all);
        Assert.True(Walk<Marker>(f.Host).SequenceEqual(markers), change + ": the markers differ");
        Assert.True(Walk<Component>(f.Host).SequenceEqual(all), change + ": the components differ");
    }

    /// <summary>
    /// Takes over all the rows of Changes and adds renames, which matter to a find by name but not
    /// to a walk by type.
    /// </summary>
    public static TheoryData<string, Action<Fixture>> FindChanges
    {
        get
        {
            var data = new TheoryData<string, Action<Fixture>>();
            foreach (var row in Changes)
            {
                data.Add((string)row[0], (Action<Fixture>)row[1]);
            }
            // In walk order A, B, C, D, E the real B comes before both D and E, so giving either
            // of them its name must not change the answer. Renaming B itself must make both finds
            // return null.
            data.Add("an object renamed to the name looked for", f => f.E.name = "B");
            data.Add("the object found renamed", f => f.B.name = "Gone");
            data.Add("an inactive object renamed", f => f.D.name = "B");
            return data;
        }
    }

    /// <summary>Tests that finds by name and by type, remembered between calls, still answer as a fresh walk after a change.</summary>
    [Theory]
    [MemberData(nameof(FindChanges))]
    public void A_find_after_a_change_matches_a_fresh_walk_of_the_trees(string change, Action<Fixture> apply)
    {
        var f = new Fixture();
        // The results are discarded: these calls only give the host an answer to remember for each
        // kind of find used below.
        _ = f.Host.Find("B");
        _ = f.Host.FindIncludingInactive("B");
        _ = f.Host.FindObjectsOfType<Marker>();
        _ = f.Host.FindObjectsOfType<Marker>(includeInactive: true);

        apply(f);

        // Compares references because the engine's == treats a destroyed object as null, so a
        // stale, destroyed result would pass for no result. Two real nulls still match.
        Assert.True(ReferenceEquals(FirstNamed(f.Host, "B", activeOnly: true), f.Host.Find("B")), change + ": Find");
        Assert.True(ReferenceEquals(FirstNamed(f.Host, "B", activeOnly: false), f.Host.FindIncludingInactive("B")), change + ": FindIncludingInactive");
        Assert.True(OfType<Marker>(f.Host, activeOnly: true).SequenceEqual(f.Host.FindObjectsOfType<Marker>()), change + ": FindObjectsOfType");
        Assert.True(OfType<Marker>(f.Host, activeOnly: false).SequenceEqual(f.Host.FindObjectsOfType<Marker>(includeInactive: true)), change + ": FindObjectsOfType, inactive too");
    }

    /// <summary>
    /// Yields inactive objects too and leaves filtering to the callers. The stack pops last in,
    /// first out, so roots and children are pushed in reverse: for the room it takes E, C, A, pops
    /// A, pushes B, and goes on to B, C, D, E.
    /// </summary>
    private static IEnumerable<GameObject> AllObjects(GameHost host)
    {
        var stack = new Stack<GameObject>();
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects.Reverse())
            {
                stack.Push(root);
            }
            // Emptied before the next scene's roots are pushed, which keeps the scenes in load
            // order.
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                yield return go;
                for (int i = go.transform.childCount - 1; i >= 0; i--)
                {
                    stack.Push(go.transform.GetChild(i).gameObject);
                }
            }
        }
    }

    /// <summary>
    /// Tests activeInHierarchy, not the object's own flag, so an object under an inactive parent is
    /// passed over when only active ones count.
    /// </summary>
    private static GameObject? FirstNamed(GameHost host, string name, bool activeOnly) =>
        AllObjects(host).FirstOrDefault(go => go.name == name && !go.IsDestroyed && (!activeOnly || go.activeInHierarchy));

    /// <summary>
    /// Unlike Visit, this ignores enabled: finds by type also return disabled components. For the
    /// untouched room it gives the markers of A, B and E, and with inactive objects included those
    /// of A, B, D and E.
    /// </summary>
    private static List<T> OfType<T>(GameHost host, bool activeOnly) where T : class =>
        AllObjects(host).Where(go => !go.IsDestroyed && (!activeOnly || go.activeInHierarchy))
            .SelectMany(go => go.Components.Where(c => !c.IsDestroyed).OfType<T>()).ToList();

    /// <summary>
    /// Each function returns its counter before it has had a frame in which it could run. Two rows
    /// step the host on purpose while the counter is disabled or inactive, so that it has been
    /// passed over once before it goes live.
    /// </summary>
    public static TheoryData<string, Func<Fixture, Counter>> Arrivals => new()
    {
        { "a component added", f => f.A.AddComponent<Counter>() },
        { "a disabled component enabled", f => { var c = f.E.AddComponent<Counter>(); c.enabled = false; f.Host.Step(TestHost.FRAME); c.enabled = true; return c; } },
        { "an inactive branch activated", f => { var c = f.D.AddComponent<Counter>(); f.Host.Step(TestHost.FRAME); f.C.SetActive(true); return c; } },
        { "a copy instantiated", f => f.Host.Instantiate(f.A).AddComponent<Counter>() },
        { "a scene loaded over the room", f => f.Host.Scenes.LoadScene("Other", LoadSceneMode.Additive).Create("H").AddComponent<Counter>() },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_component_arriving_in_a_settled_room_starts_once_before_its_first_update(string arrival, Func<Fixture, Counter> arrive)
    {
        var f = new Fixture();
        var settled = f.A.AddComponent<Counter>();
        // After these frames the first counter has started and the room is stable, so the arrival
        // is the only change the next frame has to notice.
        f.Host.Step(TestHost.FRAME);
        f.Host.Step(TestHost.FRAME);

        var newcomer = arrive(f);
        // Adding, enabling or activating a component does not call Start by itself; that waits for
        // the next frame.
        Assert.Empty(newcomer.Calls);
        f.Host.Step(TestHost.FRAME);
        f.Host.Step(TestHost.FRAME);

        Assert.True(new[] { "Start", "Update", "LateUpdate", "Update", "LateUpdate" }.SequenceEqual(newcomer.Calls), arrival + ": " + string.Join(",", newcomer.Calls));
        // The arrival must not make a component that has already started start again.
        Assert.Equal(1, settled.Calls.Count(x => x == "Start"));
    }

    // What the walk must give: live scenes in load order, active objects depth first, enabled components in order.
    private static List<T> Walk<T>(GameHost host) where T : class
    {
        var found = new List<T>();
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                Visit(root, found);
            }
        }
        return found;
    }

    /// <summary>
    /// Adds the object's own components before going down to its children, which gives the
    /// depth-first order that the comparison relies on.
    /// </summary>
    private static void Visit<T>(GameObject go, List<T> found) where T : class
    {
        // Returning here skips the whole branch, which is right because nothing below an inactive
        // object can be active in the hierarchy.
        if (!go.activeInHierarchy || go.IsDestroyed)
        {
            return;
        }
        foreach (var c in go.Components)
        {
            // With T as Component the type test accepts each component, so the same code serves
            // both comparisons.
            if (c is T t && c.enabled && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }
        for (int i = 0; i < go.transform.childCount; i++)
        {
            Visit(go.transform.GetChild(i).gameObject, found);
        }
    }
}
