/*
 * Runs the lucky wheel from opening the window to paying the prize. TurnWheel draws a target and
 * ISpin eases the wheel there, leaving the resting angle in startAngle, from which CurrentPrize
 * picks the amount. DoubleGiveAReward may set doubleReward before ClaimReward, which starts the
 * new wait and hands over to IPay. IPay flies the icons, adds the coins and clears doubleReward
 * for the next spin.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

public sealed partial class RewardsManagerRM
{
    public const float SPIN_TIME = 4f;
    public const float PAY_TIME = 0.5f;
    public const int SECTORS = 8;
    /// <summary>
    /// Equals 360 / SECTORS. A change of the sector count also touches the draw in TurnWheel, the
    /// 315 in SectorOf and the eight painted sectors in RocketArtRM.
    /// </summary>
    public const float SECTOR_ANGLE = 45f;
    public const float FULL_TURNS = 1440f;
    public const string ANIM_ICON = "RewardIcon";
    public const string ANIM_ICON_IDLE = "Idle";

    public AnimationCurve wheelSpinningCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public int[] coinRewards = { 10, 20, 30, 40, 50, 60, 80, 100 };
    public float startAngle;
    public bool doubleReward;
    public bool isSpinning;

    public GameObject? circle;
    public GameObject? spinButton;
    public GameObject? closeButton;
    public GameObject? claimRewardButton;
    public GameObject? doubleRewardButton;
    public GameObject? rewardIcon;
    public GameObject? rewardIcon2;
    public Vector3 rewardIconStart;
    public Vector3 rewardIcon2Start;
    public GameObject? coinPosition;
    public GameObject? explosion;

    /// <summary>The last prize the wheel paid, doubled included.</summary>
    public int lastPaid;

    public void ButtonFreeSpinClicked()
    {
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.buttonClick);
        if (!CanGetReward(RewardTypeRM.WHEEL))
        {
            return;
        }
        UIManagerRM.Instance?.FreeSpinState(true);
        spinButton?.SetActive(true);
        closeButton?.SetActive(true);
        claimRewardButton?.SetActive(false);
        doubleRewardButton?.SetActive(false);
        rewardIcon?.SetActive(false);
        rewardIcon2?.SetActive(false);
    }

    public void TurnWheel()
    {
        if (isSpinning)
        {
            return;
        }
        spinButton?.SetActive(false);
        closeButton?.SetActive(false);
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.buttonClick);
        audio?.PlayEffects(audio.spin);
        // Eight sectors, but the draw stops one short of the last.
        int k = Random.RangeInclusive(0, 6);
        StartRoutine(ISpin(SECTOR_ANGLE * k + FULL_TURNS));
    }

    private IEnumerator ISpin(float target)
    {
        isSpinning = true;
        float a0 = circle?.transform.localEulerAngles.Z ?? 0f;
        // The wheel turns by -d, so with a curve that ends at 1 it rests at 2 * a0 - target. From
        // a0 = 0 with k = 2 the target is 1530 and the rest is -1530, which is 270 within one
        // turn: sector 6, a prize of 80.
        float d = target - a0;
        float t = 0f;
        while (t < SPIN_TIME)
        {
            SetWheelAngle(a0 - d * wheelSpinningCurve.Evaluate(t / SPIN_TIME));
            yield return null;
            t += Time.deltaTime;
        }
        // The last frame of the loop falls short of SPIN_TIME, so the end of the curve is applied
        // here, rounded to whole degrees because SectorOf looks for exact multiples of 45.
        SetWheelAngle(MathF.Round(a0 - d * wheelSpinningCurve.Evaluate(1f), MidpointRounding.ToEven));
        startAngle = MathUtil.Wrap360(circle?.transform.localEulerAngles.Z ?? 0f);
        isSpinning = false;
        // Closing stays off until the next ButtonFreeSpinClicked; the claim and double buttons
        // take its place.
        closeButton?.SetActive(false);
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.win);
        doubleRewardButton?.SetActive(true);
        claimRewardButton?.SetActive(true);
        rewardIcon?.SetActive(true);
        UiStates.Play(rewardIcon, ANIM_ICON);
    }

    private void SetWheelAngle(float degrees)
    {
        if (circle != null)
        {
            circle.transform.localRotation = MathUtil.FromEuler(0f, 0f, degrees);
        }
    }

    /// <summary>The sector under the pointer: whole degrees, halves to even, a full turn counted as 0.</summary>
    public static int SectorOf(float angle)
    {
        int a = (int)MathF.Round(angle, MidpointRounding.ToEven) % 360;
        if (a < 0)
        {
            a += 360;
        }
        // 90 gives 2 and 270 gives 6; 315 and above, and an angle off the 45-degree steps, give
        // the last sector, 7.
        return a % (int)SECTOR_ANGLE == 0 && a < 315 ? a / (int)SECTOR_ANGLE : SECTORS - 1;
    }

    /// <summary>
    /// No prizes give 0, and a list shorter than the sectors pays its last entry for the sectors
    /// beyond it.
    /// </summary>
    public int CurrentPrize => coinRewards.Length == 0 ? 0 : coinRewards[Math.Min(SectorOf(startAngle), coinRewards.Length - 1)];

    public void DoubleReward() => PlayVideo(3);

    /// <summary>The wheel's double-prize video was watched to its end.</summary>
    public void DoubleGiveAReward()
    {
        doubleRewardButton?.SetActive(false);
        doubleReward = true;
        rewardIcon2?.SetActive(true);
        UiStates.Play(rewardIcon2, ANIM_ICON);
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.win);
    }

    public void ClaimReward()
    {
        UiStates.Play(rewardIcon, ANIM_ICON_IDLE);
        UiStates.Play(rewardIcon2, ANIM_ICON_IDLE);
        doubleRewardButton?.SetActive(false);
        claimRewardButton?.SetActive(false);
        closeButton?.SetActive(false);
        StartRoutine(IPay());
        // The wait starts at the claim, not at the payout half a second later.
        ResetNextRewardTime(RewardTypeRM.WHEEL);
    }

    private IEnumerator IPay()
    {
        int prize = CurrentPrize;
        var to = coinPosition?.transform.position ?? Vector3.Zero;
        rewardIcon?.GetComponent<LerperRM>()?.Glide(to, PAY_TIME);
        if (doubleReward)
        {
            rewardIcon2?.GetComponent<LerperRM>()?.Glide(to, PAY_TIME);
        }
        yield return new WaitForSeconds(PAY_TIME);
        if (explosion != null && rewardIcon != null)
        {
            var boom = Instantiate(explosion, rewardIcon.transform.parent);
            boom.transform.position = rewardIcon.transform.position with { Z = 2f };
            boom.SetActive(true);
            Destroy(boom, 1f);
        }
        var audio = AudioManagerRM.Instance;
        audio?.PlayEffects(audio.explode);
        // A prize of 60 with doubleReward set pays 120; the flag is cleared only after this, so
        // the next prize is single again.
        lastPaid = doubleReward ? prize * 2 : prize;
        CoinManagerRM.Instance?.AddCoins(lastPaid);
        doubleReward = false;
        ResetIcon(rewardIcon, rewardIconStart);
        ResetIcon(rewardIcon2, rewardIcon2Start);
        UIManagerRM.Instance?.FreeSpinState(false);
    }

    private static void ResetIcon(GameObject? icon, Vector3 start)
    {
        if (icon == null)
        {
            return;
        }
        icon.SetActive(false);
        icon.transform.localScale = Vector3.One;
        icon.transform.localPosition = start with { Z = 100f };
    }
}
