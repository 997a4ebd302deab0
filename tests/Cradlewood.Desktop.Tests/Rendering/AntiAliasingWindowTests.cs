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
}
