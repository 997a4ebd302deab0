using Cradlewood.Engine.Scripting;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that the windowless command line runs a scenario file with its data folder and seed.</summary>
public sealed class HeadlessMainTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessMainTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Script(string text)
    {
        var path = Path.Combine(folder, "scenario.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Tests that the script runs against the data folder given and the seed given.</summary>
    [Fact]
    public void Run_PlaysTheScriptOnTheDataFolder()
    {
        var data = Path.Combine(folder, "data");
        int roll = new Cradlewood.Engine.Core.GameRandom(42).RangeInclusive(1, 1_000_000);
        var script = Script($"pref int Coins 7\nstart\nexpect ScoreKeeper.roll == {roll}\nquit\nexpect-pref int Coins 7\n");
        var output = new StringWriter();

        var code = HeadlessMain.Run(new[] { "--headless", "--script", script, "--data", data, "--seed", "42" }, new FakeGame(), output);

        Assert.True(code == 0, output.ToString());
        Assert.True(File.Exists(Path.Combine(data, PreferenceStore.FILE_NAME)));
    }

    public static TheoryData<string[], string> BadArguments => new()
    {
        { new[] { "--headless" }, "error: --headless needs --script FILE" },
        { new[] { "--headless", "--script" }, "error: unknown or incomplete option \"--script\"" },
        { new[] { "--headless", "--script", "x.txt", "--seed", "many" }, "error: --seed takes a whole number, found \"many\"" },
        { new[] { "--headless", "--script", "x.txt", "--fast" }, "error: unknown or incomplete option \"--fast\"" },
    };

    /// <summary>Tests that a command line it cannot use exits with 2 and shows the usage.</summary>
    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Run_RejectsBadArguments(string[] args, string message)
    {
        var output = new StringWriter();

        var code = HeadlessMain.Run(args, new FakeGame(), output);

        Assert.Equal(ScenarioRunner.EXIT_ERROR, code);
        Assert.Contains(message, output.ToString());
        Assert.Contains(HeadlessMain.USAGE, output.ToString());
    }

    /// <summary>Tests that a script file that is not there exits with 2 and names the file.</summary>
    [Fact]
    public void Run_MissingScriptExitsWithTwo()
    {
        var missing = Path.Combine(folder, "missing.txt");
        var output = new StringWriter();

        var code = HeadlessMain.Run(new[] { "--headless", "--script", missing, "--data", folder }, new FakeGame(), output);

        Assert.Equal(ScenarioRunner.EXIT_ERROR, code);
        Assert.Equal($"error: cannot read the script \"{missing}\": no such file", output.ToString().Trim());
    }

    /// <summary>Tests that a failing expect in the file gives the exit code 1.</summary>
    [Fact]
    public void Run_FailingExpectExitsWithOne()
    {
        var output = new StringWriter();

        var code = HeadlessMain.Run(new[] { "--headless", "--script", Script("start\nexpect ScoreKeeper.frames == 3\n"), "--data", folder }, new FakeGame(), output);

        Assert.Equal(ScenarioRunner.EXIT_FAILED, code);
        Assert.Contains("line 2: expect ScoreKeeper.frames == 3: found 1", output.ToString());
    }

    /// <summary>Tests that a script that is a device, a pipe, a folder or a huge file is refused at once with exit code 2.</summary>
    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("huge")]
    public async Task Run_RefusesAScriptThatIsNotASmallRegularFile(string kind)
    {
        string path = Path.Combine(folder, "script-" + kind);
        switch (kind)
        {
            case "device":
                path = "/dev/zero";
                break;
            case "pipe":
                using (var p = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    p.WaitForExit();
                }
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("frames 1\n", ScenarioScript.MAX_FILE_BYTES / 9 + 1)));
                break;
        }
        var output = new StringWriter();
        var run = Task.Run(() => HeadlessMain.Run(new[] { "--headless", "--script", path, "--data", folder }, new FakeGame(), output));

        // A pipe that nobody writes to must not hold the run; the wait only bounds a failure of this test.
        int code = await run.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(ScenarioRunner.EXIT_ERROR, code);
        Assert.StartsWith($"error: cannot read the script \"{path}\": ", output.ToString());
    }

    /// <summary>Tests that the store's complaint about a damaged file reaches the run's output.</summary>
    [Fact]
    public void Run_PrintsThatTheStoreWasDamaged()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, PreferenceStore.FILE_NAME), "{ broken");
        var output = new StringWriter();

        var code = HeadlessMain.Run(new[] { "--headless", "--script", Script("start\nquit\n"), "--data", data }, new FakeGame(), output);

        Assert.Equal(0, code);
        Assert.Contains("log: Error: Preferences were damaged and were set aside", output.ToString());
    }
}
