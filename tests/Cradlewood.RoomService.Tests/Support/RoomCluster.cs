/*
 * Sets up the service for a test, either as a single node or as two nodes in the test process that
 * share a RedisServer. StartAsync brings up Redis first, because its address goes into the
 * settings that AddNodeAsync hands to each node. The settings stay readable so that a node run as
 * a separate process can join the same cluster.
 */
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>The service as a test meets it: one node with rooms in memory, or a real redis-server with two nodes.</summary>
internal sealed class RoomCluster : IAsyncDisposable
{
    public const string MEMORY = "one node";
    public const string REDIS = "two nodes on Redis";

    private readonly List<RoomServiceHost> nodes = [];
    private readonly Dictionary<string, string?> settings;

    private RoomCluster(RedisServer? redis, Dictionary<string, string?> settings)
    {
        Redis = redis;
        this.settings = settings;
    }

    public RedisServer? Redis { get; private set; }

    public IReadOnlyList<RoomServiceHost> Nodes => nodes;

    /// <summary>Settings every node of this cluster starts with.</summary>
    public IReadOnlyDictionary<string, string?> Settings => settings;

    public static async Task<RoomCluster> StartAsync(string topology, IReadOnlyDictionary<string, string?>? extra = null)
    {
        var redis = topology == REDIS ? await RedisServer.StartAsync() : null;
        // Short times let tests see a dead node given up soon: 600 ms leaves room for about six
        // heartbeats of 100 ms. Entries in extra are applied last and win over these.
        var settings = new Dictionary<string, string?>
        {
            ["Rooms:HeartbeatMilliseconds"] = "100",
            ["Rooms:NodeTimeoutMilliseconds"] = "600",
        };
        if (redis != null)
        {
            settings["Rooms:Redis"] = redis.ConnectionString;
        }
        foreach (var (k, v) in extra ?? new Dictionary<string, string?>())
        {
            settings[k] = v;
        }
        var cluster = new RoomCluster(redis, settings);
        try
        {
            for (var i = 0; i < (redis != null ? 2 : 1); i++)
            {
                await cluster.AddNodeAsync();
            }
        }
        catch
        {
            // Without this, nodes and a redis-server already started would outlive a failed start,
            // as the caller never receives the cluster.
            await cluster.DisposeAsync();
            throw;
        }
        return cluster;
    }

    /// <summary>The address of node i, round the nodes: clients spread over every node.</summary>
    public Uri Node(int i) => nodes[i % nodes.Count].Address;

    public async Task<RoomServiceHost> AddNodeAsync()
    {
        var node = await RoomServiceHost.StartAsync("http://127.0.0.1:0", settings);
        nodes.Add(node);
        return node;
    }

    /// <summary>A new, empty redis-server where the last one listened.</summary>
    public async Task RestartRedisAsync()
    {
        var port = Redis!.Port;
        // The old server has to go first, since the new one takes over its port.
        Redis.Dispose();
        Redis = await RedisServer.StartAsync(port);
    }

    public async Task StopNodeAsync(int i)
    {
        var node = nodes[i];
        // The node stays in the list so that the other indexes keep their meaning. It is therefore
        // disposed again with the cluster.
        await node.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // Nodes stop before Redis, so they can still reach it while shutting down.
        foreach (var n in nodes)
        {
            await n.DisposeAsync();
        }
        Redis?.Dispose();
    }

    /// <summary>
    /// Eight random capitals, 26^8 or about 209 billion codes, keep rooms from meeting by chance.
    /// Capitals also match the form in which the service returns a code.
    /// </summary>
    public static string NewCode()
    {
        var chars = new char[8];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = (char)('A' + Random.Shared.Next(26));
        }
        return new string(chars);
    }
}
