using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Demo;
using Cradlewood.Desktop.Hosting;
using Cradlewood.Engine.Scripting;

CommandLine options = CommandLine.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (string error in options.Errors)
    {
        Console.Error.WriteLine(error);
    }

    Console.Error.WriteLine(CommandLine.USAGE);
    return 2;
}

// A scene that is not there is a mistake in the command, in a window or without one.
if (options.SceneName != null && !options.Demo && DesktopGameApplication.SceneProblem(options.SceneName) is { } sceneProblem)
{
    Console.Error.WriteLine(sceneProblem);
    return 2;
}

// A windowless run on a fresh temporary folder (no --data) shares nothing and takes no lock.
bool usesData = !options.Demo && !(options.Headless && string.IsNullOrWhiteSpace(options.DataDirectory))
    && !(options.ScriptPath != null && string.IsNullOrWhiteSpace(options.DataDirectory));
using QuitSignals signals = QuitSignals.Listen(quit: !options.Headless);
InstanceLock? instance = null;
if (usesData)
{
    string folder = Cradlewood.Engine.Storage.PreferenceStore.DefaultDataFolder(options.DataDirectory);
    instance = InstanceLock.TryTake(folder, out bool alreadyRunning, out string? lockProblem);
    if (alreadyRunning)
    {
        Console.Error.WriteLine($"Cradlewood is already running on this data folder ({folder}); it was asked to come to the front.");
        return InstanceLock.EXIT_ALREADY_RUNNING;
    }
    if (lockProblem != null)
    {
        HostLog.Write($"The data folder {folder} cannot hold the lock that keeps a second game out ({lockProblem}).");
    }
}
using (instance)
{
    if (options.Headless)
    {
        // The scene option is the desktop's own; the scenario runner reads the rest.
        string[] runnerArgs = options.SceneName == null ? args : StripScene(args);
        return HeadlessMain.Run(runnerArgs, new DesktopGameApplication(options.SceneName), Console.Out);
    }

    IDesktopScene scene = options.Demo ? new DemoScene()
        : options.ScriptPath != null ? new ScriptScene(options)
        : new EngineScene(options);
    return DesktopWindow.Run(scene, options, signals);
}

static string[] StripScene(string[] all)
{
    var kept = new List<string>();
    for (int i = 0; i < all.Length; i++)
    {
        if (all[i] == "--scene")
        {
            i++;
        }
        else
        {
            kept.Add(all[i]);
        }
    }
    return kept.ToArray();
}
