using System.Numerics;
using Cradlewood.Engine.Platform;
using Raylib_cs;

namespace Cradlewood.Desktop.Hosting;

/// <summary>
/// The open window's place, size and fullscreen: restores the remembered state, keeps the minimum size, toggles
/// borderless fullscreen on the current monitor (F11, Alt+Enter, or the game's settings) and remembers the window as
/// it was last shown in a window. The game's requests wait for the next frame, so the window changes between frames.
/// </summary>
public sealed class WindowStateKeeper : IWindowControl
{
    private readonly string? file;
    private readonly Action<string> log;
    private bool? wantFullscreen;
    private (int Width, int Height)? wantSize;
    private WindowState? windowed;

    /// <summary>Keeps the window's state in <paramref name="file"/>; null keeps nothing (an automated run).</summary>
    public WindowStateKeeper(string? file, Action<string> log)
    {
        this.file = file;
        this.log = log;
    }

    /// <summary>The window is remembered between starts (not in an automated run).</summary>
    public bool Remembers => file != null;

    /// <summary>Raised when a key toggled fullscreen, with the new state, so the settings remember it.</summary>
    public event Action<bool>? FullscreenToggled;

    /// <inheritdoc />
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc />
    public void SetFullscreen(bool fullscreen) => wantFullscreen = fullscreen;

    /// <inheritdoc />
    public void SetSize(int width, int height) => wantSize = (width, height);

    /// <summary>The monitors there are now.</summary>
    public static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 p = Raylib.GetMonitorPosition(i);
            list.Add(new MonitorArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>Once the window is open: the minimum size, then the remembered place and size, clamped to the monitors.</summary>
    public void Restore()
    {
        Raylib.SetWindowMinSize(WindowState.MIN_WIDTH, WindowState.MIN_HEIGHT);
        var remembered = file == null ? null : WindowStateFile.Load(file, log);
        if (remembered != null)
        {
            var state = remembered.Clamp(Monitors());
            Raylib.SetWindowSize(state.Width, state.Height);
            Raylib.SetWindowPosition(state.X, state.Y);
            if (state.Maximized)
            {
                Raylib.MaximizeWindow();
            }
        }
        else
        {
            KeepMinimum();
        }
        windowed = Current();
    }

    /// <summary>Every frame: the keys' toggle, the game's requests, the minimum size, and the state to remember.</summary>
    public void Step(bool toggleKey)
    {
        if (toggleKey)
        {
            Toggle();
            FullscreenToggled?.Invoke(IsFullscreen);
        }
        if (wantFullscreen is { } on)
        {
            wantFullscreen = null;
            if (on != IsFullscreen)
            {
                Toggle();
            }
        }
        if (wantSize is { } size)
        {
            wantSize = null;
            Resize(size.Width, size.Height);
        }
        if (!IsFullscreen)
        {
            KeepMinimum();
        }
        Remember();
    }

    // In a window (not fullscreen, not minimised) its place and size are the ones to come back to; maximised, the
    // size it had before.
    private void Remember()
    {
        if (!IsFullscreen && !Raylib.IsWindowMinimized())
        {
            windowed = Raylib.IsWindowMaximized() && windowed != null ? windowed with { Maximized = true } : Current();
        }
    }

    /// <summary>Writes the window as it was last shown in a window (fullscreen is a setting of its own).</summary>
    public void Save()
    {
        if (file == null)
        {
            return;
        }
        // The window as it is at the quit, also when it moved after the last frame (a quit signal comes between frames).
        Raylib.PollInputEvents();
        Remember();
        if (windowed != null)
        {
            WindowStateFile.Save(file, windowed, log);
        }
    }

    private void Toggle()
    {
        if (!IsFullscreen)
        {
            windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    private void Resize(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        Vector2 p = Raylib.GetMonitorPosition(monitor);
        var area = new MonitorArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var state = WindowState.Centred(width, height, area);
        if (IsFullscreen)
        {
            // Shown when the player leaves fullscreen.
            windowed = state;
            return;
        }
        if (Raylib.IsWindowMaximized())
        {
            Raylib.RestoreWindow();
        }
        Raylib.SetWindowSize(state.Width, state.Height);
        Raylib.SetWindowPosition(state.X, state.Y);
    }

    // A window manager keeps the minimum itself; without one (a bare X server) the window is grown back here.
    private static void KeepMinimum()
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (w < WindowState.MIN_WIDTH || h < WindowState.MIN_HEIGHT)
        {
            Raylib.SetWindowSize(Math.Max(w, WindowState.MIN_WIDTH), Math.Max(h, WindowState.MIN_HEIGHT));
        }
    }

    private static WindowState Current()
    {
        Vector2 p = Raylib.GetWindowPosition();
        return new WindowState((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMaximized());
    }
}
