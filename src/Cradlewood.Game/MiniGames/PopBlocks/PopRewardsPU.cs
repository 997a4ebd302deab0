using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's reward types and the objects whose handlers pay them.</summary>
public static class PopRewardsPU
{
    public const int REWARD_POP_UP_FREE_COINS = 11;
    public const int REWARD_POP_UP_NEW_LIFES = 12;
    public const int REWARD_POP_UP_FREE_MOVES = 13;

    public const string COINS_SHOP_MENU = "coins_shop_menu";
    public const string MY_LIFE_TIMER_REWARD = "MyLifeTimerReward";
    public const string OUT_OF_MOVES = "out_of_moves";

    /// <summary>The handler object of a reward type, or null for types that are not the module's.</summary>
    public static string? HandlerObjectName(int rewardType) => rewardType switch
    {
        REWARD_POP_UP_FREE_COINS => COINS_SHOP_MENU,
        REWARD_POP_UP_NEW_LIFES => MY_LIFE_TIMER_REWARD,
        REWARD_POP_UP_FREE_MOVES => OUT_OF_MOVES,
        _ => null,
    };

    /// <summary>
    /// Pays a watched video of the module's types by calling the handler on its object. Returns false when the
    /// object is gone (the screen was closed or the module left meanwhile): then nothing is paid.
    /// </summary>
    public static bool Give(GameHost host, int rewardType)
    {
        var name = HandlerObjectName(rewardType);
        var handler = name == null ? null : host.Find(name)?.GetComponent<IPopRewardHandlerPU>();
        if (handler == null)
        {
            return false;
        }
        handler.GiveVideoReward();
        return true;
    }
}
