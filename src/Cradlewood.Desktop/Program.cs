using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Demo;
using Cradlewood.Desktop.Hosting;

CommandLine options = CommandLine.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (string error in options.Errors)
        Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.USAGE);
    return 2;
}

if (options.Headless)
{
    HostLog.Write("Headless scenarios need the engine's scenario runner, which this build does not include yet.");
    return 2;
}

IDesktopScene scene = options.Demo ? new DemoScene() : new EngineScene(options);
return DesktopWindow.Run(scene, options);
