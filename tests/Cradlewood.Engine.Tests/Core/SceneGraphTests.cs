/*
 * Checks the object tree that the engine's other parts build on: how transforms combine through
 * parents, how objects are found by name or tag, and how a tree is cloned. Objects come either
 * from a scene's Create or from the GameObject constructor with a parent transform. Lookups go
 * through the host, which covers the loaded scenes, while transform checks read the objects
 * directly.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Core;

/// <summary>Tests that the object tree, transforms, finding and instantiating behave as the game relies on.</summary>
public class SceneGraphTests
{
    private sealed class Holder : Component
    {
        /// <summary>
        /// The fields cover the cases a clone must tell apart: references into the copied tree, to
        /// the component itself and out of the tree, a list and a plain value.
        /// </summary>
        public GameObject? Inside;
        public Holder? Self;
        public GameObject? Outside;
        public List<int> Numbers = new();
        public int Value;
    }

    [Fact]
    public void World_position_rotation_and_scale_compose_through_parents()
    {
        var host = TestHost.Create();
        var parent = host.Scenes.ActiveScene!.Create("P");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localRotation = MathUtil.FromEuler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("C", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);
        // +Z of the parent points to world +X after a 90 degree turn about Y; scaled by 2.
        AssertNear(new Vector3(12, 0, 0), child.transform.position);
        // Setting the world position has to undo the parent: (10, 4, 0) less (10, 0, 0) is (0, 4,
        // 0), the turn about Y leaves it alone, and dividing by the scale of 2 gives (0, 2, 0).
        child.transform.position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(0, 2, 0), child.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), child.transform.lossyScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(0f, 270f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = MathUtil.ToEuler(MathUtil.FromEuler(x, y, z));
        var back = MathUtil.FromEuler(e);
        // Compares the rotations and not the three angles, because different Euler triples can
        // describe the same rotation.
        Assert.True(MathUtil.Angle(back, MathUtil.FromEuler(x, y, z)) < 0.05f, $"{e}");
    }

    [Fact]
    public void Find_searches_every_loaded_scene_for_active_objects_only()
    {
        var host = TestHost.Create(s => s.Create("Main"));
        host.Scenes.Register("Extra", s =>
        {
            var root = s.Create("Root");
            // Deep sits below Root, so finding it shows that the search goes down the tree and not
            // just over scene roots.
            new GameObject("Deep", root.transform);
            s.Create("Hidden").SetActive(false);
        });
        host.Scenes.LoadScene("Extra", LoadSceneMode.Additive);
        Assert.NotNull(host.Find("Main"));
        Assert.NotNull(host.Find("Deep"));
        Assert.Null(host.Find("Hidden"));
        Assert.NotNull(host.FindIncludingInactive("Hidden"));
        Assert.Null(host.Find("Nowhere"));
    }

    [Fact]
    public void Find_by_tag_returns_active_tagged_objects()
    {
        var host = TestHost.Create(s =>
        {
            s.Create("A").tag = "NonWalkable";
            s.Create("B").tag = "NonWalkable";
            var c = s.Create("C");
            c.tag = "NonWalkable";
            c.SetActive(false);
        });
        Assert.Equal(new[] { "A", "B" }, host.FindGameObjectsWithTag("NonWalkable").Select(g => g.name));
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_remaps_references_inside_it()
    {
        var host = TestHost.Create();
        var outside = host.Scenes.ActiveScene!.Create("Outside");
        var template = new GameObject("Item");
        var inner = new GameObject("Icon", template.transform);
        var h = template.AddComponent<Holder>();
        h.Inside = inner;
        h.Self = h;
        h.Outside = outside;
        h.Numbers.Add(3);
        h.Value = 7;

        var copy = host.Instantiate(template, outside.transform);
        var ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(h, ch);
        // Inside pointed at the template's Icon, so the copy must point at its own Icon. Outside
        // is not part of the copied tree and keeps its target.
        Assert.Same(copy.transform.Find("Icon")!.gameObject, ch.Inside);
        Assert.Same(ch, ch.Self);
        Assert.Same(outside, ch.Outside);
        Assert.Equal(7, ch.Value);
        ch.Numbers.Add(4);
        // Adding 4 to the copy's list must leave the template's list with its single 3, so the
        // list itself has to be cloned and not shared.
        Assert.Single(h.Numbers);
        Assert.Same(outside.transform, copy.transform.parent);
        Assert.NotNull(host.Find("Icon"));
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_child()
    {
        var a = new GameObject("A");
        var b = new GameObject("B", a.transform);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Rotations go through sines and cosines, so exact equality would fail on rounding.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
