/*
 * Casts rays and an overlap sphere through small scenes and checks the hits, their order, the
 * filters and the memory used. Nearly all casts share one ray that starts at z = -10 and runs
 * along +Z, so a surface at depth z is expected at distance z + 10. Build places a decoy box
 * behind the targets, lets the test add its objects and steps one frame. The miss cases create
 * their host without it, since the decoy itself would be hit.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Tests.Physics;

/// <summary>Tests that 3D ray casts report the nearest collider, with its point, normal and distance.</summary>
public class RaycastTests
{
    private static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    private static GameHost Build(Action<Scene> build)
    {
        var host = TestHost.Create(s =>
        {
            // A far decoy on the ray's path, registered first, so every case needs the nearest hit.
            s.Create("Decoy").AddComponent<BoxCollider>().transform.position = new Vector3(0f, 0f, 20f);
            build(s);
        });
        host.Step(TestHost.FRAME);
        return host;
    }

    /// <summary>
    /// Each row gives the shape, the distance along Forward and the Z of the normal. The rotated
    /// box turns a vertical edge to the ray: half its diagonal is sqrt(2), so the hit is at 10 -
    /// 1.414 = 8.586, and both faces meeting there have a normal Z of -sqrt(0.5).
    /// </summary>
    public static TheoryData<string, float, float> Shapes => new()
    {
        { "box", 9f, -1f },
        { "rotated box", 10f - MathF.Sqrt(2f), -MathF.Sqrt(0.5f) },
        { "sphere", 9f, -1f },
        { "scaled sphere", 8f, -1f },
        { "capsule side", 9.5f, -1f },
        { "capsule cap", 8.5f, -1f },
        { "child of scaled parent", 7f, -1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_hits_each_shape_at_its_surface(string shape, float distance, float normalZ)
    {
        var host = Build(s =>
        {
            var go = s.Create(shape);
            switch (shape)
            {
                case "box":
                    go.AddComponent<BoxCollider>().size = new Vector3(2f);
                    break;
                case "rotated box":
                    go.AddComponent<BoxCollider>().size = new Vector3(2f);
                    go.transform.rotation = MathUtil.FromEuler(0f, 45f, 0f);
                    break;
                case "sphere":
                    go.AddComponent<SphereCollider>().radius = 1f;
                    break;
                // The largest scale axis sets the radius in the world: 0.5 * 4 = 2, so the
                // distance is 8 even though the scale along the ray is 1.
                case "scaled sphere":
                    go.AddComponent<SphereCollider>().radius = 0.5f;
                    go.transform.localScale = new Vector3(1f, 4f, 1f);
                    break;
                // Direction 0 lays the capsule along X. Its straight part is 4 - 2 * 0.5 = 3 long
                // and runs from x = 0 to x = 3, so the ray at x = 0 meets the side just where the
                // cap begins, at 10 - 0.5 = 9.5.
                case "capsule side":
                    var side = go.AddComponent<CapsuleCollider>();
                    side.radius = 0.5f;
                    side.height = 4f;
                    side.direction = 0;
                    go.transform.position = new Vector3(1.5f, 0f, 0f);
                    break;
                // Direction 2 points the capsule along the ray. The height includes both caps, so
                // the tip is at z = -1.5 and the distance is 8.5.
                case "capsule cap":
                    var cap = go.AddComponent<CapsuleCollider>();
                    cap.radius = 0.5f;
                    cap.height = 3f;
                    cap.direction = 2;
                    break;
                // The parent's scale applies to the child's offset and size: centre at -0.5 * 2 =
                // -1, half size 1 * 2 = 2, front face at z = -3, distance 7.
                case "child of scaled parent":
                    go.transform.localScale = new Vector3(2f);
                    var child = go.AddChild("Child", new Vector3(0f, 0f, -0.5f));
                    child.AddComponent<BoxCollider>().size = new Vector3(2f);
                    break;
            }
        });

        Assert.True(host.Physics.Raycast(Forward, out var hit));
        Assert.StartsWith(shape == "child of scaled parent" ? "Child" : shape, hit.collider.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(Forward.GetPoint(distance).Z, hit.point.Z, 3);
        Assert.Equal(normalZ, hit.normal.Z, 3);
        Assert.Same(hit.collider.transform, hit.transform);
    }

    [Fact]
    public void The_nearest_of_several_colliders_wins_whatever_their_order()
    {
        // Colliders are registered as Decoy, Far, Near, Middle, so neither the first nor the last
        // one registered is the nearest.
        var host = Build(s =>
        {
            s.Create("Far").AddComponent<BoxCollider>().transform.position = new Vector3(0f, 0f, 5f);
            s.Create("Near").AddComponent<SphereCollider>().transform.position = new Vector3(0f, 0f, -3f);
            s.Create("Middle").AddComponent<CapsuleCollider>().transform.position = Vector3.Zero;
        });

        Assert.True(host.Physics.Raycast(Forward, out var hit));
        Assert.Equal("Near", hit.collider.name);
        Assert.Equal(6.5f, hit.distance, 3);
        var all = host.Physics.RaycastAll(Forward);
        Assert.Equal(new[] { "Near", "Middle", "Far", "Decoy" }, all.Select(h => h.collider.name));
    }

    public static TheoryData<string, bool> Misses => new()
    {
        { "off to the side", true },
        { "beyond max distance", true },
        { "trigger excluded", false },
        { "disabled collider", true },
        { "layer masked out", true },
        { "ray starts inside", true },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_ray_misses_what_it_should_not_report(string situation, bool hitTriggers)
    {
        var host = TestHost.Create(s =>
        {
            var go = s.Create("Target");
            var sphere = go.AddComponent<SphereCollider>();
            switch (situation)
            {
                case "off to the side":
                    go.transform.position = new Vector3(3f, 0f, 0f);
                    break;
                case "trigger excluded":
                    sphere.isTrigger = true;
                    break;
                case "disabled collider":
                    sphere.enabled = false;
                    break;
                case "layer masked out":
                    go.layer = 5;
                    break;
                case "ray starts inside":
                    go.transform.position = new Vector3(0f, 0f, -10f);
                    break;
            }
        });
        host.Step(TestHost.FRAME);

        float max = situation == "beyond max distance" ? 5f : float.PositiveInfinity;
        // All layers except 5. The mask is used in every case, but only the masked target is put
        // on layer 5.
        int mask = ~(1 << 5);
        Assert.False(host.Physics.Raycast(Forward, out _, max, mask, hitTriggers));
        // A second cast without limit, mask or trigger filter tells filtered targets from
        // unreachable ones. The three cases listed must now hit; the target off to the side, the
        // disabled one and the one around the ray's origin must still be missed.
        Assert.True(host.Physics.Raycast(Forward, out _, float.PositiveInfinity, ~0, true) == (situation is "trigger excluded" or "layer masked out" or "beyond max distance"));
    }

    [Fact]
    public void A_moved_collider_is_hit_where_it_is_now()
    {
        GameObject? target = null;
        var host = Build(s => target = s.Create("Target"));
        // The collider is added after Build's frame and no step follows, so the cast must see it
        // at once. The move and the new radius below are read the same way: the centre ends up 14
        // away, giving 13.5 and then 12.
        target!.AddComponent<SphereCollider>();
        Assert.True(host.Physics.Raycast(Forward, out var before));
        Assert.Equal(9.5f, before.distance, 3);

        target.transform.position = new Vector3(0f, 0f, 4f);
        Assert.True(host.Physics.Raycast(Forward, out var after));
        Assert.Equal(13.5f, after.distance, 3);

        target.GetComponent<SphereCollider>()!.radius = 2f;
        Assert.True(host.Physics.Raycast(Forward, out var grown));
        Assert.Equal(12f, grown.distance, 3);
    }

    [Fact]
    public void Overlap_sphere_finds_touching_colliders_only()
    {
        var host = Build(s =>
        {
            // The centre lies outside the query sphere of radius 1, so this box is found only
            // because its near side reaches in.
            s.Create("Touching").AddComponent<BoxCollider>().transform.position = new Vector3(1.4f, 0f, 0f);
            s.Create("Apart").AddComponent<SphereCollider>().transform.position = new Vector3(0f, 3f, 0f);
        });

        var found = host.Physics.OverlapSphere(Vector3.Zero, 1f);
        Assert.Equal(new[] { "Touching" }, found.Select(c => c.name));
    }

    [Fact]
    public void Raycast_allocates_nothing_in_a_crowded_scene()
    {
        var host = TestHost.Create(s =>
        {
            for (int i = 0; i < 2000; i++)
            {
                var go = s.Create("Item" + i);
                // A grid of 50 by 40 cells, one unit apart. The ray at (0.2, 0.3) must hit
                // something: item 1025 is a sphere at x = 0, y = 0, only 0.36 from the ray's line
                // and so within its radius of 0.5.
                go.transform.position = new Vector3(i % 50 - 25f, i / 50 - 20f, 5f + i % 7);
                if (i % 2 == 0)
                {
                    go.AddComponent<BoxCollider>();
                }
                else
                {
                    go.AddComponent<SphereCollider>();
                }
            }
        });
        host.Step(TestHost.FRAME);
        var ray = new Ray(new Vector3(0.2f, 0.3f, -10f), Vector3.UnitZ);
        // Warm up past the runtime's first tiers, so what is measured is the ray cast and not its compilation.
        for (int i = 0; i < 200; i++)
        {
            host.Physics.Raycast(ray, out _);
        }

        // The counter covers this thread only. Hits are gathered in a bool and asserted after the
        // second reading, so the assertions add nothing to the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool hitAll = true;
        for (int i = 0; i < 100; i++)
        {
            hitAll &= host.Physics.Raycast(ray, out _);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(hitAll);
        Assert.Equal(0, allocated);
    }
}
