using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// Particles simulated by the engine each frame after Update; the desktop host only draws <c>particles</c> as
/// camera-facing quads (size, colour, rotation) at <c>WorldPosition</c>. Stop lets live particles finish.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private List<Particle> live = new();
    private bool playing;
    private bool emitting;
    private bool paused;
    private float cycleTime;
    private float delayLeft;
    private float emitCarry;
    private int[] burstDone = Array.Empty<int>();

    public MainModule main { get; private set; } = new();
    public EmissionModule emission { get; private set; } = new();
    public ShapeModule shape { get; private set; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; private set; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; private set; } = new();

    /// <summary>Playing: emitting, or a finished cycle of a non-looping system whose particles still live. False after Stop.</summary>
    public bool isPlaying => playing && !paused;

    public bool isEmitting => emitting && !paused;

    public bool isPaused => paused;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && !paused && live.Count == 0;

    public int particleCount => live.Count;

    /// <summary>The live particles of this frame.</summary>
    public IReadOnlyList<Particle> particles => live;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    public Vector3 WorldPosition(in Particle p) =>
        main.simulationSpace == ParticleSystemSimulationSpace.World ? p.position : transform.TransformPoint(p.position);

    /// <summary>True while emitting or while any particle lives, here or (withChildren) in a child system.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || live.Count > 0 || (playing && !paused))
        {
            return true;
        }
        return withChildren && Children().Any(c => c.IsAlive(false));
    }

    public void Play(bool withChildren = true)
    {
        if (paused)
        {
            paused = false;
        }
        else if (!playing)
        {
            playing = true;
            emitting = true;
            cycleTime = 0f;
            emitCarry = 0f;
            burstDone = new int[emission.burstCount];
            delayLeft = gameObject?.Host is { } h ? main.startDelay.Draw(h.Random) : main.startDelay.constantMax;
        }
        if (withChildren)
        {
            foreach (var c in Children())
            {
                c.Play(false);
            }
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless the behaviour clears them.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        playing = false;
        emitting = false;
        paused = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            live.Clear();
        }
        if (withChildren)
        {
            foreach (var c in Children())
            {
                c.Stop(false, stopBehavior);
            }
        }
    }

    public void Pause(bool withChildren = true)
    {
        if (playing || live.Count > 0)
        {
            paused = true;
        }
        if (withChildren)
        {
            foreach (var c in Children())
            {
                c.Pause(false);
            }
        }
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        live.Clear();
        if (withChildren)
        {
            foreach (var c in Children())
            {
                c.Clear(false);
            }
        }
    }

    private IEnumerable<ParticleSystem> Children() =>
        GetComponentsInChildren<ParticleSystem>(true).Where(c => c != this);

    protected override void OnEnable()
    {
        Host.Particles.Register(this);
        if (main.playOnAwake)
        {
            Play(false);
        }
    }

    protected override void OnDisable()
    {
        gameObject.Host?.Particles.Unregister(this);
        // A switched-off effect is gone, as in the usual engines.
        playing = emitting = paused = false;
        live.Clear();
    }

    protected override void OnCloned(Component original)
    {
        main = main.Copy();
        emission = emission.Copy();
        shape = shape.Copy();
        colorOverLifetime = colorOverLifetime.Copy();
        sizeOverLifetime = sizeOverLifetime.Copy();
        live = new();
        playing = emitting = paused = false;
    }
}
