using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The loader of "G Pop Loader": at creation it loads the level map over it.</summary>
public sealed class PopLoaderPU : Component
{
    protected override void Awake()
    {
        // Brought up under a map or board that was started on its own: that screen is already there.
        var scenes = Host.Scenes;
        if (scenes.IsLoaded(PopNamesPU.SCENE_LEVELS_POPUP) || scenes.IsLoaded(PopNamesPU.SCENE_GAME_POPUP))
        {
            return;
        }
        scenes.LoadSceneAsync(PopNamesPU.SCENE_LEVELS_POPUP, LoadSceneMode.Additive);
    }
}
