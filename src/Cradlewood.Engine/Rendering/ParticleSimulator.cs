/*
 * Feeds frame time to the particle systems, which register when enabled and unregister when
 * disabled. Step passes each active one to its Simulate method.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>Steps every enabled particle system once a frame, after the animators.</summary>
public sealed class ParticleSimulator : IFrameSystem
{
    private readonly LiveSet<ParticleSystem> systems = new();

    public ParticleSimulator(GameHost host)
    {
        _ = host;
    }

    internal void Register(ParticleSystem s) => systems.Add(s);

    internal void Unregister(ParticleSystem s) => systems.Remove(s);

    public void Step(GameHost host)
    {
        foreach (var s in systems.Snapshot())
        {
            if (s.IsDestroyed || !s.isActiveAndEnabled)
            {
                continue;
            }
            // Only the clock is chosen here; Simulate multiplies the time by main.simulationSpeed.
            s.Simulate(s.main.useUnscaledTime ? host.Time.unscaledDeltaTime : host.Time.deltaTime);
        }
    }
}
