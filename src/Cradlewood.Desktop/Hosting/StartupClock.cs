using System.Diagnostics;
using System.Globalization;

namespace Cradlewood.Desktop.Hosting;

/// <summary>Tells in the log how long the process took to its first drawn frame (bench/startup.sh reads the line).</summary>
public static class StartupClock
{
    /// <summary>The line's text before the figures.</summary>
    public const string PREFIX = "First frame drawn";

    /// <summary>Writes the line; the window calls it once, after the first frame was presented.</summary>
    public static void FirstFrameDrawn()
    {
        DateTime now = DateTime.UtcNow;
        // The wall-clock time lets a script measure from before the exec, exactly; the process's own start time
        // is only as fine as the kernel's clock ticks.
        long unixMs = new DateTimeOffset(now).ToUnixTimeMilliseconds();
        double sinceStart = (now - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        HostLog.Write(string.Create(CultureInfo.InvariantCulture, $"{PREFIX} {sinceStart:0} ms after the process started (unix ms {unixMs})."));
    }
}
