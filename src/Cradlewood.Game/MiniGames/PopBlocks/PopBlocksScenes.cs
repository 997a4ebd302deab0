using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Registers the module's three scenes with a host.</summary>
public static partial class PopBlocksScenes
{
    /// <summary>
    /// Registers "G Pop Loader", "G Pop Levels" and "G Pop Game". The hub passes <paramref name="addHubComponents"/>
    /// to put its GameSwitcherOperations and ValuesSceneGameTemp into each of them as it builds.
    /// </summary>
    public static void Register(GameHost host, Action<Scene>? addHubComponents = null)
    {
        host.Scenes.Register(PopNamesPU.SCENE_LOADER_POPUP, s => { BuildLoader(s); addHubComponents?.Invoke(s); });
        host.Scenes.Register(PopNamesPU.SCENE_LEVELS_POPUP, s => { BuildLevels(s); addHubComponents?.Invoke(s); });
        host.Scenes.Register(PopNamesPU.SCENE_GAME_POPUP, s => { BuildGame(s); addHubComponents?.Invoke(s); });
    }

    /// <summary>
    /// The map or the board started on its own brings up the loader first, so that the objects that outlive
    /// the module's scenes always live in the loader, as they do when the room starts the module.
    /// </summary>
    private static void EnsureLoader(Scene scene)
    {
        var scenes = scene.Host.Scenes;
        if (!scenes.IsLoaded(PopNamesPU.SCENE_LOADER_POPUP) && scenes.IsRegistered(PopNamesPU.SCENE_LOADER_POPUP))
        {
            scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        }
    }

    /// <summary>The objects that outlive the map and the board, once per visit.</summary>
    private static void CreateLongLivedObjects(Scene scene)
    {
        scene.Create(PopNamesPU.GAME_MANAGER).AddComponent<PopGameManagerPU>();
        scene.Create(PopRewardsPU.MY_LIFE_TIMER_REWARD).AddComponent<MyLifeTimerPU>();
        scene.Create(PopNamesPU.COINS_CHARACTER_VALUE).AddComponent<CoinsCharacterPU>();
        PopSoundsPU.AddTo(scene.Create("Pop_Sounds"));
    }

    /// <summary>The loader: the long-lived objects, and a title card under the map while the map loads.</summary>
    private static void BuildLoader(Scene scene)
    {
        CreateLongLivedObjects(scene);
        var loader = scene.Create("Pop_Loader");
        loader.AddComponent<PopRoomCheckPU>();
        loader.AddComponent<PopLoaderPU>();

        var frame = PopUiPU.Screen(scene, "Pop_Loader_Canvas", 0, sky: true);
        PopUiPU.Label("Title", frame, PopTextsPU.TITLE, new Vector2(0f, 80f), new Vector2(640f, 140f), 90, PopPalettePU.TextDark);
        for (int c = 0; c < 5; c++)
        {
            PopUiPU.Box($"Block_{c}", frame, PopPalettePU.Block(c), new Vector2((c - 2) * 100f, -60f), new Vector2(84f, 84f));
        }
    }
}
