using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The settings: sound, music and vibration switches, data settings, support and privacy links.</summary>
public sealed class SettingsScreenP : Component
{
    public const string SOUND_KEY = "isSoundEnabled";
    public const string MUSIC_KEY = "isMusicEnabled";
    public const string VIBRATION_KEY = "isVibrationEnabled";

    public string privacyPolicyURL = "https://cradlewood.example/privacy";
    public string supportURL = "https://cradlewood.example/support";

    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Toggle? vibrationToggle;

    protected override void OnEnable()
    {
        // A switch is on while its key is absent or 0.
        soundToggle?.SetIsOnWithoutNotify(Prefs.GetInt(SOUND_KEY, 0) == 0);
        musicToggle?.SetIsOnWithoutNotify(Prefs.GetInt(MUSIC_KEY, 0) == 0);
        vibrationToggle?.SetIsOnWithoutNotify(Prefs.GetInt(VIBRATION_KEY, 0) == 0);
    }

    /// <summary>Flips a switch and stores 1 when it has just been turned off, 0 when on.</summary>
    public void OnSwitchChanged(string key, bool on)
    {
        Prefs.SetInt(key, on ? 0 : 1);
        if (key == VIBRATION_KEY && on)
        {
            UIFeedbackP.Haptic(this, UIFeedbackP.LIGHT_HAPTIC);
        }
    }

    public void OnDataSettingsPressed()
    {
        if (InputManagerP.canInput())
        {
            UIControllerP.Instance?.ShowConsentDialogue();
        }
    }

    public void OnPrivacyPressed()
    {
        if (InputManagerP.canInput())
        {
            Invoke(() => Host.Platform.Links.Open(privacyPolicyURL), 0.2f);
        }
    }

    public void OnSupportPressed()
    {
        if (InputManagerP.canInput())
        {
            Invoke(() => Host.Platform.Links.Open(supportURL), 0.2f);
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
