/*
 * Moves a particle system forward by one time step. Simulate first ages the live particles, then
 * EmitFor turns elapsed time into a steady stream and bursts, and Spawn gives each new particle
 * its start values from the shape and main modules. The parts share the live list, the cycle clock
 * and the burst counts, which Play resets before a run. Positions and velocities stay in the
 * chosen simulation space throughout, so gravity and spawn points are converted to match it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Advances the system by dt seconds: ages and moves particles, then emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (paused)
        {
            return;
        }
        float dt = deltaTime * main.simulationSpeed;
        var random = Host.Random;
        // Ageing comes before emission so that particles born in this step keep their full
        // lifetime and birth position until the next one.
        Age(dt);
        if (emitting)
        {
            EmitFor(dt, random);
        }
        if (playing && !emitting && live.Count == 0)
        {
            // A non-looping system ends when its last particle dies.
            playing = false;
        }
    }

    private void Age(float dt)
    {
        var g = Gravity * main.gravityModifier;
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local)
        {
            // Local particles store velocity in the object's space, so world gravity is turned
            // into that space to keep pulling down when the object is rotated.
            g = transform.InverseTransformDirection(g);
        }
        // Runs backwards because a dead particle is replaced by the last one, which has then
        // already been stepped. The order of the list is not kept.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                live[i] = live[^1];
                live.RemoveAt(live.Count - 1);
                continue;
            }
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            Tint(ref p);
            // Particle is a struct, so the changed copy has to be written back.
            live[i] = p;
        }
    }

    /// <summary>
    /// Works from the start values, not last frame's, so the tint and scale do not compound.
    /// </summary>
    private void Tint(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.color = colorOverLifetime.enabled ? p.startColor * colorOverLifetime.color.Evaluate(t) : p.startColor;
        p.size = sizeOverLifetime.enabled ? p.startSize * sizeOverLifetime.size.Evaluate(t) : p.startSize;
    }

    private void EmitFor(float dt, GameRandom random)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }
            // Time left after the delay goes to emission: with 0.05 s of delay left and a step of
            // 0.08 s, 0.03 s remain.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        float from = cycleTime;
        float to = cycleTime + dt;
        float duration = MathF.Max(main.duration, 1e-3f);
        if (emission.enabled)
        {
            // A non-looping system emits only up to its duration: going from 4.9 to 5.2 with
            // duration 5 counts 0.1 s.
            float span = MathF.Min(to, main.loop ? to : duration) - from;
            // The carry keeps fractions of a particle between steps. At rate 10 and steps of 0.016
            // s it grows by 0.16, so the seventh step reaches 1.12, spawns one and keeps 0.12.
            emitCarry += MathF.Max(0f, span) * MathF.Max(0f, emission.rateOverTime.Draw(random));
            int n = (int)emitCarry;
            emitCarry -= n;
            for (int i = 0; i < n; i++)
            {
                Spawn(random);
            }
            EmitBursts(to, random);
        }
        cycleTime = to;
        if (cycleTime >= duration)
        {
            if (main.loop)
            {
                // Drops whole cycles and keeps the remainder: 12 s with duration 5 becomes 2 s.
                // Bursts due within that remainder fire in this same step.
                cycleTime -= duration * MathF.Floor(cycleTime / duration);
                // A new cycle counts its bursts from zero again; the counts are kept, not made anew every cycle.
                if (burstDone.Length == emission.burstCount)
                {
                    Array.Clear(burstDone);
                }
                else
                {
                    burstDone = new int[emission.burstCount];
                }
                if (emission.enabled)
                {
                    EmitBursts(cycleTime, random);
                }
            }
            else
            {
                // Only emission ends here; playing stays true until Simulate finds no live
                // particles.
                emitting = false;
            }
        }
    }

    private void EmitBursts(float upTo, GameRandom random)
    {
        if (burstDone.Length != emission.burstCount)
        {
            burstDone = new int[emission.burstCount];
        }
        for (int b = 0; b < emission.burstCount; b++)
        {
            var burst = emission.Bursts[b];
            // burstDone[b] is the number of repeats already fired. Time 1, three cycles and
            // interval 0.5 fall due at 1, 1.5 and 2, so a first call with upTo 1.6 fires two. A
            // cycleCount below 1 counts as 1.
            while (burstDone[b] < Math.Max(1, burst.cycleCount) && burst.time + burstDone[b] * burst.repeatInterval <= upTo)
            {
                burstDone[b]++;
                for (int i = 0; i < burst.count; i++)
                {
                    Spawn(random);
                }
            }
        }
    }

    private void Spawn(GameRandom random)
    {
        // At the limit the particle is dropped, not queued; its share of the carry or burst is
        // already spent.
        if (live.Count >= main.maxParticles)
        {
            return;
        }
        ShapePoint(random, out var pos, out var dir);
        var rot = MathUtil.FromEuler(shape.rotation);
        pos = Vector3.Transform(pos, rot) + shape.position;
        dir = Vector3.Transform(dir, rot);
        var velocity = dir * main.startSpeed.Draw(random);
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            pos = transform.TransformPoint(pos);
            velocity = transform.TransformDirection(velocity);
        }
        // The minimum keeps startLifetime above zero, so NormalizedAge starts at 0.
        float life = MathF.Max(1e-3f, main.startLifetime.Draw(random));
        var p = new Particle
        {
            position = pos,
            velocity = velocity,
            startLifetime = life,
            remainingLifetime = life,
            startSize = main.startSize.Draw(random),
            startColor = main.startColor.Draw(random),
            rotation = main.startRotation.Draw(random),
        };
        // Age has already run in this step, so size and colour must be set here for the first
        // draw.
        Tint(ref p);
        live.Add(p);
    }

    private void ShapePoint(GameRandom random, out Vector3 pos, out Vector3 dir)
    {
        if (!shape.enabled)
        {
            pos = Vector3.Zero;
            dir = Vector3.UnitZ;
            return;
        }
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                dir = RandomDirection(random);
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && dir.Z < 0f)
                {
                    dir.Z = -dir.Z;
                }
                // The cube root spreads points evenly through the volume: a draw of 0.125 gives
                // half the radius, which encloses an eighth of the ball.
                pos = dir * shape.radius * MathF.Cbrt(random.Value);
                return;
            }
            case ParticleSystemShapeType.Box:
                pos = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * shape.scale;
                dir = Vector3.UnitZ;
                return;
            case ParticleSystemShapeType.Circle:
            {
                float a = random.Value * MathF.Tau;
                // The square root does the same for a disc's area: a draw of 0.25 gives half the
                // radius.
                float r = MathF.Sqrt(random.Value);
                var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                pos = radial * r * shape.radius;
                dir = radial;
                return;
            }
            default:
            {
                // Cone: born on a disc across +Z, tilted outwards up to the cone's angle at the rim.
                float a = random.Value * MathF.Tau;
                float r = MathF.Sqrt(random.Value);
                var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                pos = radial * r * shape.radius;
                // Tilt grows with distance from the axis: at angle 25, a point halfway to the rim
                // leans 12.5 degrees.
                float tilt = shape.angle * MathUtil.Deg2Rad * r;
                dir = Vector3.Normalize(radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt));
                return;
            }
        }
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        // Equal bands of z cover equal areas of a sphere, so an even z and an even angle favour no
        // direction.
        float z = random.Value * 2f - 1f;
        float a = random.Value * MathF.Tau;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }
}
