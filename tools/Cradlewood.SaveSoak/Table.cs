/*
 * Collects the verdicts of a soak and renders them as a Markdown table followed by failure
 * details. Soak's worker threads call Add at the same time, so the counters and the failure list
 * change under one lock. Render takes no lock and is called after those threads have been joined.
 */
using System.Globalization;
using System.Text;

namespace Cradlewood.SaveSoak;

/// <summary>Tries and failures of one soak.</summary>
public sealed class Table
{
    private readonly object gate = new();
    private readonly List<string> failures = new();

    public int Tries { get; private set; }

    public int Kept { get; private set; }

    public int Damaged { get; private set; }

    public int Lost { get; private set; }

    /// <summary>Kills that came while a save was under way (begun, not finished).</summary>
    public int DuringASave { get; private set; }

    public void Add(Outcome outcome, string detail, bool duringASave)
    {
        // One lock over the whole update keeps Tries equal to Kept + Damaged + Lost.
        lock (gate)
        {
            Tries++;
            if (duringASave)
            {
                DuringASave++;
            }
            switch (outcome)
            {
                case Outcome.Kept:
                    // The detail of a kept try is dropped; only failures are listed.
                    Kept++;
                    break;
                case Outcome.Damaged:
                    Damaged++;
                    failures.Add("damaged: " + detail);
                    break;
                case Outcome.Lost:
                    Lost++;
                    failures.Add("lost: " + detail);
                    break;
            }
        }
    }

    public string Render(string title, int seed)
    {
        var s = new StringBuilder();
        s.AppendLine(CultureInfo.InvariantCulture, $"{title} (seed {seed})");
        s.AppendLine("| tries | during a save | kept (last or previous state) | damaged | lost |");
        s.AppendLine("|---|---|---|---|---|");
        s.AppendLine(CultureInfo.InvariantCulture, $"| {Tries} | {DuringASave} | {Kept} | {Damaged} | {Lost} |");
        // At most 20 details are printed, in the order they were added; with 25 failures the
        // counts still show 25.
        foreach (var f in failures.Take(20))
        {
            s.AppendLine(f);
        }
        return s.ToString();
    }
}
