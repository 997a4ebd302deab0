using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Navigation of a host: the walkable surfaces, and the agents it moves in the animation phase.</summary>
public sealed class NavigationSystem : IFrameSystem
{
    /// <summary>Objects with this tag block the surfaces.</summary>
    public const string NON_WALKABLE_TAG = "NonWalkable";

    private readonly GameHost host;
    private readonly List<NavSurface> surfaces = new();
    private readonly List<NavAgent> agents = new();
    private readonly List<NavAgent> agentSnapshot = new();

    public NavigationSystem(GameHost host) => this.host = host;

    internal GameHost Host => host;

    internal void AddSurface(NavSurface s)
    {
        if (!surfaces.Contains(s))
        {
            surfaces.Add(s);
        }
    }

    internal void RemoveSurface(NavSurface s) => surfaces.Remove(s);

    internal void AddAgent(NavAgent a)
    {
        if (!agents.Contains(a))
        {
            agents.Add(a);
        }
    }

    internal void RemoveAgent(NavAgent a) => agents.Remove(a);

    /// <summary>Every surface bakes again before its next path query.</summary>
    public void ObstaclesChanged()
    {
        foreach (var s in surfaces)
        {
            s.MarkDirty();
        }
    }

    /// <summary>
    /// The first surface whose rectangle holds the point (X/Z), preferring one of the given scene, so that a
    /// scene loaded over another walks on its own floor.
    /// </summary>
    public NavSurface? SurfaceAt(Vector3 point, Scene? preferred = null)
    {
        NavSurface? any = null;
        foreach (var s in surfaces)
        {
            if (!s.ContainsXZ(point))
            {
                continue;
            }
            if (preferred == null || s.gameObject.scene == preferred)
            {
                return s;
            }
            any ??= s;
        }
        return any;
    }

    /// <summary>The nearest walkable point within maxDistance (X/Z) on any surface.</summary>
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance)
    {
        hit = source;
        float best = float.PositiveInfinity;
        bool found = false;
        foreach (var s in surfaces)
        {
            if (s.SamplePosition(source, out var p, maxDistance))
            {
                float d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(source.X, source.Z));
                if (d < best)
                {
                    best = d;
                    hit = p;
                    found = true;
                }
            }
        }
        return found;
    }

    public void Step(GameHost h)
    {
        float dt = h.Time.deltaTime;
        agentSnapshot.Clear();
        agentSnapshot.AddRange(agents);
        foreach (var a in agentSnapshot)
        {
            if (!a.IsDestroyed && a.isActiveAndEnabled)
            {
                a.Move(dt);
            }
        }
    }
}
