using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>Steps every enabled particle system once a frame, after the animators.</summary>
public sealed class ParticleSimulator : IFrameSystem
{
    private readonly List<ParticleSystem> systems = new();
    private readonly List<ParticleSystem> snapshot = new();

    public ParticleSimulator(GameHost host)
    {
        _ = host;
    }

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 10;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Register(ParticleSystem s)
    {
        if (!systems.Contains(s))
        {
            systems.Add(s);
        }
    }

    internal void Unregister(ParticleSystem s) => systems.Remove(s);

    public void Step(GameHost host)
    {
        snapshot.Clear();
        snapshot.AddRange(systems);
        foreach (var s in snapshot)
        {
            if (s.IsDestroyed || !s.isActiveAndEnabled)
            {
                continue;
            }
            s.Simulate(s.main.useUnscaledTime ? host.Time.unscaledDeltaTime : host.Time.deltaTime);
        }
    }
}
