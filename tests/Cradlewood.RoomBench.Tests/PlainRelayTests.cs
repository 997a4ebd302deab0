/*
 * Drives the relay over real web sockets on the local machine. xUnit makes a new instance of the
 * class for each test, so each starts its own relay before the test and stops it afterwards, and
 * room names never clash between tests. The helpers open, send, receive and close sockets; a
 * receive also asserts that it got one whole binary message, so tests compare only bytes.
 */
using System.Net.WebSockets;
using Cradlewood.RoomBench.Relay;

namespace Cradlewood.RoomBench.Tests;

/// <summary>Tests that the plain relay, the yardstick of the load test, passes each frame to the other members of its
/// room only, keeps rooms to four, and goes on relaying when a member leaves.</summary>
public sealed class PlainRelayTests : IAsyncLifetime
{
    /// <summary>
    /// Limits each connect, send and receive, so a frame that never arrives ends the test with a
    /// cancellation instead of hanging it.
    /// </summary>
    private static readonly TimeSpan wait = TimeSpan.FromSeconds(10);
    private PlainRelay? relay;
    private Uri? address;

    public async Task InitializeAsync()
    {
        relay = await PlainRelay.StartAsync("http://127.0.0.1:0");
        address = new Uri(relay.Urls.First());
    }

    public async Task DisposeAsync()
    {
        if (relay != null)
        {
            await relay.DisposeAsync();
        }
    }

    [Fact]
    public async Task FramesGoToTheOtherMembersOfTheRoomOnly()
    {
        var a = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => OpenAsync("ROOM")));
        var b = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => OpenAsync("BBBB")));

        // Member k speaks in turn k; every member's stream must then read 0, 1, 2, 3 without its own turn:
        // a copy sent back to the speaker or across rooms would show up out of place.
        for (byte k = 0; k < a.Length; k++)
        {
            await SendAsync(a[k], [k]);
            // The two members of the second room take turns: at k = 1, b[1] sends 101 and b[0]
            // must read it. Values from 100 up cannot be mistaken for the first room's 0 to 3.
            await SendAsync(b[k % 2], [(byte)(100 + k)]);
            for (var j = 0; j < a.Length; j++)
            {
                if (j != k)
                {
                    Assert.Equal(new[] { k }, await ReceiveAsync(a[j]));
                }
            }
            Assert.Equal(new[] { (byte)(100 + k) }, await ReceiveAsync(b[(k + 1) % 2]));
        }
        // Counted while all six sockets are still open, since members leaving could change it.
        Assert.Equal(2, relay!.RoomCount);
        await CloseAllAsync([.. a, .. b]);
    }

    [Fact]
    public async Task AFifthMemberIsTurnedAway()
    {
        // All places are filled before the next socket opens, so it is certain which one is
        // refused.
        var full = await Task.WhenAll(Enumerable.Range(0, PlainRelay.ROOM_CAPACITY).Select(_ => OpenAsync("FULL")));
        using var fifth = await OpenAsync("FULL");

        var buffer = new byte[64];
        using var timeout = new CancellationTokenSource(wait);
        // The connection itself succeeds; the refusal arrives afterwards as a close message, which
        // is why the test has to receive to see it.
        var r = await fifth.ReceiveAsync(buffer, timeout.Token);

        Assert.Equal(WebSocketMessageType.Close, r.MessageType);
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, fifth.CloseStatus);
        await CloseAllAsync(full);
    }

    [Fact]
    public async Task TheRoomGoesOnWhenAMemberLeaves()
    {
        var m = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => OpenAsync("LEFT")));
        await m[3].CloseAsync(WebSocketCloseStatus.NormalClosure, "bye", CancellationToken.None);
        m[3].Dispose();

        // All 50 frames are sent before any is read, so the reads below check that none is lost
        // and that order is kept while they queue up.
        for (byte i = 0; i < 50; i++)
        {
            await SendAsync(m[0], [i]);
        }
        for (byte i = 0; i < 50; i++)
        {
            Assert.Equal(new[] { i }, await ReceiveAsync(m[1]));
            Assert.Equal(new[] { i }, await ReceiveAsync(m[2]));
        }
        // Leaves out the fourth socket, which is already closed and disposed.
        await CloseAllAsync(m[..3]);
    }

    private async Task<ClientWebSocket> OpenAsync(string room)
    {
        var socket = new ClientWebSocket();
        using var timeout = new CancellationTokenSource(wait);
        await socket.ConnectAsync(new Uri($"ws://{address!.Authority}/relay?room={room}"), timeout.Token);
        return socket;
    }

    private static async Task SendAsync(ClientWebSocket socket, byte[] frame)
    {
        using var timeout = new CancellationTokenSource(wait);
        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, timeout.Token);
    }

    private static async Task<byte[]> ReceiveAsync(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var timeout = new CancellationTokenSource(wait);
        var r = await socket.ReceiveAsync(buffer, timeout.Token);
        Assert.Equal(WebSocketMessageType.Binary, r.MessageType);
        // A message split over several reads or larger than the buffer fails here rather than
        // being returned in part.
        Assert.True(r.EndOfMessage);
        return buffer[..r.Count];
    }

    private static async Task CloseAllAsync(IEnumerable<ClientWebSocket> sockets)
    {
        foreach (var s in sockets)
        {
            // Only an open socket is sent a close; one in another state is just disposed.
            if (s.State == WebSocketState.Open)
            {
                // Sends the close without waiting for the relay's answer, unlike CloseAsync, so
                // cleanup does not depend on a reply.
                await s.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", CancellationToken.None);
            }
            s.Dispose();
        }
    }
}
