/*
 * Confirms a watched video and pays its coins. ShowFullScreenReward clears the paid flag, fills in
 * the icon and amount and opens the form; ReceivedReward then pays, plays the closing animation
 * and starts IClose, which hides the form half a second later. The flag ties the two together:
 * after one tap it blocks further payment until the next showing clears it.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.Shop;

/// <summary>The reward confirmation shown after a watched video; tapping it pays the reward once.</summary>
public sealed class FullScreenRewardReceived : Component
{
    public const float CLOSE_TIME = 0.5f;

    public Main? main;

    /// <summary>The confirmation screen (the scene's form stands for its template).</summary>
    public GameObject? form;
    public Text? textValue;

    public bool IsFullScreenSleepRewardReceived { get; private set; }

    public string ValueText { get; private set; } = "";

    public string IconPath { get; private set; } = "";

    public bool IsShown => form != null && form.activeSelf;

    public void ShowFullScreenReward()
    {
        IsFullScreenSleepRewardReceived = false;
        IconPath = main?.fullScreenQuestionManager?.IconPath ?? FullScreenQuestionManager.PATH_Q_COIN;
        ValueText = string.Format(System.Globalization.CultureInfo.InvariantCulture, FullScreenQuestionManager.PATTERN_PLUS_COINS, RewardedVideoAd.REWARD_COINS_VALUE);
        form?.SetActive(true);
        textValue ??= form?.transform.FindDeep("Text")?.GetComponent<Text>();
        if (textValue != null)
        {
            textValue.text = ValueText;
        }
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
        Sounds.Play(main?.audioFullScreenReward);
    }

    public void ReceivedReward()
    {
        if (IsFullScreenSleepRewardReceived)
        {
            return;
        }
        IsFullScreenSleepRewardReceived = true;
        // AskedFor tells what the video was watched for. Coins are paid here only when it is
        // missing, empty or the free-coins button; with another button the tap closes the screen
        // without adding coins.
        var pressed = main?.fullScreenQuestionManager?.AskedFor;
        if (pressed is null or "" or MainPrefs.BUTTON_FREE_COINS)
        {
            main?.characterValues?.UpdateCoins(RewardedVideoAd.REWARD_COINS_VALUE, true);
        }
        Sounds.Play(main?.audioClick);
        UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
        StartRoutine(IClose());
    }

    private IEnumerator IClose()
    {
        yield return new WaitForSeconds(CLOSE_TIME);
        form?.SetActive(false);
    }
}
