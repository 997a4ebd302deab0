/*
 * Lets a server process report its own runtime counters as one text line, which the reading side
 * turns back into numbers. ServeUntilQuitAsync announces the server and then answers each request
 * with the line built by Line. Parse is the inverse, so both must keep the same prefix, separators
 * and number format.
 */
using System.Diagnostics;
using System.Globalization;

namespace Cradlewood.RoomBench.Servers;

/// <summary>What a server process says about itself when asked: collections, pause time, allocations, thread pool.</summary>
public static class ServerStats
{
    public const string REQUEST = "stats";
    /// <summary>
    /// The trailing space tells a reply from the bare request: Parse gives an empty result for
    /// "stats" alone.
    /// </summary>
    public const string PREFIX = "stats ";

    public static string Line()
    {
        using var self = Process.GetCurrentProcess();
        var values = new (string Key, double Value)[]
        {
            ("gen0", GC.CollectionCount(0)),
            ("gen1", GC.CollectionCount(1)),
            ("gen2", GC.CollectionCount(2)),
            ("pauseMs", GC.GetTotalPauseDuration().TotalMilliseconds),
            ("allocMB", GC.GetTotalAllocatedBytes() / 1048576.0),
            ("heapMB", GC.GetTotalMemory(false) / 1048576.0),
            ("poolThreads", ThreadPool.ThreadCount),
            ("poolQueued", ThreadPool.PendingWorkItemCount),
            ("poolItems", ThreadPool.CompletedWorkItemCount),
            ("cpuMs", self.TotalProcessorTime.TotalMilliseconds),
            ("serverGc", System.Runtime.GCSettings.IsServerGC ? 1 : 0),
        };
        // Parse splits on spaces and the first '=', so a key may hold neither. The invariant
        // culture keeps the decimal sign a point on every machine; a pause of 12.34567 ms is
        // written as "pauseMs=12.346".
        return PREFIX + string.Join(' ', values.Select(v => v.Key + "=" + v.Value.ToString("0.###", CultureInfo.InvariantCulture)));
    }

    /// <summary>Reads a line written by <see cref="Line"/> back into its values.</summary>
    public static Dictionary<string, double> Parse(string line)
    {
        var result = new Dictionary<string, double>(StringComparer.Ordinal);
        if (!line.StartsWith(PREFIX, StringComparison.Ordinal))
        {
            return result;
        }
        foreach (var pair in line[PREFIX.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            // An index of -1 (no '=') or 0 (no key) fails the test, so a malformed pair is skipped
            // and the rest still count. A repeated key keeps its last value.
            if (eq > 0 && double.TryParse(pair[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                result[pair[..eq]] = v;
            }
        }
        return result;
    }

    /// <summary>Serves a started server: prints "ready", answers "stats" lines on standard input, stops at "quit" or
    /// when standard input closes (the parent died).</summary>
    public static async Task ServeUntilQuitAsync(string url)
    {
        Console.Out.WriteLine("ready " + url);
        Console.Out.Flush();
        while (await Console.In.ReadLineAsync().ConfigureAwait(false) is { } line)
        {
            if (line.Trim() == REQUEST)
            {
                Console.Out.WriteLine(Line());
                Console.Out.Flush();
            }
            else if (line.Trim() == "quit")
            {
                return;
            }
        }
    }
}
