using System.Diagnostics;
using System.Text;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>The desktop executable started directly (no wrapper), so signals reach the game itself.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private readonly string? ownConfig;

    private GameProcess(Process process, string? ownConfig)
    {
        this.process = process;
        this.ownConfig = ownConfig;
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Everything it printed so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <summary>Waits until the game's output holds the text; false when it exits or the time runs out first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            if (HasExited)
            {
                return Output.Contains(text, StringComparison.Ordinal);
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>
    /// Starts the executable; <paramref name="display"/> sets DISPLAY, <paramref name="asUser"/> runs it as that user
    /// through runuser. Its settings and remembered window live in <paramref name="configHome"/>, or in a fresh
    /// folder of its own (removed with it), never in the config folder of whoever runs the tests.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> arguments, string? display = null, string? asUser = null, string? configHome = null)
    {
        string? ownConfig = null;
        if (configHome == null)
        {
            ownConfig = configHome = Path.Combine(Path.GetTempPath(), "cradlewood-config-" + Guid.NewGuid().ToString("N"));
        }
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (asUser != null)
        {
            info.FileName = "runuser";
            foreach (var a in new[] { "-u", asUser, "--", dotnet })
            {
                info.ArgumentList.Add(a);
            }
            info.Environment["HOME"] = Path.GetTempPath();
            info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }
        else
        {
            info.FileName = dotnet;
        }
        info.ArgumentList.Add(DesktopProcess.AssemblyPath);
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        if (display != null)
        {
            info.Environment["DISPLAY"] = display;
        }
        info.Environment["XDG_CONFIG_HOME"] = configHome;
        var game = new GameProcess(Process.Start(info)!, ownConfig);
        game.process.OutputDataReceived += (_, e) => game.Append(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Append(e.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Sends a real signal ("TERM", "INT", "HUP") with kill(1).</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", new[] { "-" + name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
    }

    /// <summary>Waits for the exit; null when it did not end in time (then it is killed).</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return null;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    private void Append(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        if (ownConfig != null && Directory.Exists(ownConfig))
        {
            Directory.Delete(ownConfig, recursive: true);
        }
    }
}
