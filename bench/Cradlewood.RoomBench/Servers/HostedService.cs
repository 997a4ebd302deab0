namespace Cradlewood.RoomBench.Servers;

/// <summary>The room service started inside this program's server mode, a process of its own that can also report
/// its collections and thread pool.</summary>
public static class HostedService
{
    public static Task<int> RunAsync(string url, string[] args)
    {
        _ = url;
        _ = args;
        Console.Error.WriteLine("the room service is not part of this build yet; use --service-dll");
        return Task.FromResult(3);
    }
}
