using System.Globalization;
using Cradlewood.RoomBench.Load;

namespace Cradlewood.RoomBench.Suite;

/// <summary>Options of a whole run, from "--name value" pairs; anything unknown is an error, not a silent default.</summary>
public sealed record SuiteOptions
{
    public LoadPlan Plan { get; init; } = new();

    /// <summary>Idle connections held open on one node for the memory figure (0 skips it).</summary>
    public int IdleConnections { get; init; } = 10_000;

    /// <summary>"service", "relay" or both.</summary>
    public IReadOnlyList<string> Targets { get; init; } = ["service", "relay"];

    /// <summary>The room service's built dll to run as its own process; empty runs the service inside this program's
    /// server mode (still a process of its own).</summary>
    public string ServiceDll { get; init; } = "";

    /// <summary>Extra configuration passed to the service on its command line ("Key=Value").</summary>
    public IReadOnlyList<string> ServiceConfig { get; init; } = [];

    public static SuiteOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SuiteOptions();
        var plan = o.Plan;
        var config = new List<string>();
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
                case "--only": o = o with { Targets = [Value()] }; break;
                case "--service-dll": o = o with { ServiceDll = Value() }; break;
                case "--service-config": config.Add(Value()); break;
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
        return o with { Plan = plan, ServiceConfig = config };
    }
}
