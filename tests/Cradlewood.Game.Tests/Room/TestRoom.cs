using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests;

/// <summary>
/// A returning player in the room: a host running "Main" on a manual clock, with the tutorial done, today's daily
/// reward taken and the consent question answered, so the room starts with its own balance, every button and no
/// form open. Options turn those off, add the hub's scenes (or every real scene of the game) or leave the room unloaded.
/// </summary>
internal sealed partial class TestRoom
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    public TestRoom(Action<PreferenceStore>? prefs = null, DateTime? now = null, bool tutorialDone = true, bool dailyTaken = true,
        Dictionary<string, string>? settings = null, string? storeFile = null, int seed = 7, bool hub = false, bool start = true, bool app = false,
        Cradlewood.Rooms.IRoomServiceClient? roomClient = null, string? settingsFile = null)
    {
        var today = now ?? Start;
        Clock = new ManualClock(today);
        Log = new GameLog();
        Store = new PreferenceStore(storeFile, Log);
        if (dailyTaken)
        {
            Store.SetString("Daily_Date", Cradlewood.Game.Shop.DailyReward.DayText(today));
        }
        if (tutorialDone)
        {
            Store.SetInt("Pref_tutorial_mode", 1);
        }
        // A first start asks for consent; a returning player has answered.
        Store.SetInt("Pref_Consent_Answer", 1);
        prefs?.Invoke(Store);
        // A settings file is read as the desktop reads it, so what the player changes is written back to it.
        GameSettings? gameSettings = settingsFile == null ? null : GameSettings.Load(settingsFile, null, Log);
        foreach (var (key, value) in settings ?? new())
        {
            gameSettings ??= new GameSettings();
            gameSettings.Set(key, value);
        }
        Host = new GameHost(new HostOptions { Clock = Clock, Prefs = Store, Settings = gameSettings, Seed = seed, RethrowExceptions = true });
        // The room service in memory unless a test brings its own (the real one, for the paths over the network).
        RoomClient = roomClient ?? new Multiplayer.LocalRoomClient();
        Host.Services.Set(RoomClient);
        if (app)
        {
            // Every scene of the game as it ships: the real mini games and the bathroom over the room.
            new CradlewoodApp().Register(Host);
        }
        else
        {
            Host.Scenes.Register(MainScene.NAME, MainScene.Build);
        }
        if (hub && !app)
        {
            RegisterHub();
        }
        if (start)
        {
            Host.Scenes.LoadScene(MainScene.NAME);
            Host.Step(FRAME);
        }
    }

    public GameHost Host { get; }

    /// <summary>The room service client the room uses.</summary>
    public Cradlewood.Rooms.IRoomServiceClient RoomClient { get; }

    public Multiplayer.LocalRoomClient? LocalRooms => RoomClient as Multiplayer.LocalRoomClient;

    public ManualClock Clock { get; }

    /// <summary>The log the store wrote to while it was read.</summary>
    public GameLog Log { get; }

    public PreferenceStore Store { get; }

    public Main Main => Host.Find(MainPrefs.MAIN)!.GetComponent<Main>()!;

    public CharacterValues Values => Main.characterValues!;

    public Forms Forms => Main.m_Forms!;

    public EventsManager Events => Main.eventsManager!;

    public MainBaby Baby => Main.m_MainBaby!;

    public MainGUIManager Gui => Main.mainGUIManager!;

    public System.Numerics.Vector3 BabyPosition => Baby.transform.position;

    public string HintText => Main.hint!.ShownText;

    public RecordingNotifications Notifications => (RecordingNotifications)Host.Platform.Notifications;

    public RecordingLinks Links => (RecordingLinks)Host.Platform.Links;

    public GameObject Object(string name) => Host.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

    public void Run(float seconds) => Host.Run(seconds, FRAME);

    public void Frames(int n) => Host.RunFrames(n, FRAME);

    /// <summary>Steps until the condition holds; fails after the limit.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        float t = 0f;
        while (!condition())
        {
            if (t > maxSeconds)
            {
                throw new TimeoutException($"Condition not met in {maxSeconds} s.");
            }
            Host.Step(FRAME);
            t += FRAME;
        }
    }

    /// <summary>A slot's count text on the shelf, by item name.</summary>
    public string? SlotCount(string item)
    {
        var slot = Gui.ShelfSlots.FirstOrDefault(s => MainGUIManager.SlotButton(s)?.name == item);
        return slot == null ? null : MainGUIManager.SlotCountText(slot)?.text;
    }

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
