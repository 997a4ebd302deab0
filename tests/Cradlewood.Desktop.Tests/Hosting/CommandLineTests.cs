using Cradlewood.Desktop.Hosting;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that the command line is read into options, and that bad options are reported rather than guessed.</summary>
public sealed class CommandLineTests
{
    /// <summary>Tests that every option lands in its property.</summary>
    [Fact]
    public void All_options_are_read()
    {
        var options = CommandLine.Parse(new[]
        {
            "--screenshot", "a b.png", "--frames", "12", "--script", "s.txt", "--data", "/tmp/d", "--seed", "-7", "--scene", "G Puzzle", "--no-fog",
            "--perf-log", "frames.csv", "--uncapped",
        });

        Assert.Empty(options.Errors);
        Assert.Equal("a b.png", options.ScreenshotPath);
        Assert.Equal(12, options.Frames);
        Assert.Equal("s.txt", options.ScriptPath);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("G Puzzle", options.SceneName);
        Assert.True(options.NoFog);
        Assert.Equal("frames.csv", options.PerfLogPath);
        Assert.True(options.Uncapped);
        Assert.False(options.Headless);
    }

    public static TheoryData<string[], string> BadArguments => new()
    {
        { new[] { "--frames" }, "--frames needs a whole number." },
        { new[] { "--frames", "ten" }, "--frames needs a whole number." },
        { new[] { "--frames", "0" }, "--frames must be at least 1." },
        { new[] { "--seed", "1.5" }, "--seed needs a whole number." },
        { new[] { "--script", "--headless" }, "--script needs a value." },
        { new[] { "--fullscreen" }, "Unknown option \"--fullscreen\"." },
        { new[] { "--set", "novalue" }, "--set needs KEY=VALUE, found \"novalue\"." },
        { new[] { "--headless", "--screenshot", "x.png" }, "--screenshot needs a window and cannot be used with --headless." },
        { new[] { "--perf-log", "--uncapped" }, "--perf-log needs a value." },
        { new[] { "--headless", "--perf-log", "f.csv" }, "--perf-log times drawn frames and cannot be used with --headless." },
    };

    /// <summary>Tests that malformed options produce a readable error each.</summary>
    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_options_are_reported(string[] args, string error)
    {
        Assert.Contains(error, CommandLine.Parse(args).Errors);
    }

    /// <summary>Tests that repeated settings keep their order and that a value may hold '='.</summary>
    [Fact]
    public void Settings_are_collected_in_order()
    {
        var options = CommandLine.Parse(new[] { "--set", "store=google", "--set", "link=https://x.org/?a=b" });

        Assert.Empty(options.Errors);
        Assert.Equal(new[] { new KeyValuePair<string, string>("store", "google"), new("link", "https://x.org/?a=b") }, options.Settings);
    }

    /// <summary>Tests that an option missing its value does not swallow the next option.</summary>
    [Fact]
    public void Missing_value_keeps_the_next_option()
    {
        var options = CommandLine.Parse(new[] { "--data", "--headless" });

        Assert.True(options.Headless);
        Assert.Null(options.DataDirectory);
    }
}
