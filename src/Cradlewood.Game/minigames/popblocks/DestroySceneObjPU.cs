using Cradlewood.Engine.Core;

namespace Cradlewood.Game.minigames.popblocks;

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
        foreach (var name in LongLivedObjects)
        {
            var go = Host.FindIncludingInactive(name);
            if (go != null)
            {
                Destroy(go);
            }
        }
    }
}
