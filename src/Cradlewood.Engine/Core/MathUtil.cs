/*
 * Converts between Euler degrees and quaternions, builds look rotations, and steps, wraps or
 * blends values, all as pure functions with no shared state. FromEuler and ToEuler depend on the
 * same Z-X-Y axis order, so a change to one must be matched in the other. With a step of zero or
 * more, the MoveTowards overloads and RotateTowards stop on the target rather than pass it.
 */
using System.Numerics;

namespace Cradlewood.Engine.Core;

/// <summary>Small math helpers over System.Numerics in the engine's left-handed, Y-up convention (+Z forward).</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Euler degrees to a rotation applied Z first, then X, then Y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Inverse of FromEuler, each angle in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix terms for the Z-X-Y order.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Near straight up or down, yaw and roll turn about the same axis, so roll is set to 0 and
        // y carries both. The limit is met from about 89.2 degrees, where x snaps to 90. It also
        // keeps Asin from a value rounded past 1.
        if (MathF.Abs(sinX) >= 0.9999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0f)
        {
            a += 360f;
        }
        // A tiny negative angle plus 360 can round to 360 itself, so the top sliver becomes 0: -90
        // gives 270, but -0.0001 gives 0.
        return a >= 359.9995f ? 0f : a;
    }

    /// <summary>A rotation whose +Z looks along forward with +Y as close to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // When up is parallel to forward the cross product vanishes, so another axis is used:
        // world Y, or X if forward is itself nearly vertical.
        if (x.LengthSquared() < 1e-10f)
        {
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle < 1e-4f)
        {
            return to;
        }
        // The share of the turn to make: 30 of 90 degrees gives 1/3. The early return above keeps
        // the divisor from being zero.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation; Min keeps rounding above 1 from
        // making Acos return NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>
    /// Floor rounds down, so negative input wraps upward: Repeat(-1, 3) is 2.
    /// </summary>
    public static float Repeat(float t, float length) => length <= 0f ? 0f : t - MathF.Floor(t / length) * length;
}
