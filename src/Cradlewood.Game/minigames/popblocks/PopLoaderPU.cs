using Cradlewood.Engine.Core;

namespace Cradlewood.Game.minigames.popblocks;

/// <summary>The loader of "G Pop Loader": at creation it loads the level map over it.</summary>
public sealed class PopLoaderPU : Component
{
    protected override void Awake() => Host.Scenes.LoadSceneAsync(PopNamesPU.SCENE_LEVELS_POPUP, LoadSceneMode.Additive);
}
