using System.Diagnostics;
using System.Globalization;

namespace Cradlewood.Engine.Scripting;

public sealed partial class ScenarioRunner
{
    private static readonly string[] OnOff = { "on", "off" };
    private static readonly long TicksPerFrame = (long)(Stopwatch.Frequency * (double)FRAME);

    private bool realtime;
    private long nextFrameAt;

    /// <summary>Frames run at real speed, 60 a second, so that game time and the time of the world outside
    /// (a room service, another process) agree.</summary>
    public bool Realtime => realtime;

    private void SetRealtime(string word)
    {
        realtime = word == "on";
        nextFrameAt = Stopwatch.GetTimestamp();
    }

    // Called before each frame: in real time the frame waits for its turn on the wall clock.
    private void PaceFrame()
    {
        if (!realtime)
        {
            return;
        }
        nextFrameAt += TicksPerFrame;
        long now = Stopwatch.GetTimestamp();
        if (nextFrameAt > now)
        {
            Thread.Sleep(TimeSpan.FromTicks((nextFrameAt - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }
        else if (now - nextFrameAt > TicksPerFrame * 10)
        {
            // Far behind (a slow frame, a debugger): start counting again rather than racing to catch up.
            nextFrameAt = now;
        }
    }

    /// <summary>Runs frames until the condition holds; after SECONDS of game time it fails like an expect.</summary>
    private void WaitUntil(ScenarioCommand c)
    {
        var (path, op, expected) = (c.Args[0], c.Args[1], c.Args[2]);
        double seconds = double.Parse(c.Args[3], NumberStyles.Float, CultureInfo.InvariantCulture);
        var running = RunningHost(c);
        double end = running.Time.unscaledTimeAsDouble + seconds - 1e-6;
        Lookup found;
        while (true)
        {
            found = Resolve(c, path);
            if (found.Found && ScenarioValues.Compare(found.Value, op, expected))
            {
                Check(c, true, "");
                return;
            }
            if (!IsRunning || running.Time.unscaledTimeAsDouble >= end)
            {
                break;
            }
            Step();
        }
        var seen = found.Found ? "found " + ScenarioValues.Format(found.Value) : found.Problem;
        Fail(c, $"wait-until {path} {op} {expected} {c.Args[3]}: not within {c.Args[3]} s ({seen})");
    }

    private static void ValidateRealtime(ScenarioCommand c)
    {
        var a = c.Args;
        if (c.Name == "realtime")
        {
            Count(c, 1, "realtime on|off");
            OneOf(c, a[0], OnOff);
            return;
        }
        Count(c, 4, "wait-until TYPE.PATH OP VALUE SECONDS");
        MemberArg(c, a[0]);
        OneOf(c, a[1], ScenarioValues.OPERATORS);
        double seconds = Number(c, a[3]);
        if (seconds < 0 || seconds > MAX_WAIT_SECONDS)
        {
            throw Bad(c, $"wait-until waits from 0 to {MAX_WAIT_SECONDS:0} s");
        }
    }
}
