namespace Cradlewood.Engine.Core;

/// <summary>
/// Static fronts over the current host's registry: where the design asks for a static instance or a static event,
/// the state behind it belongs to the host that runs the code, never to the process.
/// </summary>
public static class HostLocal
{
    /// <summary>The current host; fails when no host ran or was made on this thread.</summary>
    public static GameHost Host => GameHost.Current ?? throw new InvalidOperationException("No game host runs on this thread.");

    /// <summary>The current host's entry of type T, or null (also when no host runs).</summary>
    public static T? Get<T>() where T : class => GameHost.Current?.Services.Get<T>();

    /// <summary>The current host's entry of type T, made on first use.</summary>
    public static T GetOrAdd<T>() where T : class, new() => Host.Services.GetOrAdd<T>();
}
