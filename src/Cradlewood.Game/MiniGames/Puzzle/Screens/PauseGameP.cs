/*
 * Ties the pause to the screen's own lifetime: enabling it raises the paused event and disabling
 * it the resumed one, so the button handlers need no resume call of their own.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The pause screen: the game rests while it is open.</summary>
public sealed class PauseGameP : Component
{
    protected override void OnEnable() => GamePlayUIP.Instance?.PauseGame();

    protected override void OnDisable() => GamePlayUIP.Instance?.ResumeGame();

    public void OnResumeButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }

    public void OnRestartButtonPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        // Restarts while the screen is still open, so the resumed event from OnDisable follows the
        // start of the new game.
        GamePlayUIP.Instance?.RestartGame();
        UIExtentionsP.Deactivate(gameObject);
    }

    public void OnHomeButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIControllerP.Instance?.OpenHomeScreenFromPauseGame();
        }
    }
}
