using System.Diagnostics;
using Cradlewood.Desktop.Platform;
using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that a real mouse click in the window reaches the engine's button.</summary>
public sealed class WindowClickTests
{
    [WindowFact]
    public void A_mouse_click_on_the_check_button_reaches_the_engine()
    {
        if (ProcessLauncher.FindOnPath("xdotool", Environment.GetEnvironmentVariable("PATH")) == null
            || ProcessLauncher.FindOnPath("xvfb-run", Environment.GetEnvironmentVariable("PATH")) == null)
        {
            // CI installs both; without them there is no way to send a real click.
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-click-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string shot = Path.Combine(folder, "click.png");
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        // The check scene's green button spans x 40..340 and 40..130 px up from the bottom of the 1280x720 window.
        string log = Path.Combine(folder, "out.txt");
        string script = string.Join("\n",
            "set -u",
            $"'{dotnet}' '{DesktopProcess.AssemblyPath}' --scene 'Desktop Check' --data '{folder}' --frames 900 --screenshot '{shot}' > '{log}' 2>&1 &",
            "app=$!",
            "win=$(xdotool search --sync --onlyvisible --name '^Cradlewood$' | head -n 1)",
            "xdotool mousemove --window \"$win\" 190 635",
            // Held like a person's press: raylib reads the button once a frame, and a loaded machine draws slowly,
            // so the click is repeated until the game has seen one.
            "for try in 1 2 3 4 5; do",
            "  sleep 0.5",
            "  xdotool mousedown 1; sleep 0.6; xdotool mouseup 1",
            "  sleep 0.5",
            $"  grep -q 'Button_Check pressed' '{log}' && break",
            "done",
            "wait $app",
            $"cat '{log}'");
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script })
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the window did not finish");
            string output = stdout.Result + stderr.Result;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{output}");
            Assert.Contains("Button_Check pressed (1)", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
