using Cradlewood.RoomService.Hosting;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Cradlewood.RoomService.Redis;

/// <summary>The node's own Redis connection for its rooms (the SignalR backplane keeps one of its own).</summary>
public sealed class RedisConnection : IDisposable
{
    private readonly Lazy<ConnectionMultiplexer> multiplexer;

    public RedisConnection(IOptions<RoomOptions> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var config = ConfigurationOptions.Parse(options.Value.Redis!);
        config.AbortOnConnectFail = false;
        // Rooms stay closed while Redis is away; come back soon after it does.
        config.ReconnectRetryPolicy = new LinearRetry(500);
        config.ConnectTimeout = Math.Min(config.ConnectTimeout, 3000);
        config.AsyncTimeout = Math.Min(config.AsyncTimeout, 3000);
        config.SyncTimeout = Math.Min(config.SyncTimeout, 3000);
        multiplexer = new Lazy<ConnectionMultiplexer>(() => ConnectionMultiplexer.Connect(config));
    }

    public ConnectionMultiplexer Multiplexer => multiplexer.Value;

    public void Dispose()
    {
        if (multiplexer.IsValueCreated)
        {
            multiplexer.Value.Dispose();
        }
    }
}
