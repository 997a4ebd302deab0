/*
 * Drives two independent displays. Show runs a timed routine that opens the toast, waits, plays
 * its closing animation and deactivates it, while the video reward badge has no timer and stays
 * until HideVideoRewardHint. The shown values are stored first and then copied to whichever
 * components are wired.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>A short-lived toast with an icon, and the separate badge of a pending video reward.</summary>
public sealed partial class Hint : Component
{
    /// <summary>
    /// A toast is active for about 3.5 s: 3.0 s open, then 0.5 s for the closing animation.
    /// </summary>
    public const float HINT_WAIT_TIME = 3.0f;
    public const float HINT_CLOSE_TIME = 0.5f;

    /// <summary>The toast's own canvas, drawn over every other canvas of the room and of the scenes loaded over it.</summary>
    public const string CANVAS = "Canvas_Hint";
    public const int CANVAS_ORDER = 200;

    public GameObject? hint;
    public GameObject? hintVideoReward;
    public Image? hintIcon;
    public Text? hintText;
    public Text? textVideoRewardValue;

    public Sprite? iconCoin;
    public Sprite? iconVideo;
    public Sprite? iconNoMilk;
    public Sprite? iconDirty;
    public Sprite? iconDiaper;
    public Sprite? iconNoDiapers;
    public Sprite? iconSleeping;
    public Sprite? iconServer;
    public Sprite? iconCoinsM3;
    public Sprite? iconWarning;

    private Routine? hintRoutine;

    /// <summary>The text the toast shows (kept also when no text component is wired).</summary>
    public string ShownText { get; private set; } = "";

    public Sprite? ShownIcon { get; private set; }

    public string VideoRewardText { get; private set; } = "";

    /// <summary>
    /// Remains true through the closing animation, since the object is deactivated only afterwards.
    /// </summary>
    public bool IsShowing => hint != null && hint.activeSelf;

    public void Show(Sprite? icon, string text)
    {
        if (hintRoutine != null && !hintRoutine.IsDone)
        {
            // Without this stop, the earlier routine would reach its own end and hide the newer
            // toast too soon.
            StopRoutine(hintRoutine);
        }
        hintRoutine = StartRoutine(IShowHint(icon, text));
    }

    private IEnumerator IShowHint(Sprite? icon, string text)
    {
        ShownIcon = icon;
        ShownText = text;
        ApplyHint();
        // Activated after the icon and text are set, so the old content does not flash up.
        hint?.SetActive(true);
        UiStates.Play(hint, MainPrefs.ANIMATION_OPEN);
        yield return new WaitForSeconds(HINT_WAIT_TIME);
        UiStates.Play(hint, MainPrefs.ANIMATION_CLOSE);
        yield return new WaitForSeconds(HINT_CLOSE_TIME);
        hint?.SetActive(false);
    }

    public void ShowVideoReward(int rewardCoinsCount)
    {
        // A reward of 50 reads "+ 50".
        VideoRewardText = "+ " + rewardCoinsCount;
        ApplyVideoReward();
        hintVideoReward?.SetActive(true);
    }

    public void HideVideoRewardHint() => hintVideoReward?.SetActive(false);

    private void ApplyHint()
    {
        if (hintIcon != null)
        {
            // A null icon clears the picture left by the previous toast.
            hintIcon.sprite = ShownIcon;
        }
        if (hintText != null)
        {
            hintText.text = ShownText;
        }
    }

    private void ApplyVideoReward()
    {
        if (textVideoRewardValue != null)
        {
            textVideoRewardValue.text = VideoRewardText;
        }
    }
}
