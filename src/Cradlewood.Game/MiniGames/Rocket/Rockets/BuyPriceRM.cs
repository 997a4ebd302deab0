using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The price tag of a locked rocket; gone once every rocket is bought.</summary>
public sealed class BuyPriceRM : Component
{
    public Text? priceText;

    protected override void Start()
    {
        var coins = CoinManagerRM.Instance;
        if (priceText != null && coins != null)
        {
            priceText.text = coins.rocketUnlockPrice.ToString(CultureInfo.InvariantCulture);
        }
        if (Prefs.GetInt(ConstantsRM.ALL_ROCKETS_UNLOCKED) == 1)
        {
            gameObject.SetActive(false);
        }
    }
}
