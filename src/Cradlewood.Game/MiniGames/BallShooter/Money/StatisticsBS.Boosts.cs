/*
 * Offers three boosts paid for with a video ad and runs the quests' timed saving. For each boost
 * one method asks for the ad under its own reward id, and a separate method ending in RewardAd
 * grants the boost and counts it for the useBoosters quests. The two halves of the money boost
 * share moneyToAdd. IQuests, started from Start, sets the quests up and then stores their counts
 * for as long as it runs.
 */
using System.Collections;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class StatisticsBS
{
    public const float PENTA_SECONDS = 120f;
    public const float TAP_BOOST_SECONDS = 60f;
    public const string TEXT_BOOST = "Boost activated";
    public const string TEXT_TAP_BOOST = "Tap boost activated";
    public const string TEXT_COLLECTED = " collected";

    /// <summary>The quests of the scene, in the order of their panel.</summary>
    public List<LevelBS> levels = new();

    public void BoostPentaEarnings() => ShooterHubBS.PlayVideoAd(Host, Services.RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_PENTA_EARNING);

    public void BoostPentaEarningsRewardAd()
    {
        var manager = GameManagerBS._instance;
        if (manager != null)
        {
            // Sets the time instead of adding to it, so a boost granted with 50 left gives 120,
            // not 170.
            manager.boostTime = PENTA_SECONDS;
        }
        ToastBS.instance?.ShowMessage(TEXT_BOOST, 2f);
        QuestsBS.Advance(LevelBS.Type.useBoosters, 1);
    }

    public void BoostCollectMoney()
    {
        // The sum is fixed here, before the ad, from the damage, fire rate and level of this
        // moment; the reward method pays this stored figure.
        moneyToAdd = WaveFormulasBS.CollectMoneyBoost(ballDamage, fireRate, Bar?.level ?? 0);
        ShooterHubBS.PlayVideoAd(Host, Services.RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_COLLECT_MONEY);
    }

    public void BoostCollectMoneyRewardAd()
    {
        AddMoney(moneyToAdd);
        ToastBS.instance?.ShowMessage(ShooterMoneyBS.GetSuffix(moneyToAdd) + TEXT_COLLECTED, 2f);
        QuestsBS.Advance(LevelBS.Type.useBoosters, 1);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BUY);
    }

    public void BoostTapBooster() => ShooterHubBS.PlayVideoAd(Host, Services.RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_TAP_BOOSTER);

    public void BoostTapBoosterRewardAd()
    {
        var manager = GameManagerBS._instance;
        if (manager != null)
        {
            manager.tapBoostTime = TAP_BOOST_SECONDS;
        }
        ToastBS.instance?.ShowMessage(TEXT_TAP_BOOST, 2f);
        QuestsBS.Advance(LevelBS.Type.useBoosters, 1);
    }

    /// <summary>
    /// Quests are first saved 1.5 seconds after the start and then every 7 seconds.
    /// </summary>
    private IEnumerator IQuests()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var quest in levels)
        {
            quest.SetUp();
        }
        yield return new WaitForSeconds(1f);
        var wait = new WaitForSeconds(7f);
        while (true)
        {
            SaveQuests();
            yield return wait;
        }
    }

    private void SaveQuests()
    {
        foreach (var quest in levels)
        {
            // A quest that is not set up has not read its stored count yet, so saving it would
            // overwrite that count.
            if (quest.IsSetUp)
            {
                quest.SaveProgression();
            }
        }
    }
}
