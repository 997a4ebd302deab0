namespace Cradlewood.Desktop.Hosting;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>Pixels of the rectangle that lie on this monitor.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        long w = Math.Min(X + Width, x + width) - Math.Max(X, x);
        long h = Math.Min(Y + Height, y + height) - Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>Where the window was and how large, in pixels of the desktop, and whether it was maximised.</summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool Maximized)
{
    /// <summary>The smallest window in which the room still reads.</summary>
    public const int MIN_WIDTH = 800;

    public const int MIN_HEIGHT = 480;

    /// <summary>
    /// The state made to fit the monitors there are now: on the monitor that shows most of it (the first one when it is
    /// on none, as after a monitor was unplugged), no smaller than the minimum and no larger than that monitor, and
    /// wholly on it. A monitor smaller than the minimum gets the minimum at its top left corner.
    /// </summary>
    public WindowState Clamp(IReadOnlyList<MonitorArea> monitors)
    {
        int width = Math.Max(Width, MIN_WIDTH);
        int height = Math.Max(Height, MIN_HEIGHT);
        if (monitors.Count == 0)
        {
            return this with { Width = width, Height = height };
        }
        var on = monitors[0];
        long best = 0;
        foreach (var m in monitors)
        {
            long overlap = m.Overlap(X, Y, Width, Height);
            if (overlap > best)
            {
                best = overlap;
                on = m;
            }
        }
        width = Math.Max(MIN_WIDTH, Math.Min(width, on.Width));
        height = Math.Max(MIN_HEIGHT, Math.Min(height, on.Height));
        int x = Math.Max(on.X, Math.Min(X, on.X + on.Width - width));
        int y = Math.Max(on.Y, Math.Min(Y, on.Y + on.Height - height));
        return new WindowState(x, y, width, height, Maximized);
    }

    /// <summary>A size centred on a monitor (a first start, or a size picked in the settings).</summary>
    public static WindowState Centred(int width, int height, MonitorArea monitor) =>
        new WindowState(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false).Clamp([monitor]);
}
