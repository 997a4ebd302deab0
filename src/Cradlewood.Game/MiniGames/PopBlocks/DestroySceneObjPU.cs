using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's clean-up on the way home: save the lives, then destroy the objects that outlive a scene.</summary>
public sealed class DestroySceneObjPU : Component
{
    /// <summary>The long-lived objects, by the names other parts of the game know them by.</summary>
    public static readonly string[] LongLivedObjects =
    {
        PopRewardsPU.MY_LIFE_TIMER_REWARD,
        PopNamesPU.SOUND_BASE,
        PopNamesPU.GAME_MANAGER,
        PopNamesPU.FACEBOOK_LEADBOARD_MANAGER,
        PopNamesPU.COINS_CHARACTER_VALUE,
    };

    public MyLifeTimerPU? myLifeTimer;

    public void DestoryObjectsWhenYouGoHome()
    {
        var timer = myLifeTimer ?? Host.FindIncludingInactive(PopRewardsPU.MY_LIFE_TIMER_REWARD)?.GetComponent<MyLifeTimerPU>();
        timer?.SaveLives();
        Prefs.Save();
        foreach (var scene in Host.Scenes.LoadedScenes)
        {
            // Only the module's own scenes: the room may well have objects of the same common names.
            if (!IsModuleScene(scene.name))
            {
                continue;
            }
            foreach (var go in scene.AllObjects())
            {
                if (Array.IndexOf(LongLivedObjects, go.name) >= 0)
                {
                    Destroy(go);
                }
            }
        }
    }

    public static bool IsModuleScene(string sceneName) =>
        sceneName is PopNamesPU.SCENE_LOADER_POPUP or PopNamesPU.SCENE_LEVELS_POPUP or PopNamesPU.SCENE_GAME_POPUP;
}
