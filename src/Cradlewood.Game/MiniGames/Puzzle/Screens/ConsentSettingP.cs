using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The data consent dialog; opening it marks consent as asked for.</summary>
public sealed class ConsentSettingP : Component
{
    public string privacyPolicyURL = "https://cradlewood.example/privacy";

    protected override void Awake() => Prefs.SetInt("ConsentRequired", 1);

    public void OnPrivacyPressed()
    {
        if (InputManagerP.canInput())
        {
            Invoke(() => Host.Platform.Links.Open(privacyPolicyURL), 0.2f);
        }
    }

    /// <summary>Continue and not-now both only close the dialog.</summary>
    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
