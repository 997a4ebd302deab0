using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The data consent dialog; opening it marks consent as asked for.</summary>
public sealed class ConsentSettingP : Component
{
    protected override void Awake() => Prefs.SetInt("ConsentRequired", 1);

    public void OnPrivacyPressed()
    {
        if (InputManagerP.canInput())
        {
            Invoke(() => SettingsScreenP.OpenLink(this, ProfileManagerP.Settings(Host).privacyPolicyURL), SettingsScreenP.LINK_DELAY);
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
