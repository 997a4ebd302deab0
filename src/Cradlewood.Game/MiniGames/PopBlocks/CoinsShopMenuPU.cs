using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The free-coins panel ("coins_shop_menu"): its video pays a coin payment to the room like a won level.</summary>
public sealed class CoinsShopMenuPU : Component, IPopRewardHandlerPU
{
    /// <summary>Shows what the last video paid.</summary>
    public Text? textPaid;

    /// <summary>The last payment of the free-coins video, shown on the panel.</summary>
    public FormulaCoinsValuePU? LastPayment { get; private set; }

    public void PlayFreeCoinsVideo() => PopHubPU.PlayVideoAd(Host, PopRewardsPU.REWARD_POP_UP_FREE_COINS);

    public void GiveVideoReward()
    {
        var pay = new GameObject("Free_Coins");
        pay.AddComponent<FormulaCoinsValuePU>();
        pay.transform.SetParent(transform, false);
        LastPayment = pay.GetComponent<FormulaCoinsValuePU>();
        if (textPaid != null && LastPayment != null)
        {
            textPaid.text = PopTextsPU.Coins(LastPayment.CounterValue);
        }
    }
}
