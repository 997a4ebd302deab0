/*
 * Prepares a saved game in a temporary folder, changes the owner and mode of chosen files, then
 * runs the game as another user and checks what happened to the save. Both tests write markers
 * through SaveMarker, set rights through OtherUser and start the game through RunAsPlayer. The
 * rights must be set after the last SaveMarker and before the run.
 */
using Cradlewood.Desktop.Tests.Support;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Desktop.Tests.Platform;

/// <summary>Tests that files a player cannot write or read (left by one run as root) never cost the player's save.</summary>
public sealed class SavePermissionTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-perm-" + Guid.NewGuid().ToString("N"));

    public SavePermissionTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string StoreFile => Path.Combine(Data, PreferenceStore.FILE_NAME);

    private void SaveMarker(int marker)
    {
        var store = new PreferenceStore(StoreFile, new GameLog());
        store.SetInt("Marker", marker);
        Assert.True(store.Save());
    }

    /// <summary>
    /// Opens only the folder and the script to the player; the caller must already have set the
    /// rights on Data and the files in it.
    /// </summary>
    private (int? Code, string Output) RunAsPlayer(string scenario)
    {
        string script = Path.Combine(folder, "run.scenario");
        File.WriteAllText(script, scenario);
        OtherUser.Give(folder, "755");
        OtherUser.Give(script, "644");
        using var game = GameProcess.Start(new[] { "--headless", "--script", script, "--data", Data }, asUser: OtherUser.NAME);
        return (game.WaitForExit(Patience), game.Output);
    }

    [OtherUserFact]
    public void A_backup_copy_owned_by_root_does_not_stop_the_players_saves()
    {
        SaveMarker(1);
        // The second save leaves the first one behind as the .bak file, which the KeepRoots call
        // below needs.
        SaveMarker(2);
        OtherUser.Give(Data, "755");
        OtherUser.Give(StoreFile, "644");
        OtherUser.KeepRoots(StoreFile + ".bak", "644");

        var (code, output) = RunAsPlayer("pref int Marker 3\nstart\nframes 2\nquit\nexpect-pref int Marker 3\n");

        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.DoesNotContain("could not be saved", output);
        // A fresh store reads the file again, so the 3 must have reached the disk and not just the
        // game's memory.
        Assert.Equal(3, new PreferenceStore(StoreFile, new GameLog()).GetInt("Marker"));
    }

    [OtherUserFact]
    public void A_saved_game_the_player_cannot_read_is_left_where_it_is_and_told()
    {
        SaveMarker(7);
        byte[] before = File.ReadAllBytes(StoreFile);
        OtherUser.Give(Data, "755");
        // Mode 600 lets only the owner read or write, so the player's game cannot open the store.
        OtherUser.KeepRoots(StoreFile, "600");

        var (code, output) = RunAsPlayer("start\nframes 2\nquit\n");

        // Either exit code will do here; the message, the unchanged bytes and the absence of a
        // damaged copy decide the test.
        Assert.True(code is 0 or 1, $"exit code {code}:\n{output}");
        Assert.Contains("cannot be opened (permission denied)", output);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
    }
}
