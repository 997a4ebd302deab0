/*
 * Each measured call plays the scenario script in a new ScenarioRunner over its own temporary
 * folder, so no saved data carries over between calls. An exit code other than EXIT_OK becomes an
 * exception, so a failed hour is not reported as a timing.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cradlewood.Engine.Scripting;
using Cradlewood.Game;

namespace Cradlewood.Bench;

/// <summary>One simulated hour of the room (216,000 frames of 1/60 s) through the scenario runner.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class RoomHourBenchmarks
{
    private const string HOUR = "clock 2026-12-23T10:00:00\nstart\nwait 3600\nexpect CharacterValues.IsLoadPrefs == true\n";

    [Benchmark]
    public int SimulatedHour()
    {
        var data = Path.Combine(Path.GetTempPath(), "cw-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            int code = new ScenarioRunner(new CradlewoodApp(), data, TextWriter.Null).Run(HOUR);
            if (code != ScenarioRunner.EXIT_OK)
            {
                throw new InvalidOperationException("The hour's scenario failed with " + code);
            }
            return code;
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which here would replace the scenario's
            // own exception.
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }
}
