using Cradlewood.RoomBench.Servers;

/// <summary>Loaded into the room service's own process through DOTNET_STARTUP_HOOKS: answers "stats" on standard input
/// with that process's collections and thread pool, and ends it at "quit", without the service knowing of the bench.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                if (line.Trim() == ServerStats.REQUEST)
                {
                    Console.Out.WriteLine(ServerStats.Line());
                    Console.Out.Flush();
                }
                else if (line.Trim() == "quit")
                {
                    break;
                }
            }
            // Asked to quit, or the bench that started this process is gone.
            Environment.Exit(0);
        })
        {
            IsBackground = true,
            Name = "bench stats",
        };
        reader.Start();
    }
}
