namespace Cradlewood.Engine.Rendering;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleSystemShapeType
{
    Cone,
    Sphere,
    Hemisphere,
    Box,
    Circle,
}

/// <summary>What Stop does with live particles.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; the live ones finish their lives.</summary>
    StopEmitting,
    StopEmittingAndClear,
}

/// <summary>Whether particles move with their system's object (Local) or stay where they were born (World).</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}

/// <summary>A number of particles emitted at a time of the system's cycle, repeated cycles times every interval.</summary>
public readonly record struct Burst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f);
