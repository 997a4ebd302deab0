using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Core;

/// <summary>
/// Where the pointer's ray meets the plane an object is dragged in, in its parent's units: the object's picture stays
/// under the pointer whatever the camera, its field of view and the window's size.
/// </summary>
public static class DragPlane
{
    /// <summary>
    /// The point of the parent's plane (the coordinate <paramref name="axis"/> held at <paramref name="level"/>) under
    /// the viewport point, or null when the ray runs along the plane or away from it.
    /// </summary>
    public static Vector3? Under(Camera camera, Vector2 viewport, Transform parent, int axis, float level)
    {
        var ray = camera.ViewportPointToRay(viewport);
        var o = parent.InverseTransformPoint(ray.origin);
        var d = parent.InverseTransformPoint(ray.origin + ray.direction) - o;
        float along = Component(d, axis);
        if (MathF.Abs(along) < 1e-6f)
        {
            return null;
        }
        float t = (level - Component(o, axis)) / along;
        return t > 0f ? o + d * t : null;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
