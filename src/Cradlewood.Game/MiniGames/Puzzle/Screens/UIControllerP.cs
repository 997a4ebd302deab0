using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Hub;

namespace Tessellon;

/// <summary>The puzzle's screens: the stack of open screens, the queue of pop-ups, the back key and the flow between screens.</summary>
public sealed partial class UIControllerP : SingletonP<UIControllerP>
{
    public GameObject? homeScreen;
    public GameObject? gameScreen;
    public GameObject? gameScreen_Tutorial;
    public GameObject? selectModeScreen;
    public GameObject? pauseGameScreen;
    public GameObject? rescueGameScreen;
    public GameObject? gameOverScreen;
    public GameObject? settingScreen;
    public GameObject? shopScreen;
    public GameObject? reviewScreen;
    public GameObject? consentScreen;
    public GameObject? dailyRewardScreen;
    public GameObject? commonMessageScreen;
    public GameObject? lanagueSelectionScreen;
    public GameObject? selectThemeScreen;
    public GameObject? tipView;

    /// <summary>The hub's components in this scene (none when the puzzle runs without the room).</summary>
    public GameSwitcherOperations? gameSwitcherOperations;
    public ValuesSceneGameTemp? valuesSceneGameTemp;

    /// <summary>The coins won in this game, on the gameplay and on the game-over screen, and the game-of-the-day badges.</summary>
    public Text? coinsText;
    public Text? coinsTextGameOver;
    public GameObject?[] x2CoinsBadges = [];

    /// <summary>The playing screens' arrangements for a landscape window.</summary>
    public List<LandscapeLayoutP> landscapeLayouts = [];

    public GameModeP cachedSelectedMode = GameModeP.Classic;

    /// <summary>The tip currently shown, as its localisation tag or its plain text.</summary>
    public string currentTip = "";

    private ScreenStackP stack = null!;
    private HubCoinsP coins = null!;

    /// <summary>The coins of this visit, shared by the game and the screens.</summary>
    public HubCoinsP Coins => coins;

    public List<string> screenStack => stack.screenStack;

    public List<string> orderedPopupStack => stack.orderedPopupStack;

    protected override void Awake()
    {
        base.Awake();
        stack = new ScreenStackP(OpenPopup);
        coins = new HubCoinsP(Host);
        ConnectHub();
    }

    protected override void OnEnable() => SessionManagerP.OnSessionUpdatedEvent += OnSessionUpdated;

    protected override void OnDisable() => SessionManagerP.OnSessionUpdatedEvent -= OnSessionUpdated;

    /// <summary>Gives the hub's coin counter of this scene the puzzle's coin texts and badges.</summary>
    private void ConnectHub()
    {
        var scene = gameObject.scene;
        foreach (var root in scene?.RootObjects ?? [])
        {
            gameSwitcherOperations ??= root.GetComponent<GameSwitcherOperations>();
            valuesSceneGameTemp ??= root.GetComponent<ValuesSceneGameTemp>();
        }
        if (valuesSceneGameTemp is { } temp)
        {
            temp.textCoinsCount = coinsText;
            temp.textCoinsCountGameOver = coinsTextGameOver;
            temp.x2CoinsObj = x2CoinsBadges;
        }
    }

    protected override void Start()
    {
        if (!coins.HasRoom)
        {
            Log.Log("The game isn't called from main scene!");
        }
        // The counter decided on the game of the day when it woke; its badges follow that.
        bool x2 = valuesSceneGameTemp?.IsX2CoinsEnabled ?? false;
        foreach (var badge in x2CoinsBadges)
        {
            badge?.SetActive(x2);
        }

        if (homeScreen is not null)
        {
            UIExtentionsP.Activate(homeScreen, true);
        }
    }

    protected override void Update()
    {
        if (Input.BackKeyDown && InputManagerP.canInput() && screenStack.Count > 0)
        {
            OnBackKey();
        }
    }

    public void Push(string screenName) => stack.Push(screenName);

    public void Pop(string screenName) => stack.Pop(screenName);

    public string Peek() => stack.Peek();

    public bool IsGamePlay() => Peek() == ScreenNamesP.GAME_PLAY;

    private void OnBackKey()
    {
        string top = Peek();
        switch (BackKeyRulesP.Decide(top))
        {
            case BackKeyActionP.AskToQuit:
                QuitGame();
                break;
            case BackKeyActionP.EndGameAndCloseRescue:
                GamePlayUIP.Instance?.OnGameOver();
                Close(rescueGameScreen);
                break;
            case BackKeyActionP.CloseTop:
                Close(ScreenNamed(top));
                break;
        }
    }

    private GameObject? ScreenNamed(string screenName) =>
        new[] { homeScreen, gameScreen, gameScreen_Tutorial, selectModeScreen, pauseGameScreen, rescueGameScreen, gameOverScreen, settingScreen,
            shopScreen, reviewScreen, consentScreen, dailyRewardScreen, commonMessageScreen, lanagueSelectionScreen, selectThemeScreen,
            rewardConfirmationScreen }
            .FirstOrDefault(s => s is not null && s.name == screenName);

    private static void Close(GameObject? screen)
    {
        if (screen is not null)
        {
            UIExtentionsP.Deactivate(screen);
        }
    }

    public void ResetCoinsCount() => coins.ResetCoinsCount();

    /// <summary>A mode button: the coin count starts over, the tutorial comes first once, then the game starts.</summary>
    public void LoadGamePlay(GameModeP gameMode)
    {
        coins.ResetCoinsCount();
        var gameplay = gameScreen?.GetComponent<GamePlayUIP>();
        if (!Prefs.HasKey("tutorialShown"))
        {
            var settings = gameplay?.gamePlaySettings ?? Host.Resources.Load<GamePlaySettingsP>(GamePlaySettingsP.RESOURCE_PATH) ?? GamePlaySettingsP.Shipped();
            if (settings.tutorialModeSettings.modeEnabled && gameScreen_Tutorial is not null)
            {
                Close(homeScreen);
                UIExtentionsP.Activate(gameScreen_Tutorial, true);
                cachedSelectedMode = gameMode;
                return;
            }
            // A scene without its tutorial screen leaves the tutorial pending for a build that has one.
            if (!settings.tutorialModeSettings.modeEnabled)
            {
                Prefs.SetInt("tutorialShown", 1);
            }
        }
        Close(homeScreen);
        if (gameScreen is null)
        {
            return;
        }

        UIExtentionsP.Activate(gameScreen, true);
        gameScreen.GetComponent<GamePlayUIP>()?.StartGamePlay(gameMode);
    }

    public void OpenHomeScreenFromGameOver() => StartRoutine(BackHome(gameOverScreen));

    public void OpenHomeScreenFromPauseGame() => StartRoutine(BackHome(pauseGameScreen));

    private System.Collections.IEnumerator BackHome(GameObject? closing)
    {
        GamePlayUIP.Instance?.ResetGame();
        yield return new WaitForSeconds(0.1f);
        Close(gameScreen);
        Close(closing);
        if (homeScreen is not null)
        {
            UIExtentionsP.Activate(homeScreen, true);
        }
    }

    public void ShowConsentDialogue() => stack.QueuePopup(ScreenNamesP.CONSENT_SETTING);

    public void ShowDailyRewardsPopup() => stack.QueuePopup(ScreenNamesP.DAILY_REWARD_SCREEN);

    public void ShowReviewAppPopup() => stack.QueuePopup(ScreenNamesP.REVIEW_APP_SCREEN);

    private void OpenPopup(string screenName)
    {
        var screen = screenName switch
        {
            ScreenNamesP.CONSENT_SETTING => consentScreen,
            ScreenNamesP.DAILY_REWARD_SCREEN => dailyRewardScreen,
            ScreenNamesP.REVIEW_APP_SCREEN => reviewScreen,
            _ => null,
        };
        if (screen is not null)
        {
            UIExtentionsP.Activate(screen, true);
        }
    }

    /// <summary>The back key on the home screen asks before the game goes to the background.</summary>
    public void QuitGame() => new CommonDialogueInfo()
        .SetMessageType(CommonDialogueMessageType.Confirmation)
        .SetTitle("txtQuitTitle")
        .SetMessage("txtQuitConfirm")
        .SetPositiveButtonText(LocalizationManagerP.Text("txtNo"))
        .SetPositiveAction(() => Close(commonMessageScreen))
        .SetNegativeButtonText(LocalizationManagerP.Text("txtYes"))
        .SetNegativeAction(() =>
        {
            Close(commonMessageScreen);
            Invoke(() => Host.Platform.Lifecycle.SendToBackground(), 0.5f);
        })
        .Show();

    /// <summary>Opens the message dialog with the content.</summary>
    public void ShowCommonDialogue(CommonDialogueInfo info)
    {
        if (commonMessageScreen?.GetComponent<CommonMessageScreenP>() is not { } dialog)
        {
            return;
        }

        dialog.Show(info);
        UIExtentionsP.Activate(commonMessageScreen, true);
    }
}
