/*
 * Checks how a camera maps between world, screen and viewport, which camera counts as the main
 * one, and the depth range of the projection. World builds a host with one camera in a 1280 by 720
 * window, and the expected pixels rest on that size together with its field of view of 60 degrees
 * or its orthographic size of 5. The test of the main camera needs several cameras and so builds
 * its own scene.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class CameraTests
{
    private static (GameHost host, Camera cam) World(bool ortho, Vector3 position, Vector3 euler)
    {
        Camera cam = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            var go = s.Create("Camera");
            go.transform.localPosition = position;
            go.transform.localEulerAngles = euler;
            cam = go.AddComponent<Camera>();
            cam.orthographic = ortho;
            cam.fieldOfView = 60f;
            cam.orthographicSize = 5f;
        });
        // Fixes the aspect ratio at 16:9, which the horizontal positions in KnownPoints are worked
        // out from.
        host.Screen.SetSize(1280, 720);
        return (host, cam);
    }

    public static TheoryData<bool, Vector3, Vector3, Vector3> RoundTrips => new()
    {
        { false, Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 10f) },
        { false, Vector3.Zero, Vector3.Zero, new Vector3(3f, -2f, 7f) },
        { false, new Vector3(1f, 3f, -5f), new Vector3(20f, 30f, 0f), new Vector3(2f, 0f, 1f) },
        { false, new Vector3(-2f, 1.5f, 4f), new Vector3(0f, 180f, 0f), new Vector3(-1f, 1f, -3f) },
        { true, Vector3.Zero, Vector3.Zero, new Vector3(4f, 2f, 3f) },
        { true, new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, 0f, 2f) },
    };

    /// <summary>Tests that a world point maps to a screen point whose ray passes through it, and back at its depth.</summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void WorldToScreen_AndRayBack_RoundTrip(bool ortho, Vector3 camPos, Vector3 camEuler, Vector3 world)
    {
        var (_, cam) = World(ortho, camPos, camEuler);
        var screen = cam.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f, "point should be in front of the camera");

        // The Z of the screen point carries the depth, which is what lets a pixel lead back to a
        // single world point.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(back, world) < 1e-3f, $"back {back} vs {world}");

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.Equal(1f, ray.direction.Length(), 4);
        var toPoint = world - ray.origin;
        // Projects the point onto the ray's line, which is right only for a direction of length 1,
        // hence the check above. The line also extends behind the origin, so the last assertion
        // makes sure that the point lies ahead.
        var closest = ray.origin + ray.direction * Vector3.Dot(toPoint, ray.direction);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f, $"ray misses {world} by {Vector3.Distance(closest, world)}");
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0f);
    }

    /// <summary>
    /// Half of 60 degrees is PI / 6, so at depth 10 the view reaches 10 * tan(30) = 5.77 up, which
    /// is the top edge at 720, and 5.77 * 16 / 9 = 10.26 to the right, which is 1280. In the
    /// orthographic rows the half height is 5 at any depth, so the point at depth 50 still lands on
    /// the corner (0, 0).
    /// </summary>
    public static TheoryData<bool, Vector3, float, float> KnownPoints => new()
    {
        // Straight ahead is the centre; +X is to the right and +Y up (left-handed, origin bottom-left).
        { false, new Vector3(0f, 0f, 10f), 640f, 360f },
        { false, new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f), 640f, 720f },
        { false, new Vector3(10f * MathF.Tan(MathF.PI / 6f) * 16f / 9f, 0f, 10f), 1280f, 360f },
        { true, new Vector3(0f, 5f, 3f), 640f, 720f },
        { true, new Vector3(-5f * 16f / 9f, -5f, 50f), 0f, 0f },
    };

    /// <summary>Tests that known points land on the expected pixels in both projections.</summary>
    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void WorldToScreenPoint_KnownPixels(bool ortho, Vector3 world, float x, float y)
    {
        var (_, cam) = World(ortho, Vector3.Zero, Vector3.Zero);
        var s = cam.WorldToScreenPoint(world);
        Assert.Equal(x, s.X, 1);
        Assert.Equal(y, s.Y, 1);
        // The camera sits unrotated at the origin, so depth equals world Z.
        Assert.Equal(world.Z, s.Z, 3);
    }

    /// <summary>Tests that a viewport rect confines screen points to its part of the window.</summary>
    [Fact]
    public void Viewport_RectMapsToItsPixels()
    {
        var (_, cam) = World(false, Vector3.Zero, Vector3.Zero);
        // The right half and lower half of the window: x from 640 to 1280 and y from 0 to 360,
        // with its centre at (960, 180). Viewport coordinates are relative to this rect, so the
        // centre comes back as 0.5, 0.5 and not as its share of the window.
        cam.rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        var s = cam.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(960f, s.X, 1);
        Assert.Equal(180f, s.Y, 1);
        var v = cam.ScreenToViewportPoint(s);
        Assert.Equal(0.5f, v.X, 4);
        Assert.Equal(0.5f, v.Y, 4);
    }

    /// <summary>Tests that the main camera is the enabled one tagged "MainCamera", else the first enabled one.</summary>
    [Fact]
    public void MainCamera_PrefersTagThenFirstEnabled()
    {
        Camera a = null!, b = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            // The untagged camera is created first, so picking the other one shows that the tag
            // outranks scene order. The steps below then rule out one camera by its inactive
            // object and the other by its disabled component.
            a = s.Create("Preview").AddComponent<Camera>();
            b = s.Create("Room").AddComponent<Camera>();
            b.tag = "MainCamera";
        });
        Assert.Same(b, host.MainCamera);
        b.gameObject.SetActive(false);
        Assert.Same(a, host.MainCamera);
        a.enabled = false;
        Assert.Null(host.MainCamera);
    }

    /// <summary>Tests that the projection maps the near plane to depth 0 and the far plane to 1.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProjectionMatrix_DepthRunsNearToFar(bool ortho)
    {
        var (_, cam) = World(ortho, Vector3.Zero, Vector3.Zero);
        float Depth(float z)
        {
            // Points on the view axis can go straight into the projection because the camera has
            // no offset or rotation. Dividing by W gives the final depth for the perspective case.
            var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), cam.projectionMatrix);
            return clip.Z / clip.W;
        }
        Assert.Equal(0f, Depth(cam.nearClipPlane), 4);
        Assert.Equal(1f, Depth(cam.farClipPlane), 3);
    }
}
