using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Hub;

/// <summary>The games form of the room, with the bath hint on the bathroom button.</summary>
public sealed class GamesManager : Component
{
    public Main? main;

    /// <summary>The bathroom button's animator object.</summary>
    public GameObject? animatorButtonBathroom;

    public bool IsGamesFromOpened;

    /// <summary>The name the room's builder sets it by.</summary>
    public GameObject? bathroomButtonAnimator
    {
        get => animatorButtonBathroom;
        set => animatorButtonBathroom = value;
    }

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
        bool sleeping = (values?.SleepStatus ?? false) || (baby?.goSleep ?? false);
        if (values != null && !sleeping && values.DirtyPercent < CharacterValues.MIN_DIRTY_VALUE)
        {
            UiStates.Play(animatorButtonBathroom, MainPrefs.ANIM_STATE_NOSE);
        }
    }

    public void HideAllGames()
    {
        IsGamesFromOpened = false;
        main?.m_Forms?.HideFormFast();
    }
}
