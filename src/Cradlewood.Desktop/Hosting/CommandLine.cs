using System.Globalization;

namespace Cradlewood.Desktop.Hosting;

/// <summary>The options the desktop executable understands, parsed from its arguments.</summary>
public sealed class CommandLine
{
    /// <summary>Where to write the window's picture, or null for no screenshot.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Where F10 writes the window's pictures, or null for the user's pictures folder.</summary>
    public string? ShotsDirectory { get; private set; }

    /// <summary>How many frames to run before exiting (and taking the screenshot); null runs until closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Run without a window (scenario mode).</summary>
    public bool Headless { get; private set; }

    /// <summary>Scenario file to play.</summary>
    public string? ScriptPath { get; private set; }

    /// <summary>Folder for the preference store instead of the user's data folder.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>Seed of the game's random source.</summary>
    public int? Seed { get; private set; }

    /// <summary>Scene to open instead of the game's first scene.</summary>
    public string? SceneName { get; private set; }

    /// <summary>Settings given as --set KEY=VALUE, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings => settings;

    private readonly List<KeyValuePair<string, string>> settings = new();

    /// <summary>Draw without fog whatever the scenes ask (for looking at far objects).</summary>
    public bool NoFog { get; private set; }

    /// <summary>Where to write one CSV line of timings per frame, or null for no frame log.</summary>
    public string? PerfLogPath { get; private set; }

    /// <summary>Run as fast as the machine draws: no frame-rate cap and no vsync.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>Draw the renderer's own demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Problems found while parsing; the host reports them and exits with code 2.</summary>
    public IReadOnlyList<string> Errors => errors;

    private readonly List<string> errors = new();

    /// <summary>Parses the arguments; unknown or malformed options end up in <see cref="Errors"/>.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    result.Headless = true;
                    break;
                case "--no-fog":
                    result.NoFog = true;
                    break;
                case "--uncapped":
                    result.Uncapped = true;
                    break;
                case "--perf-log":
                    result.PerfLogPath = result.TakeValue(args, ref i);
                    break;
                case "--demo":
                    result.Demo = true;
                    break;
                case "--screenshot":
                    result.ScreenshotPath = result.TakeValue(args, ref i);
                    break;
                case "--shots":
                    result.ShotsDirectory = result.TakeValue(args, ref i);
                    break;
                case "--script":
                    result.ScriptPath = result.TakeValue(args, ref i);
                    break;
                case "--scene":
                    result.SceneName = result.TakeValue(args, ref i);
                    break;
                case "--set":
                    if (result.TakeValue(args, ref i) is { } pair)
                    {
                        int eq = pair.IndexOf('=');
                        if (eq > 0)
                        {
                            result.settings.Add(new(pair[..eq], pair[(eq + 1)..]));
                        }
                        else
                        {
                            result.errors.Add($"--set needs KEY=VALUE, found \"{pair}\".");
                        }
                    }
                    break;
                case "--data":
                    result.DataDirectory = result.TakeValue(args, ref i);
                    break;
                case "--frames":
                    result.Frames = result.TakeInt(args, ref i, minimum: 1);
                    break;
                case "--seed":
                    result.Seed = result.TakeInt(args, ref i, minimum: int.MinValue);
                    break;
                default:
                    result.errors.Add($"Unknown option \"{arg}\".");
                    break;
            }
        }

        if (result.Headless && result.ScreenshotPath != null)
        {
            result.errors.Add("--screenshot needs a window and cannot be used with --headless.");
        }

        if (result.Headless && result.PerfLogPath != null)
        {
            result.errors.Add("--perf-log times drawn frames and cannot be used with --headless.");
        }

        return result;
    }

    /// <summary>The usage text printed for bad arguments.</summary>
    public const string USAGE =
        "usage: cradlewood [--screenshot FILE] [--frames N] [--headless] [--script FILE] [--data DIR] [--seed N] [--set KEY=VALUE]... [--scene NAME] [--no-fog] [--demo] [--perf-log FILE] [--uncapped]";

    private string? TakeValue(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            errors.Add($"{option} needs a value.");
            return null;
        }
        i++;
        return args[i];
    }

    private int? TakeInt(IReadOnlyList<string> args, ref int i, int minimum)
    {
        string option = args[i];
        string? text = i + 1 < args.Count ? args[i + 1] : null;
        if (text == null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            errors.Add($"{option} needs a whole number.");
            if (text != null && !text.StartsWith("--", StringComparison.Ordinal))
            {
                i++;
            }

            return null;
        }
        i++;
        if (value < minimum)
        {
            errors.Add($"{option} must be at least {minimum}.");
            return null;
        }
        return value;
    }
}
