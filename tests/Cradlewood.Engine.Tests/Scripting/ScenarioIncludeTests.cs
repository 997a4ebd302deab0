using Cradlewood.Engine.Scripting;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that "include FILE" puts another file's lines in place, relative to the including file, and stops with a clear error where it cannot.</summary>
public sealed class ScenarioIncludeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-include-" + Guid.NewGuid().ToString("N"));

    public ScenarioIncludeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string relative, string text)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Code, string Text) RunFile(string path)
    {
        using var fx = new ScenarioFixture();
        int code = fx.Runner.Run(File.ReadAllText(path), path);
        return (code, fx.Text);
    }

    /// <summary>Tests that included lines run where the include stands, nested includes resolving from their own folder.</summary>
    [Fact]
    public void Include_RunsTheFilesLinesInPlace()
    {
        Write("presets/coins.scenario", "# a player with coins\npref int Coins 5\ninclude more/named.scenario\n");
        Write("presets/more/named.scenario", "pref string Name Ann\n");
        var main = Write("room/visit.scenario", "include ../presets/coins.scenario\npref int Coins 9\nstart\nexpect ScoreKeeper.coins == 9\nexpect ScoreKeeper.playerName == Ann\n");

        var (code, text) = RunFile(main);

        Assert.True(code == ScenarioRunner.EXIT_OK, text);
        Assert.Contains("ok: 2 expects held", text);
    }

    /// <summary>Tests that the same file may be included twice in a row (that is not a cycle).</summary>
    [Fact]
    public void Include_OfTheSameFileTwiceIsNoCycle()
    {
        Write("add.scenario", "call ScoreKeeper.Add 2\n");
        var main = Write("main.scenario", "start\ninclude add.scenario\ninclude add.scenario\nexpect ScoreKeeper.coins == 4\n");

        var (code, text) = RunFile(main);

        Assert.True(code == ScenarioRunner.EXIT_OK, text);
    }

    public static TheoryData<string[], int, string> Failures => new()
    {
        // Each entry: files as "name=text", the exit code and what the output must hold.
        { new[] { "main.scenario=start\ninclude nowhere.scenario" }, 2, "line 2: error: no file \"nowhere.scenario\" to include" },
        { new[] { "main.scenario=include" }, 2, "line 1: error: include takes 1 argument, found 0" },
        { new[] { "main.scenario=include a.scenario b.scenario" }, 2, "line 1: error: include takes 1 argument, found 2" },
        { new[] { "main.scenario=include main.scenario" }, 2, "line 1: error: include cycle: main.scenario -> main.scenario" },
        { new[] { "main.scenario=include p/a.scenario", "p/a.scenario=\n\ninclude b.scenario", "p/b.scenario=include a.scenario" },
            2, "line 1 of p/b.scenario (included at line 3 of p/a.scenario (included at line 1)): error: include cycle: p/a.scenario -> p/b.scenario -> p/a.scenario" },
        { new[] { "main.scenario=include d1.scenario", "d1.scenario=include d2.scenario", "d2.scenario=include d3.scenario", "d3.scenario=include d4.scenario",
            "d4.scenario=include d5.scenario", "d5.scenario=include d6.scenario", "d6.scenario=include d7.scenario", "d7.scenario=include d8.scenario",
            "d8.scenario=include d9.scenario", "d9.scenario=start" }, 2, "(included at line 1)))))))): error: includes nest deeper than 8 files" },
        // Errors and failures on an included line say which file holds it.
        { new[] { "main.scenario=# room\nstart\ninclude checks.scenario", "checks.scenario=frames\n" }, 2, "line 1 of checks.scenario (included at line 3): error: frames takes 1 argument, found 0" },
        { new[] { "main.scenario=include text.scenario", "text.scenario=\nexpect-text Hud \"Coins" }, 2, "line 2 of text.scenario (included at line 1): error: a quoted string is not closed" },
        { new[] { "main.scenario=start\ninclude checks.scenario\nexpect ScoreKeeper.coins == 1", "checks.scenario=expect ScoreKeeper.frames == 5" },
            1, "line 1 of checks.scenario (included at line 2): expect ScoreKeeper.frames == 5: found 1" },
    };

    /// <summary>Tests that each broken include ends with its exit code and names the file and line.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Include_FailsClearly(string[] files, int exitCode, string message)
    {
        string? main = null;
        foreach (var file in files)
        {
            int eq = file.IndexOf('=');
            var path = Write(file[..eq], file[(eq + 1)..]);
            main ??= path;
        }

        var (code, text) = RunFile(main!);

        Assert.True(code == exitCode, $"exit {code}, output:\n{text}");
        Assert.Contains(message, text);
    }

    /// <summary>Tests that an include of a device or a named pipe is refused at once instead of filling memory or waiting for a writer.</summary>
    [Theory]
    [InlineData("/dev/zero", "is larger than 1024 KiB")]
    [InlineData("pipe", "is not a regular file")]
    public async Task Include_RefusesADeviceOrAPipe(string target, string reason)
    {
        if (target == "pipe")
        {
            target = Path.Combine(folder, "pipe");
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", target);
            await mkfifo.WaitForExitAsync();
        }
        var main = Write("main.scenario", $"include \"{target}\"\n");

        var (code, text) = await Task.Run(() => RunFile(main)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(code == ScenarioRunner.EXIT_ERROR, text);
        Assert.Contains(reason, text);
    }

    /// <summary>Tests that the windowless command line resolves includes from the script's folder and exits with 2 for a missing one.</summary>
    [Fact]
    public void HeadlessRun_IncludesFromTheScriptsFolder()
    {
        Write("scripts/presets/coins.scenario", "pref int Coins 3\n");
        var good = Write("scripts/good.scenario", "include presets/coins.scenario\nstart\nexpect ScoreKeeper.coins == 3\n");
        var bad = Write("scripts/bad.scenario", "start\ninclude presets/gone.scenario\n");
        var output = new StringWriter();

        int ok = HeadlessMain.Run(new[] { "--headless", "--script", good }, new FakeGame(), output);
        int broken = HeadlessMain.Run(new[] { "--headless", "--script", bad }, new FakeGame(), output);

        Assert.True(ok == ScenarioRunner.EXIT_OK, output.ToString());
        Assert.Equal(ScenarioRunner.EXIT_ERROR, broken);
        Assert.Contains("line 2: error: no file \"presets/gone.scenario\" to include", output.ToString());
    }
}
