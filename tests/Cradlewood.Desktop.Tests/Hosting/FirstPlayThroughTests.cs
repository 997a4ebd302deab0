/*
 * Plays the game from a new, empty data folder by running a shell script under a virtual X
 * display, then judges the run by what it leaves behind. The test builds the xvfb-run command,
 * with Script finding the shell script, and waits for the process to end. It then checks the exit
 * code, the log, the integers that Saved reads from the preferences, and the number of pictures.
 * The temporary folder is deleted whether the checks pass or fail.
 */
using System.Diagnostics;
using System.Text.Json;
using Cradlewood.Desktop.Platform;
using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Runs the play-through alone: its clicks are timed for a window that draws at a steady rate.</summary>
[CollectionDefinition(nameof(FirstPlayThroughTests), DisableParallelization = true)]
public sealed class FirstPlayThroughCollection
{
}

/// <summary>Tests that a new player gets through a whole first play-through with the mouse in the real window, with no trap.</summary>
[Collection(nameof(FirstPlayThroughTests))]
public sealed class FirstPlayThroughTests
{
    [WindowFact]
    public void A_first_play_through_with_the_mouse_reaches_every_part_and_quits()
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (ProcessLauncher.FindOnPath("xdotool", path) == null || ProcessLauncher.FindOnPath("xvfb-run", path) == null)
        {
            // CI installs both; without them there is no way to move a real mouse.
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-first-play-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(folder, "data");
        string shots = Path.Combine(folder, "shots");
        string log = Path.Combine(folder, "log.txt");
        // Reuses the dotnet that runs the tests when there is one, so the script starts the game
        // on the same runtime; under another test host the name is looked up on PATH.
        string dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each entry whole, so the screen settings with their spaces stay the
        // single value that -s needs. Everything from bash on is the command run inside the
        // display.
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", Script(), data, shots, log, DesktopProcess.AssemblyPath })
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DOTNET"] = dotnet;
        Directory.CreateDirectory(folder);
        try
        {
            using var process = Process.Start(info)!;
            // Both pipes are drained while the process runs; a full pipe would block it until the
            // time limit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(6)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the play-through did not finish in 6 minutes");
            }
            string output = File.Exists(log) ? File.ReadAllText(log) : stdout.Result + stderr.Result;
            // Escape and OK quit the game by themselves: nothing on the way held the player.
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{output}");
            Assert.DoesNotContain("Exception", output);
            var saved = Saved(data);
            Assert.Equal(1, saved["Pref_tutorial_mode"]);
            Assert.Equal(1, saved["Pref_How_To_Play_2"]);
            Assert.True(saved["Level_Pref"] >= 2, "the how-to-play's first OK completes a level");
            Assert.Equal(100, saved["Pref_Dirty_Percent"]);
            Assert.Equal(1, saved["Clothes_Sailor"]);
            Assert.True(Directory.GetFiles(shots, "*.png").Length >= 15, "a picture at each step");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Script()
    {
        // Climbs from the build output to the root, so the depth of the output folder doesn't
        // matter: from /r/t/bin it tries /r/t/bin/tools, /r/t/tools, then /r/tools.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tools", "first-play.sh");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException("tools/first-play.sh was not found above " + AppContext.BaseDirectory);
    }

    private static Dictionary<string, int> Saved(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        var values = new Dictionary<string, int>();
        foreach (var entry in doc.RootElement.GetProperty("values").EnumerateObject())
        {
            // Keeps integer preferences only: {"Level_Pref":{"int":2}} gives 2, while an entry
            // without "int" is left out, and looking it up in the test then throws.
            if (entry.Value.TryGetProperty("int", out var v))
            {
                values[entry.Name] = v.GetInt32();
            }
        }
        return values;
    }
}
