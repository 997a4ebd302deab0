using System.Diagnostics;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that wait-until runs frames until its condition holds or fails like an expect, and that realtime paces frames to the wall clock.</summary>
public sealed class ScenarioWaitUntilTests
{
    public static TheoryData<string, int, string> Cases => new()
    {
        // Holds after some frames: stops at the first frame it holds.
        { "start\nwait-until ScoreKeeper.frames >= 30 5\nexpect ScoreKeeper.frames == 30", 0, "ok: 2 expects held" },
        // Holds at once: no frame runs.
        { "start\nwait-until ScoreKeeper.frames == 1 5\nexpect ScoreKeeper.frames == 1", 0, "ok: 2 expects held" },
        // Never holds: a failure with what was found, after the time given, and the run goes on.
        { "start\nwait-until ScoreKeeper.frames < 0 0.5\nexpect ScoreKeeper.frames == 31", 1,
            "line 2: wait-until ScoreKeeper.frames < 0 0.5: not within 0.5 s (found 31)" },
        // Before start: fails like an expect on a game that is not there.
        { "wait-until ScoreKeeper.frames > 1 1", 2, "line 1: error: wait-until needs a running application (start first)" },
        { "start\nwait-until ScoreKeeper.frames == 3", 2, "line 2: error: wait-until takes 4 arguments, found 3" },
        { "start\nwait-until ScoreKeeper.frames => 3 1", 2, "line 2: error: \"=>\" is not one of" },
        { "start\nwait-until ScoreKeeper.frames == 3 4000", 2, "line 2: error: wait-until waits from 0 to 3600 s" },
        { "start\nwait-until frames == 3 1", 2, "line 2: error: \"frames\" is not TYPE.MEMBER" },
        { "realtime maybe", 2, "line 1: error: \"maybe\" is not one of on, off" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wait_until_ends_with_exit_code_and_message(string scenario, int exitCode, string message)
    {
        using var fx = new ScenarioFixture();

        var code = fx.Run(scenario);

        Assert.True(code == exitCode, $"exit {code}, output:\n{fx.Text}");
        Assert.Contains(message, fx.Text);
    }

    /// <summary>Tests that in real time a second of game time takes about a second on the wall clock, and off again runs flat out.</summary>
    [Fact]
    public void Realtime_frames_wait_for_the_wall_clock()
    {
        using var fx = new ScenarioFixture();
        var watch = Stopwatch.StartNew();
        var code = fx.Run("start\nrealtime on\nframes 30\nrealtime off\nwait 60\nexpect ScoreKeeper.frames == 3631");
        watch.Stop();

        Assert.True(code == 0, fx.Text);
        Assert.True(fx.Runner.Realtime == false);
        // Thirty paced frames cannot take less than their half second; the minute after them is not paced.
        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(0.45), $"took {watch.Elapsed}");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"took {watch.Elapsed}");
    }
}
