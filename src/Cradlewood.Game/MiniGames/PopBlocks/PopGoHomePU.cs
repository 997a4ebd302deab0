using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The home button of the module's screens: clean up, then let the hub take the player home.</summary>
public sealed class PopGoHomePU : Component
{
    public DestroySceneObjPU? destroySceneObj;

    public void GoHome()
    {
        var ops = PopHubPU.Operations(Host);
        if (ops == null || !PopHubPU.IsRoomThere(Host))
        {
            // Without the room there is no home: keep the module running, its objects untouched.
            Log.Log(PopHubPU.TEXT_NOT_MAIN_SCENE);
            return;
        }
        FindObjectOfType<PopBoardPlayPU>()?.LeaveLevel();
        (destroySceneObj ?? GetComponent<DestroySceneObjPU>() ?? FindObjectOfType<DestroySceneObjPU>())?.DestoryObjectsWhenYouGoHome();
        ops.GoHome();
    }
}
