/*
 * Each test writes a settings file, loads it with GameSettings.Load and reads values back through
 * typed getters. The getters take the default as an argument, so the value returned shows which
 * source won: command line, file or default. What Load and the getters report is checked in the
 * GameLog handed to Load.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Storage;

/// <summary>Tests that settings fall back from the command line to the file to the game's defaults.</summary>
public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the random name keeps cases from
    /// sharing a file.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "cw-settings-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(file);

    [Fact]
    public void The_command_line_beats_the_file_and_the_file_beats_the_default()
    {
        File.WriteAllText(file, "{\"store\": \"GooglePlay\", \"videoSeconds\": 3, \"noVideo\": true}");
        var s = GameSettings.Load(file, GameSettings.FromCommandLine(new[] { "--set", "store=AppStore", "--data", "x" }), new GameLog());
        // The key store is in both sources and must read AppStore; videoSeconds is only in the
        // file and reads 3, not 5; privacyPolicy is in neither, so the default comes back.
        Assert.Equal("AppStore", s.GetString("store", "none"));
        Assert.Equal(3, s.GetInt("videoSeconds", 5));
        Assert.True(s.GetBool("noVideo", false));
        Assert.Equal("https://example.org", s.GetString("privacyPolicy", "https://example.org"));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    public void A_damaged_file_is_reported_and_the_defaults_hold(string content)
    {
        File.WriteAllText(file, content);
        var log = new GameLog();
        var s = GameSettings.Load(file, null, log);
        Assert.Equal(5, s.GetInt("videoSeconds", 5));
        Assert.Contains(log.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default()
    {
        File.WriteAllText(file, "{\"videoSeconds\": \"soon\"}");
        Assert.Equal(5, GameSettings.Load(file, null, new GameLog()).GetInt("videoSeconds", 5));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-1")]
    [InlineData("1e39")]
    [InlineData("601")]
    [InlineData("soon")]
    public void A_number_outside_its_range_is_reported_and_replaced_by_the_default(string value)
    {
        File.WriteAllText(file, "{\"video.length\": \"" + value + "\"}");
        var log = new GameLog();
        var s = GameSettings.Load(file, null, log);
        Assert.Equal(5f, s.GetFloat("video.length", 5f, 0f, 600f));
        // The second read must give the default again without a second log line, as the check
        // below demands. Of the cases, 601 is just above the maximum of 600 and 1e39 is beyond
        // what a float can hold.
        Assert.Equal(5f, s.GetFloat("video.length", 5f, 0f, 600f));
        Assert.Single(log.Lines, l => l.Contains("\"video.length\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_number_in_its_range_and_a_file_with_a_byte_order_mark_are_read()
    {
        // GetBytes emits no byte-order mark, so it is put in front by hand.
        File.WriteAllBytes(file, [.. System.Text.Encoding.UTF8.Preamble, .. System.Text.Encoding.UTF8.GetBytes("{\"video.length\": 2.5, \"store\": \"AmazonAppStore\"}")]);
        var log = new GameLog();
        var s = GameSettings.Load(file, null, log);
        Assert.Equal(2.5f, s.GetFloat("video.length", 5f, 0f, 600f));
        Assert.Equal("AmazonAppStore", s.GetString("store", "Default"));
        Assert.Empty(log.Lines);
    }
}
