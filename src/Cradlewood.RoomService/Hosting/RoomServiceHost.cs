using Cradlewood.RoomService.Hubs;
using Cradlewood.RoomService.Redis;
using Cradlewood.RoomService.Rooms;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using StackExchange.Redis;

namespace Cradlewood.RoomService.Hosting;

/// <summary>The room service as a web application: on its own (Program) or inside the game's process.</summary>
public sealed class RoomServiceHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private int disposed;

    private RoomServiceHost(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The address the service listens on, with the real port when port 0 was asked for.</summary>
    public Uri Address { get; }

    internal IServiceProvider Services => app.Services;

    /// <summary>Starts the service on <paramref name="url"/> (port 0 picks a free one). The process's signals stay the
    /// caller's: stopping is <see cref="DisposeAsync"/>.</summary>
    public static async Task<RoomServiceHost> StartAsync(string url, IReadOnlyDictionary<string, string?>? configuration = null,
        CancellationToken ct = default)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(url);
        var settings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase)
        {
            // Inside the game the service only speaks up when something is wrong.
            ["Logging:LogLevel:Default"] = "Warning",
        };
        foreach (var (k, v) in configuration ?? new Dictionary<string, string?>())
        {
            settings[k] = v;
        }
        var app = Build([], url, settings, embedded: true);
        try
        {
            await app.StartAsync(ct).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        var addresses = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var bound = addresses?.FirstOrDefault() ?? url;
        return new RoomServiceHost(app, new Uri(bound));
    }

    /// <summary>The service's application: configuration from appsettings.json, the environment and the command line
    /// (<paramref name="settings"/> on top), the address from <paramref name="url"/>, else "urls", else loopback.</summary>
    public static WebApplication Build(string[] args, string? url = null, IReadOnlyDictionary<string, string?>? settings = null, bool embedded = false)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (settings != null)
        {
            builder.Configuration.AddInMemoryCollection(settings);
        }
        var urls = url ?? builder.Configuration["urls"];
        builder.WebHost.UseUrls(string.IsNullOrWhiteSpace(urls) ? RoomOptions.DEFAULT_URL : urls);
        if (embedded)
        {
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        }
        var options = builder.Configuration.GetSection(RoomOptions.SECTION).Get<RoomOptions>() ?? new RoomOptions();
        builder.Services.Configure<RoomOptions>(builder.Configuration.GetSection(RoomOptions.SECTION));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<RoomNode>();
        builder.Services.AddSingleton<ConnectionRegistry>();
        builder.Services.AddSingleton<RoomLocks>();
        var signalR = builder.Services.AddSignalR(o =>
        {
            // Room of the hub's own envelope around a full frame; a larger message ends the connection.
            o.MaximumReceiveMessageSize = RoomProtocol.MAX_FRAME_BYTES + 1024;
            o.EnableDetailedErrors = false;
        }).AddMessagePackProtocol();
        if (options.UsesRedis)
        {
            signalR.AddStackExchangeRedis(options.Redis!, o =>
            {
                o.Configuration.AbortOnConnectFail = false;
                o.Configuration.ReconnectRetryPolicy = new LinearRetry(500);
                o.Configuration.ChannelPrefix = RedisChannel.Literal(options.RedisPrefix);
            });
            builder.Services.AddSingleton<RedisConnection>();
            builder.Services.AddSingleton<RedisRoomStore>();
            builder.Services.AddSingleton<IRoomStore>(s => s.GetRequiredService<RedisRoomStore>());
            builder.Services.AddHostedService<RedisNodeWatch>();
        }
        else
        {
            builder.Services.AddSingleton<IRoomStore, InMemoryRoomStore>();
        }
        var app = builder.Build();
        app.MapHub<RoomHub>(RoomProtocol.HUB_PATH);
        app.MapGet("/", (IOptions<RoomOptions> o) => Results.Text("Cradlewood room service: hub at " + RoomProtocol.HUB_PATH + "\n"));
        return app;
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }
        try
        {
            await app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }

    // Embedded in the game: Ctrl+C and SIGTERM belong to the game, which stops the service itself.
    private sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
