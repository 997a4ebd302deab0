/*
 * Builds the main scene in a host whose clock, log and preferences the test holds, so that shop
 * tests can choose the date and the saved state. The constructor does all the setup: it fills the
 * store, copies the settings, registers the scenes, loads the main one and runs one frame. After
 * that a test acts through the press, dispatch and run helpers and reads results through the
 * properties, all against the same host.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>The room on a manual clock with settings; by default today's daily reward is taken and the tutorial is done.</summary>
internal sealed class ShopRoom
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    public ShopRoom(Action<PreferenceStore>? prefs = null, DateTime? now = null, bool tutorialDone = true, bool dailyTaken = true,
        Dictionary<string, string>? settings = null, string? storeFile = null, Action<GameHost>? register = null)
    {
        Clock = new ManualClock(now ?? Start);
        Log = new GameLog();
        Store = new PreferenceStore(storeFile, Log);
        if (dailyTaken)
        {
            // Uses the same date the clock starts on, so a test that passes its own day still
            // begins with that day's reward taken.
            Store.SetString("Daily_Date", Cradlewood.Game.Shop.DailyReward.DayText(now ?? Start));
        }
        if (tutorialDone)
        {
            Store.SetInt("Pref_tutorial_mode", 1);
        }
        Store.SetInt("Pref_Consent_Answer", 1);
        // Runs after the defaults above, so a test can overwrite any of them, and before the host
        // exists, so the scene loads with the final values.
        prefs?.Invoke(Store);
        var s = new GameSettings();
        foreach (var (k, v) in settings ?? new())
        {
            s.Set(k, v);
        }
        Host = new GameHost(new HostOptions { Clock = Clock, Prefs = Store, Settings = s, RethrowExceptions = true });
        Host.Scenes.Register(MainScene.NAME, MainScene.Build);
        // Must come before the load below, so that what the test registers is in place when the
        // main scene starts.
        register?.Invoke(Host);
        Host.Scenes.LoadScene(MainScene.NAME);
        Host.Step(FRAME);
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public GameLog Log { get; }

    public PreferenceStore Store { get; }

    /// <summary>
    /// Looked up afresh on each use rather than cached; it throws if the object or its component is
    /// not found.
    /// </summary>
    public Main Main => Host.Find(MainPrefs.MAIN)!.GetComponent<Main>()!;

    public CharacterValues Values => Main.characterValues!;

    public Forms Forms => Main.m_Forms!;

    public string HintText => Main.hint!.ShownText;

    /// <summary>
    /// The cast throws InvalidCastException if the host's platform carries another kind of
    /// notifications.
    /// </summary>
    public RecordingNotifications Notifications => (RecordingNotifications)Host.Platform.Notifications;

    public RecordingLinks Links => (RecordingLinks)Host.Platform.Links;

    /// <summary>Presses the active button with that name, as a tap on it would, then runs a frame.</summary>
    public void Press(string name)
    {
        var button = Host.Find(name)?.GetComponent<Cradlewood.Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No active button \"{name}\".");
        // A button that is found but refuses the press fails the test here, instead of leaving a
        // later assertion to fail for a less obvious reason.
        Assert.True(button.Press(), $"The button \"{name}\" did not take the press.");
        Frames(1);
    }

    /// <summary>A press of a button made at run time, straight into the dispatcher.</summary>
    public void Dispatch(string name) => Main.eventsManager!.CanvasButtonEvent(new GameObject(name, Host.Find("Canvas_Main")!.transform));

    public void Run(float seconds) => Host.Run(seconds, FRAME);

    public void Frames(int n) => Host.RunFrames(n, FRAME);
}
