namespace Cradlewood.Engine.Core;

/// <summary>
/// The components an engine system looks after: each held once, in the order it joined. A frame walks a snapshot,
/// so components may join or leave while the system steps them.
/// </summary>
public sealed class LiveSet<T> where T : class
{
    private readonly List<T> items = new();
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> snapshot = new();

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (members.Add(item))
        {
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (members.Remove(item))
        {
            items.Remove(item);
        }
    }

    /// <summary>The members as they are now, in a list reused from call to call.</summary>
    public List<T> Snapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(items);
        return snapshot;
    }
}
