using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The privacy window: a consent switch, an OK that needs the consent, and the link to the policy page.</summary>
public sealed class PrivacyPolicyRM : Component
{
    public const string TEXT_LINK_REFUSED = "The privacy policy link is not a web address: not opened.";

    public Image? accept;
    public Button? ok;
    public GameObject? check;
    public Color color1 = new(0.6f, 0.6f, 0.65f);
    public Color color2 = new(0.25f, 0.75f, 0.4f);

    /// <summary>The policy page; the room's link setting when the scene sets none.</summary>
    public string privacyPolicyLink = "";
    public bool privacyConsent;

    protected override void Awake()
    {
        if (!Prefs.HasKey(ConstantsRM.PRIVACY_CONSENT))
        {
            Prefs.SetInt(ConstantsRM.PRIVACY_CONSENT, 0);
        }
        privacyConsent = Prefs.GetInt(ConstantsRM.PRIVACY_CONSENT) == 1;
        if (string.IsNullOrEmpty(privacyPolicyLink))
        {
            privacyPolicyLink = RoomSettings.Of(Host).LINK_PRIVACY_POLICY;
        }
        Show();
    }

    public void AcceptClick()
    {
        privacyConsent = !privacyConsent;
        Prefs.SetInt(ConstantsRM.PRIVACY_CONSENT, privacyConsent ? 1 : 0);
        Show();
    }

    public void OkClick()
    {
        if (privacyConsent)
        {
            UIManagerRM.Instance?.MenuPrivacyPolicyChangeState(false);
        }
    }

    /// <summary>Opens the page in the browser; only http and https links leave the game.</summary>
    public void PrivacyPolicyClick()
    {
        if (!LinkRules.IsWebLink(privacyPolicyLink) || !Host.Platform.Links.Open(privacyPolicyLink))
        {
            Log.Warning(TEXT_LINK_REFUSED);
        }
    }

    private void Show()
    {
        check?.SetActive(privacyConsent);
        if (ok != null)
        {
            ok.interactable = privacyConsent;
            if (ok.targetGraphic != null)
            {
                ok.targetGraphic.color = privacyConsent ? color2 : color1;
            }
        }
        if (accept != null)
        {
            accept.color = privacyConsent ? color2 : color1;
        }
    }
}
