/*
 * Lets callers treat a target with a ParticleSystem and one without alike. A real system takes
 * precedence; otherwise a ParticleRecord on the same object keeps the state.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Core;

/// <summary>The room's view of a particle effect: play, stop emitting, and whether any particle still lives.</summary>
public static class Particles
{
    public static void Play(GameObject? target)
    {
        if (target == null)
        {
            return;
        }
        if (target.GetComponent<ParticleSystem>() is { } ps)
        {
            ps.Play();
            return;
        }
        Record(target).Play();
    }

    public static void StopEmitting(GameObject? target)
    {
        if (target == null)
        {
            return;
        }
        if (target.GetComponent<ParticleSystem>() is { } ps)
        {
            // Stops new particles, children included, but lets the living ones finish.
            ps.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            return;
        }
        Record(target).StopEmitting();
    }

    public static bool IsAlive(GameObject? target)
    {
        if (target == null)
        {
            return false;
        }
        if (target.GetComponent<ParticleSystem>() is { } ps)
        {
            return ps.IsAlive();
        }
        return Record(target).IsAlive;
    }

    /// <summary>
    /// A null target fails the pattern and then the null test, giving false.
    /// </summary>
    public static bool IsEmitting(GameObject? target) =>
        target?.GetComponent<ParticleSystem>() is { } ps ? ps.isEmitting : target != null && Record(target).IsEmitting;

    /// <summary>
    /// Adds the record on first use, so even a query such as IsAlive can add a component to the
    /// target.
    /// </summary>
    private static ParticleRecord Record(GameObject target) => target.GetComponent<ParticleRecord>() ?? target.AddComponent<ParticleRecord>();
}
