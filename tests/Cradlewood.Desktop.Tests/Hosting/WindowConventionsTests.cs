/*
 * Drives the real game process on a display of its own, with xdotool for keys and window changes,
 * and judges it by the window's geometry and the files it leaves. The constructor prepares a data
 * and a config folder before a game runs. A test then calls Start, acts on the window, polls with
 * WaitFor until the geometry matches, and ends the game with Quit. The config folder outlives a
 * single game, so one test can close a game and look for its window's place in the next.
 */
using System.Text.Json;
using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Tests.Support;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that the real window goes fullscreen on F11 and Alt+Enter, keeps its minimum, and comes back where it was left.</summary>
public sealed class WindowConventionsTests : IDisposable
{
    /// <summary>
    /// Given to each wait separately: Start may take 90 seconds for the window and 90 more for the
    /// first frame.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit builds a new instance for each test, so the folders start empty. The preferences must
    /// be on disk before Start, because the game is a separate process that gets this folder
    /// through --data.
    /// </summary>
    public WindowConventionsTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Config);
        var store = new PreferenceStore(Path.Combine(Data, PreferenceStore.FILE_NAME), new GameLog());
        store.SetInt("Pref_tutorial_mode", 1);
        store.SetInt("Pref_Consent_Answer", 1);
        store.Save();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    private string Config => Path.Combine(folder, "config");

    private string SettingsFile => Path.Combine(Config, "cradlewood", "settings.json");

    private string WindowFile => Path.Combine(Config, "cradlewood", WindowStateFile.FILE_NAME);

    private GameProcess Start(OwnDisplay display)
    {
        var game = GameProcess.Start(new[] { "--data", Data }, display.Name, configHome: Config);
        Assert.True(display.WaitForWindow(Patience), "no window:\n" + game.Output);
        // The room starts with the first frame; on a loaded machine that can be seconds after the window shows.
        Assert.True(game.WaitForOutput(StartupClock.PREFIX, Patience), "no frame drawn:\n" + game.Output);
        // Half a second more, so a game that dies right after its first frame is caught by the
        // next check.
        Thread.Sleep(500);
        Assert.False(game.HasExited, game.Output);
        return game;
    }

    private static void Quit(GameProcess game)
    {
        game.Signal("TERM");
        int? code = game.WaitForExit(Patience);
        // 143 is 128 + 15, the usual exit code of a process ended by SIGTERM; any other code fails
        // the test.
        Assert.True(code == 143, $"exit code {code}:\n{game.Output}");
    }

    private string Remembered() => File.Exists(WindowFile) ? File.ReadAllText(WindowFile) : "(no window file)";

    // Held as a person holds a key, so a slow software-drawn frame still sees it.
    private static void Keys(OwnDisplay display, params string[] keys)
    {
        var id = display.XDoTool("search", "--onlyvisible", "--name", "^Cradlewood$")!.Split('\n')[0];
        display.XDoTool("mousemove", "--window", id, "300", "300");
        // The keydown calls name no window, so the keys go to whichever one has the focus.
        display.XDoTool("windowfocus", id);
        foreach (var k in keys)
        {
            display.XDoTool("keydown", k);
        }
        Thread.Sleep(400);
        // Released in reverse order, so for Alt+Enter the Return comes up while Alt is still down.
        foreach (var k in keys.Reverse())
        {
            display.XDoTool("keyup", k);
        }
    }

    /// <summary>
    /// Polls every 200 ms for up to 30 seconds. When time runs out it returns the last geometry
    /// seen instead of failing, so callers must check the result again and can show it in their
    /// message.
    /// </summary>
    private static (int X, int Y, int Width, int Height)? WaitFor(OwnDisplay display, Func<(int X, int Y, int Width, int Height), bool> wanted)
    {
        (int X, int Y, int Width, int Height)? last = null;
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            last = display.GameWindow();
            if (last is { } w && wanted(w))
            {
                return w;
            }
            Thread.Sleep(200);
        }
        return last;
    }

    /// <summary>
    /// A missing file or key counts as not fullscreen, the same as a stored false.
    /// </summary>
    private bool FullscreenSetting() =>
        File.Exists(SettingsFile) && JsonDocument.Parse(File.ReadAllText(SettingsFile)).RootElement.TryGetProperty("display.fullscreen", out var v)
        && v.ValueKind == JsonValueKind.True;

    [OwnDisplayFact]
    public void F11_fills_the_screen_and_alt_enter_gives_the_window_back()
    {
        using var display = OwnDisplay.Start(1600, 900);
        using var game = Start(display);
        Assert.Equal((1280, 720), Size(display.GameWindow()));

        Keys(display, "F11");
        var full = WaitFor(display, w => w.Width == 1600 && w.Height == 900);
        Assert.True(full == (0, 0, 1600, 900), $"F11 left the window at {full}:\n{game.Output}");
        Assert.True(FullscreenSetting(), "fullscreen was not remembered:\n" + game.Output);

        Keys(display, "alt", "Return");
        var back = WaitFor(display, w => w.Width == 1280 && w.Height == 720);
        Assert.True(Size(back) == (1280, 720), $"Alt+Enter left the window at {back}:\n{game.Output}");
        Assert.False(FullscreenSetting());
        Quit(game);
    }

    [OwnDisplayFact]
    public void A_moved_and_resized_window_comes_back_where_it_was_and_never_shrinks_below_the_minimum()
    {
        using var display = OwnDisplay.Start(1600, 900);
        // The first game is disposed at the end of this block, while the display and the config
        // folder stay for the second.
        using (var game = Start(display))
        {
            var id = display.XDoTool("search", "--onlyvisible", "--name", "^Cradlewood$")!.Split('\n')[0];
            display.XDoTool("windowsize", id, "1000", "600");
            display.XDoTool("windowmove", id, "200", "150");
            var moved = WaitFor(display, w => w == (200, 150, 1000, 600));
            Assert.True(moved == (200, 150, 1000, 600), $"xdotool left the window at {moved}:\n{game.Output}");
            // At once: the quit remembers the window as it is then, whether or not a frame has seen it since.
            Quit(game);
        }
        Assert.True(File.Exists(WindowFile), "the window was not remembered");
        // Read before the second game starts, so a failure message shows what the first one left.
        string remembered = Remembered();

        using (var again = Start(display))
        {
            var back = WaitFor(display, w => w == (200, 150, 1000, 600));
            Assert.True(back == (200, 150, 1000, 600), $"the window came back at {back}, remembered {remembered}:\n{again.Output}");

            var id = display.XDoTool("search", "--onlyvisible", "--name", "^Cradlewood$")!.Split('\n')[0];
            display.XDoTool("windowsize", id, "200", "150");
            // The window is 1000x600 before the request, so a game that ignored it would fail here
            // just like one that shrank to 200x150.
            var grown = WaitFor(display, w => w.Width == WindowState.MIN_WIDTH && w.Height == WindowState.MIN_HEIGHT);
            Assert.True(Size(grown) == (WindowState.MIN_WIDTH, WindowState.MIN_HEIGHT), $"a 200x150 request left {grown}:\n{again.Output}");
            Quit(again);
        }
    }

    /// <summary>
    /// Null stays null, so a missing window fails the comparison with a size instead of throwing.
    /// </summary>
    private static (int Width, int Height)? Size((int X, int Y, int Width, int Height)? w) => w is { } v ? (v.Width, v.Height) : null;
}
