/*
 * Each test changes settings through SetByPlayer and then parses the file itself, so it checks
 * what reached the disk and not only what the object remembers. The cases cover how a value's JSON
 * kind is chosen, what happens to keys already in the file, and what remains when the file is
 * damaged or cannot be written. A fresh folder per test holds the file and any copy set aside, and
 * is removed at the end.
 */
using System.Text.Json;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Storage;

/// <summary>Tests that the player's settings reach the settings file without losing what was written there by hand.</summary>
public sealed class GameSettingsWritingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cw-settings-w-" + Guid.NewGuid().ToString("N"));

    public GameSettingsWritingTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// The underscore keeps this property from hiding the System.IO.File class, which the tests
    /// call by its short name.
    /// </summary>
    private string File_ => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The document is not disposed here, because the returned element still reads from it.
    /// </summary>
    private static JsonElement Read(string file) => JsonDocument.Parse(File.ReadAllText(file)).RootElement;

    /// <summary>
    /// The text decides the kind: 0.7 becomes a number and true a boolean, while fxaa and 1600x900
    /// stay strings. NaN parses as a float in .NET but JSON has no number for it, so it must be
    /// stored as a string.
    /// </summary>
    public static TheoryData<string, string, JsonValueKind, string> Kinds => new()
    {
        { "audio.master", "0.7", JsonValueKind.Number, "0.7" },
        { "audio.mute", "true", JsonValueKind.True, "true" },
        { "graphics.antialiasing", "fxaa", JsonValueKind.String, "fxaa" },
        { "display.windowSize", "1600x900", JsonValueKind.String, "1600x900" },
        { "odd", "NaN", JsonValueKind.String, "NaN" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_key_is_written_as_the_kind_its_text_reads_and_comes_back(string key, string value, JsonValueKind kind, string raw)
    {
        var s = GameSettings.Load(File_, null, new GameLog());
        Assert.True(s.SetByPlayer(key, value));
        var e = Read(File_).GetProperty(key);
        Assert.Equal(kind, e.ValueKind);
        // GetString gives a string without its quotes; GetRawText gives a number or boolean
        // exactly as the file spells it, so 0.7 written with extra digits would fail.
        Assert.Equal(raw, kind == JsonValueKind.String ? e.GetString() : e.GetRawText());
        // A second Load starts from the disk alone, so this proves the round trip and not the
        // memory of the first object.
        Assert.Equal(value, GameSettings.Load(File_, null, new GameLog()).GetString(key, "none"));
    }

    [Fact]
    public void Keys_written_by_hand_keep_their_values_order_and_kinds()
    {
        // A byte-order mark, a nested value and a number the player's key keeps as a number.
        File.WriteAllText(File_, "{\"store\": \"AmazonAppStore\", \"audio.master\": 1, \"extra\": {\"a\": [1, 2]}, \"video.length\": 3}", new System.Text.UTF8Encoding(true));
        var s = GameSettings.Load(File_, null, new GameLog());
        s.SetByPlayer("audio.master", "0.5");
        s.SetByPlayer("audio.mute", "true");
        var root = Read(File_);
        // The changed audio.master keeps its second place, and the new audio.mute goes to the end.
        Assert.Equal(new[] { "store", "audio.master", "extra", "video.length", "audio.mute" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("AmazonAppStore", root.GetProperty("store").GetString());
        Assert.Equal(0.5, root.GetProperty("audio.master").GetDouble());
        Assert.Equal(new[] { 1, 2 }, root.GetProperty("extra").GetProperty("a").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(3, root.GetProperty("video.length").GetInt32());
        Assert.Equal(JsonValueKind.True, root.GetProperty("audio.mute").ValueKind);
    }

    [Fact]
    public void A_hand_edit_made_while_the_game_runs_is_kept_and_only_player_keys_are_written()
    {
        var s = GameSettings.Load(File_, new[] { KeyValuePair.Create("store", "HuaweiAppGallery") }, new GameLog());
        s.SetByPlayer("audio.music", "0.3");
        // The file changes behind the loaded settings. The next SetByPlayer must take in what is
        // on disk now, or links.support would be lost.
        File.WriteAllText(File_, "{\"audio.music\": 0.3, \"links.support\": \"https://example.org/help\"}");
        s.SetByPlayer("audio.effects", "0.6");
        var root = Read(File_);
        Assert.Equal("https://example.org/help", root.GetProperty("links.support").GetString());
        // A command-line value is for this run only.
        Assert.False(root.TryGetProperty("store", out _));
        Assert.Equal(0.6, root.GetProperty("audio.effects").GetDouble());
    }

    [Fact]
    public void A_value_the_file_holds_as_a_string_stays_a_string()
    {
        File.WriteAllText(File_, "{\"audio.master\": \"0.9\"}");
        var s = GameSettings.Load(File_, null, new GameLog());
        s.SetByPlayer("audio.master", "0.8");
        // A new key with the text 0.8 would become a number, but the kind already in the file
        // wins. GetString throws on a JSON number, so this line checks the kind as well as the
        // value.
        Assert.Equal("0.8", Read(File_).GetProperty("audio.master").GetString());
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_damaged_file_is_kept_aside_before_a_fresh_one_is_written(string content)
    {
        File.WriteAllText(File_, content);
        var log = new GameLog();
        var s = GameSettings.Load(File_, null, log);
        // With nothing readable in the file, the default of 1 holds until the player sets a value.
        Assert.Equal(1f, s.GetFloat("audio.master", 1f));
        Assert.True(s.SetByPlayer("audio.master", "0.4"));
        // The suffix may be followed by more text, hence the wildcard. Exactly one copy must
        // exist, with the damaged content unchanged.
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.json" + GameSettings.DAMAGED_SUFFIX + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(0.4, Read(File_).GetProperty("audio.master").GetDouble());
        Assert.Contains(log.Lines, l => l.Contains("kept aside as " + Path.GetFileName(aside), StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_told_once_and_the_value_holds()
    {
        // A file where the config folder should be: the write is refused, for root too.
        File.WriteAllText(Path.Combine(folder, "cradlewood"), "not a folder");
        // The parent of this path is the file written above, so no folder can be made there.
        var file = Path.Combine(folder, "cradlewood", "settings.json");
        var log = new GameLog();
        var s = GameSettings.Load(file, null, log);
        int changes = 0;
        s.Changed += _ => changes++;
        // The result tells whether the value reached the disk, not whether it was taken: both
        // calls return false, yet 0.8 is in force and Changed has fired twice. The log gets one
        // line for the two failures.
        Assert.False(s.SetByPlayer("audio.master", "0.9"));
        Assert.False(s.SetByPlayer("audio.master", "0.8"));
        Assert.Equal(0.8f, s.GetFloat("audio.master", 1f));
        Assert.Equal(2, changes);
        Assert.Single(log.Lines, l => l.Contains("could not be written to " + file, StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_made_in_code_write_nothing()
    {
        var s = new GameSettings();
        // Settings built without Load have no file behind them, so there is no write that could
        // fail and the call returns true.
        Assert.True(s.SetByPlayer("audio.master", "0.2"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [SmallDiskFact]
    public void A_read_only_folder_is_told_in_the_log_and_the_file_stays_as_it_was()
    {
        using var disk = SmallDisk.Mount(64);
        var file = Path.Combine(disk.Folder, "settings.json");
        File.WriteAllText(file, "{\"store\": \"AmazonAppStore\"}");
        // The file has to be written before this call, since the disk refuses writes afterwards.
        disk.MakeReadOnly();
        var log = new GameLog();
        var s = GameSettings.Load(file, null, log);
        Assert.False(s.SetByPlayer("display.patterns", "false"));
        Assert.False(s.GetBool("display.patterns", true));
        Assert.Equal("{\"store\": \"AmazonAppStore\"}", File.ReadAllText(file));
        Assert.Single(log.Lines, l => l.Contains("could not be written", StringComparison.Ordinal));
    }
}
