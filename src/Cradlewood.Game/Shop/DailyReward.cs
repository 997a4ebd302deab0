using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.Shop;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>The daily reward: 150 to 189 coins on the first start of each calendar day, and the game of the day.</summary>
public sealed class DailyReward : Component
{
    public const string KEY_DAILY_DATE = "Daily_Date";
    public const string KEY_MONEY_REWARD_AMOUNT = "Money_Reward_Amout";
    public const string KEY_MONEY_GIFT = "Money_Gift";
    public const string PATTERN_TIME = "{0}h {1}m";
    public const string PATTERN_BONUS_MONEY = "+{0}";
    public const float TIME_LEFT_REFRESH = 20.0f;
    public const int MIN_REWARD = 150;
    public const int MAX_REWARD = 189;
    public const string TEXT_DAILY_TIMER = "Text_Daily_Timer";

    public Main? main;
    public int maxHour = 24;
    public int maxMin = 60;
    public float dailyTiming;
    public GameObject?[] x2LabelGames = Array.Empty<GameObject?>();
    public Text? textEventCoinsValue;
    public Text? textTimeLeftValue;
    public Text? textDailyTimer;
    public Text? textGameOfTheDay;

    public MiniGames CurrentPlayedGame;

    /// <summary>The game of the day, in which won coins count double.</summary>
    public MiniGames LastDailyX2GameRewad { get; set; }

    public string CoinsText { get; private set; } = "";

    public string TimeLeftText { get; private set; } = "";

    private int timeLeftHour = -1;
    private int timeLeftMinute = -1;

    /// <summary>The coins granted by the check of this start (0 when today was already paid).</summary>
    public int GrantedNow { get; private set; }

    public void Initialize(Main root)
    {
        main = root;
        CalculateTimeLeft();
        CheckForDailyReward();
    }

    protected override void Update()
    {
        dailyTiming += Time.deltaTime;
        if (dailyTiming >= TIME_LEFT_REFRESH)
        {
            dailyTiming = 0f;
            CalculateTimeLeft();
        }
    }

    /// <summary>The time-left text at a moment: 24 minus the hour, 60 minus the minute (10:00 reads 14h 60m).</summary>
    public static string TimeLeft(DateTime now)
    {
        int hours = 24 - now.Hour;
        int minutes = 60 - now.Minute;
        var m = minutes < 10 ? "0" + minutes.ToString(CultureInfo.InvariantCulture) : minutes.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, PATTERN_TIME, hours, m);
    }

    public void CalculateTimeLeft()
    {
        DailyRewardTexts.BuildIfMissing(this);
        DateTime now = Host.Clock.Now;
        // The text shows hours and minutes only: between its minutes the last one stands, no new string made.
        if (TimeLeftText.Length == 0 || now.Hour != timeLeftHour || now.Minute != timeLeftMinute)
        {
            TimeLeftText = TimeLeft(now);
            timeLeftHour = now.Hour;
            timeLeftMinute = now.Minute;
        }
        if (textTimeLeftValue != null)
        {
            textTimeLeftValue.text = TimeLeftText;
        }
        if (textDailyTimer != null)
        {
            textDailyTimer.text = TimeLeftText;
        }
    }

    /// <summary>Today's date as the text stored under "Daily_Date": midnight, culture-invariant.</summary>
    public static string DayText(DateTime now) => now.Date.ToString("G", CultureInfo.InvariantCulture);

    public void CheckForDailyReward()
    {
        DailyRewardTexts.BuildIfMissing(this);
        GrantedNow = 0;
        var today = DayText(Host.Clock.Now);
        if (Prefs.GetString(KEY_DAILY_DATE, "") == today)
        {
            ShowCoins(Prefs.GetInt(KEY_MONEY_REWARD_AMOUNT, 0));
            int stored = Prefs.GetInt(KEY_MONEY_GIFT, 0);
            // A day drawn by a build that could open more games keeps its coins but gets a game this one can open.
            bool openable = HubScenes.OpenableGames(Host).Any(g => (int)g == stored);
            SetGameOfTheDay(openable ? stored : DrawGameOfTheDay());
            return;
        }
        Prefs.SetString(KEY_DAILY_DATE, today);
        CalculateTimeLeft();
        int amount = Random.RangeInclusive(MIN_REWARD, MAX_REWARD);
        main?.characterValues?.UpdateCoins(amount, true);
        GrantedNow = amount;
        Prefs.SetInt(KEY_MONEY_REWARD_AMOUNT, amount);
        ShowCoins(amount);
        SetGameOfTheDay(DrawGameOfTheDay());
        if (ConsentPending())
        {
            StartRoutine(IShowAfterConsent());
        }
        else
        {
            main?.m_Forms?.ShowForm(Forms.FORM_EVENT);
        }
    }

    // The consent question comes first on a first start; the day's present waits for its answer.
    private bool ConsentPending()
    {
        var consent = main?.consentRequest;
        return consent != null && consent.Answer is not (ConsentRequest.ANSWER_AGREED or ConsentRequest.ANSWER_DECLINED);
    }

    private System.Collections.IEnumerator IShowAfterConsent()
    {
        yield return new WaitUntil(() => !ConsentPending() && (main?.roomPanels?.IsRoomClear(main) ?? true));
        main?.m_Forms?.ShowForm(Forms.FORM_EVENT);
    }

    /// <summary>
    /// Draws the game of the day among the games this build can open; pop blocks has two lots, every other game one
    /// (with all four games: 0, 1, 2 and 3 for 3 and 4 of a draw from 0 to 4).
    /// </summary>
    private int DrawGameOfTheDay()
    {
        var lots = new List<int>();
        foreach (var game in HubScenes.OpenableGames(Host))
        {
            lots.Add((int)game);
            if (game == MiniGames.Popup_Blocks)
            {
                lots.Add((int)game);
            }
        }
        if (lots.Count == 0)
        {
            return (int)MiniGames.Puzzle;
        }
        return lots[Random.RangeInclusive(0, lots.Count - 1)];
    }

    private void ShowCoins(int amount)
    {
        CoinsText = string.Format(CultureInfo.InvariantCulture, PATTERN_BONUS_MONEY, amount);
        if (textEventCoinsValue != null)
        {
            textEventCoinsValue.text = CoinsText;
        }
    }

    private void SetGameOfTheDay(int game)
    {
        if (game is < 0 or > (int)MiniGames.Popup_Blocks)
        {
            Log.Warning($"Stored game of the day {game} is not a game; the puzzle is taken.");
            game = 0;
        }
        LastDailyX2GameRewad = (MiniGames)game;
        for (int i = 0; i < x2LabelGames.Length; i++)
        {
            x2LabelGames[i]?.SetActive(i == game);
        }
        if (textGameOfTheDay != null)
        {
            textGameOfTheDay.text = "x2 coins today in " + DailyRewardTexts.GameNames[game];
        }
        Prefs.SetInt(KEY_MONEY_GIFT, game);
    }
}
