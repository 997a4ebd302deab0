/*
 * Turns the command line of a windowless run into one scenario run and returns the process exit
 * code. Options are parsed first, then the script is read, and only then is a data folder chosen,
 * so a bad option or an unreadable script ends with EXIT_ERROR before a ScenarioRunner exists. The
 * runner gets the folder, the seed and the settings, and its result is returned as it is.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Scripting;

/// <summary>The command line of a windowless run: --headless --script FILE [--data DIR] [--seed N].</summary>
public static class HeadlessMain
{
    public const string USAGE = "usage: cradlewood --headless --script FILE [--data DIR] [--seed N] [--set KEY=VALUE]...";

    /// <summary>Plays the scenario file without a window; returns the process exit code.</summary>
    public static int Run(string[] args, IGameApplication app, TextWriter output)
    {
        string? script = null;
        string? data = null;
        int seed = 1;
        // Collected in command-line order and applied later, because the runner that takes them
        // does not exist until the script has been read.
        var settings = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    break;
                // The guard needs a following argument, so a trailing "--script" falls through to
                // the default case and is reported as incomplete. The ++i steps over the value so
                // the loop does not read it as an option.
                case "--script" when i + 1 < args.Length:
                    script = args[++i];
                    break;
                case "--data" when i + 1 < args.Length:
                    data = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
                    {
                        output.WriteLine($"error: --seed takes a whole number, found \"{args[i]}\"");
                        output.WriteLine(USAGE);
                        return ScenarioRunner.EXIT_ERROR;
                    }
                    break;
                // The key must not be empty, and only the first '=' splits: "a=b=c" sets "a" to
                // "b=c", "a=" sets an empty value, and "=c" is rejected by the default case.
                case "--set" when i + 1 < args.Length && args[i + 1].IndexOf('=') > 0:
                    var kv = args[++i];
                    settings.Add(new(kv[..kv.IndexOf('=')], kv[(kv.IndexOf('=') + 1)..]));
                    break;
                default:
                    output.WriteLine($"error: unknown or incomplete option \"{args[i]}\"");
                    output.WriteLine(USAGE);
                    return ScenarioRunner.EXIT_ERROR;
            }
        }
        if (script == null)
        {
            output.WriteLine("error: --headless needs --script FILE");
            output.WriteLine(USAGE);
            return ScenarioRunner.EXIT_ERROR;
        }
        string text;
        try
        {
            text = ScenarioScript.ReadFile(script);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var why = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e is UnauthorizedAccessException ? "permission denied" : e.Message;
            output.WriteLine($"error: cannot read the script \"{script}\": {why}");
            return ScenarioRunner.EXIT_ERROR;
        }
        // A scenario must never touch the player's own save: without --data it runs on a fresh folder.
        bool temporary = string.IsNullOrWhiteSpace(data);
        // The GUID gives each run its own folder name, so runs at the same time do not share data.
        var folder = temporary ? Path.Combine(Path.GetTempPath(), "cradlewood-scenario-" + Guid.NewGuid().ToString("N")) : data!;
        try
        {
            var runner = new ScenarioRunner(app, folder, output, seed);
            foreach (var (key, value) in settings)
            {
                // Must come before Run, so the values are in place when the first command
                // executes.
                runner.Settings.Set(key, value);
            }
            return runner.Run(text, script);
        }
        finally
        {
            if (temporary && Directory.Exists(folder))
            {
                // An IOException, such as for a file still open, is dropped here so that it does
                // not replace the run's exit code.
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
    }
}
