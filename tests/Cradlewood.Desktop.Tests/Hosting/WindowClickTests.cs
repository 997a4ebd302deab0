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
        string? output = RunCheckScene(log => new[]
        {
            // Held like a person's press: raylib reads the button once a frame, and a loaded machine draws slowly,
            // so the click is repeated until the game has seen one.
            "for try in 1 2 3 4 5; do",
            "  sleep 0.5",
            "  xdotool mousedown 1; sleep 0.6; xdotool mouseup 1",
            "  sleep 0.5",
            $"  grep -q 'Button_Check pressed' '{log}' && break",
            "done",
        });
        if (output == null)
        {
            return;
        }

        Assert.Contains("Button_Check pressed (1)", output);
    }

    /// <summary>Tests that instant clicks (press and release sent back to back, as a touchpad tap does) each press the button exactly once.</summary>
    [WindowFact]
    public void Instant_clicks_on_the_check_button_each_reach_the_engine_once()
    {
        string? output = RunCheckScene(log => new[]
        {
            // The first click waits for the scene to be up: one sent before the button exists is rightly lost, and a
            // slow machine may log a press after the next try was sent, so the count goes on from what was seen.
            "for try in 1 2 3 4 5 6 7 8; do",
            "  xdotool click 1",
            $"  for wait in $(seq 30); do grep -q 'Button_Check pressed' '{log}' && break; sleep 0.1; done",
            $"  grep -q 'Button_Check pressed' '{log}' && break",
            "done",
            "sleep 1",
            $"n=$(grep -o 'Button_Check pressed ([0-9]*)' '{log}' | tail -n 1 | tr -dc 0-9)",
            "echo \"presses before: ${n:-0}\"",
            "xdotool click 1; sleep 0.3",
            // A quick double click, its clicks a few frames apart even when software drawing is slow.
            "xdotool click --repeat 2 --delay 150 1",
            "want=$(( ${n:-0} + 3 ))",
            $"for wait in $(seq 50); do grep -q \"Button_Check pressed ($want)\" '{log}' && break; sleep 0.1; done",
            // Time for a doubled click to show.
            "sleep 1",
        });
        if (output == null)
        {
            return;
        }

        var before = System.Text.RegularExpressions.Regex.Match(output, @"presses before: (\d+)");
        Assert.True(before.Success, output);
        int expected = int.Parse(before.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 3;
        Assert.Contains($"Button_Check pressed ({expected})", output);
        Assert.DoesNotContain($"Button_Check pressed ({expected + 1})", output);
    }

    // Runs the check scene under xvfb-run with the pointer over its green button, then the given shell lines
    // (which may read the game's log, whose path they get); returns everything the game printed, or null where
    // the machine cannot send a real click.
    private static string? RunCheckScene(Func<string, string[]> clicks)
    {
        if (ProcessLauncher.FindOnPath("xdotool", Environment.GetEnvironmentVariable("PATH")) == null
            || ProcessLauncher.FindOnPath("xvfb-run", Environment.GetEnvironmentVariable("PATH")) == null)
        {
            // CI installs both; without them there is no way to send a real click.
            return null;
        }
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-click-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string shot = Path.Combine(folder, "click.png");
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        // The check scene's green button spans x 40..340 and 40..130 px up from the bottom of the 1280x720 window.
        string log = Path.Combine(folder, "out.txt");
        var lines = new List<string>
        {
            "set -u",
            $"'{dotnet}' '{DesktopProcess.AssemblyPath}' --scene 'Desktop Check' --data '{folder}' --frames 900 --screenshot '{shot}' > '{log}' 2>&1 &",
            "app=$!",
            "win=$(xdotool search --sync --onlyvisible --name '^Cradlewood$' | head -n 1)",
            "xdotool mousemove --window \"$win\" 190 635",
        };
        lines.AddRange(clicks(log));
        lines.Add("wait $app");
        lines.Add($"cat '{log}'");
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", string.Join("\n", lines) })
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
            return output;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
