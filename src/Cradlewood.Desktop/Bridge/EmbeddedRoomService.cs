using System.Net;
using System.Net.Sockets;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms;
using Cradlewood.Rooms.Client;
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.Desktop.Bridge;

/// <summary>
/// Two windows on one machine share a room with no set-up: when the configured loopback address does not answer,
/// the first game to connect starts the room service inside its own process there, and later ones find it.
/// A remote address is only ever connected to.
/// </summary>
public sealed class EmbeddedRoomService : IAsyncDisposable
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);
    private readonly SemaphoreSlim gate = new(1, 1);
    private RoomServiceHost? service;

    /// <summary>The address of the service this process runs, or null.</summary>
    public Uri? RunningAt => service?.Address;

    /// <summary>Gives the host a room client that starts the service on demand; the service the host starts is its
    /// own and stops when the process ends.</summary>
    public static void Attach(GameHost host)
    {
        var embedded = host.Services.GetOrAdd(() =>
        {
            var created = new EmbeddedRoomService();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => created.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(3));
            return created;
        });
        host.Services.Set<IRoomServiceClient>(new Client(host, embedded));
    }

    /// <summary>True for addresses on this machine.</summary>
    public static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Makes sure something answers at a loopback address: finds a service there or starts one.</summary>
    public async Task EnsureAsync(Uri address, string gameId)
    {
        if (!IsLoopback(address) || await AnswersAsync(address).ConfigureAwait(false))
        {
            return;
        }
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (service != null || await AnswersAsync(address).ConfigureAwait(false))
            {
                return;
            }
            try
            {
                service = await RoomServiceHost.StartAsync(address.GetLeftPart(UriPartial.Authority),
                    new Dictionary<string, string?> { [RoomOptions.SECTION + ":GameId"] = gameId }).ConfigureAwait(false);
                HostLogLine($"Started the room service in this game at {service.Address}.");
            }
            catch (IOException)
            {
                // Another window took the port a moment before us: its service serves both.
            }
        }
        finally
        {
            gate.Release();
        }
    }

    private static async Task<bool> AnswersAsync(Uri address)
    {
        using var tcp = new TcpClient();
        using var timeout = new CancellationTokenSource(ProbeTimeout);
        try
        {
            await tcp.ConnectAsync(address.Host.Trim('[', ']'), address.Port, timeout.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    private static void HostLogLine(string line) => Console.Error.WriteLine(line);

    public async ValueTask DisposeAsync()
    {
        var s = service;
        service = null;
        if (s != null)
        {
            await s.DisposeAsync().ConfigureAwait(false);
        }
    }

    // The game's client: the SignalR client for the configured address, once something answers there.
    private sealed class Client : IRoomServiceClient, IConnectionStatus
    {
        private readonly GameHost host;
        private readonly EmbeddedRoomService embedded;
        private readonly System.Collections.Concurrent.ConcurrentQueue<Action> pending = new();
        private SignalRRoomClient? inner;

        public Client(GameHost host, EmbeddedRoomService embedded)
        {
            this.host = host;
            this.embedded = embedded;
        }

        public void Authenticate(string gameId, string connectionKind, IReadOnlyDictionary<string, string> authArgs, Action onSuccess, Action<string> onError)
        {
            var text = host.Settings.GetString(NetworkManager.SETTING_ADDRESS, NetworkManager.DEFAULT_ADDRESS);
            if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                pending.Enqueue(() => onError($"The room service address \"{text}\" is not an http address."));
                return;
            }
            if (inner == null || inner.HubAddress != new Uri(address, RoomProtocol.HUB_PATH))
            {
                inner?.Dispose();
                var log = host.Log;
                inner = new SignalRRoomClient(address) { Log = line => log.Log(line) };
            }
            var client = inner;
            var args = new Dictionary<string, string>(authArgs);
            _ = Task.Run(async () =>
            {
                try
                {
                    await embedded.EnsureAsync(address, gameId).ConfigureAwait(false);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    HostLogLine("The room service could not start in this game: " + e.Message);
                }
                // Queued here, so that the frame loop starts the connection and hears its answer in order.
                pending.Enqueue(() => client.Authenticate(gameId, connectionKind, args, onSuccess, onError));
            });
        }

        public void CreateOrJoinRoom(string roomId, string roomType, bool visible, IReadOnlyDictionary<string, string> roomData,
            IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
        {
            if (inner == null)
            {
                pending.Enqueue(() => onError("Not connected to the room service."));
                return;
            }
            inner.CreateOrJoinRoom(roomId, roomType, visible, roomData, joinData, onSuccess, onError);
        }

        public void JoinRoom(string roomId, IReadOnlyDictionary<string, string> joinData, Action<IRoomConnection> onSuccess, Action<string> onError)
        {
            if (inner == null)
            {
                pending.Enqueue(() => onError("Not connected to the room service."));
                return;
            }
            inner.JoinRoom(roomId, joinData, onSuccess, onError);
        }

        public bool IsConnected => inner?.IsConnected ?? false;

        public void LogOut() => inner?.LogOut();

        public void DispatchPending()
        {
            for (int n = pending.Count; n > 0 && pending.TryDequeue(out var work); n--)
            {
                work();
            }
            inner?.DispatchPending();
        }

        public void Dispose() => inner?.Dispose();
    }
}
