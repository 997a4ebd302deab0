/*
 * Relays TCP connections between a test's client and the service so that a test can break them
 * abruptly. AcceptAsync opens one outbound socket for each inbound one, and two PumpAsync loops
 * copy bytes, one for each direction. Both sockets go into the shared list, guarded by its own
 * lock, which Cut empties. The listener stays open after Cut, so clients can connect again until
 * Dispose.
 */
using System.Net;
using System.Net.Sockets;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>A loopback TCP relay in front of the service; <see cref="Cut"/> resets every connection through it, as
/// when a player's process dies or its network goes: the service hears no goodbye.</summary>
internal sealed class TcpCutter : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; Address reads the real one from the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> sockets = [];
    private readonly Uri target;
    private readonly CancellationTokenSource stop = new();

    public TcpCutter(Uri target)
    {
        this.target = target;
        listener.Start();
        _ = AcceptAsync();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");

    public void Cut()
    {
        lock (sockets)
        {
            foreach (var s in sockets)
            {
                try
                {
                    // Lingering with zero seconds makes Close send a reset instead of the normal
                    // closing handshake.
                    s.LingerState = new LingerOption(true, 0);
                    s.Close();
                }
                catch (SocketException)
                {
                }
            }
            sockets.Clear();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Cut();
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket inbound;
            try
            {
                inbound = await listener.AcceptSocketAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var outbound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await outbound.ConnectAsync(target.Host, target.Port);
            lock (sockets)
            {
                sockets.Add(inbound);
                sockets.Add(outbound);
            }
            _ = PumpAsync(inbound, outbound);
            _ = PumpAsync(outbound, inbound);
        }
    }

    private static async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[16384];
        try
        {
            while (true)
            {
                var n = await from.ReceiveAsync(buffer, SocketFlags.None);
                if (n == 0)
                {
                    // Zero bytes means the sender finished; only that direction is closed, so the
                    // other pump can still deliver an answer.
                    to.Shutdown(SocketShutdown.Send);
                    return;
                }
                await to.SendAsync(buffer.AsMemory(0, n), SocketFlags.None);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }
}
