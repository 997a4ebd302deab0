/*
 * Runs short scripts through a fresh ScenarioFixture and checks the exit code together with the
 * printed text. Code 2 means the script could not be read or a command could not be carried out, 1
 * means the run finished but at least one expect did not hold, and 0 means that every expect held.
 * The table covers one message per script, while the two facts below it check what a single
 * message cannot show: that a bad script leaves no trace, and that failures add up.
 */
using Cradlewood.Engine.Scripting;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that scenarios end with the right exit code and say which line failed and why.</summary>
public sealed class ScenarioErrorTests
{
    public static TheoryData<string, int, string> Cases => new()
    {
        // Scripts that cannot be run are caught before anything runs, with their line.
        { "start\nfly away", 2, "line 2: error: unknown command \"fly\"" },
        { "start\n\n  # only a comment\nframes", 2, "line 4: error: frames takes 1 argument, found 0" },
        { "frames -1", 2, "line 1: error: the number of frames cannot be negative" },
        { "frames ten", 2, "line 1: error: \"ten\" is not a whole number" },
        { "wait soon", 2, "line 1: error: \"soon\" is not a number" },
        { "clock yesterday", 2, "line 1: error: \"yesterday\" is neither a local date and time" },
        { "clock +ninety", 2, "line 1: error: \"+ninety\" is neither" },
        { "pref bool Sound 1", 2, "line 1: error: \"bool\" is not one of int, float, string" },
        { "pref int Coins 1.5", 2, "line 1: error: \"1.5\" is not a whole number" },
        { "expect ScoreKeeper.coins = 3", 2, "line 1: error: \"=\" is not one of ==, !=, <, <=, >, >=" },
        { "expect coins == 3", 2, "line 1: error: \"coins\" is not TYPE.MEMBER" },
        { "expect-text Hud \"Coins", 2, "line 1: error: a quoted string is not closed" },
        { "expect-active Panel maybe", 2, "line 1: error: \"maybe\" is neither true nor false" },
        { "swipe sideways", 2, "line 1: error: \"sideways\" is not one of up, down, left, right" },
        { "key home", 2, "line 1: error: \"home\" is not one of back" },
        { "focus away", 2, "line 1: error: \"away\" is not one of lost, gained" },
        { "tap 0.5", 2, "line 1: error: tap takes 2 arguments, found 1" },
        // Numbers that would run for ever or move the clock off its range are refused.
        { "wait 1e308", 2, "line 1: error: wait runs at most 3600 s" },
        { "wait 3600.5", 2, "line 1: error: wait runs at most 3600 s" },
        { "frames 2147483647", 2, "line 1: error: frames runs at most 216000 frames" },
        { "clock -1e308", 2, "line 1: error: a clock step can move at most" },
        { "clock +4e9", 2, "line 1: error: a clock step can move at most" },
        // What only the running game can tell stops the run at that line.
        { "start\nexpect Nothing.value == 1", 2, "line 2: error: unknown component type \"Nothing\"" },
        { "start\nexpect ScoreKeeper.wealth == 1", 2, "line 2: error: ScoreKeeper has no field, property or parameterless method \"wealth\"" },
        { "start\nexpect ScoreKeeper.stats.rank == 1", 2, "line 2: error: Stats has no field, property or parameterless method \"rank\"" },
        { "start\npress Button_Nowhere", 2, "line 2: error: " },
        { "start\ncall ScoreKeeper.Add lots", 2, "line 2: error: the arguments do not fit Add(Int32)" },
        { "start\ncall ScoreKeeper.Add", 2, "line 2: error: ScoreKeeper has no method \"Add\" taking 0 arguments" },
        { "start\ncall ScoreKeeper.Explode", 2, "line 2: error: ScoreKeeper.Explode threw InvalidOperationException: boom" },
        { "start\nstart", 2, "line 2: error: the application is already running (quit first)" },
        { "scene Nowhere\nstart", 2, "line 2: error: the application has no scene \"Nowhere\"" },
        { "scene", 2, "line 1: error: scene takes 1 argument, found 0" },
        { "tap 0.5 0.5", 2, "line 1: error: tap needs a running application (start first)" },
        { "start\nquit\npress Keeper", 2, "line 3: error: press needs a running application (it has quit)" },
        { "start\nexpect-text Nowhere \"x\"", 2, "line 2: error: no object named \"Nowhere\" in the loaded scenes" },
        { "start\nexpect-text Probe \"x\"", 2, "line 2: error: Probe has no text component" },
        // Failed expects are reported with what was found, and the run goes on to the end.
        { "start\nexpect ScoreKeeper.frames == 5\nexpect ScoreKeeper.frames == 1", 1, "line 2: expect ScoreKeeper.frames == 5: found 1" },
        { "start\nexpect ScoreKeeper.stats.Level > 1", 1, "line 2: expect ScoreKeeper.stats.Level > 1: found 1" },
        { "expect ScoreKeeper.frames == 0", 1, "line 1: expect ScoreKeeper.frames == 0: the application has not started" },
        { "start\nexpect ScoreLabel.text == x\nexpect ScoreKeeper.label.text == \"Coins: 0\"", 1, "line 2: expect ScoreLabel.text == x: found Coins: 0" },
        { "start\nexpect ScoreKeeper.panel.transform.parent.name == x", 1, "ScoreKeeper.panel.transform.parent is null" },
        { "start\nexpect-active Panel true", 1, "line 2: expect-active Panel true: it is inactive" },
        { "start\nexpect-active Panel_Title true", 1, "it is inactive (a parent is inactive)" },
        { "start\nexpect-active Gone true", 1, "line 2: expect-active Gone true: it is absent" },
        { "start\nexpect-log \"Nobody\"", 1, "line 2: expect-log \"Nobody\": no such line (1 lines, the last \"Keeper started\")" },
        { "start\nexpect-text Hud_Score \"Coins: 9\"", 1, "line 2: expect-text Hud_Score \"Coins: 9\": it reads \"Coins: 0\"" },
        { "expect-pref int Coins 3", 1, "line 1: expect-pref int Coins 3: Coins is not set" },
        { "pref string Coins three\nexpect-pref int Coins 3", 1, "line 2: expect-pref int Coins 3: Coins holds a string" },
        { "pref int Coins 4\nexpect-pref int Coins 3", 1, "line 2: expect-pref int Coins 3: found 4" },
        { "start\nexpect ScoreKeeper.frames == 1\nquit", 0, "ok: 1 expects held" },
        { "", 0, "ok: 0 expects held" },
    };

    /// <summary>Tests that each case ends with its exit code and prints its message.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Scenario_EndsWithExitCodeAndMessage(string scenario, int exitCode, string message)
    {
        // A new fixture for each row gives it an empty data folder, so a preference set by one
        // script cannot satisfy or spoil an expect-pref in another.
        using var fx = new ScenarioFixture();

        var code = fx.Run(scenario);

        // The output goes into the assertion message because a wrong code alone would not tell
        // which line stopped the script.
        Assert.True(code == exitCode, $"exit {code}, output:\n{fx.Text}");
        // Looks for a part of the output only, since a run can print more than the message, such
        // as the closing count of failed expects.
        Assert.Contains(message, fx.Text);
    }

    /// <summary>Tests that a script error late in the file stops the run before its first command.</summary>
    [Fact]
    public void Scenario_WithAnErrorDoesNotStartTheGame()
    {
        using var fx = new ScenarioFixture();

        var code = fx.Run("pref int Coins 3\nstart\nframes 600\nexpect ScoreKeeper.frames == 601\nfrmaes 2");

        Assert.Equal(ScenarioRunner.EXIT_ERROR, code);
        Assert.Null(fx.Runner.Host);
        Assert.False(File.Exists(Path.Combine(fx.DataFolder, "preferences.json")));
    }

    /// <summary>Tests that every failed expect is printed, not only the first.</summary>
    [Fact]
    public void Scenario_ReportsEveryFailure()
    {
        using var fx = new ScenarioFixture();

        var code = fx.Run("start\nexpect ScoreKeeper.frames == 2\nframes 1\nexpect ScoreKeeper.frames == 2\nexpect ScoreKeeper.frames == 9");

        Assert.Equal(ScenarioRunner.EXIT_FAILED, code);
        // Compares the whole output, so an extra line, a missing one or a changed order fails too.
        // Line endings are evened out first because the writer uses the platform's own.
        Assert.Equal(
            "line 2: expect ScoreKeeper.frames == 2: found 1\nline 5: expect ScoreKeeper.frames == 9: found 2\nFAILED: 2 of 3 expects did not hold\n",
            fx.Text.Replace("\r\n", "\n"));
    }
}
