/*
 * Starts a server as a child process, measures it and ends it. StartAsync launches it, hooks both
 * output streams to OnLine and polls the address until a TCP connection succeeds. OnLine sorts the
 * output: stats replies go to a channel that SnapshotAsync reads, and other lines go to a short
 * tail kept for failure messages. SnapshotAsync joins the server's own figures with those
 * ProcFacts reads from /proc. DisposeAsync asks a stats-answering server to quit and kills it if
 * it lingers; any other program is killed directly.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Cradlewood.RoomBench.Servers;

/// <summary>A server under test in a process of its own, so that it and the load do not share a collector. It is
/// this program in a server mode (answers "stats") or any other program that listens on the given address.</summary>
public sealed class ServerProcess : IServerProbe, IAsyncDisposable
{
    private readonly Process process;
    /// <summary>
    /// Hands stats replies from the output callback to SnapshotAsync; being unbounded, it never
    /// makes the callback wait.
    /// </summary>
    private readonly Channel<string> statsLines = Channel.CreateUnbounded<string>();
    /// <summary>
    /// Output and error callbacks can run on different threads while Tail is read, so access goes
    /// through a lock on the list itself.
    /// </summary>
    private readonly List<string> tail = [];
    /// <summary>
    /// Tells whether the program understands lines on its standard input; it decides both how a
    /// snapshot is taken and how the process is ended.
    /// </summary>
    private readonly bool answersStats;

    private ServerProcess(Process process, Uri address, bool answersStats)
    {
        this.process = process;
        Address = address;
        this.answersStats = answersStats;
    }

    public Uri Address { get; }

    public int Pid => process.Id;

    /// <summary>The last lines the server printed, for a failure message.</summary>
    public string Tail
    {
        get
        {
            lock (tail)
            {
                return string.Join(Environment.NewLine, tail);
            }
        }
    }

    /// <summary>Starts <paramref name="fileName"/> with its arguments and waits until the address takes connections.</summary>
    public static async Task<ServerProcess> StartAsync(string fileName, IEnumerable<string> arguments, Uri address,
        bool answersStats, IReadOnlyDictionary<string, string>? environment = null, double timeoutSeconds = 60)
    {
        // Redirecting the streams requires UseShellExecute to be false. Input carries the stats
        // and quit requests, and both outputs are read continuously, since a full pipe would block
        // the server.
        var info = new ProcessStartInfo(fileName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (k, v) in environment ?? new Dictionary<string, string>())
        {
            // Adds to or replaces variables in the environment inherited from this process; the
            // others stay as they are.
            info.Environment[k] = v;
        }
        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + fileName);
        var server = new ServerProcess(process, address, answersStats);
        // The handlers are attached before reading begins, so the first lines are not lost.
        process.OutputDataReceived += (_, e) => server.OnLine(e.Data);
        process.ErrorDataReceived += (_, e) => server.OnLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        // Each attempt may take up to a second and is followed by a 100 ms pause, so the time
        // limit can be overrun by about that much.
        while (!await AcceptsAsync(address).ConfigureAwait(false))
        {
            if (process.HasExited || deadline.Elapsed.TotalSeconds > timeoutSeconds)
            {
                // Worked out before DisposeAsync, because ExitCode cannot be read from a disposed
                // Process. Tail is this object's own list and stays readable afterwards.
                var why = process.HasExited ? $"exited with {process.ExitCode}" : "did not listen in time";
                await server.DisposeAsync().ConfigureAwait(false);
                throw new InvalidOperationException($"{fileName} {why}:{Environment.NewLine}{server.Tail}");
            }
            await Task.Delay(100).ConfigureAwait(false);
        }
        return server;
    }

    /// <summary>
    /// The runtime part stays empty when the server does not answer stats or the wait runs out;
    /// CPU, memory and threads come from /proc and need no cooperation.
    /// </summary>
    public async Task<ServerSnapshot> SnapshotAsync()
    {
        IReadOnlyDictionary<string, double> runtime = new Dictionary<string, double>();
        if (answersStats && !process.HasExited)
        {
            await process.StandardInput.WriteLineAsync(ServerStats.REQUEST).ConfigureAwait(false);
            await process.StandardInput.FlushAsync().ConfigureAwait(false);
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            try
            {
                runtime = ServerStats.Parse(await statsLines.Reader.ReadAsync(wait.Token).ConfigureAwait(false));
            }
            catch (OperationCanceledException)
            {
                // A server too busy to answer in ten seconds still gets its /proc figures.
            }
        }
        return new ServerSnapshot(ProcFacts.CpuMs(Pid), ProcFacts.ResidentKiB(Pid), ProcFacts.Threads(Pid), runtime);
    }

    private void OnLine(string? line)
    {
        // The reader signals the end of a stream with null data.
        if (line == null)
        {
            return;
        }
        // Replies are kept out of the tail, so regular snapshots do not push out the lines a
        // failure message needs.
        if (line.StartsWith(ServerStats.PREFIX, StringComparison.Ordinal))
        {
            statsLines.Writer.TryWrite(line);
            return;
        }
        lock (tail)
        {
            tail.Add(line);
            // Keeps 40 lines: adding the 41st drops the oldest.
            if (tail.Count > 40)
            {
                tail.RemoveAt(0);
            }
        }
    }

    /// <summary>
    /// Only tests that a TCP connection can be made and closes it at once; a refusal, a failed
    /// lookup or the one-second timeout counts as not yet listening.
    /// </summary>
    private static async Task<bool> AcceptsAsync(Uri address)
    {
        using var client = new TcpClient();
        try
        {
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await client.ConnectAsync(address.Host, address.Port, wait.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited && !answersStats)
        {
            // A program that does not read "quit" is simply ended; nothing of it is kept.
            process.Kill(entireProcessTree: true);
        }
        // Kill can return before the process is gone, so a killed server may pass through here
        // too; the write error is swallowed and the wait below sees it out.
        if (!process.HasExited)
        {
            try
            {
                await process.StandardInput.WriteLineAsync("quit").ConfigureAwait(false);
                process.StandardInput.Close();
            }
            catch (IOException)
            {
                // Already on its way out.
            }
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            try
            {
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // A server still running ten seconds after the quit line is killed with its
                // children, and this second wait has no limit.
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync().ConfigureAwait(false);
            }
        }
        // Releases the handle only, after the process has ended; Pid and SnapshotAsync cannot be
        // used from here on.
        process.Dispose();
    }
}

/// <summary>A server's figures at one moment.</summary>
public sealed record ServerSnapshot(double CpuMs, long ResidentKiB, long Threads, IReadOnlyDictionary<string, double> Runtime);
