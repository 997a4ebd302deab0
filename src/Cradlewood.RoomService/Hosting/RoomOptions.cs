using Cradlewood.Rooms;

namespace Cradlewood.RoomService.Hosting;

/// <summary>Settings of the room service, bound from the "Rooms" section.</summary>
public sealed class RoomOptions
{
    public const string SECTION = "Rooms";

    public const string DEFAULT_URL = "http://127.0.0.1:5099";

    /// <summary>The game identifier every connection must authenticate with.</summary>
    public string GameId { get; set; } = "cradlewood";

    /// <summary>A StackExchange.Redis connection string; empty keeps rooms in this process (one node).</summary>
    public string? Redis { get; set; }

    /// <summary>Prefix of every Redis key and channel, so several services can share one Redis.</summary>
    public string RedisPrefix { get; set; } = "cradlewood";

    /// <summary>Players per room, 1 to 8: a "player_init" listing more would not fit in one frame.</summary>
    public int MaxPlayersPerRoom { get; set; } = RoomProtocol.MAX_PLAYERS_PER_ROOM;

    internal int RoomSize => Math.Clamp(MaxPlayersPerRoom, 1, RoomProtocol.MAX_PLAYERS_PER_ROOM);

    /// <summary>Messages a connection may send per second, on average.</summary>
    public double MessagesPerSecond { get; set; } = 20;

    /// <summary>Messages a connection may send at once after a quiet spell.</summary>
    public int MessageBurst { get; set; } = 40;

    /// <summary>How often a node tells Redis it is alive.</summary>
    public int HeartbeatMilliseconds { get; set; } = 1000;

    /// <summary>A node silent this long counts as stopped: a live node removes its players from their rooms.</summary>
    public int NodeTimeoutMilliseconds { get; set; } = 5000;

    internal bool UsesRedis => !string.IsNullOrWhiteSpace(Redis);
}
