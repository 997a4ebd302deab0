/*
 * Holds the state that the player and the gauges read through PlayerRM.State, and shows or hides
 * the menus that go with it. Button methods pass the larger steps, such as a new game or a new
 * scene, to GameManagerRM, while StartFlight and ShowGameoverMenu set menus and state at either
 * end of a flight. Popup windows go through Window, which keeps the count, the remembered state
 * and the list of open windows in step. Pausing is separate from the popups: it changes both the
 * state and the global time scale, so a way out of a pause must set the time scale back.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The menus of the rocket game and the state they put it in; windows are counted so the last one closed restores the state.</summary>
public sealed partial class UIManagerRM : SingleRM<UIManagerRM>
{
    public const float MUSIC_DELAY = 0.5f;

    public GameStateRM gameState = GameStateRM.MENU;
    /// <summary>
    /// The state to go back to when the last window closes, written as the first one opens;
    /// MenuMainChangeState uses it the same way.
    /// </summary>
    public GameStateRM tempState = GameStateRM.MENU;
    /// <summary>
    /// Zero means no popup: two open windows count 2, and gameState stays POPUP until both are
    /// closed.
    /// </summary>
    public int numOfPopups;

    public GameObject? menuMain;
    public GameObject? startMenu;
    public GameObject? menuSettings;
    public GameObject? menuRocketSelector;
    public GameObject? menuGift;
    public GameObject? freeSpin;
    public GameObject? menuPause;
    public GameObject? menuPreGameover;
    public GameObject? menuGameover;
    public GameObject? menuPrivacyPolicy;
    public GameObject? gameplayUI;
    public GameObject? playButton;
    public GameObject? buttonContinue;
    public List<GameObject> priceRockets = new();
    public bool allRocketsUnlocked;
    public bool tapIndicator = true;
    public PlayerRM? rocket;
    public Camera? cam;
    public GameSwitcherOperations? gameSwitcherOperations;

    /// <summary>The windows open now, the last opened last: the back key closes from the end.</summary>
    private readonly List<GameObject> openWindows = new();

    public IReadOnlyList<GameObject> OpenWindows => openWindows;

    protected override void Initialise()
    {
        gameState = GameStateRM.MENU;
        menuMain?.SetActive(true);
        startMenu?.SetActive(true);
        StartRoutine(IStartMusic());
    }

    /// <summary>
    /// Needs ThemeManagerRM.Instance; without it the count is 0 and the price tags follow
    /// allRocketsUnlocked as it stands.
    /// </summary>
    protected override void Start() => CheckIfAllRocketsAreUnlocked();

    private static IEnumerator IStartMusic()
    {
        yield return new WaitForSeconds(MUSIC_DELAY);
        var audio = AudioManagerRM.Instance;
        audio?.PlayMusic(audio.bgMusic);
    }

    /// <summary>
    /// Leaves tempState and the window count alone, so closing the last window afterwards still
    /// puts the remembered state over this one.
    /// </summary>
    public void SetState(GameStateRM state) => gameState = state;

    protected override void Update()
    {
        if (tapIndicator && Input.PointerDown && cam != null)
        {
            var p = cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
            ObjectPoolerRM.Instance?.CreateTapEffect(new Vector3(p.X, p.Y, 1f));
        }
        if (Input.BackKeyDown)
        {
            Back();
        }
    }

    /// <summary>Counts the rockets bought; when all are, the price tags go for good.</summary>
    public void CheckIfAllRocketsAreUnlocked()
    {
        int count = ThemeManagerRM.Instance?.RocketCount ?? 0;
        int bought = 0;
        for (int i = 0; i < count; i++)
        {
            if (Prefs.GetInt(SelectRocketButtonRM.KeyOf(i)) == 1)
            {
                bought++;
            }
        }
        // The count test matters when there are no rockets: 0 bought of 0 would otherwise pass as
        // all bought.
        if (count > 0 && bought == count)
        {
            Prefs.SetInt(ConstantsRM.ALL_ROCKETS_UNLOCKED, 1);
            allRocketsUnlocked = true;
        }
        foreach (var tag in priceRockets)
        {
            tag.SetActive(!allRocketsUnlocked);
        }
    }

    /// <summary>The flight begins: menus away, the flight interface up.</summary>
    public void StartFlight()
    {
        menuMain?.SetActive(false);
        gameplayUI?.SetActive(true);
        playButton?.SetActive(false);
        menuGameover?.SetActive(false);
        menuPreGameover?.SetActive(false);
        // From here on the player's next Update ends the demonstration, fuel drains and contacts
        // count.
        gameState = GameStateRM.PLAYING;
    }

    public void ShowContinueOffer(bool show)
    {
        menuPreGameover?.SetActive(show);
        buttonContinue?.SetActive(show);
    }

    /// <summary>Back at the menu after a flight, with the score of it.</summary>
    public void ShowGameoverMenu()
    {
        var score = ScoreManagerRM.Instance;
        var audio = AudioManagerRM.Instance;
        if (score != null && score.HasNewHighScore())
        {
            audio?.PlayEffects(audio.highScore);
        }
        playButton?.SetActive(true);
        gameplayUI?.SetActive(false);
        menuGameover?.SetActive(true);
        menuMain?.SetActive(true);
        // With the main menu open, startMenu gives way to menuGameover; Home shows it again.
        startMenu?.SetActive(false);
        menuPreGameover?.SetActive(false);
        score?.UpdateScoreTexts();
        gameState = GameStateRM.MENU;
    }

    /// <summary>Pays for a continue; with too few coins nothing is taken and the flight stays over.</summary>
    public void ContinueClicked()
    {
        var coins = CoinManagerRM.Instance;
        var audio = AudioManagerRM.Instance;
        // A purse of exactly the price is enough and leaves 0. A missing purse or any state but
        // PREGAMEOVER is refused with the same sound.
        if (coins == null || coins.coins < coins.continuePlayPrice || gameState != GameStateRM.PREGAMEOVER)
        {
            audio?.PlayEffects(audio.noMoney);
            return;
        }
        coins.SpendCoins(coins.continuePlayPrice);
        audio?.PlayEffects(audio.addMoney);
        menuPreGameover?.SetActive(false);
        GameManagerRM.Instance?.NewGame(false);
    }

    public void PlayClicked()
    {
        Click();
        GameManagerRM.Instance?.NewGame(true);
    }

    /// <summary>
    /// Works as a toggle: any state but PAUSED becomes PAUSED, so Back and the focus handler check
    /// for PLAYING before they pause. Showing the pause menu is left to the caller.
    /// </summary>
    public void PauseGame()
    {
        Click();
        if (gameState == GameStateRM.PAUSED)
        {
            gameState = GameStateRM.PLAYING;
            Time.timeScale = 1f;
        }
        else
        {
            gameState = GameStateRM.PAUSED;
            Time.timeScale = 0f;
        }
    }

    /// <summary>From the pause menu back to the main menu; the flight is dropped.</summary>
    public void Home()
    {
        gameplayUI?.SetActive(false);
        menuPause?.SetActive(false);
        menuMain?.SetActive(true);
        startMenu?.SetActive(true);
        // The time scale is global and a pause left it at 0, so scaled time would stand still in
        // the menu without this.
        Time.timeScale = 1f;
        GameManagerRM.Instance?.NewScene();
        gameState = GameStateRM.MENU;
    }

    /// <summary>
    /// Pays nothing itself; the coins come in ButtonWatchVideoForCoinsReward.
    /// </summary>
    public void ButtonWatchVideoForCoinsClicked() => gameSwitcherOperations?.PlayVideoAd(1);

    /// <summary>The coins video was watched to its end.</summary>
    public void ButtonWatchVideoForCoinsReward()
    {
        Click();
        var coins = CoinManagerRM.Instance;
        // With no purse the ?. skips the argument too, so videoRewardCoins is not read from null.
        coins?.AddCoins(coins.videoRewardCoins);
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.addMoney);
    }

    public void ButtonVideoContinueClicked() => Click();

    public void ButtonLeaderboardClicked() => Click();

    public void ButtonRateClicked() => Click();

    /// <summary>Leaves for the room with everything stored first.</summary>
    public void GoHomeClicked()
    {
        Click();
        SaveProgress();
        // Set back before leaving, or a pause would carry its stopped time into the room.
        Time.timeScale = 1f;
        gameSwitcherOperations?.GoHome();
    }

    private static void Click()
    {
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.buttonClick);
    }
}
