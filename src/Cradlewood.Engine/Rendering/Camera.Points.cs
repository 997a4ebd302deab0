/*
 * Converts points between world, viewport and screen space and turns viewport or screen points
 * into rays. Viewport space is the hub: the screen methods only scale and shift by pixelRect, then
 * leave the camera mathematics to their viewport counterparts. Z passes through the conversions as
 * depth along the view in world units, which is what lets a projected point be taken back to the
 * world.
 */
using System.Numerics;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Viewport point (0..1, 0..1) with z the depth along the view in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        // In perspective w equals the view depth, so a point level with the camera would divide by
        // zero without this floor. Points behind keep a negative w, which mirrors x and y; the
        // negative z returned reveals them.
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3((screen.X - r.x) / r.width, (screen.Y - r.y) / r.height, screen.Z);
    }

    /// <summary>The world point seen at a viewport point at depth z (world units along the view).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f;
        float ny = viewport.Y * 2f - 1f;
        var p = projectionMatrix;
        float z = viewport.Z;
        // Undoes the projection from its two scale terms, without a matrix inverse. Perspective
        // multiplies by z to reverse the division by w: at 60 degrees M22 is about 1.732, so the
        // top edge (ny = 1) at depth 10 lies about 5.77 up.
        Vector3 view = orthographic
            ? new Vector3(nx / p.M11, ny / p.M22, z)
            : new Vector3(nx * z / p.M11, ny * z / p.M22, z);
        return Vector3.Transform(view, cameraToWorldMatrix);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A ray from the near plane through a viewport point; the direction has length 1.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        // The incoming Z is replaced, so only X and Y matter. Taking two depths serves both
        // projections: the rays spread in perspective and run parallel in orthographic.
        var near = ViewportToWorldPoint(viewport with { Z = nearClipPlane });
        var far = ViewportToWorldPoint(viewport with { Z = farClipPlane });
        var dir = far - near;
        // When the two points all but coincide there is no direction to normalize, so the camera's
        // forward stands in.
        return new Ray(near, dir.LengthSquared() > 1e-20f ? Vector3.Normalize(dir) : transform.forward);
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ViewportPointToRay(new Vector3(viewport, 0f));

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));
}
