namespace Cradlewood.Engine.Core;

/// <summary>
/// The state of one host that the game reaches through static fronts (single managers, static events, input
/// locks): one entry per type, so two hosts in one process never see each other's.
/// </summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> entries = new();

    /// <summary>The entry of type T, or null when none was set.</summary>
    public T? Get<T>() where T : class => entries.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>The entry of type T, made on first use.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (!entries.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            entries[typeof(T)] = value;
        }
        return (T)value;
    }

    /// <summary>The entry of type T, made by create on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (!entries.TryGetValue(typeof(T), out var value))
        {
            value = create();
            entries[typeof(T)] = value;
        }
        return (T)value;
    }

    /// <summary>Makes value the entry of type T, replacing any other.</summary>
    public void Set<T>(T value) where T : class => entries[typeof(T)] = value;

    /// <summary>Removes the entry of type T when it is value (a later instance that took over stays).</summary>
    public bool Remove<T>(T value) where T : class
    {
        if (entries.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, value))
        {
            return entries.Remove(typeof(T));
        }
        return false;
    }
}
