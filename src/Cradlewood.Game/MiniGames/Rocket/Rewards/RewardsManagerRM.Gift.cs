/*
 * Runs the free gift from the menu button to the payout. ButtonFreeGiftClicked only opens the
 * window; GiftClicked opens the gift and starts two routines, IPayGift for the coins and the new
 * wait, IStars for the burst. ButtonDoubleCoinsGiftClicked asks for a video, and
 * ButtonDoubleCoinsGiftReward pays the same amount again without touching the wait. The amount
 * comes from CoinManagerRM; without one, 40 is shown and nothing is paid.
 */
using System.Collections;
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

public sealed partial class RewardsManagerRM
{
    public const float GIFT_PAY_DELAY = 1f;
    public const float STARS_DELAY = 0.7f;
    public const float STARS_TIME = 1f;
    public const string ANIM_GIFT = "Gift";
    public const string ANIM_OPEN_GIFT = "OpenGift";

    public Button? giftButton;
    public GameObject? giftAnimator;
    public GameObject? starsPof;
    public Text? giftCoinText;
    public GameObject? buttonDoubleGift;

    public void ButtonFreeGiftClicked()
    {
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.buttonClick);
        if (CanGetReward(RewardTypeRM.GIFT))
        {
            UIManagerRM.Instance?.MenuGiftChangeState(true);
        }
    }

    /// <summary>The gift window opens closed, with its double button and the single prize shown.</summary>
    public void ResetGift()
    {
        if (giftAnimator != null && giftAnimator.activeInHierarchy)
        {
            UiStates.Play(giftAnimator, ANIM_GIFT);
        }
        starsPof?.SetActive(false);
        buttonDoubleGift?.SetActive(true);
        if (giftButton != null)
        {
            giftButton.interactable = true;
        }
        ShowGiftCoins(CoinManagerRM.Instance?.giftRewardCoins ?? 40);
    }

    public void GiftClicked()
    {
        if (!CanGetReward(RewardTypeRM.GIFT))
        {
            return;
        }
        UiStates.Play(giftAnimator, ANIM_OPEN_GIFT);
        if (giftButton != null)
        {
            // The new wait starts only when IPayGift has paid, so CanGetReward still says yes
            // during the delay; the disabled button holds off a second tap meanwhile.
            giftButton.interactable = false;
        }
        StartRoutine(IPayGift());
        StartRoutine(IStars());
    }

    private IEnumerator IPayGift()
    {
        yield return new WaitForSeconds(GIFT_PAY_DELAY);
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.addMoney);
        var coins = CoinManagerRM.Instance;
        coins?.AddCoins(coins.giftRewardCoins);
        ResetNextRewardTime(RewardTypeRM.GIFT);
    }

    private IEnumerator IStars()
    {
        // The stars start 0.7 s after the tap, the coins follow at 1 s, and the stars go out at
        // about 1.7 s.
        yield return new WaitForSeconds(STARS_DELAY);
        starsPof?.SetActive(true);
        starsPof?.GetComponent<ParticleSystem>()?.Play();
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.explode);
        yield return new WaitForSeconds(STARS_TIME);
        starsPof?.SetActive(false);
    }

    public void ButtonDoubleCoinsGiftClicked() => PlayVideo(2);

    /// <summary>The double-gift video was watched to its end: the gift once more.</summary>
    public void ButtonDoubleCoinsGiftReward()
    {
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.buttonClick);
        var coins = CoinManagerRM.Instance;
        int gift = coins?.giftRewardCoins ?? 40;
        coins?.AddCoins(gift);
        audio?.PlayEffects(audio.addMoney);
        buttonDoubleGift?.SetActive(false);
        // With a gift of 40 this call adds 40 and the text shows 80, the sum of both payments.
        ShowGiftCoins(2 * gift);
    }

    private void ShowGiftCoins(int value)
    {
        if (giftCoinText != null)
        {
            giftCoinText.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
