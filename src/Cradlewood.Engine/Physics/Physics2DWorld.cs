using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>The 2D physics of a host, stepped once a frame in the physics phase.</summary>
/// <remarks>
/// Bodies move, fast circles are sub-stepped against solid colliders and bounce, then contacts and triggers are
/// reported.
/// </remarks>
public sealed partial class Physics2DWorld : IFrameSystem
{
    private readonly GameHost host;
    internal readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly uint[] ignoredLayers = new uint[32];
    internal int bodyVersion;

    public Physics2DWorld(GameHost host) => this.host = host;

    /// <summary>World gravity, scaled per body by gravityScale.</summary>
    public Vector2 gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries (ray casts, overlaps) report triggers.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>A moving circle advances at most this share of its radius per sub-step.</summary>
    public float subStepFraction { get; set; } = 0.25f;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Stops (or restores) contacts and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        layer1 &= 31;
        layer2 &= 31;
        if (ignore)
        {
            ignoredLayers[layer1] |= 1u << layer2;
            ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            ignoredLayers[layer1] &= ~(1u << layer2);
            ignoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (ignoredLayers[layer1 & 31] & (1u << (layer2 & 31))) != 0;

    internal bool LayersInteract(Collider2D a, Collider2D b) => !GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer);

    internal void Register(Collider2D c)
    {
        if (c.world == this && c.registryIndex >= 0 && c.registryIndex < colliders.Count && ReferenceEquals(colliders[c.registryIndex], c))
        {
            return;
        }
        c.world = this;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        int i = c.registryIndex;
        if (i < 0 || i >= colliders.Count || !ReferenceEquals(colliders[i], c))
        {
            return;
        }
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].registryIndex = i;
        colliders.RemoveAt(last);
        c.registryIndex = -1;
        triggers.Remove(c);
        collisions.Remove(c);
    }

    internal void BodyAdded(Rigidbody2D b)
    {
        if (!bodies.Contains(b))
        {
            bodies.Add(b);
        }
        bodyVersion++;
    }

    internal void BodyRemoved(Rigidbody2D b)
    {
        bodies.Remove(b);
        bodyVersion++;
    }

    public void Step(GameHost h)
    {
        float dt = h.Time.deltaTime;
        BeginPairs();
        if (dt > 0f)
        {
            Integrate(dt);
        }
        DetectContacts();
        Dispatch();
    }
}
