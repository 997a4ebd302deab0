using System.Diagnostics;
using Cradlewood.Desktop.Platform;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>A virtual X server of the test's own, so the test can take the display away or signal the game directly.</summary>
public sealed class OwnDisplay : IDisposable
{
    private readonly Process server;

    private OwnDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, ":N".</summary>
    public string Name { get; }

    /// <summary>Why the test cannot have its own display, or null when it can.</summary>
    public static string? WhyNot()
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (ProcessLauncher.FindOnPath("Xvfb", path) == null || ProcessLauncher.FindOnPath("xdotool", path) == null)
        {
            return "Xvfb and xdotool are needed to run the game on a display of the test's own (CI installs both).";
        }
        return null;
    }

    /// <summary>Starts Xvfb on a free display number, with a screen of that size, and waits for its socket.</summary>
    public static OwnDisplay Start(int width = 1280, int height = 720)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Random.Shared.Next(200, 900);
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                info.ArgumentList.Add(a);
            }
            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(20);
            while (DateTime.UtcNow < until && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                Thread.Sleep(50);
            }
            if (!server.HasExited)
            {
                return new OwnDisplay(server, $":{number}");
            }
            server.Dispose();
        }
        throw new InvalidOperationException("no free display for Xvfb");
    }

    /// <summary>Waits until a window with the game's title is mapped on this display.</summary>
    public bool WaitForWindow(TimeSpan timeout)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "search", "--sync", "--name", "^Cradlewood$" })
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = Name;
        using var search = Process.Start(info)!;
        if (!search.WaitForExit(timeout))
        {
            search.Kill();
            return false;
        }
        return search.ExitCode == 0;
    }

    /// <summary>Runs xdotool on this display; its output, or null when it failed.</summary>
    public string? XDoTool(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = Name;
        using var run = Process.Start(info)!;
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0 ? output : null;
    }

    /// <summary>The game window's place and size as the X server has it, or null when there is no such window.</summary>
    public (int X, int Y, int Width, int Height)? GameWindow()
    {
        var id = XDoTool("search", "--onlyvisible", "--name", "^Cradlewood$")?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (id == null || XDoTool("getwindowgeometry", "--shell", id) is not { } shell)
        {
            return null;
        }
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Ends the X server, as a lost session would.</summary>
    public void Lose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Lose();
        server.Dispose();
    }
}

/// <summary>A fact that runs the game on a display of its own: skipped, with the reason, without Xvfb and xdotool.</summary>
public sealed class OwnDisplayFactAttribute : FactAttribute
{
    public OwnDisplayFactAttribute()
    {
        if (OwnDisplay.WhyNot() is { } reason)
        {
            Skip = reason;
        }
    }
}

/// <summary>A theory that runs the game on a display of its own: skipped, with the reason, without Xvfb and xdotool.</summary>
public sealed class OwnDisplayTheoryAttribute : TheoryAttribute
{
    public OwnDisplayTheoryAttribute()
    {
        if (OwnDisplay.WhyNot() is { } reason)
        {
            Skip = reason;
        }
    }
}
