/*
 * Turns swipes into the progress of a diaper change. Processing filters out frames in which no
 * swipe may count, then passes each swipe to its handler, which moves Step on, shows the next
 * text, changes the hand's state and starts a blend shape on main.diaperEvent. Step and that
 * event's started flags together decide which swipes are accepted. Each handler ends in
 * CheckForCompleted, which starts the finishing routine.
 */
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>Reads the swipes of the diaper change: one up, then left and right in either order.</summary>
public sealed partial class DiaperStepsManager : Component
{
    public const int NO_STEP = -1;
    /// <summary>
    /// HandGuide matches the state through this same constant, so the spelling must stay equal
    /// wherever the state is named.
    /// </summary>
    public const string HAND_FRONTAL = "Fontal";
    public const string HAND_LEFT_RIGHT = "Left_Right";
    public const string HAND_LEFT = "Left";
    public const string HAND_RIGHT = "Right";

    public GameObject? handAnimator;
    public Text? textSteps;
    public GameObject?[] particlesLevelComplete = Array.Empty<GameObject?>();
    public AudioSource? audioDiaperStep;
    public Main? main;
    public SwipeDetector? swipeDetector;

    /// <summary>
    /// 0 waits for the swipe up, 1 for the first side and 2 for the second; up, right, left gives
    /// 1, 2, 3.
    /// </summary>
    public int Step;

    /// <summary>How many times the room root has stepped the swipes.</summary>
    public int ProcessedFrames { get; private set; }

    /// <summary>The instruction shown, rich-text tags included.</summary>
    public string ShownText { get; private set; } = "";

    protected override void Awake()
    {
        main ??= FindObjectOfType<Main>();
        swipeDetector ??= GetComponent<SwipeDetector>() ?? gameObject.AddComponent<SwipeDetector>();
    }

    /// <summary>The swipe step, called by the room root each frame before the flaps' step.</summary>
    public void Processing()
    {
        // Counted before the guards, so it also grows in frames without a diaper change.
        ProcessedFrames++;
        var baby = main?.m_MainBaby;
        // A null baby fails this pattern too, and swipes stay ignored while clip "0" of the change
        // plays.
        if (baby is not { IsChangingDiaper: true } || (baby.myAnimation?.IsPlaying(MainPrefs.ANIMATION_CHANGE_DIAPERS + "0") ?? false))
        {
            return;
        }
        var diaper = main?.diaperEvent;
        if (diaper == null || swipeDetector == null)
        {
            return;
        }
        // Up is tested first, so a side swipe reported in the same frame already finds Step at 1.
        if (!diaper.IsFrontalBsStarted && swipeDetector.SwipeUp)
        {
            OnSwipeUp();
        }
        if (!diaper.IsLeftBsStarted && swipeDetector.SwipeLeft)
        {
            OnSwipeLeft();
        }
        if (!diaper.IsRightBsStarted && swipeDetector.SwipeRight)
        {
            OnSwipeRight();
        }
    }

    public void DiaperResetSteps()
    {
        Step = 0;
        handAnimator?.SetActive(true);
        PlayHand(HAND_FRONTAL);
    }

    public void OnSwipeUp()
    {
        if (Step == 0)
        {
            Step = 1;
            ShowText(STEP_2);
            PlayHand(HAND_LEFT_RIGHT);
            main?.diaperEvent?.StartBlendShapeEvent(DiaperBlendShapes.Frontal);
            audioDiaperStep?.Play();
        }
        CheckForCompleted();
    }

    public void OnSwipeLeft()
    {
        var diaper = main?.diaperEvent;
        // A side counts only after the swipe up, and only until its blend shape has started; a
        // repeated left swipe then cannot push Step to 3 without the right one.
        if (Step > 0 && diaper is { IsLeftBsStarted: false })
        {
            ShowText(STEP_3_RIGHT);
            Step++;
            PlayHand(HAND_RIGHT);
            diaper.StartBlendShapeEvent(DiaperBlendShapes.Left);
            audioDiaperStep?.Play();
        }
        CheckForCompleted();
    }

    public void OnSwipeRight()
    {
        var diaper = main?.diaperEvent;
        if (Step > 0 && diaper is { IsRightBsStarted: false })
        {
            ShowText(STEP_3_LEFT);
            Step++;
            PlayHand(HAND_LEFT);
            diaper.StartBlendShapeEvent(DiaperBlendShapes.Right);
            audioDiaperStep?.Play();
        }
        CheckForCompleted();
    }

    private void CheckForCompleted()
    {
        var diaper = main?.diaperEvent;
        // Step alone is not enough: both sides must have started as well. The routine runs on the
        // diaper event, not on this component.
        if (Step >= 3 && diaper is { IsLeftBsStarted: true, IsRightBsStarted: true })
        {
            diaper.StartRoutine(diaper.IDiaperCompleted());
        }
    }

    public void ShowText(string text)
    {
        ShownText = text;
        if (textSteps != null)
        {
            textSteps.text = text;
        }
    }

    public void PlayHand(string state) => UiStates.Play(handAnimator, state);

    public void ShowCompletionParticles()
    {
        foreach (var p in particlesLevelComplete)
        {
            p?.SetActive(true);
        }
    }
}
