using System.Globalization;
using Cradlewood.RoomBench.Load;

namespace Cradlewood.RoomBench.Suite;

/// <summary>Options of a whole run, from "--name value" pairs; anything unknown is an error, not a silent default.</summary>
public sealed record SuiteOptions
{
    public LoadPlan Plan { get; init; } = new();

    /// <summary>Idle connections held open on one node for the memory figure (0 skips it).</summary>
    public int IdleConnections { get; init; } = 10_000;

    /// <summary>Idle players in rooms of their own, held open on the steady window's server beside the load: what a
    /// relayed update costs must not grow with the node's other connections.</summary>
    public int Bystanders { get; init; }

    /// <summary>The collector of both servers: the server collector (ASP.NET Core's default) or the workstation one.</summary>
    public bool ServerGc { get; init; } = true;

    /// <summary>"service", "relay" or both.</summary>
    public IReadOnlyList<string> Targets { get; init; } = ["service", "relay"];

    /// <summary>The room service's built dll, run as its own process; empty takes the Release build beside this one.</summary>
    public string ServiceDll { get; init; } = "";

    public string ServiceDllPath => ServiceDll.Length > 0 ? Path.GetFullPath(ServiceDll) : DefaultServiceDll();

    private static string DefaultServiceDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Cradlewood.sln")))
        {
            dir = dir.Parent;
        }
        var root = dir?.FullName ?? Directory.GetCurrentDirectory();
        return Path.Combine(root, "src", "Cradlewood.RoomService", "bin", "Release", "net10.0", "Cradlewood.RoomService.dll");
    }

    /// <summary>Extra configuration passed to the service on its command line ("Key=Value").</summary>
    public IReadOnlyList<string> ServiceConfig { get; init; } = [];

    /// <summary>Settings of the service for the flat-out window only: its per-connection message limit lifted.</summary>
    public IReadOnlyList<string> FlatOutConfig { get; init; } = ["Rooms:MessagesPerSecond=1000000000", "Rooms:MessageBurst=1000000000"];

    public static SuiteOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SuiteOptions();
        var plan = o.Plan;
        var config = new List<string>();
        var flatOut = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException(name + " needs a value");
            double Number() => double.Parse(Value(), CultureInfo.InvariantCulture);
            switch (name)
            {
                case "--rooms": plan = plan with { Rooms = (int)Number() }; break;
                case "--per-room": plan = plan with { PlayersPerRoom = (int)Number() }; break;
                case "--rate": plan = plan with { SteadyRate = Number() }; break;
                case "--warmup": plan = plan with { WarmupSeconds = Number() }; break;
                case "--measure": plan = plan with { MeasureSeconds = Number() }; break;
                case "--drain": plan = plan with { DrainSeconds = Number() }; break;
                case "--seed": plan = plan with { Seed = (int)Number() }; break;
                case "--no-saturate": plan = plan with { Saturate = false }; break;
                case "--idle": o = o with { IdleConnections = (int)Number() }; break;
                case "--bystanders": o = o with { Bystanders = (int)Number() }; break;
                case "--server-gc": o = o with { ServerGc = Number() != 0 }; break;
                case "--only": o = o with { Targets = [Value()] }; break;
                case "--service-dll": o = o with { ServiceDll = Value() }; break;
                case "--service-config": config.Add(Value()); break;
                case "--flat-out-config": flatOut.Add(Value()); break;
                default: throw new ArgumentException("unknown option " + name);
            }
        }
        foreach (var t in o.Targets)
        {
            if (t is not ("service" or "relay"))
            {
                throw new ArgumentException("--only takes service or relay, not " + t);
            }
        }
        return o with { Plan = plan, ServiceConfig = config, FlatOutConfig = flatOut.Count > 0 ? flatOut : o.FlatOutConfig };
    }
}
