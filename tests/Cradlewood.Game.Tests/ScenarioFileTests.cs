/*
 * Turns each scenario file on disk into a theory case of its own and plays it through a
 * ScenarioRunner. Files() hands out paths relative to the scenarios folder, and Scenario_holds
 * joins them back on, so both rely on ScenariosFolder(). Each run gets a uniquely named data
 * folder, so saved state can't pass between cases.
 */
using Cradlewood.Engine.Scripting;

namespace Cradlewood.Game.Tests;

/// <summary>Tests that every scenario file under tests/scenarios holds when run against the game.</summary>
public class ScenarioFileTests
{
    public const string PRESETS = "presets";

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        var root = ScenariosFolder();
        foreach (var f in Directory.GetFiles(root, "*.scenario", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            // Relative to the root, so a "presets" folder higher up the disk excludes nothing;
            // "care/presets/full.scenario" is left out.
            var relative = Path.GetRelativePath(root, f);
            // Presets are lines for other scenarios to include, not scenarios of their own.
            if (!relative.Split(Path.DirectorySeparatorChar).SkipLast(1).Contains(PRESETS))
            {
                data.Add(relative);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Scenario_holds(string file)
    {
        var path = Path.Combine(ScenariosFolder(), file);
        var data = Path.Combine(Path.GetTempPath(), "cw-scn-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            var runner = new ScenarioRunner(new CradlewoodApp(), data, output);
            int code = runner.Run(File.ReadAllText(path), path);
            Assert.True(code == ScenarioRunner.EXIT_OK, $"{file} exited {code}:\n{output}");
        }
        finally
        {
            // Deleting a missing folder throws, which here would hide the test's own failure.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    internal static string ScenariosFolder()
    {
        // Climbs from the test binaries, not the working directory; Parent is null at the drive's
        // root, ending the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scenarios");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("tests/scenarios was not found above " + AppContext.BaseDirectory);
    }
}
