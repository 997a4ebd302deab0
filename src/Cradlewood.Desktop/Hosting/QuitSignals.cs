using System.Runtime.InteropServices;

namespace Cradlewood.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (shutdown, Ctrl+C, logout) into a quit of the window's loop, so the game saves as
/// a closed window does; SIGUSR1 asks the window to come to the front (a second start sends it).
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>The signal numbers, which .NET's own enumeration does not carry.</summary>
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGUSR1 = 10;
    public const int SIGTERM = 15;

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile int received;
    private volatile bool raiseRequested;

    private QuitSignals()
    {
    }

    /// <summary>The quit signal that came, or 0.</summary>
    public int Received => received;

    /// <summary>A quit signal came; the loop ends at its next turn.</summary>
    public bool QuitRequested => received != 0;

    /// <summary>The exit code a shell expects of a process ended by that signal: 128 + its number.</summary>
    public int ExitCode => 128 + received;

    /// <summary>
    /// Starts listening; <paramref name="quit"/> false listens only for the request to come forward (a windowless
    /// run keeps the signals' own meaning). On a platform without these signals it listens to none.
    /// </summary>
    public static QuitSignals Listen(bool quit = true)
    {
        var signals = new QuitSignals();
        if (OperatingSystem.IsWindows())
        {
            return signals;
        }
        if (quit)
        {
            signals.On(PosixSignal.SIGTERM, SIGTERM);
            signals.On(PosixSignal.SIGINT, SIGINT);
            signals.On(PosixSignal.SIGHUP, SIGHUP);
        }
        if (OperatingSystem.IsLinux())
        {
            signals.registrations.Add(PosixSignalRegistration.Create((PosixSignal)SIGUSR1, context =>
            {
                context.Cancel = true;
                signals.raiseRequested = true;
            }));
        }
        return signals;
    }

    /// <summary>True once per SIGUSR1.</summary>
    public bool TakeRaiseRequest()
    {
        if (!raiseRequested)
        {
            return false;
        }
        raiseRequested = false;
        return true;
    }

    private void On(PosixSignal signal, int number)
    {
        registrations.Add(PosixSignalRegistration.Create(signal, context =>
        {
            // The process is not ended here: the loop quits the game, which saves, and returns the code.
            context.Cancel = true;
            if (received == 0)
            {
                received = number;
            }
        }));
    }

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
        registrations.Clear();
    }
}
