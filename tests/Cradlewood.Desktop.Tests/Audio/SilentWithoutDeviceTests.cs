using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Audio;

/// <summary>Tests that the game, given no audio device, plays on silent in its window and says so once.</summary>
public sealed class SilentWithoutDeviceTests
{
    [WindowFact]
    public void Without_an_audio_device_the_room_runs_and_the_log_says_it_is_silent_once()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-silent-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "room.png");
        // An empty sound configuration and an unreachable sound server: no device opens, as on a machine without one.
        string alsa = Path.Combine(folder, "alsa.conf");
        File.WriteAllText(alsa, "");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--data", folder, "--seed", "1", "--screenshot", file, "--frames", "90" },
                needsWindow: true, TimeSpan.FromMinutes(2),
                new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = alsa, ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-server") });

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.True(File.Exists(file), "the room was not drawn:\n" + output);
            int lines = output.Split('\n').Count(l => l.Contains("No audio device; the game runs silent.", StringComparison.Ordinal));
            Assert.True(lines == 1, $"the silent line came {lines} times:\n{output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
