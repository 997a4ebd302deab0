using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// Plays a scenario against a game in-process, frame by frame: commands drive the clock, the seed, the preferences,
/// the input and the application's life, and expects check what the game shows. A later start after a quit runs a
/// fresh host on the same data folder and clock, as a player reopening the game would.
/// </summary>
public sealed partial class ScenarioRunner
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_ERROR = 2;
    public const float FRAME = 1f / 60f;

    private readonly IGameApplication app;
    private readonly TextWriter output;
    private GameHost? host;
    private int expects;
    private int failures;

    public ScenarioRunner(IGameApplication app, string dataFolder, TextWriter output, int seed = 1, ManualClock? clock = null)
    {
        this.app = app;
        this.output = output;
        DataFolder = dataFolder;
        Seed = seed;
        Clock = clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0));
    }

    public string DataFolder { get; }

    public string PreferencePath => Path.Combine(DataFolder, PreferenceStore.FILE_NAME);

    /// <summary>The local clock every host of this run shares.</summary>
    public ManualClock Clock { get; }

    /// <summary>The seed the next start uses (the seed command changes it).</summary>
    public int Seed { get; private set; }

    /// <summary>The host of the latest start (still there after a quit, to be looked at); null before the first.</summary>
    public GameHost? Host => host;

    /// <summary>A host has started and has not quit.</summary>
    public bool IsRunning => host != null && !host.HasQuit;

    /// <summary>
    /// A new host is made and registered, before its start scene loads: a windowed host sizes its screen here and
    /// hooks its renderer.
    /// </summary>
    public event Action<GameHost>? HostStarted;

    /// <summary>After every frame the scenario runs (a windowed host draws it).</summary>
    public event Action<GameHost>? FrameStepped;

    /// <summary>Parses and runs a scenario text (its includes relative to sourcePath, the file it came from); returns the exit code.</summary>
    public int Run(string scenarioText, string? sourcePath = null)
    {
        ScenarioScript script;
        try
        {
            script = ScenarioScript.Parse(scenarioText, sourcePath);
        }
        catch (ScenarioException e)
        {
            return ReportError(e);
        }
        return Run(script);
    }

    /// <summary>
    /// Runs the commands in order. The whole script is checked before the first command runs, so that a typo near
    /// the end does not cost a long run; what only the running game can tell (types, members, buttons) stops the
    /// run at its line.
    /// </summary>
    public int Run(ScenarioScript script)
    {
        try
        {
            foreach (var command in script.Commands)
            {
                Validate(command);
            }
        }
        catch (ScenarioException e)
        {
            return ReportError(e);
        }
        foreach (var command in script.Commands)
        {
            try
            {
                Execute(command);
            }
            catch (ScenarioException e)
            {
                return ReportError(e);
            }
            catch (Exception e)
            {
                return ReportError(new ScenarioException(command, $"{command.Name} failed: {e.GetType().Name}: {e.Message}"));
            }
        }
        if (failures == 0)
        {
            output.WriteLine($"ok: {expects} expects held");
            return EXIT_OK;
        }
        output.WriteLine($"FAILED: {failures} of {expects} expects did not hold");
        return EXIT_FAILED;
    }

    // Settings given with "setting KEY VALUE" (or --set) hold for every start of this run.
    private readonly GameSettings settings = new();

    // "scene NAME" makes later starts open that scene instead of the application's own start scene.
    private string? startScene;

    /// <summary>The settings every start of this run gets.</summary>
    public GameSettings Settings => settings;

    private int ReportError(ScenarioException e)
    {
        output.WriteLine($"{e.Where}: error: {e.Reason}");
        return EXIT_ERROR;
    }

    private void Execute(ScenarioCommand c)
    {
        var a = c.Args;
        switch (c.Name)
        {
            case "clock":
                SetClock(c);
                break;
            case "seed":
                Seed = int.Parse(a[0], CultureInfo.InvariantCulture);
                host?.Random.Reseed(Seed);
                break;
            case "pref":
                WritePref(c);
                break;
            case "setting":
                settings.Set(a[0], a[1]);
                break;
            case "scene":
                startScene = a[0];
                break;
            case "start":
                Start(c);
                break;
            case "frames":
                Frames(int.Parse(a[0], CultureInfo.InvariantCulture));
                break;
            case "wait":
                Wait(double.Parse(a[0], CultureInfo.InvariantCulture));
                break;
            case "realtime":
                SetRealtime(a[0]);
                break;
            case "wait-until":
                WaitUntil(c);
                break;
            case "quit":
                if (IsRunning)
                {
                    host!.Quit();
                }
                break;
            case "print":
                Print(c);
                break;
            case "call":
                Call(c);
                break;
            case "expect":
                Expect(c);
                break;
            case "expect-active":
                ExpectActive(c);
                break;
            case "expect-log":
                ExpectLog(c);
                break;
            case "expect-text":
                ExpectText(c);
                break;
            case "expect-pref":
                ExpectPref(c);
                break;
            default:
                ExecuteInput(c);
                break;
        }
    }

    private void SetClock(ScenarioCommand c)
    {
        var arg = c.Args[0];
        if (arg[0] is '+' or '-')
        {
            Clock.Advance(TimeSpan.FromSeconds(double.Parse(arg, NumberStyles.Float, CultureInfo.InvariantCulture)));
        }
        else
        {
            Clock.Set(ParseClock(arg)!.Value);
        }
    }

    private static DateTime? ParseClock(string arg)
    {
        return DateTime.TryParse(arg, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var at) ? at : null;
    }

    private void Start(ScenarioCommand c)
    {
        if (IsRunning)
        {
            throw new ScenarioException(c, "the application is already running (quit first)");
        }
        var fresh = new GameHost(new HostOptions { Clock = Clock, Seed = Seed, Settings = settings });
        // Errors the game logs (a failing Update, a damaged store) would otherwise hide behind a passing scenario;
        // the sink is there before the store is read, so its own complaints are printed too.
        fresh.Log.Sink = line =>
        {
            if (line.StartsWith("Error: ", StringComparison.Ordinal))
            {
                int end = line.IndexOf('\n');
                output.WriteLine("log: " + (end < 0 ? line : line[..end].TrimEnd()));
            }
        };
        fresh.Prefs = new PreferenceStore(PreferencePath, fresh.Log);
        host = fresh;
        app.Register(fresh);
        HostStarted?.Invoke(fresh);
        var first = startScene ?? app.StartScene;
        if (!fresh.Scenes.IsRegistered(first))
        {
            throw new ScenarioException(c, $"the application has no scene \"{first}\"");
        }
        fresh.Scenes.LoadScene(first);
        // One frame, so that the first scene's Start methods have run when the next command looks at it.
        Frames(1);
    }

    /// <summary>Runs frames of 1/60 s; the game's own quit request ends the run as the window's loop would.</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count && IsRunning; i++)
        {
            Step();
        }
    }

    private void Step()
    {
        PaceFrame();
        host!.Step(FRAME);
        FrameStepped?.Invoke(host);
        if (host.QuitRequested && !host.HasQuit)
        {
            host.Quit();
        }
    }

    /// <summary>Unscaled time, so that a paused game (time scale 0) still lets the scenario move on.</summary>
    private void Wait(double seconds)
    {
        if (!IsRunning)
        {
            return;
        }
        double end = host!.Time.unscaledTimeAsDouble + seconds - 1e-6;
        while (IsRunning && host.Time.unscaledTimeAsDouble < end)
        {
            Step();
        }
    }

    private GameHost RunningHost(ScenarioCommand c)
    {
        if (host == null)
        {
            throw new ScenarioException(c, $"{c.Name} needs a running application (start first)");
        }
        if (host.HasQuit)
        {
            throw new ScenarioException(c, $"{c.Name} needs a running application (it has quit)");
        }
        return host;
    }
}
