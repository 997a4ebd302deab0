using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Tests.Support;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that signals, a lost display and a second start end or spare the running game without losing its save.</summary>
public sealed class QuitSaveTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-quit-" + Guid.NewGuid().ToString("N"));

    public QuitSaveTests()
    {
        Directory.CreateDirectory(folder);
        // A returning player from years ago: the quit writes a new saved moment and schedules the reminders.
        var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        store.SetInt("Pref_tutorial_mode", 1);
        store.SetInt("Pref_Consent_Answer", 1);
        store.SetInt("Money_Pref", 777);
        store.SetInt("Time_Parse_Year", 2020);
        store.Save();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Notifications => Path.Combine(folder, "notifications.json");

    /// <summary>What the quit handlers leave: the reminders scheduled and the state saved with this year's moment.</summary>
    private void AssertSavedAsAQuitDoes(string output)
    {
        Assert.True(File.Exists(Notifications), "no reminders were scheduled:\n" + output);
        var saved = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        Assert.Equal(DateTime.Now.Year, saved.GetInt("Time_Parse_Year"));
        // The same baby (today's daily reward may have added to the balance), not a new one.
        Assert.True(saved.GetInt("Money_Pref") >= 777, "a new baby was saved:\n" + output);
    }

    private GameProcess StartInWindow(OwnDisplay display)
    {
        var game = GameProcess.Start(new[] { "--data", folder }, display.Name);
        Assert.True(display.WaitForWindow(Patience), "no window:\n" + game.Output);
        // The room starts with the first frame; on a loaded machine that can be seconds after the window shows.
        Assert.True(game.WaitForOutput(StartupClock.PREFIX, Patience), "no frame drawn:\n" + game.Output);
        Thread.Sleep(500);
        Assert.False(game.HasExited, game.Output);
        Assert.False(File.Exists(Notifications));
        return game;
    }

    [OwnDisplayTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_quit_signal_saves_as_a_quit_does_and_exits_with_the_usual_code(string signal, int code)
    {
        using var display = OwnDisplay.Start();
        using var game = StartInWindow(display);

        game.Signal(signal);

        Assert.Equal(code, game.WaitForExit(Patience));
        AssertSavedAsAQuitDoes(game.Output);
    }

    [OwnDisplayFact]
    public void Losing_the_display_saves_as_a_quit_does()
    {
        using var display = OwnDisplay.Start();
        using var game = StartInWindow(display);

        display.Lose();

        Assert.Equal(1, game.WaitForExit(Patience));
        Assert.Contains("The display was lost", game.Output);
        AssertSavedAsAQuitDoes(game.Output);
    }

    [OwnDisplayFact]
    public void A_second_start_on_the_same_folder_leaves_the_first_running_and_other_folders_are_unaffected()
    {
        using var display = OwnDisplay.Start();
        using var first = StartInWindow(display);

        using var second = GameProcess.Start(new[] { "--data", folder }, display.Name);
        Assert.Equal(InstanceLock.EXIT_ALREADY_RUNNING, second.WaitForExit(Patience));
        Assert.Contains("already running", second.Output);

        string script = Path.Combine(folder, "run.scenario");
        File.WriteAllText(script, "start\nframes 3\nquit\n");
        using var sameFolder = GameProcess.Start(new[] { "--headless", "--script", script, "--data", folder });
        Assert.Equal(InstanceLock.EXIT_ALREADY_RUNNING, sameFolder.WaitForExit(Patience));
        using var otherFolder = GameProcess.Start(new[] { "--headless", "--script", script, "--data", Path.Combine(folder, "other") });
        Assert.True(otherFolder.WaitForExit(Patience) == 0, otherFolder.Output);

        // Asked to come to the front, the first game runs on, and still saves when it is closed.
        Thread.Sleep(500);
        Assert.False(first.HasExited, first.Output);
        first.Signal("TERM");
        Assert.Equal(143, first.WaitForExit(Patience));
        AssertSavedAsAQuitDoes(first.Output);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_lock_still_runs_and_says_why_saves_fail()
    {
        // A file where the folder should be: neither the lock nor the store can be made there.
        string blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        string script = Path.Combine(folder, "run.scenario");
        File.WriteAllText(script, "start\nframes 3\nquit\n");

        using var run = GameProcess.Start(new[] { "--headless", "--script", script, "--data", Path.Combine(blocked, "data") });

        Assert.True(run.WaitForExit(Patience) == 0, run.Output);
        Assert.Contains("cannot hold the lock", run.Output);
        Assert.Contains("Preferences could not be saved", run.Output);
    }
}
