/*
 * Gives each test its own runner, captured output and temporary data folder, which lasts until
 * Dispose so that tests can inspect the files after a run.
 */
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Scripting;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>A scenario runner on the fake game with its own data folder, removed afterwards.</summary>
public sealed class ScenarioFixture : IDisposable
{
    public ScenarioFixture(int seed = 1)
    {
        // The random part keeps tests that run at the same time out of each other's preferences.
        DataFolder = Path.Combine(Path.GetTempPath(), "cradlewood-scenario-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        // Output is already set here, as property initializers run before the constructor body.
        Runner = new ScenarioRunner(new FakeGame(), DataFolder, Output, seed, new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
    }

    public string DataFolder { get; }

    public StringWriter Output { get; } = new();

    public ScenarioRunner Runner { get; }

    public string Text => Output.ToString();

    public int Run(string scenario) => Runner.Run(scenario);

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
