/*
 * Works out what the player earned while away and pays it out, once or doubled after an ad.
 * CheckOffline compares the clock with the stored moment and leaves the result in offlineIncome,
 * which stays unpaid until one of the collecting methods calls PayOffline. The upgrade values must
 * be computed first, since the income depends on damage, fire rate and offline percent.
 * SaveProgress writes the same stored moment when the player leaves.
 */
using System.Collections;
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class StatisticsBS
{
    public const string OLD_LOGIN_TIME = "OLD_LOGIN_TIME";
    public static readonly TimeSpan OFFLINE_MINIMUM = TimeSpan.FromMinutes(3);

    public Text? offlineIncomeText;
    public TimeSpan sub;

    /// <summary>The income waiting on the offline panel; 0 once it is taken.</summary>
    public decimal offlineIncome;

    public static string LoginTimeText(DateTime now) => now.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored text carries no time zone, so it is read as local time.
    /// </summary>
    private static bool TryReadLoginTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>
    /// Start launches this after computing the upgrade values, and the check itself runs one frame
    /// later.
    /// </summary>
    private IEnumerator IOfflineCheck()
    {
        yield return null;
        CheckOffline();
    }

    /// <summary>Pays for the time away since the stored moment: nothing under 3 minutes, nothing for a clock set back.</summary>
    public void CheckOffline()
    {
        var now = Host.Clock.Now;
        bool known = Prefs.HasKey(OLD_LOGIN_TIME);
        if (known && !TryReadLoginTime(Prefs.GetString(OLD_LOGIN_TIME), out _))
        {
            Log.Warning($"Saved {OLD_LOGIN_TIME} \"{Prefs.GetString(OLD_LOGIN_TIME)}\" is no date; the time away starts now.");
            known = false;
        }
        // At offline level 0 the percent is 0, so nothing is paid and only the stored moment moves
        // to now.
        if (known && offlinePercent > 0)
        {
            TryReadLoginTime(Prefs.GetString(OLD_LOGIN_TIME), out var then);
            sub = now - then;
            // A clock set back makes the difference negative, which also falls under the minimum.
            // The stored moment stays as it was.
            if (sub < OFFLINE_MINIMUM)
            {
                return;
            }
            offlineIncome = WaveFormulasBS.OfflineIncome(sub, ballDamage, fireRate, Bar?.level ?? 0, offlinePercent);
            if (offlineIncomeText != null)
            {
                offlineIncomeText.text = ShooterMoneyBS.GetSuffix(offlineIncome);
                OfflinePanel?.SetActive(true);
            }
            // Moving the moment forward at once keeps a second check from paying for the same
            // hours again.
            Prefs.SetString(OLD_LOGIN_TIME, LoginTimeText(now));
            return;
        }
        Prefs.SetString(OLD_LOGIN_TIME, LoginTimeText(now));
    }

    /// <summary>The offline panel is the object two levels above its income text.</summary>
    public GameObject? OfflinePanel => offlineIncomeText?.transform.parent?.parent?.gameObject;

    public void CollectMoneyFromOfflineIncome() => PayOffline(1m);

    public void DoubleMoneyOfflineIncome() => ShooterHubBS.PlayVideoAd(Host, Services.RewardedVideoAd.REWARD_BALL_SHOOTER_OFFLINE_MONEY);

    public void DoubleMoneyFromOfflineIncomeRewardAd() => PayOffline(2m);

    private void PayOffline(decimal times)
    {
        // A repeated call finds 0 here and only hides the panel.
        if (offlineIncome > 0m)
        {
            AddMoney(ShooterMoneyBS.Multiply(offlineIncome, times));
            offlineIncome = 0m;
            // Stored right away instead of waiting for the next autosave.
            InstantMoneySave();
            BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BUY);
        }
        OfflinePanel?.SetActive(false);
    }
}
