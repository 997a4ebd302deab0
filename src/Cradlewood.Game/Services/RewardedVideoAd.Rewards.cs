/*
 * Pays out the reward once a rewarded video has been watched. GiveAReward reads RewardType and
 * takes one of three paths: the full-screen reward, an immediate call to a mini game's handler, or
 * the same call after a delay. Handlers are listed in MiniGameHandlers by object and method name,
 * and CallHandler finds them at run time through reflection. Renaming such an object or method
 * therefore still compiles, but the reward is then only logged as unpaid.
 */
using System.Collections;
using System.Reflection;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Services;

public sealed partial class RewardedVideoAd
{
    /// <summary>
    /// Seconds between the end of GiveAReward and the call that resumes the puzzle.
    /// </summary>
    public const float RESCUE_DELAY = 1.5f;

    /// <summary>The handler of each mini game's reward: the object to find by name and the method to call on it.</summary>
    public static readonly IReadOnlyDictionary<int, (string Object, string Method)> MiniGameHandlers = new Dictionary<int, (string, string)>
    {
        [REWARD_STARS_ROCKED_MOVE] = ("UIManagerRM", "ButtonWatchVideoForCoinsReward"),
        [REWARD_FREE_GIFT_X2] = ("RewardsManagerRM", "ButtonDoubleCoinsGiftReward"),
        [REWARD_WHEEL_DOUBLE] = ("RewardsManagerRM", "DoubleGiveAReward"),
        [REWARD_PUZZLE_CONTINUE_WITH_ADS] = ("RescueGame", "ResumeGameWithRescue"),
        [REWARD_PUZZLE_FREE_GEMS] = ("CurrencyManagerP", "GiveRewardFreeGems"),
        [REWARD_BALL_SHOOTER_OFFLINE_MONEY] = ("StatisticsBS", "DoubleMoneyFromOfflineIncomeRewardAd"),
        [REWARD_BALL_SHOOTER_DOUBLE_MONEY_LEVEL] = ("LevelBarBS", "DoubleMoneyReward"),
        [REWARD_BALL_SHOOTER_BOOST_PENTA_EARNING] = ("StatisticsBS", "BoostPentaEarningsRewardAd"),
        [REWARD_BALL_SHOOTER_BOOST_COLLECT_MONEY] = ("StatisticsBS", "BoostCollectMoneyRewardAd"),
        [REWARD_BALL_SHOOTER_BOOST_TAP_BOOSTER] = ("StatisticsBS", "BoostTapBoosterRewardAd"),
        [REWARD_POP_UP_FREE_COINS] = ("coins_shop_menu", "GiveVideoReward"),
        [REWARD_POP_UP_NEW_LIFES] = ("MyLifeTimerReward", "GiveVideoReward"),
        [REWARD_POP_UP_FREE_MOVES] = ("out_of_moves", "GiveVideoReward"),
    };

    /// <summary>Pays the reward of the video just watched, by its type.</summary>
    public void GiveAReward()
    {
        int type = RewardType;
        // Recorded before the type is checked, so the list also holds types for which nothing was
        // paid.
        GivenRewards.Add(type);
        // The range includes both ends and depends on the numeric order of the constants: a new
        // type numbered between them is paid here and never reaches the handler table.
        if (type == REWARD_COINS || type is >= REWARD_SLEEP_FLASK and <= REWARD_SHOP_PIJAMA)
        {
            main?.fullScreenRewardReceived?.ShowFullScreenReward();
            return;
        }
        if (!MiniGameHandlers.TryGetValue(type, out var handler))
        {
            Log.Warning($"Rewarded video of unknown type {type}: nothing is paid.");
            return;
        }
        // The one handler that is called late; GiveAReward returns at once and the routine makes
        // the call.
        if (type == REWARD_PUZZLE_CONTINUE_WITH_ADS)
        {
            StartRoutine(ICallLater(handler.Object, handler.Method, RESCUE_DELAY));
            return;
        }
        CallHandler(handler.Object, handler.Method);
    }

    /// <summary>
    /// The object is looked up after the wait, so if the mini game closes in the meantime nothing
    /// is paid.
    /// </summary>
    private IEnumerator ICallLater(string objectName, string method, float delay)
    {
        yield return new WaitForSeconds(delay);
        CallHandler(objectName, method);
    }

    /// <summary>Calls the method on the components of the named object; a closed mini game pays nothing.</summary>
    public bool CallHandler(string objectName, string method)
    {
        var target = Host.Find(objectName);
        if (target == null)
        {
            Log.Log($"Reward handler \"{objectName}\" not found: nothing is paid.");
            return false;
        }
        // The first component that has the method is called and the search stops, so the reward is
        // paid once even if several components share the name.
        foreach (var c in target.Components)
        {
            // The empty type list selects the overload without parameters. Non-public methods are
            // found too, except private ones declared in a base class, which reflection does not
            // return for the derived type.
            var m = c.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m != null)
            {
                m.Invoke(c, null);
                // True means that the handler was called; whatever it returned is ignored.
                return true;
            }
        }
        Log.Log($"Reward handler \"{objectName}\" has no {method}: nothing is paid.");
        return false;
    }
}
