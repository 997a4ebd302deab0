using Cradlewood.Engine.Core;
using Cradlewood.Engine.Scripting;

namespace Tessellon.Tests;

/// <summary>The puzzle on its own, as a game that starts in "G Puzzle": what the room would load.</summary>
internal sealed class PuzzleAloneAppP : IGameApplication
{
    public string StartScene => PuzzleScene.SCENE_NAME;

    public void Register(GameHost host) => PuzzleScene.Register(host.Scenes);
}

/// <summary>Tests that every scenario file of the puzzle holds when the puzzle runs on its own.</summary>
[Collection(PuzzleSceneCollection.NAME)]
public class PuzzleScenarioTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Folder(), "*.scenario").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    /// <summary>Tests that the scenario's expects all hold.</summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void ScenarioHolds(string file)
    {
        var data = Path.Combine(Path.GetTempPath(), "cw-puzzle-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            int code = new ScenarioRunner(new PuzzleAloneAppP(), data, output).Run(File.ReadAllText(Path.Combine(Folder(), file)));
            Assert.True(code == ScenarioRunner.EXIT_OK, $"{file} exited {code}:\n{output}");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Cradlewood.Game.Tests", "minigames", "puzzle", "scenarios");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("The puzzle scenarios were not found above " + AppContext.BaseDirectory);
    }
}
