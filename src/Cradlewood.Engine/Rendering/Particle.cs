using System.Numerics;

namespace Cradlewood.Engine.Rendering;

/// <summary>One live particle. Position and velocity are in the system's simulation space (local or world).</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    public Color startColor;
    /// <summary>Size this frame (start size times the size over lifetime).</summary>
    public float size;
    /// <summary>Colour this frame (start colour times the colour over lifetime).</summary>
    public Color color;
    /// <summary>Rotation about the view axis in degrees.</summary>
    public float rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
