/*
 * Picks a mode from the first argument, taking "run" when there is none, and turns the outcome
 * into an exit code: 0 for a normal end, 2 for an unknown mode or an ArgumentException. The relay
 * mode starts PlainRelay and then stays in ServerStats until told to quit. The run mode parses the
 * remaining arguments and hands SuiteRunner a token tied to Ctrl+C.
 */
using Cradlewood.RoomBench.Relay;
using Cradlewood.RoomBench.Servers;
using Cradlewood.RoomBench.Suite;

namespace Cradlewood.RoomBench;

/// <summary>Room service load test. "run [options]" measures (bench/room-load.sh calls it); "relay --urls URL" is the
/// plain relay's process, which it starts beside the room service's own.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "run";
        var rest = args.Skip(1).ToArray();
        try
        {
            switch (mode)
            {
                case "relay":
                    var url = UrlOf(rest);
                    // The relay is disposed when this block ends, after the quit and before the
                    // exit code is returned.
                    await using (var relay = await PlainRelay.StartAsync(url).ConfigureAwait(false))
                    {
                        await ServerStats.ServeUntilQuitAsync(url).ConfigureAwait(false);
                    }
                    return 0;
                case "run":
                    using (var stop = new CancellationTokenSource())
                    {
                        Console.CancelKeyPress += (_, e) =>
                        {
                            // Without this the runtime would end the process at once; now only the
                            // token is cancelled and the run can unwind through its awaits.
                            e.Cancel = true;
                            stop.Cancel();
                        };
                        await new SuiteRunner(SuiteOptions.Parse(rest), Console.Out).RunAsync(stop.Token).ConfigureAwait(false);
                    }
                    return 0;
                default:
                    Console.Error.WriteLine("usage: run [--rooms N --per-room N --rate R --warmup S --measure S --idle N --only service|relay " +
                        "--bystanders N --server-gc 0|1 --service-dll PATH --service-config Key=Value --flat-out-config Key=Value --no-saturate --seed N] | relay --urls URL");
                    return 2;
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static string UrlOf(string[] args)
    {
        // IndexOf gives -1 when the option is absent; as the last argument it has no value behind
        // it, and both cases throw.
        var at = Array.IndexOf(args, "--urls");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : throw new ArgumentException("--urls URL is needed");
    }
}
