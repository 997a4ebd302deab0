/*
 * Turns a local centre and size into the oriented world box that Collider caches; each setter
 * calls SettingsChanged so that the next Refresh rebuilds it.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>An oriented box collider; center and size are in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; SettingsChanged(); }
    }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; SettingsChanged(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        // Abs keeps mirrored objects valid: size 2 at scale -3 gives half 3.
        var half = Vector3.Abs(sizeValue * t.lossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(centerValue), t.rotation, half);
    }
}
