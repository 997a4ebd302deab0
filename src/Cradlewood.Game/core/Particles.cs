using Cradlewood.Engine.Core;

namespace Cradlewood.Game.core;

/// <summary>The room's view of a particle effect: play, stop emitting, and whether any particle still lives.</summary>
public static class Particles
{
    public static void Play(GameObject? target)
    {
        if (target != null)
        {
            Record(target).Play();
        }
    }

    public static void StopEmitting(GameObject? target)
    {
        if (target != null)
        {
            Record(target).StopEmitting();
        }
    }

    public static bool IsAlive(GameObject? target) => target != null && Record(target).IsAlive;

    private static ParticleRecord Record(GameObject target) => target.GetComponent<ParticleRecord>() ?? target.AddComponent<ParticleRecord>();
}
