using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cradlewood.SaveSoak;

/// <summary>Runs the saver as a child process and ends it at random moments.</summary>
public sealed class Soak
{
    private readonly int seed;

    public Soak(int seed) => this.seed = seed;

    private static string Self => Path.Combine(AppContext.BaseDirectory, "cradlewood-save-soak.dll");

    public Table Kills(int tries, int workers)
    {
        var table = new Table();
        var root = Path.Combine(Path.GetTempPath(), "cradlewood-soak-" + Guid.NewGuid().ToString("N"));
        int next = 0;
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() =>
        {
            var random = new Random(seed + w);
            var folder = Path.Combine(root, "w" + w.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            while (Interlocked.Increment(ref next) <= tries)
            {
                var journal = Path.Combine(folder, "journal.txt");
                File.Delete(journal);
                bool during = KillAtRandom(folder, journal, random, stop: p => p.Kill());
                var (outcome, detail) = Verdict.Judge(folder, journal);
                table.Add(outcome, detail, during);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Directory.Delete(root, recursive: true);
        return table;
    }

    /// <summary>
    /// The store lives on an ext4 image on a loop device. After the kill the image is copied as the disk holds it
    /// at that moment: what the file system had not yet written out (no fsync) is not in the copy, as after a
    /// power cut. The copy is mounted (its journal replayed) and judged.
    /// </summary>
    public Table PowerLosses(int tries)
    {
        var table = new Table();
        var random = new Random(seed);
        var root = Path.Combine(Path.GetTempPath(), "cradlewood-powerloss-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        string image = Path.Combine(root, "disk.img");
        string copy = Path.Combine(root, "after-the-cut.img");
        string live = Path.Combine(root, "live");
        string after = Path.Combine(root, "after");
        Directory.CreateDirectory(live);
        Directory.CreateDirectory(after);
        Sh($"truncate -s 32M '{image}' && mkfs.ext4 -q -F '{image}'");
        try
        {
            for (int i = 0; i < tries; i++)
            {
                // Rare commits of its own, so that what the store does not flush stays unwritten for a long while.
                string device = Sh($"losetup -f --show '{image}'").Trim();
                Sh($"mount -o commit=300 '{device}' '{live}'");
                string folder = Path.Combine(live, "data");
                Directory.CreateDirectory(folder);
                var journal = Path.Combine(root, "journal.txt");
                File.Delete(journal);
                bool during = KillAtRandom(folder, journal, random, stop: p =>
                {
                    p.Kill();
                    p.WaitForExit();
                    // The power goes: the disk keeps only what reached it.
                    Sh($"cp --sparse=always '{image}' '{copy}'");
                });
                Sh($"umount '{live}' && losetup -d '{device}'");
                // The machine starts again on the disk as the cut left it; mounting replays its journal.
                File.Move(copy, image, overwrite: true);
                string again = Sh($"losetup -f --show '{image}'").Trim();
                Sh($"mount '{again}' '{after}'");
                try
                {
                    var (outcome, detail) = Verdict.Judge(Path.Combine(after, "data"), journal);
                    table.Add(outcome, detail, during);
                }
                finally
                {
                    Sh($"umount '{after}' && losetup -d '{again}'");
                }
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        return table;
    }

    /// <summary>Starts the saver, waits until it saves, lets it run a random while and stops it; true when a save was under way.</summary>
    private static bool KillAtRandom(string folder, string journal, Random random, Action<Process> stop)
    {
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Self, "saver", folder, journal })
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !p.HasExited && (!File.Exists(journal) || !File.ReadAllText(journal).Contains("begin", StringComparison.Ordinal)))
        {
            Thread.Sleep(2);
        }
        Thread.Sleep(random.Next(0, 120));
        stop(p);
        p.WaitForExit();
        var (begun, done) = Saver.ReadJournal(journal);
        return begun > done;
    }

    private static string Sh(string command, bool ignoreFailure = false)
    {
        var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(command);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 && !ignoreFailure)
        {
            throw new InvalidOperationException($"{command}: {error}");
        }
        return output;
    }
}
