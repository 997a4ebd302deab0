using System.Runtime.InteropServices;

namespace Cradlewood.Desktop.Hosting;

/// <summary>
/// When the X display goes away (the server ends, the session is lost), Xlib calls one handler and then ends the
/// process; the handler saves the game first, so losing the display is a quit like any other.
/// </summary>
public static unsafe partial class DisplayLoss
{
    // Xlib keeps one handler for the whole process, so what it runs is process-wide too.
    private static Action? onLost;

    /// <summary>Runs <paramref name="save"/> when the display is lost; does nothing where there is no Xlib.</summary>
    public static void Watch(Action save)
    {
        onLost = save;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            XSetIOErrorHandler(&Lost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X session (Wayland only, or no Xlib): nothing to watch.
        }
    }

    [UnmanagedCallersOnly]
    private static int Lost(IntPtr display)
    {
        var save = Interlocked.Exchange(ref onLost, null);
        HostLog.Write("The display was lost; the game is saved and closes.");
        try
        {
            save?.Invoke();
        }
        catch (Exception e)
        {
            HostLog.Write("Saving after the display was lost failed: " + e.Message);
        }
        // Xlib ends the process when this returns, with its usual exit code 1.
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
