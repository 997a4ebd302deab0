namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    // Per thread: tests run hosts side by side on their own threads, and a host runs on one thread only.
    [ThreadStatic]
    private static GameHost? current;

    /// <summary>
    /// The host running the current Step or lifecycle call on this thread; outside one, the host that ran or
    /// was made last on this thread. Static fronts of the game (single instances, static events) read it.
    /// </summary>
    public static GameHost? Current => current;

    /// <summary>Per-host registry behind the game's static fronts.</summary>
    public HostServices Services { get; } = new();

    /// <summary>Makes this host the current one until the returned scope is disposed.</summary>
    public CurrentScope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new CurrentScope(previous);
    }

    /// <summary>Restores the host that was current before <see cref="MakeCurrent"/>.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly GameHost? previous;

        internal CurrentScope(GameHost? previous) => this.previous = previous;

        public void Dispose()
        {
            // A host that was made inside the scope stays current for the code that follows, as a new one does.
            if (previous is not null)
            {
                current = previous;
            }
        }
    }
}
