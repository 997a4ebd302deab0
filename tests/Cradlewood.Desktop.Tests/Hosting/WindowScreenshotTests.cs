using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that the real executable opens its window and writes what it shows.</summary>
public sealed class WindowScreenshotTests
{
    /// <summary>Tests that --screenshot after some frames writes a full-size picture of the drawn scene, not a blank one.</summary>
    [WindowFact]
    public void Screenshot_after_frames_holds_the_drawn_window()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "shot.png");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(new[] { "--demo", "--screenshot", file, "--frames", "10" }, needsWindow: true,
                TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.True(File.Exists(file), "no screenshot written:\n" + output);
            var (width, height, rgba) = PngReader.Read(File.ReadAllBytes(file));
            Assert.Equal((1280, 720), (width, height));
            var colours = new HashSet<int>();
            for (int i = 0; i < rgba.Length; i += 4)
            {
                colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            }

            Assert.True(colours.Count > 50, $"only {colours.Count} distinct colours: the window looks blank");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Tests that the engine's interface is drawn where its rects say, with y turned over for the window.</summary>
    [WindowFact]
    public void Engine_canvas_is_drawn_in_place()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "check.png");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--scene", "Desktop Check", "--data", folder, "--seed", "1", "--screenshot", file, "--frames", "5" },
                needsWindow: true, TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            var (width, _, rgba) = PngReader.Read(File.ReadAllBytes(file));
            (int R, int G, int B) Pixel(int x, int y)
            {
                int i = (y * width + x) * 4;
                return (rgba[i], rgba[i + 1], rgba[i + 2]);
            }

            // The green button sits 40..340 across and 40..130 up from the bottom edge.
            var button = Pixel(60, 720 - 50);
            Assert.True(button.G > 140 && button.R < 110 && button.B < 140, $"button pixel is {button}");
            // The light band covers the top left corner, 620 wide.
            var band = Pixel(610, 10);
            Assert.True(band.R > 200 && band.G > 200, $"band pixel is {band}");
            // The engine's red cube stands right of the middle: +X is to the right, as the engine means it.
            bool red = false;
            for (int x = 660; x < 1000 && !red; x += 2)
            {
                for (int y = 300; y < 480 && !red; y += 2)
                {
                    red = Pixel(x, y) is var p && p.R > 170 && p.G < 110 && p.B < 110;
                }
            }

            Assert.True(red, "no red cube right of the middle");
            // The dark title's letters are near the top left.
            bool dark = false;
            for (int x = 40; x < 400 && !dark; x++)
            {
                for (int y = 30; y < 90 && !dark; y++)
                {
                    dark = Pixel(x, y).R < 80;
                }
            }

            Assert.True(dark, "no title letters at the top left");
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Tests that bad arguments end the program with code 2 and the usage line, before any window opens.</summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    [InlineData("--screenshot")]
    public void Bad_arguments_exit_with_usage(params string[] arguments)
    {
        var (exitCode, output) = DesktopProcess.Run(arguments, needsWindow: false, TimeSpan.FromMinutes(1));

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: cradlewood", output);
    }
}
