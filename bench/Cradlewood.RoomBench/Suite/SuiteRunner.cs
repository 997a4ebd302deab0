/*
 * Measures each chosen target in up to three separate server processes: a steady load, a flat-out
 * load and a test of idle connections. RunAsync starts each server through StartAsync, hands it to
 * LoadAsync or IdleAsync, and disposes it before the next one starts. Those methods drive the
 * server with LoadDriver and write into the target's one TargetResult, which SummaryTable prints
 * once all targets are done. Targets run strictly one after another, so they do not compete for
 * the machine.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Cradlewood.RoomBench.Load;
using Cradlewood.RoomBench.Servers;

namespace Cradlewood.RoomBench.Suite;

/// <summary>Runs the load and the idle test against the room service and the plain relay, each in a fresh process of
/// its own, and prints the figures side by side.</summary>
public sealed class SuiteRunner(SuiteOptions options, TextWriter output)
{
    // Both servers run with the same collector, by default the one ASP.NET Core applications get.
    private Dictionary<string, string> ServerEnvironment => new()
    {
        ["DOTNET_gcServer"] = options.ServerGc ? "1" : "0",
        ["ASPNETCORE_ENVIRONMENT"] = "Production",
    };

    /// <summary>
    /// Results come back in the order of the targets. An exception from a phase ends the whole run
    /// before the summary is written, after the open driver and server have been cleaned up.
    /// </summary>
    public async Task<IReadOnlyList<TargetResult>> RunAsync(CancellationToken cancel)
    {
        // The load average comes from the proc file system, so the run needs Linux; without that
        // file it throws before a server starts.
        output.WriteLine($"machine: {Environment.ProcessorCount} cores, load average {File.ReadAllText("/proc/loadavg").Trim()}");
        output.WriteLine($"servers: {(options.ServerGc ? "server" : "workstation")} collector; bystanders: {options.Bystanders} idle players on the steady window's server");
        output.WriteLine($"plan: {options.Plan.Players} players in {options.Plan.Rooms} rooms of {options.Plan.PlayersPerRoom}, " +
            $"steady {options.Plan.SteadyRate}/s each, warm-up {options.Plan.WarmupSeconds} s, window {options.Plan.MeasureSeconds} s, seed {options.Plan.Seed}; " +
            $"idle {options.IdleConnections}");
        // The idle test and the load never run together, so the larger of the two counts, while
        // bystanders are open beside the players and are added to them. With 10,000 idle
        // connections, 400 players and no bystanders the need is 10,000 + 200 = 10,200.
        var needed = Math.Max(options.IdleConnections, options.Plan.Players + options.Bystanders) + 200;
        var limit = ProcFacts.OpenFilesLimit();
        // A negative limit skips the check. A low one only warns, and the run goes on.
        if (limit >= 0 && limit < needed)
        {
            output.WriteLine($"warning: open files limited to {limit}, the run needs about {needed} (ulimit -n); connections past it will fail");
        }
        var results = new List<TargetResult>();
        foreach (var target in options.Targets)
        {
            var result = new TargetResult(target);
            // The result is listed while still empty; the phases below fill in the same object.
            results.Add(result);
            output.WriteLine($"== {target}: load");
            // The braces end the server's life here, before the flat-out server is started.
            await using (var server = await StartAsync(target, flatOut: false).ConfigureAwait(false))
            {
                await LoadAsync(server, result, flatOut: false, cancel).ConfigureAwait(false);
            }
            if (options.Plan.Saturate)
            {
                // A fresh server for the flat-out window, so that nothing of it lingers into the steady one.
                await using var server = await StartAsync(target, flatOut: true).ConfigureAwait(false);
                await LoadAsync(server, result, flatOut: true, cancel).ConfigureAwait(false);
            }
            // When this is skipped, IdleOpened stays 0 and the summary prints a dash for the idle
            // memory.
            if (options.IdleConnections > 0)
            {
                output.WriteLine($"== {target}: {options.IdleConnections} idle connections");
                await using var server = await StartAsync(target, flatOut: false).ConfigureAwait(false);
                await IdleAsync(server, result, cancel).ConfigureAwait(false);
            }
        }
        SummaryTable.Write(output, results, options);
        return results;
    }

    /// <summary>
    /// Opens the players, runs one window and closes them again. The server stays the caller's to
    /// dispose. Errors add up over all phases of a target, while LastError keeps only the text from
    /// the latest phase that had any.
    /// </summary>
    private async Task LoadAsync(ServerProcess server, TargetResult result, bool flatOut, CancellationToken cancel)
    {
        var driver = new LoadDriver(options.Plan, Factory(result.Name, server.Address, options.Plan.PlayersPerRoom), server, Log);
        try
        {
            await driver.OpenAsync(cancel).ConfigureAwait(false);
            // The row of ready players describes the steady server only, so the flat-out run must
            // not overwrite these three.
            if (!flatOut)
            {
                result.Players = options.Plan.Players;
                result.ReadyPlayers = driver.ReadyPlayers;
                result.OpenSeconds = driver.OpenSeconds;
            }
            // With nobody ready the window is left out and its result stays null, which the
            // summary shows as dashes.
            if (driver.ReadyPlayers > 0)
            {
                if (flatOut)
                {
                    result.FlatOut = await driver.SaturateAsync(cancel).ConfigureAwait(false);
                }
                else
                {
                    result.Steady = await SteadyBesideBystandersAsync(server, driver, result.Name, cancel).ConfigureAwait(false);
                }
            }
        }
        finally
        {
            // Closing comes before the error count is read, so that errors recorded while closing
            // are part of the total. In the finally block this also happens when opening or
            // measuring throws.
            await driver.CloseAsync().ConfigureAwait(false);
            result.Errors += driver.Context.Errors;
            if (driver.Context.Errors > 0)
            {
                result.LastError = driver.Context.LastError;
                Log($"  {driver.Context.Errors} errors, the last: {driver.Context.LastError}");
            }
        }
    }

    /// <summary>
    /// Runs the steady window with extra idle players on the same server. The driver's own players
    /// must already be open; the bystanders join them before the window starts and leave only after
    /// it ends.
    /// </summary>
    private async Task<PhaseResult> SteadyBesideBystandersAsync(ServerProcess server, LoadDriver driver, string target, CancellationToken cancel)
    {
        if (options.Bystanders <= 0)
        {
            return await driver.SteadyAsync(cancel).ConfigureAwait(false);
        }
        var perRoom = options.Plan.PlayersPerRoom;
        // Rooms are rounded up, so there may be a few more bystanders than asked for: 10 with 4
        // per room gives (10 + 3) / 4 = 3 rooms and 12 players. The seed is offset by 3 because
        // the load uses the plain seed and the idle test offsets 1 and 2.
        var plan = options.Plan with { Rooms = (options.Bystanders + perRoom - 1) / perRoom, Seed = options.Plan.Seed + 3, OpenParallelism = 128 };
        var bystanders = new LoadDriver(plan, Factory(target, server.Address, perRoom), server, Log);
        try
        {
            await bystanders.OpenAsync(cancel).ConfigureAwait(false);
            return await driver.SteadyAsync(cancel).ConfigureAwait(false);
        }
        finally
        {
            await bystanders.CloseAsync().ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Finds the memory of an idle connection from the growth of the server's resident size between
    /// two snapshots, one with the warm-up players closed and one with the idle players open.
    /// </summary>
    private async Task IdleAsync(ServerProcess server, TargetResult result, CancellationToken cancel)
    {
        var perRoom = options.Plan.PlayersPerRoom;
        // A few rooms first, so that the code paths are compiled and the pools exist before the "before" figure.
        var warm = new LoadDriver(options.Plan with { Rooms = 4, Seed = options.Plan.Seed + 1 }, Factory(result.Name, server.Address, perRoom), server, Log);
        await warm.OpenAsync(cancel).ConfigureAwait(false);
        await warm.CloseAsync().ConfigureAwait(false);
        // The pause gives the server time to let go of the warm-up connections, which would
        // otherwise raise the "before" figure and make each idle connection look cheaper.
        await Task.Delay(TimeSpan.FromSeconds(2), cancel).ConfigureAwait(false);
        var before = await server.SnapshotAsync().ConfigureAwait(false);
        // The same rounding up to whole rooms: 10,000 connections with 8 per room make 1,250
        // rooms.
        var plan = options.Plan with { Rooms = (options.IdleConnections + perRoom - 1) / perRoom, Seed = options.Plan.Seed + 2, OpenParallelism = 128 };
        var idle = new LoadDriver(plan, Factory(result.Name, server.Address, perRoom), server, Log);
        try
        {
            await idle.OpenAsync(cancel).ConfigureAwait(false);
            // Memory is read only after the burst of opening has had time to settle, with the
            // connections still held.
            await Task.Delay(TimeSpan.FromSeconds(5), cancel).ConfigureAwait(false);
            var after = await server.SnapshotAsync().ConfigureAwait(false);
            // The growth is divided by the players that became ready, not by the number asked for.
            // All three values must be set before the log line below, which reads the figure
            // computed from them.
            result.IdleOpened = idle.ReadyPlayers;
            result.IdleResidentBeforeKiB = before.ResidentKiB;
            result.IdleResidentAfterKiB = after.ResidentKiB;
            Log($"  server resident {before.ResidentKiB / 1024.0:0.0} MiB before, {after.ResidentKiB / 1024.0:0.0} MiB with {idle.ReadyPlayers} idle, " +
                $"{result.IdleKiBPerConnection:0.0} KiB each; threads {after.Threads}");
        }
        finally
        {
            await idle.CloseAsync().ConfigureAwait(false);
            result.Errors += idle.Context.Errors;
            if (idle.Context.Errors > 0)
            {
                result.LastError = idle.Context.LastError;
                Log($"  {idle.Context.Errors} errors, the last: {idle.Context.LastError}");
            }
        }
    }

    /// <summary>Makes the players of a target: SignalR clients for "service", raw WebSockets for "relay".</summary>
    public static Func<int, string, bool, LoadContext, BenchConnection> Factory(string target, Uri address, int perRoom) =>
        target == "service"
            ? (i, code, creates, ctx) => new SignalRConnection(address, i, code, creates, perRoom, ctx)
            : (i, code, creates, ctx) => new WebSocketConnection(address, i, code, creates, perRoom, ctx);

    /// <summary>
    /// Starts one target on a free loopback port. This assembly serves twice: as the program run
    /// with the "relay" argument, and as the startup hook loaded into the service.
    /// </summary>
    private async Task<ServerProcess> StartAsync(string target, bool flatOut)
    {
        var address = new Uri($"http://127.0.0.1:{FreePort()}");
        // Uri adds a slash after the port; it is cut off so that the server gets the bare address.
        var url = address.ToString().TrimEnd('/');
        var self = typeof(SuiteRunner).Assembly.Location;
        if (target == "relay")
        {
            return await ServerProcess.StartAsync("dotnet", [self, "relay", "--urls", url], address, true, ServerEnvironment).ConfigureAwait(false);
        }
        // The service runs from its own build, as shipped; the startup hook lets it answer "stats" all the same.
        var environment = new Dictionary<string, string>(ServerEnvironment) { ["DOTNET_STARTUP_HOOKS"] = self };
        return await ServerProcess.StartAsync("dotnet", [options.ServiceDllPath, "--urls", url, .. ServiceArguments(flatOut)], address, true, environment)
            .ConfigureAwait(false);
    }

    /// <summary>The service's settings for a server: as shipped for the steady window and the idle test (the steady rate
    /// keeps under its message limit); the flat-out window measures what relaying costs, so its rate limit is lifted.</summary>
    private IEnumerable<string> ServiceArguments(bool flatOut) =>
        options.ServiceConfig.Concat(flatOut ? options.FlatOutConfig : []).Select(c => "--" + c);

    /// <summary>
    /// Port 0 makes the system pick an unused port. The listener is disposed on return, which frees
    /// the port for the server to bind.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Flushes after each line, so that progress shows during a long run even when the output is
    /// buffered.
    /// </summary>
    private void Log(string line)
    {
        output.WriteLine(line.ToString(CultureInfo.InvariantCulture));
        output.Flush();
    }
}
