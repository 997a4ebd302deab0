using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

public sealed partial class UIManagerRM
{
    public void MenuMainChangeState(bool open)
    {
        if (open)
        {
            tempState = gameState;
            gameState = GameStateRM.MENU;
            menuMain?.SetActive(true);
            return;
        }
        menuMain?.SetActive(false);
        if (numOfPopups == 0)
        {
            gameState = tempState;
            tempState = GameStateRM.MENU;
        }
    }

    public void MenuSettingsChangeState(bool open) => Window(menuSettings, open, click: true);

    public void MenuColorSelectorChangeState(bool open) => Window(menuRocketSelector, open, click: true);

    public void MenuGiftChangeState(bool open)
    {
        Window(menuGift, open, click: true);
        if (open)
        {
            RewardsManagerRM.Instance?.ResetGift();
        }
    }

    public void FreeSpinState(bool open) => Window(freeSpin, open, click: false);

    public void MenuPrivacyPolicyChangeState(bool open) => Window(menuPrivacyPolicy, open, click: true);

    public void MenuPauseChangeState(bool open)
    {
        Click();
        menuPause?.SetActive(open);
    }

    public void MenuPreGameoverChangeState(bool open)
    {
        Click();
        menuPreGameover?.SetActive(open);
    }

    public void MenuGameoverChangeState(bool open)
    {
        Click();
        menuGameover?.SetActive(open);
    }

    public void GameplayUIChangeState(bool open) => gameplayUI?.SetActive(open);

    /// <summary>
    /// Opening the first window remembers the state and shows POPUP; closing the last restores it. A window
    /// already in the asked state is left alone, so a double press cannot skew the count.
    /// </summary>
    private void Window(GameObject? window, bool open, bool click)
    {
        if (click)
        {
            Click();
        }
        if (window != null && window.activeSelf == open)
        {
            return;
        }
        window?.SetActive(open);
        if (open)
        {
            if (numOfPopups == 0)
            {
                tempState = gameState;
                gameState = GameStateRM.POPUP;
            }
            numOfPopups++;
            if (window != null)
            {
                openWindows.Add(window);
            }
            return;
        }
        if (window != null)
        {
            openWindows.Remove(window);
        }
        numOfPopups = Math.Max(0, numOfPopups - 1);
        if (numOfPopups == 0)
        {
            gameState = tempState;
            tempState = GameStateRM.POPUP;
        }
    }

    /// <summary>The back key: closes the last window, pauses or resumes a flight, or asks to go home from the menu.</summary>
    public void Back()
    {
        var ops = gameSwitcherOperations;
        if (ops?.formGoHome != null && ops.formGoHome.activeSelf)
        {
            ops.HideFormGoHome();
            return;
        }
        if (openWindows.Count > 0)
        {
            CloseWindow(openWindows[^1]);
            return;
        }
        switch (gameState)
        {
            case GameStateRM.PLAYING:
                PauseGame();
                MenuPauseChangeState(true);
                break;
            case GameStateRM.PAUSED:
                PauseGame();
                MenuPauseChangeState(false);
                break;
            case GameStateRM.MENU:
                ops?.ShowFormGoHome();
                break;
        }
    }

    private void CloseWindow(GameObject window)
    {
        var rewards = RewardsManagerRM.Instance;
        if (window == freeSpin)
        {
            // A turning wheel or a prize on its way finishes first; a prize not yet claimed stays to be claimed.
            if (rewards == null || rewards.isSpinning || rewards.claimRewardButton?.activeSelf == true || rewards.closeButton?.activeSelf != true)
            {
                return;
            }
            FreeSpinState(false);
        }
        else if (window == menuGift)
        {
            MenuGiftChangeState(false);
        }
        else if (window == menuSettings)
        {
            MenuSettingsChangeState(false);
        }
        else if (window == menuRocketSelector)
        {
            MenuColorSelectorChangeState(false);
        }
        else if (window == menuPrivacyPolicy)
        {
            MenuPrivacyPolicyChangeState(false);
        }
    }

    /// <summary>Losing focus pauses a flight instead of letting it crash unseen, and stores the progress.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            return;
        }
        if (gameState == GameStateRM.PLAYING && numOfPopups == 0)
        {
            PauseGame();
            MenuPauseChangeState(true);
        }
        SaveProgress();
    }

    protected override void OnApplicationQuit() => SaveProgress();

    // Another window took the keyboard but this one stays on screen: the flight goes on, the progress is stored.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveProgress();
        }
    }

    /// <summary>The purse and the reward times are stored as they change; the best score and the file are made safe here.</summary>
    public void SaveProgress()
    {
        ScoreManagerRM.Instance?.SaveBest();
        var coins = CoinManagerRM.Instance;
        if (coins != null)
        {
            Prefs.SetInt(ConstantsRM.TOTAL_COINS, coins.coins);
        }
        Prefs.Save();
    }
}
