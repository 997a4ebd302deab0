using Cradlewood.Engine.Core;
using Cradlewood.Engine.Scripting;
using Cradlewood.Game.minigames.popblocks;

namespace Cradlewood.Game.Tests.minigames.popblocks;

/// <summary>The module on its own, as a game that starts in its loader: what the room would load.</summary>
internal sealed class PopBlocksAloneAppPU : IGameApplication
{
    public string StartScene => PopNamesPU.SCENE_LOADER_POPUP;

    public void Register(GameHost host) => PopBlocksScenes.Register(host);
}

/// <summary>Tests that every scenario file of the module holds when the module runs on its own.</summary>
[Collection(PopStaticsPU.COLLECTION)]
public class PopScenarioTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Folder(), "*.scenario").OrderBy(f => f, StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(f));
        }
        return data;
    }

    /// <summary>Tests that the scenario's expects all hold.</summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void ScenarioHolds(string file)
    {
        var data = Path.Combine(Path.GetTempPath(), "cw-pop-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        try
        {
            int code = new ScenarioRunner(new PopBlocksAloneAppPU(), data, output).Run(File.ReadAllText(Path.Combine(Folder(), file)));
            Assert.True(code == ScenarioRunner.EXIT_OK, $"{file} exited {code}:\n{output}");
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Cradlewood.Game.Tests", "minigames", "popblocks", "scenarios");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("The pop-blocks scenarios were not found above " + AppContext.BaseDirectory);
    }
}
