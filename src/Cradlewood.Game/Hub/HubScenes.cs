using Cradlewood.Engine.Core;
using Cradlewood.Game.Bath;
using Cradlewood.Game.MiniGames.BallShooter;
using Cradlewood.Game.MiniGames.PopBlocks;
using Cradlewood.Game.MiniGames.Rocket;
using Tessellon;

namespace Cradlewood.Game.Hub;

/// <summary>Registers the scenes that load over the room, each with the hub's bridge components.</summary>
public static class HubScenes
{
    public const string OPERATIONS = "Game_Switcher_Operations";

    public static void Register(GameHost host)
    {
        host.Scenes.Register(BathroomScene.NAME, BathroomScene.Build);
        PopBlocksScenes.Register(host, AddHubComponents);
        host.Scenes.Register(RocketScene.NAME, s =>
        {
            AddHubComponents(s);
            RocketScene.Build(s);
        });
        // Over the puzzle's own registration: the same scene with the hub's components.
        host.Scenes.Register(PuzzleScene.SCENE_NAME, s =>
        {
            PuzzleScene.Build(s);
            AddHubComponents(s);
        });
        host.Scenes.Register(BallShooterScene.SCENE_NAME, s =>
        {
            BallShooterScene.Build(s);
            AddHubComponents(s);
        });
    }

    /// <summary>The scene a game button loads.</summary>
    public static string SceneOf(MiniGames game) => game switch
    {
        MiniGames.Ball_Shooter => GameSwitcher.GAME_BALL_SHOOTER,
        MiniGames.Rocket_Move => GameSwitcher.GAME_ROCKET_MOVE,
        MiniGames.Popup_Blocks => GameSwitcher.SCENE_LOADER_POPUP,
        _ => GameSwitcher.GAME_PUZZLE,
    };

    /// <summary>The games this build can open: those whose scene is registered, in their enum order.</summary>
    public static IReadOnlyList<MiniGames> OpenableGames(GameHost host) =>
        Enum.GetValues<MiniGames>().Where(g => host.Scenes.IsRegistered(SceneOf(g))).ToList();

    /// <summary>A loaded scene's way home and coin counter; its managers are the scene's own business.</summary>
    public static void AddHubComponents(Scene scene)
    {
        var go = scene.Create(OPERATIONS);
        go.AddComponent<GameSwitcherOperations>();
        var coins = go.AddComponent<ValuesSceneGameTemp>();
        // Coins won in a game clink as they reach the room's balance.
        var clink = new GameObject("Audio_Coin_Pick_Up", go.transform).AddComponent<Cradlewood.Engine.Audio.AudioSource>();
        clink.clip = Cradlewood.Game.Art.RoomArt.For(scene.Host).CoinSound;
        clink.playOnAwake = false;
        coins.audioCoinPickUp = clink.gameObject;
    }
}
