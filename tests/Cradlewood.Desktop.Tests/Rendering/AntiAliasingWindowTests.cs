using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that every anti-aliasing mode brings the world and the interface to the window, the right way up.</summary>
public sealed class AntiAliasingWindowTests
{
    /// <summary>Tests the check scene's red cube (world) and green button (interface) in each mode, and the logged choice.</summary>
    [WindowTheory]
    [InlineData("off", "off")]
    [InlineData("fxaa", "fxaa")]
    [InlineData("msaa", "msaa")]
    [InlineData("nonsense", null)]
    public void Each_mode_draws_the_whole_picture(string setting, string? logged)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "aa.png");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--scene", "Desktop Check", "--data", folder, "--seed", "1", "--set", "graphics.antialiasing=" + setting,
                    "--screenshot", file, "--frames", "5" },
                needsWindow: true, TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.Contains("Renderer: ", output);
            if (logged != null)
            {
                Assert.Contains($"Anti-aliasing: {logged}.", output);
            }
            else
            {
                Assert.Contains($"graphics.antialiasing \"{setting}\" is not auto, off, fxaa or msaa; using auto.", output);
                Assert.Contains("Anti-aliasing: ", output);
            }

            var (width, _, rgba) = PngReader.Read(File.ReadAllBytes(file));
            (int R, int G, int B) Pixel(int x, int y)
            {
                int i = (y * width + x) * 4;
                return (rgba[i], rgba[i + 1], rgba[i + 2]);
            }

            var button = Pixel(60, 720 - 50);
            Assert.True(button.G > 140 && button.R < 110 && button.B < 140, $"button pixel is {button}");
            int red = 0, redLeft = 0;
            for (int x = 0; x < 1280; x += 2)
            {
                for (int y = 300; y < 480; y += 2)
                {
                    if (Pixel(x, y) is var p && p.R > 170 && p.G < 110 && p.B < 110)
                    {
                        red++;
                        redLeft += x < 640 ? 1 : 0;
                    }
                }
            }

            // The cube stands right of the middle; the left half holds only a few red details of the interface.
            Assert.True(red > 500 && red - redLeft > 10 * redLeft, $"{red} red pixels, {redLeft} of them left of the middle: the cube is missing or mirrored");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Tests that the room's settings form changes the mode at once: each press of its button is the next frame's mode.</summary>
    [WindowFact]
    public void Settings_form_switches_the_mode_while_playing()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string script = Path.Combine(folder, "aa.scenario");
        Directory.CreateDirectory(folder);
        File.WriteAllText(script, """
            clock 2026-12-23T10:00:00
            pref int Pref_tutorial_mode 1
            pref string Daily_Date "12/23/2026 00:00:00"
            pref int Pref_Consent_Answer 1
            start
            frames 3
            press Button_Room_Settings
            frames 2
            press Room_Settings_Antialiasing
            frames 2
            press Room_Settings_Antialiasing
            frames 2
            press Room_Settings_Antialiasing
            frames 2
            """);
        try
        {
            var (exitCode, output) = DesktopProcess.Run(new[] { "--script", script, "--data", folder, "--seed", "1" }, needsWindow: true,
                TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            string[] modes = output.Split('\n').Where(line => line.Contains("Anti-aliasing: ", StringComparison.Ordinal))
                .Select(line => line[(line.IndexOf("Anti-aliasing: ", StringComparison.Ordinal) + 15)..].Trim()).ToArray();
            // Auto first (the game starts on it), then off, fxaa and msaa as the button goes round.
            Assert.True(modes.Length == 4, "modes logged:\n" + string.Join("\n", modes) + "\n" + output);
            Assert.StartsWith("off (auto", modes[0].Replace("msaa (auto", "off (auto", StringComparison.Ordinal), StringComparison.Ordinal);
            Assert.Equal(new[] { "off.", "fxaa.", "msaa." }, modes[1..]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
