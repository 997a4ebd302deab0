namespace Cradlewood.RoomBench.Servers;

/// <summary>Where a load window reads the server's figures at its start and end.</summary>
public interface IServerProbe
{
    Task<ServerSnapshot> SnapshotAsync();
}

/// <summary>For a server in this very process: no figures of its own to tell apart from the load's.</summary>
public sealed class NoServerProbe : IServerProbe
{
    public Task<ServerSnapshot> SnapshotAsync() => Task.FromResult(new ServerSnapshot(0, 0, 0, new Dictionary<string, double>()));
}
