/*
 * Holds the registered colliders and bodies, and advances them each frame. A collider's
 * registryIndex is its slot in both the collider list and the packed entries, and Register and
 * Unregister must change all three together. Step moves the bodies first and then looks for
 * trigger overlaps, so events reflect the new positions.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>The 3D physics of a host: colliders, queries and trigger callbacks.</summary>
/// <remarks>Overlaps are found once a frame in the physics phase.</remarks>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private readonly GameHost host;
    internal readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    /// <summary>
    /// Grows on each add or remove call, even if the body list stays the same.
    /// </summary>
    internal int bodyVersion;

    /// <summary>Grows when a navigation obstacle's collider comes or goes; surfaces bake again when it changes.</summary>
    internal int ObstacleVersion { get; private set; }

    public PhysicsWorld(GameHost host) => this.host = host;

    /// <summary>Acceleration of bodies with useGravity.</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders that are enabled on live objects.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Register(Collider c)
    {
        if (c.world == this && c.registryIndex >= 0 && c.registryIndex < colliders.Count && ReferenceEquals(colliders[c.registryIndex], c))
        {
            return;
        }
        c.world = this;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
        // Must follow the Add, because AddEntry reads the slot from the list's new count.
        AddEntry(c);
        if (NavSurface.IsObstacle(c))
        {
            ObstacleVersion++;
        }
    }

    internal void Unregister(Collider c)
    {
        int i = c.registryIndex;
        if (i < 0 || i >= colliders.Count || !ReferenceEquals(colliders[i], c))
        {
            return;
        }
        int last = colliders.Count - 1;
        // Swap removal avoids shifting: taking slot 1 out of four moves the collider in slot 3 to
        // slot 1. List order therefore changes on removal.
        colliders[i] = colliders[last];
        colliders[i].registryIndex = i;
        colliders.RemoveAt(last);
        RemoveEntry(i, last);
        // Comes after the swap's index update, which writes i back to c itself when c was the last
        // collider.
        c.registryIndex = -1;
        triggers.Remove(c);
        if (NavSurface.IsObstacle(c))
        {
            ObstacleVersion++;
        }
    }

    internal void BodyAdded(Rigidbody b)
    {
        if (!bodies.Contains(b))
        {
            bodies.Add(b);
        }
        bodyVersion++;
    }

    internal void BodyRemoved(Rigidbody b)
    {
        bodies.Remove(b);
        bodyVersion++;
    }

    public void Step(GameHost h)
    {
        float dt = h.Time.deltaTime;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.isKinematic || b.IsDestroyed)
            {
                continue;
            }
            if (b.useGravity)
            {
                // Velocity changes before position: from rest with default gravity and dt 0.1, Y
                // velocity becomes -0.981 and the body drops 0.0981 in the same step.
                b.velocity += gravity * dt;
            }
            if (b.velocity != Vector3.Zero && dt > 0f)
            {
                b.transform.position += b.velocity * dt;
            }
        }
        // Runs even when dt is zero, so overlaps are still tracked while time stands still.
        StepTriggers();
    }
}
