using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>The room scene on a manual clock with the tutorial finished, and ways to tap, drag and swipe in it.</summary>
internal sealed class CareRoom
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    public CareRoom(Action<PreferenceStore>? prefs = null, int seed = 7, string? storeFile = null)
    {
        Clock = new ManualClock(Start);
        var store = new PreferenceStore(storeFile, new GameLog());
        store.SetInt("Pref_tutorial_mode", 1);
        // A first start also asks for consent and pays the day's reward; both are done here.
        store.SetInt("Pref_Consent_Answer", 1);
        store.SetString("Daily_Date", Cradlewood.Game.Shop.DailyReward.DayText(Start));
        prefs?.Invoke(store);
        Host = new GameHost(new HostOptions { Clock = Clock, Prefs = store, RethrowExceptions = true, Seed = seed });
        Host.Scenes.Register(MainScene.NAME, MainScene.Build);
        Host.Scenes.LoadScene(MainScene.NAME);
        Host.Step(FRAME);
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public Main Main => Host.Find(MainPrefs.MAIN)!.GetComponent<Main>()!;

    public CharacterValues Values => Main.characterValues!;

    public MainBaby Baby => Main.m_MainBaby!;

    public MainGUIManager Gui => Main.mainGUIManager!;

    public Vector3 BabyPosition => Baby.transform.position;

    public void Frames(int n) => Host.RunFrames(n, FRAME);

    public void Run(float seconds) => Host.Run(seconds, FRAME);

    /// <summary>Presses the active button with that name, as a tap on it would; a hidden or missing button fails the test.</summary>
    public void Press(string name)
    {
        var button = Host.Find(name)?.GetComponent<Cradlewood.Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No active button \"{name}\".");
        Assert.True(button.Press(), $"The button \"{name}\" did not take the press.");
    }

    /// <summary>A pointer down and up (one frame each) where the active camera shows the world point.</summary>
    public void TapWorld(Vector3 world)
    {
        var p = ScreenOf(world);
        Host.Input.QueuePointer(true, p);
        Host.Step(FRAME);
        Host.Input.QueuePointer(false, p);
        Host.Step(FRAME);
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var cam = Host.MainCamera ?? throw new InvalidOperationException("No active camera.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void PointerAt(bool pressed, Vector2 viewport)
    {
        Host.Input.QueuePointer(pressed, new Vector2(viewport.X * Host.Screen.width, viewport.Y * Host.Screen.height));
        Host.Step(FRAME);
    }

    public void Swipe(Engine.Input.SwipeDirection direction)
    {
        Host.Input.QueueSwipe(direction);
        Host.Step(FRAME);
    }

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
}
