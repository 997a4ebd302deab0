using System.Globalization;
using System.Text;

namespace Cradlewood.Desktop.Diagnostics;

/// <summary>Writes one CSV line per frame: frame number, update, draw and present times, bytes allocated, resident set.</summary>
public sealed class PerfLog : IDisposable
{
    /// <summary>The first line of every log.</summary>
    public const string HEADER = "frame,update_ms,draw_ms,present_ms,alloc_bytes,rss_mb";

    private readonly Stream stream;
    private readonly byte[] line = new byte[160];

    /// <summary>Writes to the stream, header first; the stream is owned and closed by the log.</summary>
    public PerfLog(Stream stream)
    {
        this.stream = stream;
        byte[] header = Encoding.ASCII.GetBytes(HEADER + "\n");
        stream.Write(header, 0, header.Length);
    }

    /// <summary>Opens (or replaces) the file; null and a logged reason when it cannot be written.</summary>
    public static PerfLog? Open(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            return new PerfLog(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 4096));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Hosting.HostLog.Write($"Cannot write the frame log to \"{path}\": {e.Message}");
            return null;
        }
    }

    /// <summary>Appends one frame's line without allocating.</summary>
    public void Write(int frame, double updateMs, double drawMs, double presentMs, long allocBytes, double rssMb)
    {
        Span<byte> span = line;
        int n = 0;
        n += Append(span[n..], frame);
        span[n++] = (byte)',';
        n += Append(span[n..], updateMs);
        span[n++] = (byte)',';
        n += Append(span[n..], drawMs);
        span[n++] = (byte)',';
        n += Append(span[n..], presentMs);
        span[n++] = (byte)',';
        n += Append(span[n..], allocBytes);
        span[n++] = (byte)',';
        n += Append(span[n..], rssMb, "F1");
        span[n++] = (byte)'\n';
        stream.Write(span[..n]);
    }

    private static int Append(Span<byte> to, long value)
    {
        value.TryFormat(to, out int written, default, CultureInfo.InvariantCulture);
        return written;
    }

    private static int Append(Span<byte> to, double value, string format = "F3")
    {
        value.TryFormat(to, out int written, format, CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException e)
        {
            Hosting.HostLog.Write($"The frame log could not be finished: {e.Message}");
        }
    }
}
