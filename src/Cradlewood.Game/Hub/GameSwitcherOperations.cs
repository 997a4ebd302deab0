using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Hub;

/// <summary>A loaded scene's bridge to the room's switch: hides the loading screen, leads home, asks for videos.</summary>
public sealed class GameSwitcherOperations : Component, IPopSceneOperationsPU
{
    public const string TEXT_NOT_MAIN_SCENE = "The game isn't called from main scene!";
    public const float GO_HOME_FORM_DELAY = 1f;

    /// <summary>The scene's long-lived managers, destroyed before going home so that none outlives the unload.</summary>
    public GameObject?[] managers = Array.Empty<GameObject?>();

    public GameObject? backgroundGoHome;
    public GameObject? formGoHome;

    /// <summary>The room's switch; null when the scene runs without the room.</summary>
    public GameSwitcher? Switcher => Host.Find(MainPrefs.GAME_SWITCHER)?.GetComponent<GameSwitcher>();

    protected override void OnEnable()
    {
        var switcher = Switcher;
        if (switcher == null)
        {
            NotFromRoom();
            return;
        }
        switcher.ShowLoading(false);
    }

    public void GoHome()
    {
        var switcher = Switcher;
        if (switcher == null)
        {
            NotFromRoom();
            return;
        }
        foreach (var manager in managers)
        {
            if (manager != null)
            {
                Destroy(manager);
            }
        }
        switcher.CloseSceneGame();
    }

    public void ShowFormGoHome()
    {
        if (Switcher == null)
        {
            NotFromRoom();
            return;
        }
        isFormClosing = false;
        backgroundGoHome?.SetActive(true);
        formGoHome?.SetActive(true);
        UiStates.Play(formGoHome, MainPrefs.ANIMATION_OPEN);
    }

    public void HideFormGoHome()
    {
        if (Switcher == null)
        {
            NotFromRoom();
            return;
        }
        backgroundGoHome?.SetActive(false);
        UiStates.Play(formGoHome, MainPrefs.ANIMATION_CLOSE);
        isFormClosing = true;
        StartRoutine(IPutFormAway());
    }

    private bool isFormClosing;

    /// <summary>A faded-out form would still take presses: it goes inactive once its closing has played.</summary>
    private IEnumerator IPutFormAway()
    {
        yield return new WaitForSeconds(Forms.CLOSE_TIMER_MAX_DELAY);
        if (isFormClosing)
        {
            formGoHome?.SetActive(false);
            isFormClosing = false;
        }
    }

    public void GoHomeFromForm()
    {
        if (Switcher == null)
        {
            NotFromRoom();
            return;
        }
        StartRoutine(IGoHomeFromForm());
    }

    private IEnumerator IGoHomeFromForm()
    {
        backgroundGoHome?.SetActive(false);
        UiStates.Play(formGoHome, MainPrefs.ANIMATION_CLOSE);
        yield return new WaitForSeconds(GO_HOME_FORM_DELAY);
        GoHome();
    }

    /// <summary>Asks the room's video component for a video; the reward reaches the mini game's own handler later.</summary>
    public void PlayVideoAd(int type)
    {
        var ads = Host.Find(MainPrefs.BADGE_IMAGES);
        if (Switcher == null || ads == null)
        {
            NotFromRoom();
            return;
        }
        ads.GetComponent<Services.RewardedVideoAd>()?.PlayVideoReward(type);
    }

    public void ShowFog(bool show)
    {
        var switcher = Switcher;
        if (switcher == null)
        {
            NotFromRoom();
            return;
        }
        switcher.ShowFog(show);
    }

    private void NotFromRoom() => Log.Log(TEXT_NOT_MAIN_SCENE);
}
