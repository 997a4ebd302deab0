using System.Globalization;
using System.Runtime.InteropServices;

namespace Cradlewood.Desktop.Hosting;

/// <summary>
/// One game per data folder: the first start holds a lock file in the folder until it ends (a crash or a kill
/// releases it too); a second start finds it taken, asks the first to come to the front and exits.
/// </summary>
public sealed partial class InstanceLock : IDisposable
{
    public const string LOCK_FILE = "instance.lock";
    public const string PID_FILE = "instance.pid";

    /// <summary>The exit code of a start that found the game already running.</summary>
    public const int EXIT_ALREADY_RUNNING = 5;

    private readonly FileStream held;
    private readonly string pidFile;

    private InstanceLock(FileStream held, string pidFile)
    {
        this.held = held;
        this.pidFile = pidFile;
    }

    // What the open of a file another process holds exclusively fails with: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int HELD_ELSEWHERE_UNIX = 11;
    private const int HELD_ELSEWHERE_WINDOWS = unchecked((int)0x80070020);

    /// <summary>
    /// Takes the folder's lock. Null with <paramref name="alreadyRunning"/> set when another running game holds it
    /// (that game is asked to come to the front); null without it when the folder cannot hold a lock at all (a
    /// read-only or missing folder), and the game runs unguarded, its saves reporting their own failures.
    /// </summary>
    public static InstanceLock? TryTake(string folder, out bool alreadyRunning, out string? problem)
    {
        alreadyRunning = false;
        problem = null;
        string pidFile = Path.Combine(folder, PID_FILE);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder);
            // An exclusive share is an exclusive advisory lock on Linux, held as long as the file is open.
            stream = new FileStream(Path.Combine(folder, LOCK_FILE), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is HELD_ELSEWHERE_UNIX or HELD_ELSEWHERE_WINDOWS)
        {
            alreadyRunning = true;
            AskToComeForward(pidFile);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        try
        {
            File.WriteAllText(pidFile, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the number the first game just cannot be brought forward; the lock still holds.
        }
        return new InstanceLock(stream, pidFile);
    }

    private static void AskToComeForward(string pidFile)
    {
        try
        {
            if (OperatingSystem.IsLinux()
                && int.TryParse(File.ReadAllText(pidFile).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pid)
                && pid > 0 && pid != Environment.ProcessId
                && IsThisGame(pid))
            {
                _ = Kill(pid, QuitSignals.SIGUSR1);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A number left by a game that crashed may belong to another program by now; that one is never signalled.
    private static bool IsThisGame(int pid)
    {
        string cmdline = File.ReadAllText($"/proc/{pid}/cmdline");
        return cmdline.Contains("cradlewood", StringComparison.OrdinalIgnoreCase);
    }

    public void Dispose()
    {
        try
        {
            File.Delete(pidFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        held.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
