/*
 * Each test sets values in one PreferenceStore and reads them through a second one opened on the
 * same path, so the disk is the only link between the two. Damage is made by overwriting the main
 * file or leaving a temporary one behind; the next opening must then fall back to the backup or to
 * defaults. The last test goes through GameHost, whose Quit has to save without an explicit call.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Storage;

/// <summary>Tests that the preference store keeps saved values through restarts and damaged files.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "cw-prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        // The constructor makes no folder, so a test may end without one, and deleting a missing
        // folder throws.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private PreferenceStore Open(GameLog? log = null) => new(FilePath, log ?? new GameLog());

    [Fact]
    public void Values_of_every_type_survive_a_save_and_a_reopen()
    {
        var s = Open();
        s.SetInt("Money_Pref", 140);
        s.SetFloat("Volume", 0.1f);
        // JSON has no number for NaN, so this value needs a form of its own in the file. The 0.1f
        // above has no exact binary value and must still come back as the same float.
        s.SetFloat("Odd", float.NaN);
        s.SetString("Name", "Crème \"Pipkin\"\nПривет");
        Assert.True(s.Save());

        var r = Open();
        Assert.Equal(140, r.GetInt("Money_Pref"));
        Assert.Equal(0.1f, r.GetFloat("Volume"));
        Assert.True(float.IsNaN(r.GetFloat("Odd")));
        Assert.Equal("Crème \"Pipkin\"\nПривет", r.GetString("Name"));
    }

    [Fact]
    public void A_key_of_another_type_reads_as_the_default_and_delete_removes_it()
    {
        var s = Open();
        s.SetString("Money_Pref", "lots");
        Assert.Equal(140, s.GetInt("Money_Pref", 140));
        // The default came back because the types differ, but the string is still stored under the
        // key until it is deleted.
        Assert.True(s.HasKey("Money_Pref"));
        s.DeleteKey("Money_Pref");
        Assert.False(s.HasKey("Money_Pref"));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var s = Open();
        s.SetInt("A", 1);
        s.Save();
        s.SetInt("A", 2);
        // The new store sees the saved 1, while the 2 exists only in the memory of the first.
        Assert.Equal(1, Open().GetInt("A"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"format\":\"cradlewood-preferences\",\"values\":{\"A\":{\"int\":\"x\"}}}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_file_is_set_aside_and_the_last_good_values_come_back(string damage)
    {
        var s = Open();
        s.SetInt("A", 1);
        s.Save();
        s.SetInt("A", 2);
        s.Save(); // the .bak now holds A = 1, the file A = 2
        // Each of the damages leaves no usable entry. In the third case the JSON is well formed,
        // but its only value is a string where an int belongs, so the backup must supply A.
        File.WriteAllText(FilePath, damage);

        var log = new GameLog();
        var r = Open(log);
        Assert.Equal(1, r.GetInt("A"));
        Assert.Contains(log.Lines, l => l.Contains("damaged"));
        Assert.Single(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void A_damaged_file_without_a_good_copy_starts_from_defaults_without_a_crash()
    {
        // No save has run to create the folder, which also means that there is no backup to fall
        // back to.
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, new byte[] { 0, 1, 2, 255 });
        var log = new GameLog();
        var r = Open(log);
        Assert.False(r.HasKey("A"));
        Assert.Contains(log.Lines, l => l.Contains("starting from defaults"));
    }

    [Fact]
    public void A_half_written_temporary_file_is_discarded_and_the_store_keeps_its_values()
    {
        var s = Open();
        s.SetInt("A", 5);
        s.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"format\":\"cradlewood-pre");
        var r = Open();
        Assert.Equal(5, r.GetInt("A"));
        // No save follows the opening, so opening the store must itself remove the leftover.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Quitting_the_host_saves_the_store()
    {
        var host = new GameHost(new HostOptions { Prefs = Open() });
        // Save is not called here, so a 9 on disk can come only from Quit.
        host.Prefs.SetInt("A", 9);
        host.Quit();
        Assert.Equal(9, Open().GetInt("A"));
    }
}
