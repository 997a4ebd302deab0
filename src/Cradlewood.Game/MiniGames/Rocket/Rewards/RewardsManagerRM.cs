/*
 * Keeps the two waiting times, one for the wheel and one for the gift, and shows them on the menu
 * buttons. Each next time is read from Prefs through RewardClockRM on first use and then kept in
 * nextWheel or nextGift; ResetNextRewardTime replaces both the kept and the stored value when a
 * prize is taken. Update compares the times with the clock in the menu and after a game, and sets
 * texts and button animations. The gift and wheel code ask CanGetReward before opening a window.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The free gift and the lucky wheel: their timers kept across restarts, their windows and prizes.</summary>
public sealed partial class RewardsManagerRM : SingleRM<RewardsManagerRM>
{
    public const string TEXT_FREE_SPIN = "Free Spin!";
    public const string TEXT_FREE_GIFT = "Free Gift!";
    public const string TIMER_FORMAT = "{0:00}:{1:00}:{2:00}";
    public const string ANIM_FREE_SPIN = "FreeSpin";
    public const string ANIM_FREE_SPIN_IDLE = "FreeSpinIdle";
    public const string ANIM_GIFT_BUTTON = "GiftButton";
    public const string ANIM_FREE_GIFT_IDLE = "FreeGiftIdle";

    public int intervalHoursWheel;
    public int intervalMinutesWheel;
    public int intervalSecondsWheel = 30;
    public int intervalHoursGift;
    public int intervalMinutesGift;
    public int intervalSecondsGift = 30;

    public bool canCollectWheel;
    public bool canCollectGift;

    public Text? wheelRewardTimer;
    public Text? giftRewardTimer;
    public GameObject? buttonSpinAn;
    public GameObject? buttonGiftAn;

    /// <summary>
    /// Null means not read from Prefs yet.
    /// </summary>
    private DateTime? nextWheel;
    private DateTime? nextGift;

    private DateTime Now => Host.Clock.Now;

    public TimeSpan TimeUntilWheel => Until(TimeNextWheel);
    public DateTime TimeNextWheel => nextWheel ??= RewardClockRM.Read(Prefs, ConstantsRM.NEXT_LUCKY_WHEEL_TIME, Now, Log.Log);
    public TimeSpan TimeUntilGift => Until(TimeNextGift);
    public DateTime TimeNextGift => nextGift ??= RewardClockRM.Read(Prefs, ConstantsRM.NEXT_REWARD_TIME, Now, Log.Log);

    /// <summary>A wait is never negative, also after the clock was set back past the stored time.</summary>
    private TimeSpan Until(DateTime next)
    {
        // With next at 12:00:30 and the clock at 12:00:10 this is 20 s; at 12:01:00 it is -30 s,
        // which is returned as zero.
        var left = next - Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    protected override void Start() => ShowGiftCoins(CoinManagerRM.Instance?.giftRewardCoins ?? 40);

    /// <summary>
    /// With nothing stored, the next time becomes the clock's value on this first read, before Now
    /// is read again, so the difference is not above zero and the first prize is ready.
    /// </summary>
    public bool CanGetReward(RewardTypeRM type) =>
        (type == RewardTypeRM.WHEEL ? TimeNextWheel : TimeNextGift) - Now <= TimeSpan.Zero;

    /// <summary>Starts the wait of a prize just taken and stores it at once.</summary>
    public void ResetNextRewardTime(RewardTypeRM type)
    {
        var next = type == RewardTypeRM.WHEEL
            ? Now + new TimeSpan(intervalHoursWheel, intervalMinutesWheel, intervalSecondsWheel)
            : Now + new TimeSpan(intervalHoursGift, intervalMinutesGift, intervalSecondsGift);
        if (type == RewardTypeRM.WHEEL)
        {
            // The kept value must change with the stored one, since TimeNextWheel does not read
            // Prefs again once it is set.
            nextWheel = next;
            Prefs.SetString(ConstantsRM.NEXT_LUCKY_WHEEL_TIME, RewardClockRM.Encode(next));
        }
        else
        {
            nextGift = next;
            Prefs.SetString(ConstantsRM.NEXT_REWARD_TIME, RewardClockRM.Encode(next));
        }
        Prefs.Save();
    }

    /// <summary>
    /// A wait of 29.9 s shows 00:00:29, as the fraction of a second is dropped.
    /// </summary>
    public static string FormatWait(TimeSpan wait) =>
        string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT, wait.Hours, wait.Minutes, wait.Seconds);

    protected override void Update()
    {
        var state = PlayerRM.State;
        if (state != GameStateRM.MENU && state != GameStateRM.GAMEOVER)
        {
            return;
        }
        if (CanGetReward(RewardTypeRM.WHEEL))
        {
            SetText(wheelRewardTimer, TEXT_FREE_SPIN);
            // The flag remembers the last state shown, so the animation starts on the change and
            // not anew each frame.
            if (!canCollectWheel)
            {
                canCollectWheel = true;
                UiStates.Play(buttonSpinAn, ANIM_FREE_SPIN);
            }
        }
        else
        {
            SetText(wheelRewardTimer, FormatWait(TimeUntilWheel));
            // WobbleRM leaves its object at the last angle when the lively state ends, so the
            // button is set straight here.
            ResetRotation(buttonSpinAn);
            if (canCollectWheel)
            {
                canCollectWheel = false;
                UiStates.Play(buttonSpinAn, ANIM_FREE_SPIN_IDLE);
            }
        }
        if (CanGetReward(RewardTypeRM.GIFT))
        {
            SetText(giftRewardTimer, TEXT_FREE_GIFT);
            if (!canCollectGift)
            {
                canCollectGift = true;
                UiStates.Play(buttonGiftAn, ANIM_GIFT_BUTTON);
                // ButtonDoubleCoinsGiftReward hides this button, so it comes back when a new gift
                // is ready.
                buttonDoubleGift?.SetActive(true);
            }
        }
        else
        {
            SetText(giftRewardTimer, FormatWait(TimeUntilGift));
            ResetRotation(buttonGiftAn);
            if (canCollectGift)
            {
                canCollectGift = false;
                UiStates.Play(buttonGiftAn, ANIM_FREE_GIFT_IDLE);
            }
        }
    }

    private static void ResetRotation(GameObject? button)
    {
        if (button != null)
        {
            button.transform.localRotation = System.Numerics.Quaternion.Identity;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && text.text != value)
        {
            text.text = value;
        }
    }

    /// <summary>
    /// The gift asks for type 2 and the wheel for type 3; with no UIManagerRM or switcher nothing
    /// plays.
    /// </summary>
    private void PlayVideo(int type) => UIManagerRM.Instance?.gameSwitcherOperations?.PlayVideoAd(type);
}
