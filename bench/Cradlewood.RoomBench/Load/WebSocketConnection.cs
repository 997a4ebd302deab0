/*
 * Drives one simulated player over a raw ClientWebSocket. OpenAsync connects to the relay, takes
 * the load index as player id, starts the receive loop and reports the player ready. The loop
 * gathers fragments into one buffer and passes each whole message to OnFrame. DisposeAsync cancels
 * the loop through the stop token and waits for it before freeing what the loop uses.
 */
using System.Net.WebSockets;

namespace Cradlewood.RoomBench.Load;

/// <summary>A player on the plain relay: one raw WebSocket, the same binary frames, no hub protocol around them.</summary>
public sealed class WebSocketConnection(Uri baseAddress, int index, string roomCode, bool creates, int roomSize, LoadContext context)
    : BenchConnection(index, roomCode, creates, roomSize, context)
{
    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource stop = new();
    private Task? receiving;

    public override async Task OpenAsync(CancellationToken cancel)
    {
        // Host and port stay those of the base address; an http base with room code ABCD gives
        // scheme ws, path /relay and query room=ABCD.
        var ws = new UriBuilder(baseAddress) { Scheme = baseAddress.Scheme == "https" ? "wss" : "ws", Path = "/relay", Query = "room=" + RoomCode };
        await socket.ConnectAsync(ws.Uri, cancel).ConfigureAwait(false);
        // The id is set before the loop starts, so it is in place when the first frame reaches
        // OnFrame.
        PlayerId = Index;
        receiving = ReceiveLoopAsync();
        // The relay keeps no roster: a player is in its room once its socket is open.
        MarkReady();
    }

    protected override Task SendFrameAsync(byte[] frame, CancellationToken cancel) =>
        socket.SendAsync(frame, WebSocketMessageType.Binary, true, cancel);

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[8192];
        var filled = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                // Each read lands behind the bytes already held: fragments of 5000 and 1000 bytes
                // leave filled at 6000, and OnFrame gets them as one frame.
                var r = await socket.ReceiveAsync(buffer.AsMemory(filled), stop.Token).ConfigureAwait(false);
                if (r.MessageType == WebSocketMessageType.Close)
                {
                    return;
                }
                filled += r.Count;
                if (r.EndOfMessage)
                {
                    // OnFrame sees a view of the reused buffer, so the bytes hold only until it
                    // returns.
                    OnFrame(buffer.AsSpan(0, filled));
                    filled = 0;
                }
                else if (filled == buffer.Length)
                {
                    Context.OnError("relay frame larger than the receive buffer");
                    filled = 0;
                }
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Once stop is cancelled, a broken receive is the expected end of the loop and is not
            // reported.
            if (!stop.IsCancellationRequested)
            {
                Context.OnError("relay socket: " + e.Message);
            }
        }
    }

    public override async ValueTask DisposeAsync()
    {
        // Cancelling comes first, so that the loop treats whatever error follows as a normal end.
        await stop.CancelAsync().ConfigureAwait(false);
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                using var bye = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", bye.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The relay may already be gone.
        }
        // Null when the connection never opened. Otherwise the loop must end before the socket and
        // token source it uses are disposed.
        if (receiving != null)
        {
            await receiving.ConfigureAwait(false);
        }
        socket.Dispose();
        stop.Dispose();
    }
}
