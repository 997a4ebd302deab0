/*
 * Turns a local centre, radius, height and axis into a world capsule, given as the two end points
 * of its inner segment and a radius. Collider caches the result, and each setter calls
 * SettingsChanged so that it is rebuilt.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

/// <summary>A capsule collider along a local axis (direction 0 = X, 1 = Y, 2 = Z); height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; SettingsChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; SettingsChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; SettingsChanged(); }
    }

    public int direction
    {
        get => directionValue;
        set { directionValue = Math.Clamp(value, 0, 2); SettingsChanged(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        var localAxis = directionValue == 0 ? Vector3.UnitX : directionValue == 2 ? Vector3.UnitZ : Vector3.UnitY;
        float axisScale = directionValue == 0 ? s.X : directionValue == 2 ? s.Z : s.Y;
        // The cross-section stays round, so under uneven scale the larger of the two sideways
        // scales sets the radius.
        float radialScale = directionValue == 0 ? MathF.Max(s.Y, s.Z) : directionValue == 2 ? MathF.Max(s.X, s.Y) : MathF.Max(s.X, s.Z);
        float r = MathF.Abs(radiusValue) * radialScale;
        // Taking one radius off half the height leaves the segment between the cap centres: height
        // 2 and radius 0.5 give 0.5 each way. A height below twice the radius gives 0, a sphere.
        float half = MathF.Max(MathF.Abs(heightValue) * axisScale * 0.5f - r, 0f);
        var c = t.TransformPoint(centerValue);
        var axis = Vector3.Transform(localAxis, t.rotation);
        return WorldShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
