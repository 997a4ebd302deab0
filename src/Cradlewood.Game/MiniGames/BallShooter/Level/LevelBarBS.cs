/*
 * Drives the shooter's level progress. Start restores the level and the block count from the
 * prefs, and Update turns the count into the bar, into a level-up when it reaches
 * allBlocksToUpgrade, or into a game over when it drops below zero. Both outcomes open a panel and
 * set the time scale to 0; the matching close method hides the panel and sets it back to 1. A
 * level-up leaves its bonus pending until CollectMoneyFromLevelUp or DoubleMoneyReward pays it.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The level bar: destroyed blocks toward the next level, the level-up bonus, game over, and the room coin.</summary>
public sealed class LevelBarBS : SingleBS<LevelBarBS>
{
    public const string CURRENT_LEVEL = "CURRENT_LEVEL";
    public const string DESTROYEDBLOCKS = "DESTROYEDBLOCKS";
    public const int MAX_WIN_COIN_COUNT = 12;
    public const int GAME_OVER_BLOCKS = 5;

    public int level;
    public int destroyedBlocks;
    public int allBlocksToUpgrade = 10;
    public int WinCoin;

    public Image? fillImage;
    public Text? progress;
    public Text? lv1;
    public GameObject? upgradeButton;
    public GameObject? upgradePanel;
    public GameObject? upgradeEffect;
    public Text? upgradeBonus;
    public GameObject? gameOverPanel;
    public GameObject? gameOverEffect;

    /// <summary>The bonus of the level just reached; 0 once it is paid.</summary>
    public decimal bonus;

    /// <summary>
    /// The counts last written to the progress text. No restored count equals int.MinValue, so the
    /// first Update writes the text, and later frames build the string only after a change.
    /// </summary>
    private int shownDestroyed = int.MinValue;
    private int shownAll = int.MinValue;

    protected override void Start()
    {
        if (fillImage != null)
        {
            fillImage.fillAmount = 0f;
        }
        upgradeButton?.SetActive(false);
        level = SavedInt(Host, CURRENT_LEVEL);
        destroyedBlocks = SavedInt(Host, DESTROYEDBLOCKS);
        ShowLevel();
        allBlocksToUpgrade = WaveFormulasBS.AllBlocksToUpgrade(level);
    }

    /// <summary>A saved count that is negative falls back to 0, and the log says so.</summary>
    public static int SavedInt(GameHost host, string key)
    {
        int value = host.Prefs.GetInt(key, 0);
        if (value < 0)
        {
            host.Log.Warning($"Saved {key} was {value}; it starts at 0.");
            return 0;
        }
        return value;
    }

    protected override void Update()
    {
        // A goal of 0 or less gives an empty bar and no level-up instead of a division by zero.
        // With 7 of 10 blocks the fill is 0.7; the level-up test below uses this unclamped value.
        float fill = allBlocksToUpgrade > 0 ? (float)destroyedBlocks / allBlocksToUpgrade : 0f;
        if (fillImage != null)
        {
            fillImage.fillAmount = Math.Clamp(fill, 0f, 1f);
        }
        if (progress != null && (shownDestroyed != destroyedBlocks || shownAll != allBlocksToUpgrade))
        {
            shownDestroyed = destroyedBlocks;
            shownAll = allBlocksToUpgrade;
            progress.text = destroyedBlocks.ToString(CultureInfo.InvariantCulture) + " / " + allBlocksToUpgrade.ToString(CultureInfo.InvariantCulture);
        }
        // OnUpgrade sets the count to 0, so a full bar raises the level once. Blocks beyond the
        // goal are dropped: 12 of 10 starts the next level at 0, not at 2.
        if (fill >= 1f && (upgradeButton == null || !upgradeButton.activeSelf))
        {
            // Raised first, because the bonus, the saved level and the next goal are all worked
            // out from the new level.
            level++;
            bonus = WaveFormulasBS.LevelUpBonus(level);
            if (upgradeBonus != null)
            {
                upgradeBonus.text = ShooterMoneyBS.GetSuffix(bonus);
            }
            OnUpgrade();
            Time.timeScale = 0f;
        }
        // A count of 0 plays on; -1 ends the game. OnGameOver then puts GAME_OVER_BLOCKS in place
        // of the 0, so play resumes with 5 blocks on the bar.
        if (destroyedBlocks < 0)
        {
            destroyedBlocks = 0;
            Time.timeScale = 0f;
            OnGameOver();
        }
    }

    private void ShowLevel()
    {
        if (lv1 != null)
        {
            lv1.text = "LEVEL  " + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnUpgrade()
    {
        upgradeEffect?.SetActive(true);
        upgradePanel?.SetActive(true);
        upgradeButton?.SetActive(false);
        if (fillImage != null)
        {
            fillImage.fillAmount = 0f;
        }
        destroyedBlocks = 0;
        ShowLevel();
        Prefs.SetInt(DESTROYEDBLOCKS, 0);
        Prefs.SetInt(CURRENT_LEVEL, level);
        allBlocksToUpgrade = WaveFormulasBS.AllBlocksToUpgrade(level);
        QuestsBS.Advance(LevelBS.Type.completeLevel, 1);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.LEVEL_UP);
    }

    public void OnGameOver()
    {
        destroyedBlocks = GAME_OVER_BLOCKS;
        gameOverPanel?.SetActive(true);
        gameOverEffect?.SetActive(true);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.GAME_OVER);
    }

    /// <summary>One room coin for every 13th destroyed block.</summary>
    public void CalculateCoinsFormula()
    {
        WinCoin++;
        if (WinCoin >= MAX_WIN_COIN_COUNT + 1)
        {
            WinCoin = 0;
            // Passing false keeps the counter's total for the current game. In the game of the day
            // this 1 is paid as 2.
            ShooterHubBS.Coins(Host)?.UpdateCoinsCount(1, false);
        }
    }

    public void CollectMoneyFromLevelUp()
    {
        PayBonus(1m);
        CloseLevelUp();
    }

    /// <summary>
    /// This only asks for the video; the bonus stays pending and the panel stays open until
    /// DoubleMoneyReward or a plain collect runs.
    /// </summary>
    public void DoubleMoney() => ShooterHubBS.PlayVideoAd(Host, Services.RewardedVideoAd.REWARD_BALL_SHOOTER_DOUBLE_MONEY_LEVEL);

    /// <summary>The video's reward: twice the level-up bonus, saved at once.</summary>
    public void DoubleMoneyReward()
    {
        PayBonus(2m);
        CloseLevelUp();
    }

    // A bonus is paid once, whichever button takes it.
    private void PayBonus(decimal times)
    {
        var stats = StatisticsBS._instance;
        // A second claim, such as a video reward that arrives after a plain collect, finds the
        // bonus at 0 and pays nothing; the caller still closes the panel and restarts time.
        if (stats == null || bonus <= 0m)
        {
            return;
        }
        stats.AddMoney(ShooterMoneyBS.Multiply(bonus, times));
        bonus = 0m;
        stats.InstantMoneySave();
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BUY);
    }

    private void CloseLevelUp()
    {
        upgradePanel?.SetActive(false);
        upgradeEffect?.SetActive(false);
        SetTimeScaleBack();
    }

    /// <summary>Leaves the game-over screen: play goes on at the same level.</summary>
    public void CloseGameOver()
    {
        gameOverPanel?.SetActive(false);
        gameOverEffect?.SetActive(false);
        SetTimeScaleBack();
    }

    public void SetTimeScaleBack() => Time.timeScale = 1f;

    // The time scale belongs to the whole application: the room must not stay frozen if the player leaves from a screen that stopped it.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (gameObject.Host is { } host)
        {
            host.Time.timeScale = 1f;
        }
    }
}
