using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The home screen: the play button, one button per enabled mode and the option buttons.</summary>
public sealed class HomeScreenP : Component
{
    public GameObject? classicModeButton;
    public GameObject? timedModeButton;
    public GameObject? blastModeButton;
    public GameObject? advanceModeButton;

    /// <summary>The mode selection's buttons, in the order Classic, Timed, Blast, Advance.</summary>
    public GameObject?[] selectModeButtons = [];

    /// <summary>The option panel's theme button, hidden when themes are off.</summary>
    public GameObject? themeButton;

    /// <summary>The way back to the room; shown only when the puzzle was loaded from the room.</summary>
    public GameObject? homeToRoomButton;

    protected override void Awake()
    {
        var settings = Host.Resources.Load<GamePlaySettingsP>(GamePlaySettingsP.RESOURCE_PATH) ?? GamePlaySettingsP.Shipped();
        classicModeButton?.SetActive(settings.classicModeSettings.modeEnabled);
        timedModeButton?.SetActive(settings.timeModeSettings.modeEnabled);
        blastModeButton?.SetActive(settings.blastModeSettings.modeEnabled);
        advanceModeButton?.SetActive(settings.advancedModeSettings.modeEnabled);
        bool[] enabled = [settings.classicModeSettings.modeEnabled, settings.timeModeSettings.modeEnabled,
            settings.blastModeSettings.modeEnabled, settings.advancedModeSettings.modeEnabled];
        for (int i = 0; i < selectModeButtons.Length && i < enabled.Length; i++)
        {
            selectModeButtons[i]?.SetActive(enabled[i]);
        }
    }

    protected override void OnEnable()
    {
        homeToRoomButton?.SetActive(GameSwitcherLinkP.IsPresent(Host));
        themeButton?.SetActive(ThemeManagerP.Instance?.UIThemeEnabled ?? false);
    }

    public void OnPlayButtonPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        InputManagerP.DisableTouchForDelay(0.25f);
        if (UIControllerP.Instance?.selectModeScreen is { } select)
        {
            UIExtentionsP.Activate(select, true);
        }
    }

    /// <summary>A mode button of the home screen or of the mode selection.</summary>
    public void OnModeButtonPressed(GameModeP mode)
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        var ui = UIControllerP.Instance;
        if (ui?.selectModeScreen is { activeSelf: true } select)
        {
            UIExtentionsP.Deactivate(select);
        }

        ui?.LoadGamePlay(mode);
    }

    /// <summary>An option button (settings, rating): opens its screen on the stack.</summary>
    public void OnOptionButtonPressed(GameObject? screen)
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        InputManagerP.DisableTouchForDelay(0.25f);
        if (screen is not null)
        {
            UIExtentionsP.Activate(screen, true);
        }
    }

    /// <summary>The hub's go-home button: back to the room; nothing when there is no room.</summary>
    public void OnHomeToRoomPressed()
    {
        if (InputManagerP.canInput())
        {
            GameSwitcherLinkP.GoHome(Host);
        }
    }
}
