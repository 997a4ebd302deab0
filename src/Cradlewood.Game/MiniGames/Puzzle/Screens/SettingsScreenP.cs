/*
 * Mirrors the profile's four switches and leads on to the consent, language, privacy and support
 * pages. OnEnable copies the profile into the toggles each time the screen opens, and
 * OnSwitchChanged carries a flip back the other way. The profile owns the stored values; Prefs is
 * written directly only when there is no profile. Button handlers first ask
 * InputManagerP.canInput, so a press does nothing while input is refused.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The settings: sound, music, vibration and notification switches, data settings, language, support and privacy.</summary>
public sealed class SettingsScreenP : Component
{
    public const string SOUND_KEY = ProfileManagerP.SOUND_KEY;
    public const string MUSIC_KEY = ProfileManagerP.MUSIC_KEY;
    public const string VIBRATION_KEY = ProfileManagerP.VIBRATION_KEY;
    public const string NOTIFICATION_KEY = ProfileManagerP.NOTIFICATION_KEY;
    public const float LINK_DELAY = 0.2f;

    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Toggle? vibrationToggle;
    public Toggle? notificationToggle;

    /// <summary>The vibration row (label and switch), hidden when the build has no vibration.</summary>
    public GameObject[] vibrationRow = [];

    protected override void OnEnable()
    {
        var profile = ProfileManagerP.Instance;
        // Setting the toggles without notifying keeps this refresh from looking like a player's
        // flip. With no profile, each switch shows as on.
        soundToggle?.SetIsOnWithoutNotify(profile?.isSoundEnabled ?? true);
        musicToggle?.SetIsOnWithoutNotify(profile?.isMusicEnabled ?? true);
        vibrationToggle?.SetIsOnWithoutNotify(profile?.isVibrationEnabled ?? true);
        notificationToggle?.SetIsOnWithoutNotify(profile?.isNotificationEnabled ?? true);
        bool vibrations = ProfileManagerP.Settings(Host).enableVibrations;
        foreach (var part in vibrationRow)
        {
            part.SetActive(vibrations);
        }
    }

    /// <summary>A switch was flipped: the profile stores it (1 = off) and tells its listeners.</summary>
    public void OnSwitchChanged(string key, bool on)
    {
        if (ProfileManagerP.Instance is not { } profile)
        {
            // The stored number is inverted: switching on writes 0, switching off writes 1.
            Prefs.SetInt(key, on ? 0 : 1);
            return;
        }
        bool current = key switch
        {
            SOUND_KEY => profile.isSoundEnabled,
            MUSIC_KEY => profile.isMusicEnabled,
            VIBRATION_KEY => profile.isVibrationEnabled,
            _ => profile.isNotificationEnabled,
        };
        // The profile only offers toggles, so calling one when the value already matches would
        // reverse it: with sound enabled and on = true, toggling would turn sound off.
        if (current == on)
        {
            return;
        }

        switch (key)
        {
            case SOUND_KEY: profile.ToggleSoundStatus(); break;
            case MUSIC_KEY: profile.ToggleMusicStatus(); break;
            case VIBRATION_KEY: profile.TogglVibrationStatus(); break;
            // As in the lookup above, a key that is none of the three named ones counts as
            // notifications.
            default: profile.ToggleNotificationStatus(); break;
        }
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

    public void OnLanguagePressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        if (UIControllerP.Instance?.lanagueSelectionScreen is { } languages)
        {
            UIExtentionsP.Activate(languages, true);
        }

        // Settings closes even when no language screen is assigned; otherwise the language screen
        // is activated first.
        UIExtentionsP.Deactivate(gameObject);
    }

    public void OnPrivacyPressed()
    {
        if (InputManagerP.canInput())
        {
            // The address is read from the settings when the delayed call runs, not at the press.
            Invoke(() => OpenLink(ProfileManagerP.Settings(Host).privacyPolicyURL), LINK_DELAY);
        }
    }

    public void OnSupportPressed()
    {
        if (InputManagerP.canInput())
        {
            Invoke(() => OpenLink(ProfileManagerP.Settings(Host).supportURL), LINK_DELAY);
        }
    }

    /// <summary>Opens a settings address; an empty or refused one is only logged.</summary>
    public static void OpenLink(Component owner, string url)
    {
        // The empty check comes first, so a null or empty address never reaches the platform; a
        // false result from Open ends in the same log line.
        if (string.IsNullOrEmpty(url) || !owner.Host.Platform.Links.Open(url))
        {
            owner.Log.Log($"The link \"{url}\" could not be opened.");
        }
    }

    private void OpenLink(string url) => OpenLink(this, url);

    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
