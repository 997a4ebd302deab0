using System.Numerics;

namespace Cradlewood.Desktop.Bridge;

/// <summary>The engine's left-handed world (+Z forward) mirrored in Z into raylib's right-handed one.</summary>
public static class EngineSpace
{
    /// <summary>The mirror, applied after an engine matrix (row vectors: v * world * MIRROR).</summary>
    public static readonly Matrix4x4 MIRROR = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction in raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A world matrix in raylib's space.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world) => world * MIRROR;
}
