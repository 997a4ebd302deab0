namespace Cradlewood.RoomBench.Load;

/// <summary>One simulated player: joins its room, then sends stamped destination updates while the frames of the other
/// players are read and their stamps measured. At most <see cref="WINDOW"/> of its updates are on their way at once
/// (its next player in the room acknowledges them by receiving), so that sending flat out measures the server, not a
/// queue growing in the client.</summary>
public abstract class BenchConnection(int index, string roomCode, bool creates, int roomSize, LoadContext context) : IAsyncDisposable
{
    public const int WINDOW = 32;

    // An update lost on the way never comes back: after this long the sender goes on without its slot.
    private static readonly TimeSpan windowTimeout = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim window = new(WINDOW, int.MaxValue);
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private byte[]? frame;
    private int peers;

    public int Index { get; } = index;

    public string RoomCode { get; } = roomCode;

    /// <summary>True for the first player of a room, who creates it; the others join it by code.</summary>
    public bool Creates { get; } = creates;

    public int RoomSize { get; } = roomSize;

    protected LoadContext Context { get; } = context;

    /// <summary>The id the server gave this player in its room (the index for a server that gives none).</summary>
    public int PlayerId { get; protected set; } = -1;

    /// <summary>Completes once the player is in its room and knows of every other player there.</summary>
    public Task Ready => ready.Task;

    public abstract Task OpenAsync(CancellationToken cancel);

    /// <summary>Sends one update stamped now; the next one waits for this one to be written.</summary>
    public async Task SendUpdateAsync(CancellationToken cancel)
    {
        frame ??= StateFrame.Build(PlayerId, Index, 0);
        if (!await window.WaitAsync(windowTimeout, cancel).ConfigureAwait(false))
        {
            Context.OnWindowTimeout();
        }
        var stamp = BenchClock.NowMicros;
        StateFrame.Stamp(frame, stamp);
        Context.OnSent(stamp);
        await SendFrameAsync(frame, cancel).ConfigureAwait(false);
    }

    /// <summary>Gives back one slot of the window: an update of this player reached its acknowledging player.</summary>
    public void Acknowledged() => window.Release();

    /// <summary>The player after <paramref name="sender"/> in its room, who acknowledges its updates.</summary>
    private int AckerOf(int sender) => (sender / RoomSize * RoomSize) + ((sender % RoomSize) + 1) % RoomSize;

    protected abstract Task SendFrameAsync(byte[] frame, CancellationToken cancel);

    public abstract ValueTask DisposeAsync();

    /// <summary>Every frame the server delivers to this player comes through here.</summary>
    protected void OnFrame(ReadOnlySpan<byte> received)
    {
        if (StateFrame.TryRead(received, out var stamp, out var sender))
        {
            Context.OnDelivered(stamp);
            if (Index == AckerOf(sender))
            {
                Context.Acknowledge(sender);
            }
            return;
        }
        OnOtherFrame(received);
    }

    protected virtual void OnOtherFrame(ReadOnlySpan<byte> received) => Context.OnForeignFrame();

    protected void AddPeers(int count)
    {
        if (Interlocked.Add(ref peers, count) >= RoomSize - 1 && PlayerId >= 0)
        {
            ready.TrySetResult();
        }
    }

    protected void MarkReady() => ready.TrySetResult();

    protected void Fail(Exception error) => ready.TrySetException(error);
}
