namespace Cradlewood.Engine.Core;

/// <summary>Frame timing of one host: scaled and unscaled time, frame count.</summary>
public sealed class Time
{
    /// <summary>Longest frame the simulation accepts; a stalled window must not jump the game.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>Scale of game time; 0 pauses scaled waits and timers, not unscaled ones.</summary>
    public float timeScale { get; set; } = 1f;

    internal void Advance(float dt)
    {
        if (dt < 0f || float.IsNaN(dt))
        {
            dt = 0f;
        }
        dt = MathF.Min(dt, MAXIMUM_DELTA_TIME);
        unscaledDeltaTime = dt;
        deltaTime = dt * MathF.Max(0f, timeScale);
        unscaledTimeAsDouble += dt;
        unscaledTime = (float)unscaledTimeAsDouble;
        timeAsDouble += deltaTime;
        time = (float)timeAsDouble;
        frameCount++;
    }
}
