using Cradlewood.Engine.Core;
using Cradlewood.Game.Bath;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Tests;

// The room's enum of mini games; this namespace holds a MiniGames namespace of its own, so the alias takes another name.
using RoomGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>The room with the hub's scenes: the real bathroom and pop blocks, stand-in games that only carry the hub's components.</summary>
internal sealed partial class TestRoom
{
    public const string MANAGER = "Stand_In_Manager";

    /// <summary>A returning player's room with the bathroom loaded over it.</summary>
    public static TestRoom InBathroom(Action<Engine.Storage.PreferenceStore>? prefs = null, RoomGames gameOfTheDay = RoomGames.Rocket_Move)
    {
        var room = new TestRoom(prefs, hub: true);
        room.SetGameOfTheDay(gameOfTheDay);
        room.Open(GameSwitcher.SCENE_BATHROOM);
        return room;
    }

    public GameSwitcher Switcher => Main.m_GameSwitcher!;

    private void RegisterHub()
    {
        HubScenes.Register(Host);
        foreach (var name in new[] { GameSwitcher.GAME_PUZZLE, GameSwitcher.GAME_BALL_SHOOTER, GameSwitcher.GAME_ROCKET_MOVE })
        {
            Host.Scenes.Register(name, StandInGame);
        }
    }

    public static void StandInGame(Scene scene)
    {
        HubScenes.AddHubComponents(scene);
        var ops = scene.RootObjects[0].GetComponent<GameSwitcherOperations>()!;
        ops.managers = new GameObject?[] { scene.Create(MANAGER) };
    }

    /// <summary>The loaded scene's component, never the room's.</summary>
    public T InScene<T>(string sceneName) where T : Component =>
        Host.Scenes.GetSceneByName(sceneName)!.AllObjects().Select(o => o.GetComponent<T>()).First(c => c != null)!;

    public void SetGameOfTheDay(RoomGames game) => Main.m_DailyReward!.LastDailyX2GameRewad = game;

    /// <summary>Starts a scene as the room's buttons do and runs until the switch has settled.</summary>
    public void Open(string sceneName, RoomGames? played = null)
    {
        if (played is { } g)
        {
            Main.m_DailyReward!.CurrentPlayedGame = g;
        }
        Switcher.ShowSceneGame(sceneName);
        Frames(4);
    }

    public void GoHome(string sceneName)
    {
        InScene<GameSwitcherOperations>(sceneName).GoHome();
        Frames(3);
    }

    public BathroomManager Bathroom => InScene<BathroomManager>(BathroomScene.NAME);

    public BodyInitializeBath BathBody => InScene<BodyInitializeBath>(BathroomScene.NAME);

    public SoapMovement Soap => InScene<SoapMovement>(BathroomScene.NAME);

    public CharacterControllerBath BathBaby => InScene<CharacterControllerBath>(BathroomScene.NAME);

    public ValuesSceneGameTemp BathCoins => InScene<ValuesSceneGameTemp>(BathroomScene.NAME);

    /// <summary>Into the tub and through the frame that starts the rise.</summary>
    public void EnterTub()
    {
        Bathroom.EnterBathtube();
        Frames(1);
    }
}
