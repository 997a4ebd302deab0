using System.Diagnostics;
using Cradlewood.Desktop.Platform;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>Runs the built desktop executable as a child process, under xvfb-run when there is no display.</summary>
public static class DesktopProcess
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyNoWindow()
    {
        if (HasDisplay || ProcessLauncher.FindOnPath("xvfb-run", Environment.GetEnvironmentVariable("PATH")) != null)
        {
            return null;
        }

        return "No DISPLAY and no xvfb-run: install xvfb and xauth to run window tests.";
    }

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The desktop assembly, built beside the tests by the project reference.</summary>
    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "cradlewood.dll");

    /// <summary>Runs the executable with the arguments (and extra environment); returns its exit code and output, killing it after the timeout.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, bool needsWindow, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (needsWindow && !HasDisplay)
        {
            info.FileName = "xvfb-run";
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet })
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = dotnet;
        }
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[key] = value;
        }
        info.ArgumentList.Add(AssemblyPath);
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) { lock (output) { output.AppendLine(e.Data); } } };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) { lock (output) { output.AppendLine(e.Data); } } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "timed out\n" + output);
        }
        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString());
        }
    }
}
