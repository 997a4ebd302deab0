using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Tests.Support;
using Cradlewood.Engine.Scripting;

namespace Cradlewood.Desktop.Tests.Bridge;

/// <summary>Tests that scenarios drive the desktop's game, headless in this process and watched in a real window.</summary>
public sealed class ScenarioTests
{
    private static string ScenarioPath => Path.Combine(AppContext.BaseDirectory, "Scenarios", "desktop-check.scenario");

    /// <summary>Tests that the check scene's button counts presses and taps when the runner plays it headless.</summary>
    [Fact]
    public void Check_scene_scenario_passes_headless()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            var runner = new ScenarioRunner(new DesktopGameApplication(HostCheckScene.SCENE_NAME), folder, output);

            Assert.True(runner.Run(File.ReadAllText(ScenarioPath)) == ScenarioRunner.EXIT_OK, output.ToString());
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Tests that an unknown scene is reported instead of starting nothing in silence.</summary>
    [Fact]
    public void Unknown_scene_is_reported()
    {
        var app = new DesktopGameApplication("No Such Scene");

        app.Register(new Cradlewood.Engine.Core.GameHost());

        Assert.Contains("There is no scene \"No Such Scene\"", app.Problem);
    }

    /// <summary>Tests that the executable refuses a scene it does not have, headless or in a window, with exit code 2.</summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--no-fog")]
    public void The_executable_refuses_an_unknown_scene(string mode)
    {
        var (exitCode, output) = DesktopProcess.Run(
            new[] { mode, "--scene", "Nope", "--script", ScenarioPath }, needsWindow: false, TimeSpan.FromMinutes(1));

        Assert.True(exitCode == 2, $"exit code {exitCode}:\n{output}");
        Assert.Contains("There is no scene \"Nope\"", output);
    }

    /// <summary>Tests that --script without --headless plays the scenario in the window, keeps its exit code and takes the screenshot.</summary>
    [WindowFact]
    public void Scenario_plays_in_the_window()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "script.png");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--script", ScenarioPath, "--scene", HostCheckScene.SCENE_NAME, "--screenshot", file, "--frames", "30" },
                needsWindow: true, TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.Contains("ok: 2 expects held", output);
            Assert.True(File.Exists(file), "no screenshot:\n" + output);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
