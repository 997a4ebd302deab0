using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The how-to-play screen: shown once after the tutorial and on demand; its first confirmation gives 100 experience.</summary>
public sealed class HowToPlayManager : Component
{
    public const string KEY_HOW_TO_PLAY = "Pref_How_To_Play_2";
    public const int FIRST_OK_XP = 100;
    public const float CLOSE_TIME = 0.5f;

    public Main? main;

    /// <summary>The screen (howToPlayFormObj).</summary>
    public GameObject? form;
    public GameObject? howToPlayFormBackgroundObj;

    public bool IsHowToPlayShowedAtStartup { get; private set; }

    public bool IsActive => form != null && form.activeSelf;

    // The name is spelled so.
    public void Initliaze(Main root)
    {
        main = root;
        IsHowToPlayShowedAtStartup = Prefs.GetInt(KEY_HOW_TO_PLAY, 0) == 1;
    }

    public void CheckForHowToPlay() => StartRoutine(ICheckForHowToPlay());

    private IEnumerator ICheckForHowToPlay()
    {
        yield return new WaitUntil(() => main?.roomPanels?.IsRoomClear(main) ?? !(main?.m_Forms?.IsFormShowed ?? false));
        if (!IsHowToPlayShowedAtStartup)
        {
            ShowHowToPlayForm(true);
        }
    }

    public void ShowHowToPlayForm(bool show) => StartRoutine(IShowHowToPlayForm(show));

    public IEnumerator IShowHowToPlayForm(bool show)
    {
        // Only showing waits for the forms to close: a form under the screen must never hold its OK back.
        if (show)
        {
            yield return new WaitUntil(() => !(main?.m_Forms?.IsFormShowed ?? false));
        }
        howToPlayFormBackgroundObj?.SetActive(show);
        if (show)
        {
            form?.SetActive(true);
            UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
            yield break;
        }
        UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
        yield return new WaitForSeconds(CLOSE_TIME);
        form?.SetActive(false);
    }

    public void OK()
    {
        ShowHowToPlayForm(false);
        if (!IsHowToPlayShowedAtStartup)
        {
            main?.characterValues?.UpdateXP(FIRST_OK_XP);
        }
        IsHowToPlayShowedAtStartup = true;
        Prefs.SetInt(KEY_HOW_TO_PLAY, 1);
    }
}
