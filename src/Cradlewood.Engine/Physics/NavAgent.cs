using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Walks its object over a NavSurface to a destination.</summary>
/// <remarks>
/// The path runs along grid cells pulled straight between corners; the agent moves in X/Z at its own height,
/// turning towards where it goes, in the animation phase.
/// </remarks>
public sealed partial class NavAgent : Component
{
    private readonly List<Vector3> pathCorners = new();
    private int cornerIndex;
    private int planVersion;
    private NavSurface? planSurface;
    private Vector3 destinationValue;
    private float currentSpeed;

    /// <summary>Top speed in units per second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared towards top speed; 0 starts and stops at once.</summary>
    public float acceleration { get; set; }

    /// <summary>The agent stops when this close (along its path) to the destination.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool isStopped { get; set; }

    public bool updatePosition { get; set; } = true;


    public bool updateRotation { get; set; } = true;

    /// <summary>Setting it is SetDestination.</summary>
    public Vector3 destination
    {
        get => destinationValue;
        set => SetDestination(value);
    }

    /// <summary>Path length still to go; 0 once arrived.</summary>
    public float remainingDistance { get; private set; }

    /// <summary>True while the agent has somewhere to go; cleared on arrival and by ResetPath.</summary>
    public bool hasPath { get; private set; }

    public NavPathStatus pathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Movement of the last frame in units per second (exactly zero when standing).</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Corners of the current path, from the start point to the end point.</summary>
    public IReadOnlyList<Vector3> corners => pathCorners;

    /// <summary>The surface under the agent, if any.</summary>
    public NavSurface? surface => gameObject.Host?.Navigation.SurfaceAt(transform.position, gameObject.scene);

    /// <summary>
    /// Plans a path to the walkable point nearest the target. Returns false (and keeps the current path) when the
    /// agent is off every surface or no walkable point lies near the target. An unreachable target gives a
    /// Partial path to the reachable point nearest to it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var nav = gameObject.Host?.Navigation;
        var s = nav?.SurfaceAt(transform.position, gameObject.scene);
        if (s == null || !s.SamplePosition(target, out var goal, s.destinationSampleDistance))
        {
            return false;
        }
        var status = s.CalculatePath(transform.position, goal, pathCorners);
        if (status == NavPathStatus.Invalid)
        {
            return false;
        }
        // The agent walks at its own height, so its path and destination carry that height too.
        float y = transform.position.Y;
        for (int i = 0; i < pathCorners.Count; i++)
        {
            pathCorners[i] = new Vector3(pathCorners[i].X, y, pathCorners[i].Z);
        }
        destinationValue = new Vector3(goal.X, y, goal.Z);
        pathStatus = status;
        planSurface = s;
        planVersion = s.BakeVersion;
        cornerIndex = pathCorners.Count > 1 ? 1 : 0;
        hasPath = true;
        remainingDistance = Remaining(transform.position);
        return true;
    }

    /// <summary>Moves the agent to a point at once and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
        destinationValue = position;
        return surface != null;
    }

    public void ResetPath()
    {
        pathCorners.Clear();
        cornerIndex = 0;
        hasPath = false;
        remainingDistance = 0f;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        pathStatus = NavPathStatus.Invalid;
    }

    protected override void OnEnable() => Host.Navigation.AddAgent(this);

    // Like a fresh agent, a re-enabled one waits for a new destination.
    protected override void OnDisable()
    {
        ResetPath();
        gameObject.Host?.Navigation.RemoveAgent(this);
    }
}
