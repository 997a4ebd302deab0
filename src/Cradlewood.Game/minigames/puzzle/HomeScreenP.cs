/*
 * Shows a button for each mode the settings enable and passes the chosen mode to UIControllerP.
 * Play only opens the mode selection; OnModeButtonPressed starts the game. Both press handlers do
 * nothing while InputManagerP refuses input.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The home screen: the play button and one button per enabled mode.</summary>
public sealed class HomeScreenP : Component
{
    public GameObject? classicModeButton;
    public GameObject? timedModeButton;
    public GameObject? blastModeButton;
    public GameObject? advanceModeButton;

    protected override void Awake()
    {
        // Without a settings resource at that path the shipped settings decide which buttons
        // appear.
        var settings = Host.Resources.Load<GamePlaySettingsP>(GamePlaySettingsP.RESOURCE_PATH) ?? GamePlaySettingsP.Shipped();
        classicModeButton?.SetActive(settings.classicModeSettings.modeEnabled);
        timedModeButton?.SetActive(settings.timeModeSettings.modeEnabled);
        blastModeButton?.SetActive(settings.blastModeSettings.modeEnabled);
        advanceModeButton?.SetActive(settings.advancedModeSettings.modeEnabled);
    }

    public void OnPlayButtonPressed()
    {
        if (!InputManagerP.canInput())
            return;
        if (UIControllerP.Instance?.selectModeScreen is { } select)
            UIExtentionsP.Activate(select, true);
    }

    /// <summary>A mode button of the home screen or of the mode selection.</summary>
    public void OnModeButtonPressed(GameModeP mode)
    {
        if (!InputManagerP.canInput())
            return;
        var ui = UIControllerP.Instance;
        // The pattern matches only a selection screen that is open, so a press made directly on
        // the home screen skips the deactivation and goes straight to loading.
        if (ui?.selectModeScreen is { activeSelf: true } select)
            UIExtentionsP.Deactivate(select);
        ui?.LoadGamePlay(mode);
    }
}
