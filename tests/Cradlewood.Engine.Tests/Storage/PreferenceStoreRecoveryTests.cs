/*
 * Each test brings the store's files into a bad state, opens a new PreferenceStore on them and
 * checks which values survive. The store works with a main file, a .bak copy of the previous save
 * and .tmp files that must not outlast a save or an opening. The tests with one flaw per file
 * check that reading goes on past it, and the others block or fill the place a save writes to. Log
 * lines and the SaveFailed event show whether the trouble was reported.
 */
using System.Text;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Storage;

/// <summary>Tests that a flawed store file is read key by key and that saves never depend on the backup copy.</summary>
public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "cw-recover-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, PreferenceStore.FILE_NAME);

    public PreferenceStoreRecoveryTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Each call builds a new store from the files on disk, which stands for a restart of the game.
    /// </summary>
    private PreferenceStore Open(GameLog? log = null) => new(FilePath, log ?? new GameLog());

    /// <summary>
    /// HEAD leaves two braces open, the root and the values, so a whole file is HEAD, GOOD and two
    /// closing braces. Cases that add Level_Pref close three, the first for that entry.
    /// </summary>
    private const string HEAD = "{\"format\":\"cradlewood-preferences\",\"version\":1,\"values\":{";
    private const string GOOD = "\"Money_Pref\":{\"int\":777},\"Name_Pref\":{\"string\":\"Pipkin\"}";

    /// <summary>Files with one flaw each; the flawed key (if any) is "Level_Pref".</summary>
    public static TheoryData<string, byte[]> OneFlaw => new()
    {
        { "a byte-order mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(HEAD + GOOD + "}}")] },
        { "a trailing comma", Encoding.UTF8.GetBytes(HEAD + GOOD + ",}}") },
        { "a comment", Encoding.UTF8.GetBytes(HEAD + "/* kept by hand */" + GOOD + "}}") },
        { "a string where a number belongs", Encoding.UTF8.GetBytes(HEAD + GOOD + ",\"Level_Pref\":{\"int\":\"3\"}}}") },
        { "a number too large for an int", Encoding.UTF8.GetBytes(HEAD + GOOD + ",\"Level_Pref\":{\"int\":2147483648}}}") },
        { "one invalid byte", [.. Encoding.UTF8.GetBytes(HEAD + GOOD + ",\"Level_Pref\":{\"string\":\"a"), 0xFF, .. Encoding.UTF8.GetBytes("\"}}}")] },
        { "a cut-off end", Encoding.UTF8.GetBytes(HEAD + GOOD + ",\"Level_Pref\":{\"int\":") },
        { "a stray character between entries", Encoding.UTF8.GetBytes(HEAD + "\"Money_Pref\":{\"int\":777} ? \"Name_Pref\":{\"string\":\"Pipkin\"}}}") },
    };

    [Theory]
    [MemberData(nameof(OneFlaw))]
    public void One_flaw_costs_at_most_its_own_value_and_the_file_stays_where_it_is(string flaw, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var log = new GameLog();
        var s = Open(log);
        // Assert.True is used because it takes a message, so a failure names the flaw.
        Assert.True(777 == s.GetInt("Money_Pref"), flaw);
        Assert.Equal("Pipkin", s.GetString("Name_Pref"));
        // Where the flawed key is present it must read as the default passed in: the string "3"
        // must not come back as 3, nor 2147483648, one above the largest int, as a wrapped number.
        Assert.Equal(1, s.GetInt("Level_Pref", 1));
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("starting from defaults"));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_does_not_stop_the_save()
    {
        var s = Open();
        s.SetInt("A", 1);
        Assert.True(s.Save());
        // Something the store cannot replace sits where the backup goes.
        Directory.CreateDirectory(FilePath + ".bak");
        // The file inside keeps the folder from being removed by a plain, non-recursive delete.
        File.WriteAllText(Path.Combine(FilePath + ".bak", "x"), "x");
        var log = new GameLog();
        var r = Open(log);
        r.SetInt("A", 2);
        Assert.True(r.Save());
        r.SetInt("A", 3);
        Assert.True(r.Save());
        Assert.Equal(3, Open().GetInt("A"));
        // Both saves of this store met the blocked backup, but it is reported once.
        Assert.Single(log.Lines, l => l.Contains("backup copy"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void The_backup_holds_the_previous_save_and_leftover_temporary_files_are_cleaned_up()
    {
        var s = Open();
        s.SetInt("A", 1);
        s.Save();
        // The second save turns the file with A = 1 into the backup.
        s.SetInt("A", 2);
        s.Save();
        File.WriteAllText(FilePath + ".bak.tmp", "{\"format\":\"cradlewood-pre");
        File.WriteAllText(FilePath + ".tmp", "{\"format\":\"cradlewood-pre");
        File.Delete(FilePath);
        // With the main file gone and the temporary ones cut off, the 1 can come only from the
        // backup. Opening the store must also clear the leftovers, as no save follows.
        Assert.Equal(1, Open().GetInt("A"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_failed_save_is_reported_with_its_reason_and_the_next_save_tries_again()
    {
        var s = Open();
        var reasons = new List<string>();
        s.SaveFailed += reasons.Add;
        s.SetInt("A", 4);
        // A folder where the file goes: the rename is refused, as a read-only or full disk would refuse it.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "x"), "x");
        Assert.False(s.Save());
        Assert.Single(reasons);
        Assert.NotNull(s.LastSaveError);
        // The value still counts as unsaved after the failure, so the retry below has something to
        // write once the folder is out of the way.
        Assert.True(s.IsDirty);
        Directory.Delete(FilePath, true);
        Assert.True(s.Save());
        Assert.Null(s.LastSaveError);
        Assert.Equal(4, Open().GetInt("A"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [SmallDiskFact]
    public void A_nearly_full_disk_never_leaves_a_truncated_backup_and_a_later_damage_falls_back_to_it()
    {
        using var disk = SmallDisk.Mount(256);
        var file = Path.Combine(disk.Folder, PreferenceStore.FILE_NAME);
        var s = new PreferenceStore(file, new GameLog());
        s.SetInt("A", 1);
        s.SetString("Pad", new string('a', 20_000));
        s.Save();
        s.SetInt("A", 2);
        s.SetString("Pad", new string('b', 40_000));
        s.Save();
        s.SetInt("A", 3);
        s.SetString("Pad", new string('c', 44_000));
        // Room for the new file, not for a second copy of the old one as well.
        disk.FillUntilFree(56_000);
        // Of the 56,000 free bytes the new file takes a little over 44,000. The 12,000 or so left
        // cannot hold a copy of the previous file, which is over 40,000. The result is not
        // checked, because the save may succeed or fail here.
        s.Save();

        Assert.Empty(Directory.GetFiles(disk.Folder, "*.tmp"));
        int main = new PreferenceStore(file, new GameLog()).GetInt("A");
        // 3 means that the last save got through and 2 that the one before it stayed; anything
        // else means a complete save was lost.
        Assert.InRange(main, 2, 3);
        File.WriteAllText(file, "damaged");
        var log = new GameLog();
        int fromBackup = new PreferenceStore(file, log).GetInt("A");
        // After the damage the value must come from a complete earlier save, the first or the
        // second, never from a truncated copy.
        Assert.InRange(fromBackup, 1, 2);
        Assert.Contains(log.Lines, l => l.Contains("last good copy"));
    }
}
