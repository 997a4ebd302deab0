namespace Cradlewood.RoomService.Hubs;

/// <summary>Striped locks by room code: one room's joins, updates and departures go out in the order they happen.</summary>
public sealed class RoomLocks
{
    private readonly SemaphoreSlim[] stripes = Enumerable.Range(0, 256).Select(_ => new SemaphoreSlim(1, 1)).ToArray();

    public async Task<IDisposable> EnterAsync(string room)
    {
        var s = stripes[(StringComparer.Ordinal.GetHashCode(room) & int.MaxValue) % stripes.Length];
        await s.WaitAsync().ConfigureAwait(false);
        return new Releaser(s);
    }

    private sealed class Releaser(SemaphoreSlim s) : IDisposable
    {
        private int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                s.Release();
            }
        }
    }
}
