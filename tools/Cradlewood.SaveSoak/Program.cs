using System.Diagnostics;
using System.Globalization;
using Cradlewood.SaveSoak;

// The save soak: kills a process that saves through the game's store at random moments, with SIGKILL or with a
// simulated power loss, and checks after each that the file reads whole and holds the last or the previous state.
//   cradlewood-save-soak kill N [--workers W] [--seed S]
//   cradlewood-save-soak power-loss N [--seed S]          (root: a loop-mounted ext4 image)
//   cradlewood-save-soak saver FOLDER JOURNAL             (the process that is killed)
if (args.Length >= 3 && args[0] == "saver")
{
    return Saver.Run(args[1], args[2]);
}
if (args.Length < 2 || args[0] is not ("kill" or "power-loss") || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int tries) || tries < 1)
{
    Console.Error.WriteLine("usage: cradlewood-save-soak kill|power-loss N [--workers W] [--seed S]");
    return 2;
}
int workers = Option("--workers", Math.Max(1, Environment.ProcessorCount / 2));
int seed = Option("--seed", Environment.TickCount);
var soak = new Soak(seed);
var table = args[0] == "kill" ? soak.Kills(tries, workers) : soak.PowerLosses(tries);
Console.WriteLine(table.Render(args[0] == "kill" ? "SIGKILL during saves" : "simulated power loss during saves", seed));
return table.Damaged + table.Lost == 0 ? 0 : 1;

int Option(string name, int fallback)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
}
