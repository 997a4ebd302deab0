/*
 * Keeps the six upgrade levels and everything derived from them: the next price, the current value
 * and the row on the panel. Awake reads the levels and Start runs each Compute method once; after
 * that an Upgrade method pays through Buy, raises its level, runs its Compute method again and
 * stores the level. Only the levels are saved, since prices and values follow from
 * UpgradeCurvesBS. IPriceColors keeps the price colours in step with money that changes between
 * purchases.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class StatisticsBS
{
    /// <summary>
    /// These keys name the stored levels; renaming one would make players lose that upgrade.
    /// </summary>
    public const string MAXBALLNUM = "MAXBALLNUM";
    public const string BALLDAMAGE = "BALLDAMAGE";
    public const string TAPDAMAGE = "TAPDAMAGE";
    public const string BALLSPEED = "BALLSPEED";
    public const string OFFLINE = "OFFLINE";
    public const string FIRERATE = "FIRERATE";
    public const string TEXT_MAX = "MAX";
    public static readonly Color PRICE_GREY = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color PRICE_GOLD = new(0.9411765f, 0.8117647f, 0.13333334f, 1f);

    /// <summary>
    /// The levels are the source of the prices and values below. After changing one, run its
    /// Compute method, or the game and the panel keep the old figures.
    /// </summary>
    public int maxBallNumLevel;
    public int damageLevel;
    public int tapDamageLevel;
    public int ballSpeedLevel;
    public int offlineLevel;
    public int fireRateLevel;

    /// <summary>
    /// Inputs to the price curves, not the prices asked; at level 0 the most balls upgrade costs
    /// 30, half of its base.
    /// </summary>
    public decimal basePriceMaxBallNum = 60m;
    public decimal basePriceBallDamage = 150m;
    public decimal basePriceTapDamage = 50m;
    public decimal basePriceBallSpeed = 500m;
    public decimal basePriceOfflinePercent = 750m;
    public decimal basePriceFireRate = 50m;

    /// <summary>
    /// Price of the next level, not of the one owned; filled by the Compute methods.
    /// </summary>
    public decimal priceBallNum;
    public decimal priceBallDamage;
    public decimal priceTapDamage;
    public decimal priceBallSpeed;
    public decimal priceOfflineEarning;
    public decimal priceFireRate;

    /// <summary>
    /// The starting values here equal what the curves give at level 0.
    /// </summary>
    public int maxBallNum = 10;
    public decimal ballDamage = 1m;
    public decimal tapDamage = 1m;
    public float ballSpeed = 6.5f;
    public int offlinePercent;
    public float fireRate = 2f;

    /// <summary>The rows of the upgrade panel, in the order most balls, ball damage, tap damage, ball speed, offline, fire rate.</summary>
    public UpgradeRowBS?[] rows = new UpgradeRowBS?[6];

    /// <summary>
    /// Called from Awake, so the levels are in place when Start computes prices and values from
    /// them.
    /// </summary>
    private void ReadLevels()
    {
        maxBallNumLevel = LevelBarBS.SavedInt(Host, MAXBALLNUM);
        damageLevel = LevelBarBS.SavedInt(Host, BALLDAMAGE);
        tapDamageLevel = LevelBarBS.SavedInt(Host, TAPDAMAGE);
        ballSpeedLevel = LevelBarBS.SavedInt(Host, BALLSPEED);
        offlineLevel = LevelBarBS.SavedInt(Host, OFFLINE);
        fireRateLevel = LevelBarBS.SavedInt(Host, FIRERATE);
    }

    /// <summary>
    /// Part of SaveProgress; it repeats what each purchase has already stored, so all six keys
    /// match the fields on leaving.
    /// </summary>
    private void WriteLevels()
    {
        Prefs.SetInt(MAXBALLNUM, maxBallNumLevel);
        Prefs.SetInt(BALLDAMAGE, damageLevel);
        Prefs.SetInt(TAPDAMAGE, tapDamageLevel);
        Prefs.SetInt(BALLSPEED, ballSpeedLevel);
        Prefs.SetInt(OFFLINE, offlineLevel);
        Prefs.SetInt(FIRERATE, fireRateLevel);
    }

    /// <summary>
    /// At level 3 the next price is 60 * 64 / 2 = 1920 and the limit is 13 balls.
    /// </summary>
    public void ComputeMaxBallNum()
    {
        priceBallNum = UpgradeCurvesBS.PriceMaxBallNum(basePriceMaxBallNum, maxBallNumLevel);
        maxBallNum = UpgradeCurvesBS.MaxBallNum(maxBallNumLevel);
        Show(0, Num(maxBallNum), maxBallNumLevel, priceBallNum, maxBallNumLevel >= UpgradeCurvesBS.MAX_BALL_NUM_LEVEL, false);
    }

    /// <summary>
    /// Ball damage has no top level, so neither text ever turns to MAX. At level 1 the damage is 2
    /// and the next price 150 * 8 = 1200.
    /// </summary>
    public void ComputeBallDamage()
    {
        priceBallDamage = UpgradeCurvesBS.PriceBallDamage(basePriceBallDamage, damageLevel);
        ballDamage = UpgradeCurvesBS.BallDamage(damageLevel);
        Show(1, ShooterMoneyBS.GetSuffix(ballDamage), damageLevel, priceBallDamage, false, false);
    }

    public void ComputeTapDamage()
    {
        priceTapDamage = UpgradeCurvesBS.PriceTapDamage(basePriceTapDamage, tapDamageLevel);
        tapDamage = UpgradeCurvesBS.TapDamage(tapDamageLevel);
        Show(2, ShooterMoneyBS.GetSuffix(tapDamage), tapDamageLevel, priceTapDamage, false, false);
    }

    public void ComputeBallSpeed()
    {
        priceBallSpeed = UpgradeCurvesBS.PriceBallSpeed(basePriceBallSpeed, ballSpeedLevel);
        ballSpeed = UpgradeCurvesBS.BallSpeed(ballSpeedLevel);
        Show(3, ballSpeed.ToString("0.#", CultureInfo.InvariantCulture) + " m/s", ballSpeedLevel, priceBallSpeed, ballSpeedLevel >= UpgradeCurvesBS.BALL_SPEED_LEVEL, false);
    }

    public void ComputeOffline()
    {
        priceOfflineEarning = UpgradeCurvesBS.PriceOffline(basePriceOfflinePercent, offlineLevel);
        offlinePercent = UpgradeCurvesBS.OfflinePercent(offlineLevel);
        Show(4, Num(offlinePercent) + "%", offlineLevel, priceOfflineEarning, false, offlineLevel >= UpgradeCurvesBS.OFFLINE_LEVEL);
    }

    /// <summary>
    /// The format drops a zero fraction: level 1 shows "2.5 /sec" and level 2 shows "3 /sec".
    /// </summary>
    public void ComputeFireRate()
    {
        priceFireRate = UpgradeCurvesBS.PriceFireRate(basePriceFireRate, fireRateLevel);
        fireRate = UpgradeCurvesBS.FireRate(fireRateLevel);
        Show(5, fireRate.ToString("0.#", CultureInfo.InvariantCulture) + " /sec", fireRateLevel, priceFireRate, fireRateLevel >= UpgradeCurvesBS.FIRE_RATE_LEVEL, false);
    }

    public void UpgradeMaxBallNum()
    {
        // Level 44 is the last that can buy, which leads to the top level 45.
        if (Buy(priceBallNum, maxBallNumLevel <= UpgradeCurvesBS.MAX_BALL_NUM_LEVEL - 1))
        {
            maxBallNumLevel++;
            // Runs after the level is raised, so that the row shows the new value and the price of
            // the level after it.
            ComputeMaxBallNum();
            Prefs.SetInt(MAXBALLNUM, maxBallNumLevel);
        }
    }

    public void UpgradeBallDamage()
    {
        if (Buy(priceBallDamage, true))
        {
            damageLevel++;
            ComputeBallDamage();
            Prefs.SetInt(BALLDAMAGE, damageLevel);
        }
    }

    public void UpgradeTapDamage()
    {
        if (Buy(priceTapDamage, true))
        {
            tapDamageLevel++;
            ComputeTapDamage();
            Prefs.SetInt(TAPDAMAGE, tapDamageLevel);
        }
    }

    public void UpgradeBallSpeed()
    {
        // The limit is tested before paying: level 14 can still buy level 15, and at 15 no money
        // is taken.
        if (Buy(priceBallSpeed, ballSpeedLevel <= UpgradeCurvesBS.BALL_SPEED_LEVEL - 1))
        {
            ballSpeedLevel++;
            ComputeBallSpeed();
            Prefs.SetInt(BALLSPEED, ballSpeedLevel);
        }
    }

    public void UpgradeOfflineIncome()
    {
        if (Buy(priceOfflineEarning, offlineLevel <= UpgradeCurvesBS.OFFLINE_LEVEL - 1))
        {
            offlineLevel++;
            ComputeOffline();
            Prefs.SetInt(OFFLINE, offlineLevel);
        }
    }

    public void UpgradeFireRate()
    {
        if (Buy(priceFireRate, fireRateLevel <= UpgradeCurvesBS.FIRE_RATE_LEVEL - 1))
        {
            fireRateLevel++;
            ComputeFireRate();
            Prefs.SetInt(FIRERATE, fireRateLevel);
        }
    }

    /// <summary>
    /// Takes the price only when both conditions hold; the caller raises the level only on true.
    /// </summary>
    private bool Buy(decimal price, bool withinLimit)
    {
        // Money equal to the price is enough. The test must come before AddMoney, which stops at 0
        // and would let a purchase through that the player cannot fully pay.
        if (money < price || !withinLimit)
        {
            return false;
        }
        AddMoney(-price);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BUY);
        return true;
    }

    /// <summary>The speed slider: 0.2 to 0.6 units per second.</summary>
    public void SetBlockSpeed(float slider) => blockSpeed = 0.2f + 0.4f * Math.Clamp(slider, 0f, 1f);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills one row by its index in rows. The two flags choose separately whether the price text
    /// or the level text reads MAX. A missing row or text is skipped, so the upgrades also work
    /// without the panel.
    /// </summary>
    private void Show(int row, string value, int level, decimal price, bool priceMax, bool levelMax)
    {
        var r = rows.Length > row ? rows[row] : null;
        if (r == null)
        {
            return;
        }
        if (r.valueText != null)
        {
            r.valueText.text = value;
        }
        if (r.levelText != null)
        {
            r.levelText.text = levelMax ? TEXT_MAX : Num(level) + " lv";
        }
        if (r.priceText != null)
        {
            r.priceText.text = priceMax ? TEXT_MAX : ShooterMoneyBS.GetSuffix(price);
        }
        // The row keeps its price because the colour is worked out from it, here and later in
        // IPriceColors.
        r.price = price;
        RefreshPriceColor(r);
    }

    private void RefreshPriceColor(UpgradeRowBS r)
    {
        if (r.priceBackground != null)
        {
            // The same comparison as in Buy: a price equal to the money is gold.
            r.priceBackground.color = r.price > money ? PRICE_GREY : PRICE_GOLD;
        }
    }

    /// <summary>
    /// Money changes without any Compute call, so the colours are checked again every half second,
    /// and only while the panel can be seen.
    /// </summary>
    private System.Collections.IEnumerator IPriceColors()
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            if (upgradeHolder != null && upgradeHolder.activeInHierarchy)
            {
                foreach (var r in rows)
                {
                    if (r != null)
                    {
                        RefreshPriceColor(r);
                    }
                }
            }
            yield return wait;
        }
    }
}
