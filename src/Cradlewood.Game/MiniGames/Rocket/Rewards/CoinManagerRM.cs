/*
 * Holds the coin count that the wheel, the gift and the rocket shop pay into or draw from.
 * AddCoins and SpendCoins change coins at once and start ICounter, which stores the new total and
 * then runs the shown figure from the old total to the new one. The text can therefore lag behind
 * coins, so other code reads coins for the true amount.
 */
using System.Collections;
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The rocket game's own coin purse, stored at every change and counted up or down on screen.</summary>
public sealed class CoinManagerRM : SingleRM<CoinManagerRM>
{
    public const float COUNTER_TIME = 0.3f;

    public int coins;
    public int startCoins;
    public int rocketUnlockPrice = 80;
    public int giftRewardCoins = 40;
    public int videoRewardCoins = 20;
    public int continuePlayPrice = 10;
    public int boostPrice = 30;
    public int previousCoins;
    public Text? coinText;

    protected override void Initialise()
    {
        coins = Prefs.GetInt(ConstantsRM.TOTAL_COINS, startCoins);
        previousCoins = coins;
        StartRoutine(ICounter(0f));
    }

    public void AddCoins(int i)
    {
        previousCoins = coins;
        coins += i;
        StartRoutine(ICounter(COUNTER_TIME));
    }

    /// <summary>Takes coins; the purse never goes below 0, whatever a caller asks.</summary>
    public void SpendCoins(int i)
    {
        previousCoins = coins;
        coins = Math.Max(0, coins - i);
        StartRoutine(ICounter(COUNTER_TIME));
    }

    private IEnumerator ICounter(float duration)
    {
        Prefs.SetInt(ConstantsRM.TOTAL_COINS, coins);
        int from = previousCoins;
        int to = coins;
        float elapsed = 0f;
        // A duration of 0, as at start-up, skips the loop and with it the division, and the total
        // shows at once.
        while (elapsed < duration)
        {
            yield return WaitForEndOfFrame.Instance;
            elapsed += Time.deltaTime;
            // From 100 to 140, 0.15 s into 0.3 s gives 120; the clamp stops a long last frame from
            // overshooting.
            Show((int)(from + (to - from) * Math.Clamp(elapsed / duration, 0f, 1f)));
        }
        Show(coins);
        previousCoins = coins;
    }

    private void Show(int value)
    {
        if (coinText != null)
        {
            coinText.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
