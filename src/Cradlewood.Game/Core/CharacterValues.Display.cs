/*
 * Turns needs, level, experience and coins into display values, and drives the cues that go with
 * them: bouncing buttons, the diaper smell and the video ad button. The Show and UpdateGUI methods
 * store a formatted value in a property and then push it to the screen. The code that changes a
 * need calls them afterwards, since nothing here watches the numbers. The attention and smell
 * checks may run on each point of change, so they leave a state alone that is already right.
 */
using System.Collections;
using System.Globalization;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    public GameObject? sleepButtonVideoAdObj;
    public GameObject? diaperSmellObj;
    public GameObject? diaperSmellParticles;

    /// <summary>
    /// These properties hold what was last shown, not the live numbers. UpdateDirtyPref and
    /// UpdateXPPref, for instance, change a number without refreshing its text.
    /// </summary>
    public NeedShown EatShown { get; private set; }
    public NeedShown DiaperShown { get; private set; }
    public NeedShown FunShown { get; private set; }
    public NeedShown SleepShown { get; private set; }
    public string DirtyText { get; private set; } = "";
    public string CoinsText { get; private set; } = "";
    public string LevelText { get; private set; } = "";
    public string XPText { get; private set; } = "";
    public float XPFill { get; private set; }

    private string characterName = MainPrefs.MAIN_CHARACTER_NAME_DEFAULT;

    /// <summary>The baby's name as the name field holds it.</summary>
    public string CharacterName
    {
        // The input field wins when there is one, so text being typed is what SavePrefs stores;
        // the private copy serves only without a field.
        get => inputCharacterName != null ? inputCharacterName.text : characterName;
        set
        {
            characterName = value;
            PushName();
        }
    }

    /// <summary>
    /// The pending hide of the smell object, or null when none is waiting.
    /// </summary>
    private Routine? smellStopRoutine;

    private void ShowEat()
    {
        EatShown = NeedShown.For(EatPercent, false);
        PushNeed(EatShown, 0);
    }

    private void ShowDiaper()
    {
        DiaperShown = NeedShown.For(DiaperPercent, false);
        PushNeed(DiaperShown, 1);
    }

    private void ShowFun()
    {
        FunShown = NeedShown.For(FunPercent, true);
        PushNeed(FunShown, 2);
    }

    private void ShowSleep()
    {
        SleepShown = NeedShown.For(SleepPercent, false);
        PushNeed(SleepShown, 4);
    }

    public void UpdateGUIDirtyPercent()
    {
        DirtyText = Percent.Text(DirtyPercent);
        PushDirty();
    }

    public void UpdateGUILevelXP()
    {
        LevelText = level.ToString(CultureInfo.InvariantCulture);
        XPText = string.Format(CultureInfo.InvariantCulture, PATTERN_XP, xpPercent);
        // The float divisor matters: 37 gives 0.37, where an integer division would give 0.
        XPFill = xpPercent / 100f;
        PushLevel();
    }

    /// <summary>
    /// Takes text rather than reading Coins, because CoinsStep passes the amounts in between while
    /// the counter runs.
    /// </summary>
    private void ShowCoinsText(string text)
    {
        CoinsText = text;
        PushCoins();
    }

    // Attention buttons.

    private GameObject? AttentionButton(int index)
    {
        // A missing manager or a short array gives null, which the attention methods take as no
        // button.
        var animators = main?.mainGUIManager?.upDownAnimators;
        return animators != null && index < animators.Length ? animators[index] : null;
    }

    // A request is compared with the state playing, not the one being faded into: so the general check that follows
    // the full-rest check of a sleeping baby (it asks for still) does not undo the bounce that check has just started.
    public void PlayButtonAttention(GameObject? animator, string animState)
    {
        if (animator == null)
        {
            return;
        }
        if (UiStates.PlayingState(animator) != animState)
        {
            UiStates.CrossFade(animator, animState, MainPrefs.DEF_TRANS_DURATION, MainPrefs.ANIMATION_LAYER_0, MainPrefs.NORMALIZED_TIME_OFFSET);
        }
    }

    /// <summary>
    /// Bounces the button while the need is below the minimum and lets it rest from the minimum
    /// upwards.
    /// </summary>
    public void CheckForBounceButton(GameObject? animator, int percent)
    {
        if (animator == null)
        {
            return;
        }
        // The sleep button is told apart by its object name. It stays idle for a baby asleep or on
        // its way to bed, however low its rest is.
        if (animator.name == MainPrefs.ANIM_UP_DOWN_SLEEP_BUTTON && IsAsleepOrGoingToBed)
        {
            PlayButtonAttention(animator, MainPrefs.ANIMATION_BUTTON_IDLE);
            return;
        }
        PlayButtonAttention(animator, percent < MIN_EAT_FUN_SLEEP_PERCENT ? MainPrefs.ANIMATION_BUTTON_UP_DOWN : MainPrefs.ANIMATION_BUTTON_IDLE);
    }

    /// <summary>The states of the food, diaper and sleep buttons, in this order, space-separated.</summary>
    public string AttentionStates =>
        string.Join(" ", new[] { BUTTON_FOOD_INDEX, BUTTON_DIAPER_INDEX, BUTTON_SLEEP_INDEX }.Select(i => UiStates.CurrentState(AttentionButton(i))));

    public void CheckForBounceButtons()
    {
        CheckForBounceButton(AttentionButton(BUTTON_FOOD_INDEX), EatPercent);
        CheckForBounceButton(AttentionButton(BUTTON_DIAPER_INDEX), DiaperPercent);
        CheckForBounceButton(AttentionButton(BUTTON_SLEEP_INDEX), SleepPercent);
    }

    public void CheckForBounceButtonSleepingMax()
    {
        // Full rest is the case in which a sleeping baby's button does bounce.
        if (SleepStatus && SleepPercent >= MAX_PERCENT)
        {
            PlayButtonAttention(AttentionButton(BUTTON_SLEEP_INDEX), MainPrefs.ANIMATION_BUTTON_UP_DOWN);
        }
    }

    public void ForceSleepButtonAnimToIdle() => PlayButtonAttention(AttentionButton(BUTTON_SLEEP_INDEX), MainPrefs.ANIMATION_BUTTON_IDLE);

    /// <summary>Asleep, or on the way to bed.</summary>
    private bool IsAsleepOrGoingToBed => SleepStatus || (main?.m_MainBaby?.goSleep ?? false);

    // Diaper smell.

    public void CheckForDiaperSmellParticles()
    {
        // The smell starts at 10 and stops at 11. UpdateDiaperPercent comes here after each
        // change, so both branches must bear being repeated.
        if (DiaperPercent > 10)
        {
            StopDiaperSmell();
        }
        else
        {
            StartDiaperSmell();
        }
    }

    public void StartDiaperSmell()
    {
        if (main?.networkManager?.IsCharacterActiveInNetwork ?? false)
        {
            return;
        }
        // A hide still waiting from an earlier stop is cancelled, or it would switch the object
        // off at the next moment without live particles.
        if (smellStopRoutine != null)
        {
            StopRoutine(smellStopRoutine);
            smellStopRoutine = null;
        }
        diaperSmellObj?.SetActive(true);
        Particles.Play(diaperSmellParticles);
    }

    public void StopDiaperSmell()
    {
        // Already hidden, so there is nothing to fade out.
        if (diaperSmellObj == null || !diaperSmellObj.activeSelf)
        {
            return;
        }
        Particles.StopEmitting(diaperSmellParticles);
        // One waiting routine is enough; further points gained during the fade do not start
        // another.
        if (smellStopRoutine == null || smellStopRoutine.IsDone)
        {
            smellStopRoutine = StartRoutine(IHideSmellWhenStopped());
        }
    }

    /// <summary>
    /// Stopping only ends the emission. The object stays active until the last particle has died,
    /// so the smell fades instead of vanishing.
    /// </summary>
    private IEnumerator IHideSmellWhenStopped()
    {
        yield return new WaitUntil(() => !Particles.IsAlive(diaperSmellParticles));
        diaperSmellObj?.SetActive(false);
        smellStopRoutine = null;
    }

    // Sleep-energy button.

    public void CheckForSleepButtonVideoAd() => ShowSleepButtonVideoAd(SleepPercent < MIN_SLEEP_PERCENT_FOR_VIDEO_AD);

    public void ShowSleepButtonVideoAd(bool show) => sleepButtonVideoAdObj?.SetActive(show);

    // Name.

    public void OnEndEditCharacterName()
    {
        // Sets the value without flushing the store; SavePrefs does that later.
        Prefs.SetString(KEY_NAME, CharacterName);
        main?.networkManager?.SyncLocalPlayerState(Multiplayer.NetworkManager.UPDATE_STATE_NAME, CharacterName);
    }

}
