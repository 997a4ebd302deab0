using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>What happened to a pair of colliders since the last step.</summary>
internal enum PairEventKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>
/// Remembers which pairs touched in the last step and turns this step's pairs into enter, stay and exit events.
/// A collider that leaves the world (disabled, deactivated, destroyed) has its pairs exit at the next step.
/// </summary>
internal sealed class PairTracker<T> where T : Component
{
    private List<(T a, T b)> current = new();
    private List<(T a, T b)> previous = new();
    private HashSet<long> currentKeys = new();
    private HashSet<long> previousKeys = new();
    private readonly List<(T a, T b)> pendingExits = new();

    public void Begin()
    {
        current.Clear();
        currentKeys.Clear();
    }

    public bool Add(T a, T b)
    {
        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
        }
        if (!currentKeys.Add(Key(a, b)))
        {
            return false;
        }
        current.Add((a, b));
        return true;
    }

    public bool Contains(T a, T b) => currentKeys.Contains(a.InstanceId < b.InstanceId ? Key(a, b) : Key(b, a));

    /// <summary>The collider left the world: its touching pairs exit at the next step.</summary>
    public void Remove(T c)
    {
        for (int i = previous.Count - 1; i >= 0; i--)
        {
            var p = previous[i];
            if (ReferenceEquals(p.a, c) || ReferenceEquals(p.b, c))
            {
                previous.RemoveAt(i);
                previousKeys.Remove(Key(p.a, p.b));
                pendingExits.Add(p);
            }
        }
    }

    /// <summary>Exits of removed colliders first, then enters and stays in detection order, then ordinary exits.</summary>
    public void Finish(List<(T a, T b, PairEventKind kind)> events)
    {
        events.Clear();
        foreach (var p in pendingExits)
        {
            events.Add((p.a, p.b, PairEventKind.Exit));
        }
        pendingExits.Clear();
        foreach (var p in current)
        {
            events.Add((p.a, p.b, previousKeys.Contains(Key(p.a, p.b)) ? PairEventKind.Stay : PairEventKind.Enter));
        }
        foreach (var p in previous)
        {
            if (!currentKeys.Contains(Key(p.a, p.b)))
            {
                events.Add((p.a, p.b, PairEventKind.Exit));
            }
        }
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
    }

    private static long Key(T a, T b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;
}
