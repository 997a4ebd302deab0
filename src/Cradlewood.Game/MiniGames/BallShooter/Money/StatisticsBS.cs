using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter money and the upgrades it buys; saves both, pays the time away and the boosts.</summary>
public sealed partial class StatisticsBS : SingleBS<StatisticsBS>
{
    public const string MONEY = "MONEY";
    public const float AUTOSAVE_SECONDS = 10f;
    public const float DEFAULT_BLOCK_SPEED = 0.25f;

    public decimal money;
    public Text? moneyText;
    public Text? moneySuffixText;
    public string moneyString = "";

    public float blockSpeed = DEFAULT_BLOCK_SPEED;
    public GameObject? upgradeHolder;
    public decimal moneyToAdd;

    /// <summary>The scene's level bar, kept so that leaving saves its progress whichever manager goes first.</summary>
    public LevelBarBS? levelBar;

    private LevelBarBS? Bar => LevelBarBS._instance ?? levelBar;

    protected override void Awake()
    {
        base.Awake();
        Host.Services.GetOrAdd<ShortTextCacheBS>();
        money = ReadMoney();
        ReadLevels();
    }

    protected override void Start()
    {
        AddMoney(0m);
        ComputeMaxBallNum();
        ComputeBallDamage();
        ComputeBallSpeed();
        ComputeOffline();
        ComputeTapDamage();
        ComputeFireRate();
        StartRoutine(IAutosave());
        StartRoutine(IOfflineCheck());
        StartRoutine(IPriceColors());
        StartRoutine(IQuests());
    }

    private decimal ReadMoney()
    {
        string text = Prefs.GetString(MONEY, "0");
        if (ShooterMoneyBS.TryParseSaved(text, out var saved))
        {
            return saved;
        }
        Log.Warning($"Saved {MONEY} \"{text}\" is no amount of money; it starts at 0.");
        return 0m;
    }

    /// <summary>Adds an amount (negative to spend) and refreshes both money texts.</summary>
    public void AddMoney(decimal m)
    {
        money = ShooterMoneyBS.Add(money, m);
        if (money < 0m)
        {
            money = 0m;
        }
        RefreshMoneyTexts();
    }

    private decimal shownMoney = -1m;
    private decimal fullShownMoney = -1m;

    // The short text repeats and comes from the cache; the full one is made only while it can be seen.
    private void RefreshMoneyTexts()
    {
        if (money != shownMoney)
        {
            shownMoney = money;
            if (moneySuffixText != null)
            {
                moneySuffixText.text = ShooterMoneyBS.GetSuffix(money);
            }
        }
        if (money != fullShownMoney && (moneyText == null || moneyText.gameObject.activeInHierarchy))
        {
            fullShownMoney = money;
            moneyString = ShooterMoneyBS.FullText(money);
            if (moneyText != null)
            {
                moneyText.text = moneyString;
            }
        }
    }

    protected override void LateUpdate() => RefreshMoneyTexts();

    public string GetSuffix(decimal num) => ShooterMoneyBS.GetSuffix(num);

    public void InstantMoneySave() => Prefs.SetString(MONEY, ShooterMoneyBS.ToSaved(money));

    private IEnumerator IAutosave()
    {
        while (true)
        {
            yield return new WaitForSeconds(AUTOSAVE_SECONDS);
            InstantMoneySave();
            var bar = Bar;
            if (bar != null)
            {
                Prefs.SetInt(LevelBarBS.DESTROYEDBLOCKS, Math.Max(0, bar.destroyedBlocks));
            }
        }
    }

    /// <summary>Everything the player would lose by leaving now: the money, the progress and the moment of leaving.</summary>
    public void SaveProgress()
    {
        InstantMoneySave();
        var bar = Bar;
        if (bar != null)
        {
            Prefs.SetInt(LevelBarBS.DESTROYEDBLOCKS, Math.Max(0, bar.destroyedBlocks));
            Prefs.SetInt(LevelBarBS.CURRENT_LEVEL, bar.level);
        }
        WriteLevels();
        SaveQuests();
        Prefs.SetString(OLD_LOGIN_TIME, LoginTimeText(Host.Clock.Now));
        Prefs.Save();
    }

    protected override void OnApplicationQuit() => SaveProgress();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveProgress();
        }
    }

    // Another window took the keyboard; the shooter runs on, but what it earned so far is stored.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveProgress();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveProgress();
        }
    }

    protected override void OnDestroy()
    {
        // Going home destroys the managers; what was earned since the last autosave goes with the player.
        if (started)
        {
            SaveProgress();
        }
        base.OnDestroy();
    }

    private bool started;

    protected override void OnEnable() => started = true;
}
