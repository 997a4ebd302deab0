using System.Diagnostics;
using Raylib_cs;

namespace Cradlewood.Desktop.Diagnostics;

/// <summary>
/// Times each frame's update, draw and present, counts the bytes it allocates, feeds the frame log and draws the
/// F3 corner with fps and frame time.
/// </summary>
public sealed unsafe class FrameMeter : IDisposable
{
    // Reading the resident set is a system call: once in this many frames is enough for a log.
    private const int RSS_EVERY = 30;
    private const int AVERAGE_FRAMES = 30;

    private readonly PerfLog? log;
    private readonly ResidentMemory memory = new();
    private readonly double[] intervals = new double[AVERAGE_FRAMES];
    private readonly double[] work = new double[AVERAGE_FRAMES];
    private readonly byte[] text = new byte[96];
    private long frameStart, drawStart, drawEnd, lastFrameEnd;
    private long allocStart;
    private double rssMb;
    private int frame;
    private double shownUntil;

    /// <summary>Writes each frame to <paramref name="log"/> when given.</summary>
    public FrameMeter(PerfLog? log)
    {
        this.log = log;
        frameStart = lastFrameEnd = Stopwatch.GetTimestamp();
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        rssMb = memory.ReadMegabytes();
    }

    /// <summary>True while the F3 corner is shown.</summary>
    public bool OverlayShown { get; set; }

    /// <summary>Everything since the last frame ended was this frame's update; drawing starts now.</summary>
    public void BeginDraw()
    {
        drawStart = Stopwatch.GetTimestamp();
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            OverlayShown = !OverlayShown;
        }
    }

    /// <summary>The frame's picture is drawn; what follows is presenting it.</summary>
    public void EndDraw() => drawEnd = Stopwatch.GetTimestamp();

    /// <summary>Draws fps and frame time in the top left corner, over everything, when shown.</summary>
    public void DrawOverlay()
    {
        if (!OverlayShown)
        {
            return;
        }

        double now = Raylib.GetTime();
        if (now >= shownUntil)
        {
            // A steady figure reads better than one that changes every frame.
            shownUntil = now + 0.25;
            FormatText();
        }
        const int fontSize = 20;
        Raylib.DrawRectangle(6, 6, 330, 54, new Color(0, 0, 0, 190));
        fixed (byte* p = text)
        {
            Raylib.DrawText((sbyte*)p, 14, 12, fontSize, Color.White);
            int second = Array.IndexOf(text, (byte)0) + 1;
            Raylib.DrawText((sbyte*)p + second, 14, 36, fontSize, new Color(190, 220, 255, 255));
        }
    }

    private void FormatText()
    {
        double interval = 0, busy = 0;
        int count = Math.Min(frame, AVERAGE_FRAMES);
        for (int i = 0; i < count; i++)
        {
            interval += intervals[i];
            busy += work[i];
        }
        interval = count > 0 ? interval / count : 0;
        busy = count > 0 ? busy / count : 0;
        double fps = interval > 0 ? 1000.0 / interval : 0;
        Span<byte> span = text;
        int n = 0;
        n += Write(span[n..], "fps ");
        n += Number(span[n..], fps, "F0");
        n += Write(span[n..], "   frame ");
        n += Number(span[n..], interval, "F2");
        n += Write(span[n..], " ms");
        span[n++] = 0;
        n += Write(span[n..], "work ");
        n += Number(span[n..], busy, "F2");
        n += Write(span[n..], " ms   rss ");
        n += Number(span[n..], rssMb, "F0");
        n += Write(span[n..], " MB");
        span[n] = 0;
    }

    private static int Write(Span<byte> to, string ascii)
    {
        for (int i = 0; i < ascii.Length; i++)
        {
            to[i] = (byte)ascii[i];
        }
        return ascii.Length;
    }

    private static int Number(Span<byte> to, double value, string format)
    {
        value.TryFormat(to, out int written, format, System.Globalization.CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>The frame is on screen: logs its figures and starts the next one.</summary>
    public void EndFrame()
    {
        long end = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        frame++;
        if (frame % RSS_EVERY == 0)
        {
            rssMb = memory.ReadMegabytes();
        }

        double updateMs = Ms(frameStart, drawStart), drawMs = Ms(drawStart, drawEnd), presentMs = Ms(drawEnd, end);
        int slot = frame % AVERAGE_FRAMES;
        intervals[slot] = Ms(lastFrameEnd, end);
        work[slot] = updateMs + drawMs + presentMs;
        log?.Write(frame, updateMs, drawMs, presentMs, allocated, rssMb);
        lastFrameEnd = Stopwatch.GetTimestamp();
        frameStart = lastFrameEnd;
        allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Closes the log.</summary>
    public void Dispose()
    {
        log?.Dispose();
        memory.Dispose();
    }
}
