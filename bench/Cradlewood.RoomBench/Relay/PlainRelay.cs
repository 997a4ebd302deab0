/*
 * Runs a small web server that passes WebSocket frames between the members of a room. Each request
 * to /relay stays in AcceptAsync for the life of its socket: it joins or creates the room, starts
 * the member's write loop and then runs the read loop. The read loop queues every complete frame
 * to the other members, and their write loops send it. When reading ends, the member leaves its
 * room, its queue is completed and the write loop is awaited, in that order.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Cradlewood.RoomBench.Relay;

/// <summary>The yardstick: Kestrel with raw WebSockets at "/relay?room=CODE", rooms of up to
/// <see cref="ROOM_CAPACITY"/>, each binary frame copied once and queued to the room's other members.</summary>
public sealed class PlainRelay : IAsyncDisposable
{
    public const int ROOM_CAPACITY = 4;
    private const int QUEUE_LENGTH = 256;

    /// <summary>
    /// Keyed by exact code, so "abcd" and "ABCD" are different rooms. An entry appears with the
    /// first join and goes when Remove reports the room empty.
    /// </summary>
    private readonly ConcurrentDictionary<string, RelayRoom> rooms = new(StringComparer.Ordinal);
    private readonly WebApplication app;
    /// <summary>
    /// Read loops of different sockets raise this concurrently, so it is touched only through
    /// Interlocked.
    /// </summary>
    private long relayed;

    private PlainRelay(WebApplication app)
    {
        this.app = app;
    }

    /// <summary>Frames received and passed on (each counted once, however many members it went to).</summary>
    public long Relayed => Interlocked.Read(ref relayed);

    public int RoomCount => rooms.Count;

    public ICollection<string> Urls => app.Urls;

    public static async Task<PlainRelay> StartAsync(string url, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        var app = builder.Build();
        var relay = new PlainRelay(app);
        // Without this middleware IsWebSocketRequest would be false and AcceptAsync would answer
        // 400 to every client.
        app.UseWebSockets();
        app.Map("/relay", relay.AcceptAsync);
        await app.StartAsync(cancel).ConfigureAwait(false);
        return relay;
    }

    private async Task AcceptAsync(HttpContext http)
    {
        var code = http.Request.Query["room"].ToString();
        if (!http.WebSockets.IsWebSocketRequest || code.Length is 0 or > 16)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        using var socket = await http.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        var member = new RelayMember(socket, QUEUE_LENGTH);
        var room = rooms.GetOrAdd(code, _ => new RelayRoom());
        // Once added, the member can be sent frames by others; they wait in its queue until the
        // write loop below starts.
        if (!room.TryAdd(member, ROOM_CAPACITY))
        {
            await socket.CloseAsync(WebSocketCloseStatus.PolicyViolation, "room full", http.RequestAborted).ConfigureAwait(false);
            return;
        }
        // Left running beside the read loop, so slow sends to this member do not stop reads from
        // it; the finally block awaits it.
        var writing = member.WriteLoopAsync(http.RequestAborted);
        try
        {
            await ReadLoopAsync(member, room, http.RequestAborted).ConfigureAwait(false);
        }
        finally
        {
            // Leaving the room first keeps later frames from picking this member. Completing the
            // queue then lets the write loop finish, and awaiting it keeps the socket from being
            // disposed during a send.
            if (room.Remove(member))
            {
                // The pair overload removes the entry only while the code still maps to this very
                // room, so another room under the same code stays.
                rooms.TryRemove(new KeyValuePair<string, RelayRoom>(code, room));
            }
            member.Complete();
            await writing.ConfigureAwait(false);
        }
    }

    private async Task ReadLoopAsync(RelayMember member, RelayRoom room, CancellationToken cancel)
    {
        var buffer = new byte[RoomProtocol.MAX_FRAME_BYTES];
        var filled = 0;
        try
        {
            while (true)
            {
                var r = await member.Socket.ReceiveAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
                if (r.MessageType == WebSocketMessageType.Close)
                {
                    await member.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", cancel).ConfigureAwait(false);
                    return;
                }
                filled += r.Count;
                if (!r.EndOfMessage)
                {
                    // A full buffer without the end flag means the frame is too large and closes
                    // the socket; one of exactly MAX_FRAME_BYTES passes if its last read carries
                    // the flag.
                    if (filled == buffer.Length)
                    {
                        await member.Socket.CloseAsync(WebSocketCloseStatus.MessageTooBig, "frame too large", cancel).ConfigureAwait(false);
                        return;
                    }
                    continue;
                }
                // The queues keep the frame after the buffer is reused, so it needs its own array.
                // All recipients share that one copy, so nobody may change it.
                var frame = buffer.AsSpan(0, filled).ToArray();
                filled = 0;
                foreach (var other in room.Members)
                {
                    if (other != member)
                    {
                        // Waits while the recipient's queue is full, which also stops reading from
                        // this sender: a slow member slows those who send to it.
                        await other.EnqueueAsync(frame, cancel).ConfigureAwait(false);
                    }
                }
                // Counted once all queues were offered the frame, even when the sender is alone in
                // the room.
                Interlocked.Increment(ref relayed);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // A member that vanishes mid-frame just leaves the room.
        }
    }

    public async ValueTask DisposeAsync() => await app.DisposeAsync().ConfigureAwait(false);
}
