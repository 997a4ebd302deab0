/*
 * Opens and closes the games form through the room's Main object, with IsGamesFromOpened recording
 * which was asked for last. Opening is refused while the baby is being changed or fed, and then
 * the flag stays as it was.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.hub;

/// <summary>The games form of the room.</summary>
public sealed class GamesManager : Component
{
    public Main? main;
    public GameObject? bathroomButtonAnimator;

    public bool IsGamesFromOpened;

    public void ShowAllGames()
    {
        var baby = main?.m_MainBaby;
        if (baby != null && (baby.IsChangingDiaper || baby.IsFoodStarted))
        {
            return;
        }
        IsGamesFromOpened = true;
        main?.m_Forms?.ShowForm(Forms.FORM_GAMES);
        var values = main?.characterValues;
        // DirtyPercent below MIN_DIRTY_VALUE is the case that needs the bathroom, so the cue plays
        // only then, and not for a sleeping baby.
        if (values != null && baby != null && !values.SleepStatus && !baby.goSleep && values.DirtyPercent < CharacterValues.MIN_DIRTY_VALUE)
        {
            UiStates.Play(bathroomButtonAnimator, MainPrefs.ANIM_STATE_NOSE);
        }
    }

    public void HideAllGames()
    {
        IsGamesFromOpened = false;
        main?.m_Forms?.HideFormFast();
    }
}
