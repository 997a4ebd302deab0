using System.Net.WebSockets;
using System.Threading.Channels;

namespace Cradlewood.RoomBench.Relay;

/// <summary>One socket of the relay with its outgoing queue: a single writer loop owns the socket's sends, and a
/// full queue makes the sender wait, as a hub's output pipe does.</summary>
public sealed class RelayMember(WebSocket socket, int queueLength)
{
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(queueLength)
    {
        SingleReader = true,
        FullMode = BoundedChannelFullMode.Wait,
    });

    public WebSocket Socket { get; } = socket;

    /// <summary>Queues a frame, waiting while the queue is full; a member that already left takes nothing.</summary>
    public ValueTask EnqueueAsync(byte[] frame, CancellationToken cancel) =>
        outgoing.Writer.TryWrite(frame) ? ValueTask.CompletedTask : EnqueueSlowAsync(frame, cancel);

    private async ValueTask EnqueueSlowAsync(byte[] frame, CancellationToken cancel)
    {
        while (!outgoing.Writer.TryWrite(frame))
        {
            if (!await outgoing.Writer.WaitToWriteAsync(cancel).ConfigureAwait(false))
            {
                return;
            }
        }
    }

    public void Complete() => outgoing.Writer.TryComplete();

    public async Task WriteLoopAsync(CancellationToken cancel)
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(cancel).ConfigureAwait(false))
            {
                await Socket.SendAsync(frame, WebSocketMessageType.Binary, true, cancel).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The member left; its reader ends the membership.
        }
    }
}
