/*
 * Turns the collected results into a Markdown table and then into up to two verdicts against fixed
 * goals. Write holds the rows as pairs of a label and a function, and calls that function once per
 * result, so a new figure needs only a new row. The small formatters below share one rule: a
 * window that was not run, or a value that is missing, becomes a dash, so the table keeps its
 * shape whatever was skipped.
 */
using System.Globalization;
using Cradlewood.RoomBench.Load;

namespace Cradlewood.RoomBench.Suite;

/// <summary>The printed summary: one column per server, one row per figure, and the goals checked against them.</summary>
public static class SummaryTable
{
    /// <summary>
    /// In microseconds, the unit of P99Micros; the p99 must be strictly below it.
    /// </summary>
    public const double GOAL_P99_MICROS = 2000;
    /// <summary>
    /// A share of the relay's delivered rate, 0.5 being half; reaching it exactly counts as met.
    /// </summary>
    public const double GOAL_RATE_SHARE = 0.5;

    public static void Write(TextWriter output, IReadOnlyList<TargetResult> results, SuiteOptions options)
    {
        var rows = new List<(string Label, Func<TargetResult, string> Cell)>
        {
            ("players ready", r => $"{r.ReadyPlayers}/{r.Players} ({r.OpenSeconds:0.0} s)"),
            ("steady: sent/s", r => Rate(r.Steady?.SentPerSecond)),
            ("steady: delivered/s", r => Rate(r.Steady?.DeliveredPerSecond)),
            ("steady: lost copies", r => r.Steady?.Lost.ToString(CultureInfo.InvariantCulture) ?? "-"),
            ("steady: p50", r => Micros(r.Steady?.P50Micros)),
            ("steady: p99", r => Micros(r.Steady?.P99Micros)),
            ("steady: p99.9", r => Micros(r.Steady?.P999Micros)),
            ("steady: max", r => Micros(r.Steady?.MaxMicros)),
            ("steady: server CPU", r => Cpu(r.Steady)),
            ("steady: server CPU per 1k delivered", r => CpuPerThousand(r.Steady)),
            ("steady: load client CPU", r => ClientCpu(r.Steady)),
            ("steady: server GCs 0/1/2", r => Gcs(r.Steady)),
            ("steady: server GC pause", r => Pause(r.Steady)),
            ("steady: server allocated per delivered", r => AllocPerDelivery(r.Steady)),
            ("steady: server thread pool at the end", r => Pool(r.Steady)),
            ("flat out: delivered/s", r => Rate(r.FlatOut?.DeliveredPerSecond)),
            ("flat out: lost copies", r => r.FlatOut?.Lost.ToString(CultureInfo.InvariantCulture) ?? "-"),
            ("flat out: sends stalled 1 s", r => r.FlatOut?.Stalls.ToString(CultureInfo.InvariantCulture) ?? "-"),
            ("flat out: p50", r => Micros(r.FlatOut?.P50Micros)),
            ("flat out: p99", r => Micros(r.FlatOut?.P99Micros)),
            ("flat out: server CPU", r => Cpu(r.FlatOut)),
            ("flat out: server CPU per 1k delivered", r => CpuPerThousand(r.FlatOut)),
            ("flat out: load client CPU", r => ClientCpu(r.FlatOut)),
            ("flat out: server GCs 0/1/2", r => Gcs(r.FlatOut)),
            ("flat out: server GC pause", r => Pause(r.FlatOut)),
            ("flat out: server allocated per delivered", r => AllocPerDelivery(r.FlatOut)),
            ("flat out: server thread pool at the end", r => Pool(r.FlatOut)),
            ("idle: connections", r => r.IdleOpened.ToString(CultureInfo.InvariantCulture)),
            ("idle: server RSS before/after", r => r.IdleOpened == 0 ? "-" : $"{r.IdleResidentBeforeKiB / 1024.0:0} / {r.IdleResidentAfterKiB / 1024.0:0} MiB"),
            ("idle: memory per connection", r => double.IsNaN(r.IdleKiBPerConnection) ? "-" : $"{r.IdleKiBPerConnection:0.0} KiB"),
            ("errors", r => r.Errors == 0 ? "0" : $"{r.Errors} ({r.LastError})"),
        };
        output.WriteLine();
        output.WriteLine("| figure | " + string.Join(" | ", results.Select(r => r.Name)) + " |");
        // One column for the labels and one per result: two results give "|---|---|---|", which
        // must match the header's cell count.
        output.WriteLine("|---|" + string.Concat(results.Select(_ => "---|")));
        foreach (var (label, cell) in rows)
        {
            output.WriteLine($"| {label} | " + string.Join(" | ", results.Select(cell)) + " |");
        }
        output.WriteLine();
        // Either may be null when the run was limited to one target, and the goals that need it
        // are then left out.
        var service = results.FirstOrDefault(r => r.Name == "service");
        var relay = results.FirstOrDefault(r => r.Name == "relay");
        if (service?.Steady is { } s)
        {
            // The verdict uses the unrounded value: 1,999 µs prints as 2.00 ms and is still met.
            output.WriteLine($"goal p99 under {GOAL_P99_MICROS / 1000:0} ms at {options.Plan.SteadyRate:0.#}/s each: " +
                $"{s.P99Micros / 1000.0:0.00} ms, {(s.P99Micros < GOAL_P99_MICROS ? "met" : "MISSED")}");
        }
        // The share needs both flat-out windows, and a relay that delivered something, to avoid
        // dividing by zero.
        if (service?.FlatOut is { } sf && relay?.FlatOut is { } rf && rf.DeliveredPerSecond > 0)
        {
            var share = sf.DeliveredPerSecond / rf.DeliveredPerSecond;
            // The comparison comes before rounding, so a share of 0.497 prints as 50% and is still
            // MISSED.
            output.WriteLine($"goal rate at least {GOAL_RATE_SHARE:0%} of the plain relay's: {share:0%}, {(share >= GOAL_RATE_SHARE ? "met" : "MISSED")}");
        }
        output.Flush();
    }

    /// <summary>
    /// Whole numbers with thousands separators: 12345.6 becomes "12,346".
    /// </summary>
    private static string Rate(double? perSecond) => perSecond is { } v ? v.ToString("N0", CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// Takes microseconds and prints milliseconds: 1500 becomes "1.500 ms".
    /// </summary>
    private static string Micros(long? micros) => micros is { } v ? (v / 1000.0).ToString("0.000", CultureInfo.InvariantCulture) + " ms" : "-";

    /// <summary>
    /// CPU milliseconds per second of window, divided by 10, are percent of one core: 15,000 ms
    /// over 10 s gives 150%, so a server busy on several cores goes past 100%.
    /// </summary>
    private static string Cpu(PhaseResult? p) => p == null ? "-" : $"{p.Server.CpuMs / p.Seconds / 10:0}% of one core";

    private static string ClientCpu(PhaseResult? p) => p == null ? "-" : $"{p.ClientCpuMs / p.Seconds / 10:0}% of one core";

    /// <summary>
    /// CPU time for a thousand delivered copies: 500 ms for 200,000 copies is 2.50 ms. Nothing
    /// delivered gives a dash instead of a division by zero.
    /// </summary>
    private static string CpuPerThousand(PhaseResult? p) =>
        p == null || p.Delivered == 0 ? "-" : $"{p.Server.CpuMs / (p.Delivered / 1000.0):0.00} ms";

    /// <summary>
    /// Testing gen0 stands for all three, since ServerStats.Line writes them together. In .NET a
    /// collection of an older generation also counts for the younger ones, so the numbers overlap
    /// and must not be added up.
    /// </summary>
    private static string Gcs(PhaseResult? p) =>
        p == null || double.IsNaN(p.Server.RuntimeValue("gen0")) ? "-"
            : $"{p.Server.RuntimeValue("gen0"):0}/{p.Server.RuntimeValue("gen1"):0}/{p.Server.RuntimeValue("gen2"):0}";

    /// <summary>
    /// Threads and queue length are shown as they are, while completed items are spread over the
    /// window: 50,000 in 10 s is 5,000 items/s.
    /// </summary>
    private static string Pool(PhaseResult? p) =>
        p == null || double.IsNaN(p.Server.RuntimeValue("poolThreads")) ? "-"
            : $"{p.Server.RuntimeValue("poolThreads"):0} threads, {p.Server.RuntimeValue("poolQueued"):0} queued, " +
              $"{p.Server.RuntimeValue("poolItems") / p.Seconds:N0} items/s";

    /// <summary>
    /// Multiplying by 1048576 undoes the division in ServerStats.Line: 100 MB over 1,000,000 copies
    /// is about 105 bytes each.
    /// </summary>
    private static string AllocPerDelivery(PhaseResult? p) =>
        p == null || p.Delivered == 0 || double.IsNaN(p.Server.RuntimeValue("allocMB")) ? "-"
            : $"{p.Server.RuntimeValue("allocMB") * 1048576 / p.Delivered:0} bytes";

    /// <summary>
    /// A window without pauses prints "0.0 ms"; the dash is kept for a missing value.
    /// </summary>
    private static string Pause(PhaseResult? p) =>
        p == null || double.IsNaN(p.Server.RuntimeValue("pauseMs")) ? "-" : $"{p.Server.RuntimeValue("pauseMs"):0.0} ms";
}
