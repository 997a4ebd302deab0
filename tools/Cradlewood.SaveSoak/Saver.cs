using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.SaveSoak;

/// <summary>The process that is killed: saves step after step through the game's store, noting each in a journal.</summary>
public static class Saver
{
    public const string STEP = "Step";
    public const string PAD = "Pad";

    /// <summary>The padding a step carries: its length and letter follow from the step, so a mixed-up file shows.</summary>
    public static string PadFor(int step) => new((char)('a' + step % 26), 200 + step * 7919 % 30_000);

    public static int Run(string folder, string journalPath)
    {
        var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        int step = store.GetInt(STEP, 0);
        // Each line is one write to the kernel, so a kill never loses a line that was written.
        using var journal = new FileStream(journalPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        Note(journal, "start", step);
        while (true)
        {
            step++;
            store.SetInt(STEP, step);
            store.SetString(PAD, PadFor(step));
            Note(journal, "begin", step);
            if (!store.Save())
            {
                return 1;
            }
            Note(journal, "done", step);
        }
    }

    private static void Note(FileStream journal, string what, int step)
    {
        journal.Write(System.Text.Encoding.ASCII.GetBytes(what + " " + step.ToString(CultureInfo.InvariantCulture) + "\n"));
        journal.Flush();
    }

    /// <summary>The last begun and the last finished step of a journal (0 when none).</summary>
    public static (int Begun, int Done) ReadJournal(string journalPath)
    {
        int begun = 0;
        int done = 0;
        if (!File.Exists(journalPath))
        {
            return (0, 0);
        }
        foreach (var line in File.ReadAllLines(journalPath))
        {
            var parts = line.Split(' ');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                continue;
            }
            if (parts[0] == "start")
            {
                begun = n;
                done = n;
            }
            else if (parts[0] == "begin")
            {
                begun = n;
            }
            else if (parts[0] == "done")
            {
                done = n;
            }
        }
        return (begun, done);
    }
}
