using System.Net;
using System.Net.Sockets;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>Free loopback ports for servers that cannot be asked to pick one themselves.</summary>
internal static class Ports
{
    public static int Free()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }
}
