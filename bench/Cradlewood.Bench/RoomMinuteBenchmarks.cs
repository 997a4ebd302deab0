using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Scripting;
using Cradlewood.Game;

namespace Cradlewood.Bench;

/// <summary>
/// A game minute of the room (3,600 frames of 1/60 s) through the scenario runner, on a first start (tutorial
/// hands showing) and for a returning player, with what a frame allocates. An hour is 60 of these; 1 ms here is
/// 60 ms of a "wait 3600".
/// </summary>
[MemoryDiagnoser]
public class RoomMinuteBenchmarks
{
    private const string RETURNING = "clock 2026-12-23T10:00:00\npref int Pref_tutorial_mode 1\npref string Daily_Date \"12/23/2026 00:00:00\"\npref int Pref_Consent_Answer 1\n";
    private const string FIRST_START = "clock 2026-12-23T10:00:00\n";

    private ScenarioRunner runner = null!;
    private string data = "";

    [Params("first start", "returning player")]
    public string Player { get; set; } = "first start";

    [IterationSetup]
    public void Setup()
    {
        data = Path.Combine(Path.GetTempPath(), "cw-bench-" + Guid.NewGuid().ToString("N"));
        runner = new ScenarioRunner(new CradlewoodApp(), data, TextWriter.Null);
        // The start and a settling minute stay out of the measurement.
        string preamble = (Player == "first start" ? FIRST_START : RETURNING) + "start\nwait 60\n";
        if (runner.Run(preamble) != ScenarioRunner.EXIT_OK)
        {
            throw new InvalidOperationException("The room did not start.");
        }
    }

    [Benchmark]
    public int Minute() => runner.Run("wait 60\n");

    [IterationCleanup]
    public void Cleanup()
    {
        runner.Run("quit\n");
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }
}
