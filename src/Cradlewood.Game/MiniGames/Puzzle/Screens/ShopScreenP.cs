/*
 * Offers gems for a video and keeps the gem balance visible meanwhile. OnEnable rereads the hub's
 * presence and the reward amount at each opening; OnDisable asks for a delayed fade-out, which
 * UIControllerP skips while another gem screen is open. The watch button only starts the video
 * through GameSwitcherLinkP; no gems are added here.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The gem shop: free gems for a rewarded video, when the room's hub can play one.</summary>
public sealed class ShopScreenP : Component
{
    public const int FREE_GEMS_VIDEO_TYPE = 5;

    public Text? txtOffer;
    public LocalizedTextFormattedP? offer;
    public GameObject? videoButton;
    public GameObject? noVideoNote;

    protected override void OnEnable()
    {
        bool hub = GameSwitcherLinkP.IsPresent(Host);
        videoButton?.SetActive(hub);
        // Exactly one of the two is switched on: the button with a hub, the note without.
        noVideoNote?.SetActive(!hub);
        string amount = ProfileManagerP.Settings(Host).watchVideoRewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The formatted label takes precedence; the plain text is filled only when that label is
        // missing.
        if (offer is not null)
        {
            offer.SetValues(amount);
        }
        else if (txtOffer is not null)
        {
            txtOffer.text = LocalizationExtentionsP.Format(LocalizationManagerP.Text("txtGems_FR"), amount, "");
        }

        UIControllerP.Instance?.EnableCurrencyBalanceButton();
    }

    protected override void OnDisable()
    {
        UIControllerP.Instance?.DisableCurrencyBalanceButtonLater();
        // Back from the shop, a rescue that was short of gems is tried again.
        if (UIControllerP.Instance?.rescueGameScreen?.GetComponent<RescueGameP>() is { } rescue && rescue.gameObject.activeInHierarchy)
        {
            rescue.ReattemptRescueWithGems();
        }
    }

    public void OnWatchVideoPressed()
    {
        if (InputManagerP.canInput())
        {
            GameSwitcherLinkP.PlayVideoAd(Host, FREE_GEMS_VIDEO_TYPE);
        }
    }

    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
