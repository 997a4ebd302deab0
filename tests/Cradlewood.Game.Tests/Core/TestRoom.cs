using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>A host running the room scene on a manual clock, with a store in memory or in a file.</summary>
internal sealed class TestRoom
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    /// <param name="app">Registers every scene of the game (the mini games and the bathroom over the room), not the room alone.</param>
    public TestRoom(Action<PreferenceStore>? prefs = null, string? storeFile = null, DateTime? now = null, bool start = true, GameSettings? settings = null, bool app = false)
    {
        Clock = new ManualClock(now ?? Start);
        var log = new GameLog();
        var store = new PreferenceStore(storeFile, log);
        // Today's daily reward is taken and the tutorial done, so the room starts with its own balance, every button and no form open.
        store.SetString("Daily_Date", Cradlewood.Game.Shop.DailyReward.DayText(now ?? Start));
        store.SetInt("Pref_tutorial_mode", 1);
        // A first start also asks for consent and pays the day's reward; both are done here.
        store.SetInt("Pref_Consent_Answer", 1);
        prefs?.Invoke(store);
        Host = new GameHost(new HostOptions { Clock = Clock, Prefs = store, RethrowExceptions = true, Settings = settings });
        StoreLog = log;
        if (app)
        {
            new CradlewoodApp().Register(Host);
        }
        else
        {
            Host.Scenes.Register(MainScene.NAME, MainScene.Build);
        }
        if (start)
        {
            Host.Scenes.LoadScene(MainScene.NAME);
            Host.Step(FRAME);
        }
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    /// <summary>The log the store wrote to while it was read.</summary>
    public GameLog StoreLog { get; }

    public Main Main => Host.Find(MainPrefs.MAIN)!.GetComponent<Main>()!;

    public CharacterValues Values => Main.characterValues!;

    public Forms Forms => Main.m_Forms!;

    public EventsManager Events => Main.eventsManager!;

    public GameObject Object(string name) => Host.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

    /// <summary>Presses the active button with that name, as a tap on it would.</summary>
    public void Press(string name)
    {
        var button = Host.Find(name)?.GetComponent<Cradlewood.Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No active button \"{name}\".");
        Assert.True(button.Press(), $"The button \"{name}\" did not take the press.");
    }

    /// <summary>A button object made at run time (a slider entry) under the room's canvas.</summary>
    public GameObject RuntimeButton(string name) => new(name, Host.Find("Canvas_Main")!.transform);

    public void Run(float seconds) => Host.Run(seconds, FRAME);

    public void Frames(int n) => Host.RunFrames(n, FRAME);

    /// <summary>Stores a saved moment that many seconds before the clock's now.</summary>
    public static void SavedSecondsAgo(PreferenceStore p, DateTime now, double seconds)
    {
        var t = now.AddSeconds(-seconds);
        p.SetInt("Time_Parse_Sec", t.Second);
        p.SetInt("Time_Parse_Min", t.Minute);
        p.SetInt("Time_Parse_Hour", t.Hour);
        p.SetInt("Time_Parse_Day", t.Day);
        p.SetInt("Time_Parse_Month", t.Month);
        p.SetInt("Time_Parse_Year", t.Year);
    }
}
