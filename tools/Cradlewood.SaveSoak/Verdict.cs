using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.SaveSoak;

/// <summary>What one kill left: a file that reads whole and holds the last or the previous state, or not.</summary>
public enum Outcome
{
    Kept,
    Damaged,
    Lost,
}

/// <summary>Judges the store folder against the journal after a kill.</summary>
public static class Verdict
{
    public static (Outcome Outcome, string Detail) Judge(string folder, string journalPath)
    {
        var (begun, done) = Saver.ReadJournal(journalPath);
        var log = new GameLog();
        var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), log);
        if (log.Lines.Any(l => l.Contains("damaged", StringComparison.Ordinal)) || Directory.GetFiles(folder, "*.damaged-*").Length > 0)
        {
            return (Outcome.Damaged, string.Join(" | ", log.Lines));
        }
        int step = store.GetInt(Saver.STEP, 0);
        if (step > 0 && store.GetString(Saver.PAD) != Saver.PadFor(step))
        {
            return (Outcome.Damaged, $"step {step} with another step's padding");
        }
        // The finished save or the one under way, nothing older and nothing that was never begun.
        if (step < done || step > Math.Max(begun, done))
        {
            return (Outcome.Lost, $"file holds step {step}, journal begun {begun}, done {done}");
        }
        return (Outcome.Kept, $"step {step}");
    }
}
