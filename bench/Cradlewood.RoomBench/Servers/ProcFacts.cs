using System.Globalization;

namespace Cradlewood.RoomBench.Servers;

/// <summary>Resident memory, threads and CPU time of any process, from /proc: the numbers a server cannot skew.</summary>
public static class ProcFacts
{
    public static long ResidentKiB(int pid) => StatusField(pid, "VmRSS:");

    public static long Threads(int pid) => StatusField(pid, "Threads:");

    /// <summary>User plus system CPU time in milliseconds.</summary>
    public static double CpuMs(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // Fields after the command name, which sits in parentheses and may hold spaces.
        var rest = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(rest[11], CultureInfo.InvariantCulture) + long.Parse(rest[12], CultureInfo.InvariantCulture);
        return ticks * 1000.0 / CLOCK_TICKS_PER_SECOND;
    }

    /// <summary>The soft limit of open files of this process (each connection is one), or -1 when unknown.</summary>
    public static long OpenFilesLimit()
    {
        foreach (var line in File.ReadLines("/proc/self/limits"))
        {
            if (line.StartsWith("Max open files", StringComparison.Ordinal))
            {
                var fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
            }
        }
        return -1;
    }

    // USER_HZ is 100 on every Linux this runs on.
    private const double CLOCK_TICKS_PER_SECOND = 100.0;

    private static long StatusField(int pid, string name)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith(name, StringComparison.Ordinal))
            {
                var digits = new string(line[name.Length..].Where(char.IsDigit).ToArray());
                return long.Parse(digits, CultureInfo.InvariantCulture);
            }
        }
        return 0;
    }
}
