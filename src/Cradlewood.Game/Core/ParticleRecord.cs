/*
 * Keeps only the state of a particle effect: Play starts it, StopEmitting begins a countdown, and
 * Update ends that countdown after particleLifetime seconds.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>A headless particle effect: after it stops emitting, its last particles live for their lifetime.</summary>
public sealed class ParticleRecord : Component
{
    public float particleLifetime = 1.5f;

    /// <summary>
    /// Seconds since emission stopped, or -1 when no countdown runs. A repeated stop does not
    /// restart it.
    /// </summary>
    private float dying = -1f;

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || dying >= 0f;

    public void Play()
    {
        IsEmitting = true;
        dying = -1f;
    }

    public void StopEmitting()
    {
        if (IsEmitting)
        {
            IsEmitting = false;
            dying = 0f;
        }
    }

    protected override void Update()
    {
        if (dying >= 0f)
        {
            dying += Time.deltaTime;
            if (dying >= particleLifetime)
            {
                dying = -1f;
            }
        }
    }
}
