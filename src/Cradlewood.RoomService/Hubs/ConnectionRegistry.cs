using System.Collections.Concurrent;

namespace Cradlewood.RoomService.Hubs;

/// <summary>The connections of this node, so that the node can end them when it loses its room store.</summary>
public sealed class ConnectionRegistry
{
    private readonly ConcurrentDictionary<string, ConnectionState> connections = new(StringComparer.Ordinal);

    public int Count => connections.Count;

    public void Add(ConnectionState state) => connections[state.ConnectionId] = state;

    public ConnectionState? Find(string connectionId) => connections.TryGetValue(connectionId, out var s) ? s : null;

    public void Remove(string connectionId) => connections.TryRemove(connectionId, out _);

    /// <summary>Ends every connection that is in a room; returns how many.</summary>
    public int AbortRoomConnections()
    {
        var n = 0;
        foreach (var s in connections.Values)
        {
            if (s.Room != null)
            {
                s.Abort();
                n++;
            }
        }
        return n;
    }
}
