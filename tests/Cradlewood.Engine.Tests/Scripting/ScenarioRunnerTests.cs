using Cradlewood.Engine.Core;
using Cradlewood.Engine.Scripting;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that scenarios drive the fake game through its life, its input and its checks.</summary>
public sealed class ScenarioRunnerTests : IDisposable
{
    private readonly ScenarioFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Tests that clock, seed, preferences, frames, waits, calls and expects act on the running game.</summary>
    [Fact]
    public void Scenario_SetsUpTheGameAndChecksItsState()
    {
        int roll = new GameRandom(7).RangeInclusive(1, 1_000_000);
        var code = fx.Run($"""
            # a morning with five coins
            clock 2026-12-23T10:00:00
            seed 7
            pref int Coins 5
            pref string Name "Ann Lee"
            start
            expect ScoreKeeper.StartHour == 10
            expect ScoreKeeper.roll == {roll}
            expect ScoreKeeper.coins == 5      # read by Start
            expect scorekeeper.PLAYERNAME == "Ann Lee"
            frames 10
            expect ScoreKeeper.frames == 11
            wait 1
            expect ScoreKeeper.frames == 71
            clock +3600
            expect ScoreKeeper.CurrentHour == 11
            call ScoreKeeper.Add 3
            call ScoreKeeper.Scale 1.5 true
            expect ScoreKeeper.coins == 12
            call ScoreKeeper.Rename "Big Boss"
            expect ScoreKeeper.Title == "Big Boss"
            expect ScoreKeeper.stats.level >= 1
            expect ScoreKeeper.isActiveAndEnabled == TRUE
            expect ScoreKeeper.gameObject.name != Probe
            expect-log "Keeper started"
            print ScoreKeeper.Title
            print ScoreKeeper.stats.Level
            """);

        Assert.Equal(0, code);
        Assert.Equal("Big Boss\n1\nok: 13 expects held\n", fx.Text.Replace("\r\n", "\n"));
        Assert.Equal(71, fx.Runner.Host!.Time.frameCount);
    }

    /// <summary>Tests that taps, drags, swipes, the back key and focus changes reach the game as a player's would.</summary>
    [Fact]
    public void Scenario_FeedsInputFrameByFrame()
    {
        var code = fx.Run("""
            start
            tap 0.25 0.5
            expect InputProbe.downs == 1
            expect InputProbe.ups == 1
            expect InputProbe.heldFrames == 1
            expect InputProbe.lastDown.X == 0.25
            expect InputProbe.lastDown.Y == 0.5
            down 0.1 0.1
            move 0.3 0.1
            expect InputProbe.dragged == 256
            expect InputProbe.ups == 1
            up
            expect InputProbe.ups == 2
            expect InputProbe.lastUp.X == 0.3
            swipe left
            expect InputProbe.lastSwipe == Left
            key back
            expect InputProbe.backs == 1
            focus lost
            expect InputProbe.focused == false
            expect-log "Focus lost"
            focus gained
            expect InputProbe.focused == true
            """);

        Assert.True(code == 0, fx.Text);
        // start 1 frame, tap 2, down, move, up, swipe and key 1 each.
        Assert.Equal(8, fx.Runner.Host!.Time.frameCount);
    }

    /// <summary>Tests that active flags, log lines and texts are checked by name or by a path to a text component.</summary>
    [Fact]
    public void Scenario_ChecksObjectsTextsAndScenes()
    {
        var code = fx.Run("""
            pref int Coins 4
            start
            expect-active Panel false
            expect-active Panel_Title false
            expect-active Nowhere false
            expect-text Hud_Score "Coins: 4"
            expect-text Hud "Coins: 4"
            expect-text ScoreKeeper.label "Coins: 4"
            expect-text Panel_Title "<color=#FF0000>Paused</color>"
            call ScoreKeeper.ShowPanel
            expect-active Panel true
            expect-active Panel_Title true
            call ScoreKeeper.Open Overlay
            expect-text Overlay_Root "overlay"
            """);

        Assert.True(code == 0, fx.Text);
    }

    /// <summary>Tests that a quit saves through the game's handlers, that expect-pref then reads the file, and that a new start finds it.</summary>
    [Fact]
    public void Scenario_RestartAfterQuitKeepsPreferences()
    {
        var code = fx.Run("""
            pref int Coins 5
            start
            call ScoreKeeper.Add 10
            expect-pref int Coins 5       # the live store, before the game saves
            quit
            expect-log "Keeper saved"
            expect-pref int Coins 15
            frames 30
            wait 2
            pref string Name "Bo"
            pref float Volume 0.25
            expect-pref string Name Bo
            start
            expect ScoreKeeper.coins == 15
            expect ScoreKeeper.playerName == Bo
            expect-pref float Volume 0.25
            expect ScoreKeeper.frames == 1
            """);

        Assert.True(code == 0, fx.Text);
        var file = new PreferenceStore(Path.Combine(fx.DataFolder, PreferenceStore.FILE_NAME), new GameLog());
        Assert.Equal(15, file.GetInt("Coins"));
        Assert.Equal("Bo", file.GetString("Name"));
    }

    /// <summary>Tests that the game's own quit request stops the frames and saves, and a later start is a fresh host on the same clock.</summary>
    [Fact]
    public void Scenario_GameQuittingItselfEndsTheRun()
    {
        var code = fx.Run("""
            clock 2026-12-23T08:00:00
            start
            call ScoreKeeper.Add 2
            call InputProbe.QuitOnBack
            key back
            frames 100
            expect-pref int Coins 2
            clock +7200
            start
            expect ScoreKeeper.StartHour == 10
            """);

        Assert.True(code == 0, fx.Text);
        Assert.True(fx.Runner.IsRunning);
        Assert.Equal(1, fx.Runner.Host!.Time.frameCount);
    }

    /// <summary>Tests that a component found by a base type's name is read, and that errors the game logs are shown.</summary>
    [Fact]
    public void Scenario_FindsBaseTypesAndShowsLoggedErrors()
    {
        var code = fx.Run("""
            start
            call ScoreKeeper.Open Broken
            frames 2
            expect CounterBase.count == 2
            expect faultycounter.COUNT == 2
            """);

        Assert.True(code == 0, fx.Text);
        var lines = fx.Text.Replace("\r\n", "\n").Split('\n');
        Assert.Equal(2, lines.Count(l => l == "log: Error: Update of FaultyCounter on Faulty failed: System.InvalidOperationException: broken"));
    }

    /// <summary>Tests that a host can size its screen when a host starts and see every frame, and that taps scale to that screen.</summary>
    [Fact]
    public void Scenario_LetsTheHostSeeStartsAndFrames()
    {
        int starts = 0;
        int frames = 0;
        fx.Runner.HostStarted += h =>
        {
            starts++;
            h.Screen.SetSize(800, 600);
        };
        fx.Runner.FrameStepped += _ => frames++;

        var code = fx.Run("""
            start
            down 0.5 0.25
            expect InputProbe.lastDown.X == 0.5
            move 1 0.25
            expect InputProbe.dragged == 400
            up
            quit
            start
            frames 3
            """);

        Assert.True(code == 0, fx.Text);
        Assert.Equal(2, starts);
        Assert.Equal(1 + 3 + 1 + 3, frames);
    }
}
