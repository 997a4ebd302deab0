/*
 * Routes a press on a reward button to its reward, with a question screen in between for free
 * coins only. Show stores the button's name in AskedFor; for free coins it fills and opens the
 * screen, for other names it calls PlayVideoAd straight away. PlayVideoAd picks the reward by
 * AskedFor, so Show has to come first, and then hides the screen. Shop items pass further checks
 * in GrantShopFreeItem.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.Shop;

/// <summary>The full-screen question that offers free coins for a video; the room's other reward buttons skip it.</summary>
public sealed class FullScreenQuestionManager : Component
{
    public const string PATTERN_Q_COINS = "WATCH VIDEO AD AND RECEIVE <color=#FCF12A>+{0} COINS </color>";
    public const string PATTERN_PLUS_COINS = "+ {0}";
    public const string PATH_Q_COIN = "Question_coin";

    public Main? main;

    /// <summary>The question screen (the scene's form stands for its template).</summary>
    public GameObject? form;
    public Text? textQuestion;
    public Text? textValue;
    /// <summary>
    /// Kept after the screen is hidden, until the next Show replaces it.
    /// </summary>
    public GameObject? lastPressedButton;

    public string IconPath { get; private set; } = PATH_Q_COIN;

    /// <summary>The name of the button that opened the question.</summary>
    public string AskedFor { get; private set; } = "";

    public string QuestionText { get; private set; } = "";

    public string ValueText { get; private set; } = "";

    public bool IsShown => form != null && form.activeSelf;

    public GameObject? GetLastPressedButton() => lastPressedButton;

    public void Show(GameObject? button)
    {
        lastPressedButton = button;
        // A null button gives an empty name, which matches no reward: PlayVideoAd then only hides
        // the screen.
        AskedFor = button?.name ?? "";
        if (AskedFor != MainPrefs.BUTTON_FREE_COINS)
        {
            // The free items are granted without a video.
            PlayVideoAd();
            return;
        }
        Sounds.Play(main?.audioClick);
        IconPath = PATH_Q_COIN;
        QuestionText = string.Format(System.Globalization.CultureInfo.InvariantCulture, PATTERN_Q_COINS, RewardedVideoAd.REWARD_COINS_VALUE);
        ValueText = string.Format(System.Globalization.CultureInfo.InvariantCulture, PATTERN_PLUS_COINS, RewardedVideoAd.REWARD_COINS_VALUE);
        form?.SetActive(true);
        // Searched under the form only while the field is null, then kept. The value text has no
        // such search and is skipped when not set.
        textQuestion ??= form?.transform.FindDeep("Text")?.GetComponent<Text>();
        if (textQuestion != null)
        {
            textQuestion.text = QuestionText;
        }
        if (textValue != null)
        {
            textValue.text = ValueText;
        }
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
    }

    /// <summary>
    /// Also the step that carries out an accepted coin question: AskedFor still holds the
    /// free-coins name from Show, which leads to the rewarded video. A name without a case grants
    /// nothing.
    /// </summary>
    public void PlayVideoAd()
    {
        var gui = main?.mainGUIManager;
        switch (AskedFor)
        {
            case MainPrefs.BUTTON_FREE_COINS:
                main?.videoAd?.PlayVideoReward(RewardedVideoAd.REWARD_COINS);
                break;
            case MainPrefs.FOOD_VIDEO_AD:
                gui?.StartFreeFoodEvent();
                break;
            case MainPrefs.DIAPER_VIDEO_AD:
                gui?.StartFreeDiaperEvent();
                break;
            case MainPrefs.PIJAMA_VIDEO_AD:
                gui?.StartFreePijamaEvent();
                break;
            case MainPrefs.BUY_FOOD_THUNDER_AD:
            case MainPrefs.BUY_DIAPER_UFO_AD:
            case MainPrefs.BUY_PIJAMA_MOON_STARS_AD:
                GrantShopFreeItem(AskedFor);
                break;
        }
        // Runs after each case, also when GrantShopFreeItem refused the item, and changes nothing
        // if the screen was not open.
        Hide();
    }

    // A shop free item waits for the tab's cool-down; during the tutorial it is refused.
    private void GrantShopFreeItem(string name)
    {
        var shop = main?.formShopManager?.ShopManagerInstance;
        // Refuses without a message while the open shop's timer runs. With no open shop or no
        // timer the pattern does not match, and the grant goes on to the tutorial check.
        if (shop?.countdownShopAd is { IsTimerStarted: true })
        {
            return;
        }
        // A missing tutorial manager counts as a finished tutorial.
        if (!(main?.tutorialManager?.IsTutorialFinished ?? true))
        {
            main?.hint?.Show(main.hint.iconWarning, Hint.WARNING_COMPLETE_THE_TUTORIAL);
            return;
        }
        var gui = main?.mainGUIManager;
        switch (name)
        {
            case MainPrefs.BUY_FOOD_THUNDER_AD: gui?.StartFreeFoodEvent(); break;
            case MainPrefs.BUY_DIAPER_UFO_AD: gui?.StartFreeDiaperEvent(); break;
            // Stands for the pijama item, as PlayVideoAd passes only the three shop names.
            default: gui?.StartFreePijamaEvent(); break;
        }
        // Reached only after a grant; a refused item leaves the shop open.
        main?.formShopManager?.HideForm();
    }

    public void Hide()
    {
        if (form != null && form.activeSelf)
        {
            form.SetActive(false);
        }
    }
}
