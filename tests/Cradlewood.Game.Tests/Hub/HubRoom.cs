using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Tests.Core;

namespace Cradlewood.Game.Tests.Hub;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>The room with the hub's scenes registered, and stand-in mini games that only carry the hub's components.</summary>
internal sealed class HubRoom
{
    public const string MANAGER = "Stand_In_Manager";

    public HubRoom(Action<PreferenceStore>? prefs = null) : this(new TestRoom(prefs))
    {
    }

    /// <summary>Over a room made elsewhere (with its own store file or clock).</summary>
    public HubRoom(TestRoom room)
    {
        Room = room;
        HubScenes.Register(Host);
        foreach (var name in new[] { GameSwitcher.GAME_PUZZLE, GameSwitcher.GAME_BALL_SHOOTER, GameSwitcher.GAME_ROCKET_MOVE })
        {
            Host.Scenes.Register(name, StandInGame);
        }
    }

    public TestRoom Room { get; }

    public GameHost Host => Room.Host;

    public Main Main => Room.Main;

    public CharacterValues Values => Room.Values;

    public GameSwitcher Switcher => Main.m_GameSwitcher!;

    public static void StandInGame(Scene scene)
    {
        HubScenes.AddHubComponents(scene);
        var ops = scene.RootObjects[0].GetComponent<GameSwitcherOperations>()!;
        ops.managers = new GameObject?[] { scene.Create(MANAGER) };
    }

    /// <summary>The loaded scene's component, never the room's.</summary>
    public T InScene<T>(string sceneName) where T : Component =>
        Host.Scenes.GetSceneByName(sceneName)!.AllObjects().Select(o => o.GetComponent<T>()).First(c => c != null)!;

    public void SetGameOfTheDay(MiniGames game) => Main.m_DailyReward!.LastDailyX2GameRewad = game;

    /// <summary>Starts a scene as the room's buttons do and runs until the switch has settled.</summary>
    public void Open(string sceneName, MiniGames? played = null)
    {
        if (played is { } g)
        {
            Main.m_DailyReward!.CurrentPlayedGame = g;
        }
        Switcher.ShowSceneGame(sceneName);
        Room.Frames(4);
    }

    public void GoHome(string sceneName)
    {
        InScene<GameSwitcherOperations>(sceneName).GoHome();
        Room.Frames(3);
    }

    public void Frames(int n) => Room.Frames(n);

    public void Run(float seconds) => Room.Run(seconds);

    /// <summary>Pointer down, held and up at a screen pixel, one frame each.</summary>
    public void Pointer(bool pressed, Vector2 pixels)
    {
        Host.Input.QueuePointer(pressed, pixels);
        Host.Step(TestRoom.FRAME);
    }
}
