using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The rescue offer: continue the ended game once, paid with gems or a video, or close and end it.</summary>
public sealed class RescueGameP : Component
{
    public const int RESCUE_VIDEO_REWARD_TYPE = 4;
    public const float RESUME_DELAY = 1.5f;

    public Text? txtTitle;
    public Text? txtPrice;

    /// <summary>Shown only when the room's hub is there to play a video.</summary>
    public GameObject? videoButton;

    /// <summary>The decline button; it moves up into the video button's place when there is no video.</summary>
    public RectTransform? noThanksButton;
    public float noThanksY = -370f;
    public float noThanksYWithoutVideo = -200f;

    public int rescueGameGemsAmount = CurrencyManagerP.RESCUE_GAME_GEMS_AMOUNT;

    public GameOverReasonP reason;

    /// <summary>A gem rescue that was short of gems and sent the player to the shop.</summary>
    public bool attemptedWithGems;

    private bool rescued;

    public void SetRescueReason(GameOverReasonP rescueReason)
    {
        reason = rescueReason;
        if (txtTitle is not null)
        {
            txtTitle.text = LocalizationManagerP.Text(GameOverReasonTextP.TagFor(rescueReason));
        }

        rescueGameGemsAmount = ProfileManagerP.Settings(Host).rescueGameGemsAmount;
        if (txtPrice is not null)
        {
            txtPrice.text = ScoreManagerP.Format(rescueGameGemsAmount);
        }
    }

    protected override void OnEnable()
    {
        rescued = false;
        attemptedWithGems = false;
        bool video = GameSwitcherLinkP.IsPresent(Host);
        videoButton?.SetActive(video);
        if (noThanksButton is not null)
        {
            noThanksButton.anchoredPosition = new System.Numerics.Vector2(0f, video ? noThanksY : noThanksYWithoutVideo);
        }

        GamePlayUIP.Instance?.PauseGame();
        UIControllerP.Instance?.EnableCurrencyBalanceButton();
    }

    protected override void OnDisable()
    {
        attemptedWithGems = false;
        UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();
        if (rescued)
        {
            GamePlayUIP.Instance?.ResumeGame();
        }
    }

    public void OnContinueWithGemsPressed()
    {
        if (InputManagerP.canInput())
        {
            TryRescueWithGems(openShopWhenShort: true);
        }
    }

    /// <summary>Tries a gem rescue noted earlier (for instance on the way back from the shop).</summary>
    public void ReattemptRescueWithGems()
    {
        // Still short after the shop: the offer stays open rather than sending the player back at once.
        if (attemptedWithGems)
        {
            TryRescueWithGems(openShopWhenShort: false);
        }
    }

    private void TryRescueWithGems(bool openShopWhenShort)
    {
        var currency = CurrencyManagerP.Instance;
        if (currency is null || rescued)
        {
            return;
        }

        if (!currency.DeductGems(rescueGameGemsAmount))
        {
            if (!openShopWhenShort)
            {
                return;
            }

            attemptedWithGems = true;
            UIControllerP.Instance?.OpenShop();
            return;
        }
        attemptedWithGems = false;
        InputManagerP.DisableTouchForDelay(RESUME_DELAY);
        Invoke(ResumeGameWithRescue, RESUME_DELAY);
    }

    public void OnContinueWithVideoPressed()
    {
        if (InputManagerP.canInput())
        {
            GameSwitcherLinkP.PlayVideoAd(Host, RESCUE_VIDEO_REWARD_TYPE);
        }
    }

    /// <summary>Called 1.5 s after a paid rescue (the hub calls it on the object "RescueGame" after a video).</summary>
    public void ResumeGameWithRescue()
    {
        if (rescued)
        {
            return;
        }

        rescued = true;
        InputManagerP.DisableTouchForDelay(1f);
        GamePlayUIP.Instance?.OnRescueSuccessful();
        UIExtentionsP.Deactivate(gameObject);
    }

    public void OnCloseButtonPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        GamePlayUIP.Instance?.OnRescueCancelled();
        UIExtentionsP.Deactivate(gameObject);
    }
}
