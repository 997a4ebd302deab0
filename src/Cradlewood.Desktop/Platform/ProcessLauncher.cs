/*
 * Looks up helper programs in the PATH folders and starts them without waiting for them to finish.
 * DesktopPlatform calls Find first and passes the path it gets to Start; both report failure
 * through their result, null or false.
 */
using System.Diagnostics;
using Cradlewood.Desktop.Hosting;

namespace Cradlewood.Desktop.Platform;

/// <summary>Starts real processes; arguments go through ArgumentList so no text is ever read by a shell.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    /// <inheritdoc />
    public string? Find(string program) => FindOnPath(program, Environment.GetEnvironmentVariable("PATH"));

    /// <summary>The first executable file of that name in the PATH folders.</summary>
    public static string? FindOnPath(string program, string? path)
    {
        // A name with a slash is a path already, not something to search for.
        if (string.IsNullOrEmpty(path) || program.Contains('/'))
        {
            return null;
        }

        foreach (string folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            // Folders are tried in PATH order and the first match wins. Any one execute bit is
            // enough, whichever user it applies to. The Windows test comes first because
            // GetUnixFileMode is not supported there.
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        // Redirecting the input requires UseShellExecute to be off. The pipe is closed right after
        // the start, so a helper that reads its input meets the end at once instead of sharing the
        // game's terminal.
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
        };
        foreach (string argument in arguments)
        {
            // Each entry reaches the program as one argument, so a title such as "Two words" needs
            // no quoting.
            info.ArgumentList.Add(argument);
        }

        try
        {
            using Process? process = Process.Start(info);
            process?.StandardInput.Close();
            // True means only that the process started; its exit code is not looked at. Disposing
            // the Process object releases the handle and leaves the program running.
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            HostLog.Write($"Could not start {program}: {e.Message}");
            return false;
        }
    }
}
