using Microsoft.Win32.SafeHandles;

namespace Cradlewood.Desktop.Diagnostics;

/// <summary>Reads the process's resident set from /proc/self/statm through one open handle, without allocating.</summary>
public sealed class ResidentMemory : IDisposable
{
    private readonly SafeFileHandle? statm;
    private readonly byte[] buffer = new byte[128];

    /// <summary>Opens /proc/self/statm where there is one.</summary>
    public ResidentMemory()
    {
        try
        {
            statm = File.OpenHandle("/proc/self/statm", FileMode.Open, FileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            statm = null;
        }
    }

    /// <summary>Resident set in MiB, or the process's working set where /proc is missing.</summary>
    public double ReadMegabytes()
    {
        if (statm == null)
        {
            return Environment.WorkingSet / (1024.0 * 1024.0);
        }

        int read = RandomAccess.Read(statm, buffer, 0);
        long pages = ParseResidentPages(buffer.AsSpan(0, read));
        return pages * (double)Environment.SystemPageSize / (1024.0 * 1024.0);
    }

    /// <summary>The second number of a statm line ("size resident shared ..."), or 0 when it is not there.</summary>
    public static long ParseResidentPages(ReadOnlySpan<byte> text)
    {
        int i = 0;
        for (int field = 0; field < 2; field++)
        {
            while (i < text.Length && text[i] == (byte)' ')
            {
                i++;
            }

            long value = 0;
            bool any = false;
            while (i < text.Length && text[i] >= (byte)'0' && text[i] <= (byte)'9')
            {
                value = value * 10 + (text[i] - (byte)'0');
                any = true;
                i++;
            }
            if (!any)
            {
                return 0;
            }

            if (field == 1)
            {
                return value;
            }
        }
        return 0;
    }

    /// <summary>Closes the handle.</summary>
    public void Dispose() => statm?.Dispose();
}
