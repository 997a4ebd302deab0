using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Engine.UI;
using Cradlewood.Game;
using Cradlewood.Game.Core;

namespace Cradlewood.Desktop.Tests.Bridge;

/// <summary>Tests that the window's focus and minimising reach the room as a desktop player expects: saved, never undone.</summary>
public sealed class WindowPresenceTests
{
    private const float FRAME = 1f / 60f;
    private static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    private sealed class Window
    {
        public readonly ManualClock Clock = new(Start);
        public readonly GameHost Host;
        public readonly WindowPresence Presence = new();

        public Window()
        {
            var prefs = new PreferenceStore(null, new GameLog());
            prefs.SetString("Daily_Date", Cradlewood.Game.Shop.DailyReward.DayText(Start));
            prefs.SetInt("Pref_tutorial_mode", 1);
            prefs.SetInt("Pref_Consent_Answer", 1);
            prefs.SetInt("Pref_Eat_Percent", 90);
            prefs.SetInt("Pref_Diaper_Percent", 60);
            Host = new GameHost(new HostOptions { Clock = Clock, Prefs = prefs, RethrowExceptions = true });
            new CradlewoodApp().Register(Host);
            Host.Scenes.LoadScene(MainScene.NAME);
            Frame(new InputFrame());
        }

        public CharacterValues Values => Host.Find(MainPrefs.MAIN)!.GetComponent<CharacterValues>()!;

        /// <summary>One frame of the window: the presence first, then a step unless the game is in the background.</summary>
        public bool Frame(InputFrame input)
        {
            bool stepped = Presence.Apply(Host, input);
            if (stepped)
            {
                Host.Step(FRAME);
            }
            return stepped;
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Frame(new InputFrame());
            }
        }

        public void Press(string name)
        {
            var button = Host.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No active button \"{name}\".");
            Assert.True(button.Press());
            Frames(2);
        }
    }

    /// <summary>Tests that losing the focus on screen saves, and that a purchase made before it returns is kept.</summary>
    [Fact]
    public void Focus_lost_on_screen_saves_and_undoes_nothing()
    {
        var window = new Window();
        int saves = window.Host.Prefs.SaveCount;
        window.Frame(new InputFrame { FocusLost = true });
        Assert.True(window.Host.Prefs.SaveCount > saves);
        Assert.Equal(window.Values.Coins, window.Host.Prefs.GetInt("Money_Pref", -1));
        Assert.True(window.Host.HasFocus);

        // The window runs on: a diaper is bought meanwhile.
        int coins = window.Values.Coins;
        window.Press(MainPrefs.BUTTON_DIAPER);
        window.Frames(30);
        window.Press(MainPrefs.DIAPERS_ADD);
        window.Press("Buy_Diaper_Default");
        Assert.True(window.Values.Coins < coins);
        int bought = window.Values.Coins;

        window.Frame(new InputFrame { FocusGained = true });
        window.Frames(30);
        Assert.Equal(bought, window.Values.Coins);
        var gui = window.Host.Find("Canvas_Main")!.GetComponent<Cradlewood.Game.Care.MainGUIManager>()!;
        Assert.Equal(1, gui.diaperDefaultCount);
        Assert.Equal(90, window.Values.EatPercent);
    }

    /// <summary>
    /// Tests that minimising is the background: saved, no frames, and the hour away is taken once on return; whether the
    /// window reports being minimised or its frames simply stop while it is hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Minimised_is_the_background_and_the_time_away_counts_once(bool reported, bool focusLostFirst)
    {
        var window = new Window();
        if (focusLostFirst)
        {
            int saves = window.Host.Prefs.SaveCount;
            window.Frame(new InputFrame { FocusLost = true });
            Assert.True(window.Host.Prefs.SaveCount > saves);
        }
        double time = window.Host.Time.timeAsDouble;
        if (reported)
        {
            Assert.False(window.Frame(new InputFrame { Minimized = true }));
            Assert.False(window.Host.HasFocus);
            for (int i = 0; i < 120; i++)
            {
                window.Clock.Advance(TimeSpan.FromSeconds(30));
                Assert.False(window.Frame(new InputFrame { Minimized = true }));
            }
            Assert.Equal(time, window.Host.Time.timeAsDouble);
        }
        else
        {
            // The hidden window draws nothing: its next frame comes an hour later.
            window.Clock.Advance(TimeSpan.FromHours(1));
        }

        // An hour later the window comes back: food falls by 3600 / 50 = 72 points, once.
        Assert.True(window.Frame(new InputFrame { FocusGained = true }));
        Assert.Contains(window.Host.Log.Lines, l => l.Contains("background", StringComparison.Ordinal));
        Assert.True(window.Host.HasFocus);
        Assert.Equal(18, window.Values.EatPercent);
        window.Frames(60);
        Assert.Equal(18, window.Values.EatPercent);
    }
}
