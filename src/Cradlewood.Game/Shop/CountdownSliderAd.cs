using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The five-minute cool-down of the free items: a clock and "mm:ss" while it runs, the "available" icon after.</summary>
public class CountdownSliderAd : Component
{
    public const float MAX_TIME = 300.0f;
    public const string PATTERN_TIMER = "{0:00}:{1:00}";
    public const string TEXT_STOPPED = "00:00";
    public const string FREE_LABEL = "FREE";

    public float remainingTime;
    public Transform? parentTimerClockArrow;
    public Transform? parentTimerText;
    public GameObject? prefabTimerClockArrow;
    public GameObject? prefabTimerText;
    public GameObject? prefabTimerPlay;

    private Image? clock;
    private Text? text;

    public bool IsTimerStarted { get; private set; }

    /// <summary>The room's name for a running timer.</summary>
    public bool IsRunning
    {
        get => IsTimerStarted;
        set => IsTimerStarted = value;
    }

    /// <summary>The "available" icon is shown.</summary>
    public bool IsAvailableShown { get; private set; }

    /// <summary>The text the timer shows ("" while the "available" icon stands).</summary>
    public string TimerText { get; private set; } = "";

    public float ClockFill { get; private set; }

    public int ProcessedFrames { get; private set; }

    public void StartTimer(string lastWatched, Transform? clockParent, Transform? textParent)
    {
        CountdownTemplates.Ensure(this);
        IsTimerStarted = false;
        parentTimerClockArrow = clockParent;
        parentTimerText = textParent;
        ClearParents();
        if (TryRemaining(lastWatched, Host.Clock.Now, out float remaining))
        {
            clock = Create(prefabTimerClockArrow, parentTimerClockArrow)?.GetComponentInChildren<Image>(true);
            text = Create(prefabTimerText, parentTimerText)?.GetComponentInChildren<Text>(true);
            remainingTime = remaining;
            IsTimerStarted = true;
            IsAvailableShown = false;
            Show();
        }
        else
        {
            ShowAvailable();
        }
    }

    /// <summary>
    /// The seconds left of the cool-down after a stored moment; false for an empty or unreadable text and for a
    /// moment in the future. A moment over five minutes old gives a negative value (stopped in the next frame).
    /// </summary>
    public static bool TryRemaining(string lastWatched, DateTime now, out float remaining)
    {
        remaining = 0f;
        if (string.IsNullOrWhiteSpace(lastWatched) || !FreeItemTime.TryParse(lastWatched, out var stored))
        {
            return false;
        }
        double r = MAX_TIME - (now - stored).TotalSeconds;
        if (r > MAX_TIME)
        {
            return false;
        }
        remaining = (float)r;
        return true;
    }

    /// <summary>One step of the timer; the room steps the slider's timer, the shop form its own.</summary>
    public void Processing()
    {
        ProcessedFrames++;
        FollowSlider();
        if (!IsTimerStarted)
        {
            return;
        }
        if (remainingTime > 0f)
        {
            remainingTime -= Time.deltaTime;
            Show();
        }
        else
        {
            StopTimer();
        }
    }

    public void StopTimer()
    {
        IsTimerStarted = false;
        TimerText = TEXT_STOPPED;
        if (text != null)
        {
            text.text = TEXT_STOPPED;
        }
        ClearParents();
        ShowAvailable();
    }

    /// <summary>The "mm:ss" text of a number of seconds.</summary>
    public static string Format(float seconds)
    {
        float r = MathF.Max(0f, seconds);
        return string.Format(CultureInfo.InvariantCulture, PATTERN_TIMER, (int)MathF.Floor(r / 60f), (int)MathF.Floor(r % 60f));
    }

    private void Show()
    {
        if (followedLabel != null)
        {
            followedLabel.text = "";
        }
        TimerText = Format(remainingTime);
        ClockFill = remainingTime / 3f / 100f;
        if (text != null)
        {
            text.text = TimerText;
        }
        if (clock != null)
        {
            clock.fillAmount = ClockFill;
        }
    }

    private void ShowAvailable()
    {
        if (followedLabel != null)
        {
            followedLabel.text = FREE_LABEL;
        }
        IsAvailableShown = true;
        TimerText = "";
        Create(prefabTimerPlay, parentTimerText);
    }

    private Main? followMain;
    private GameObject? followedEntry;
    private Text? followedLabel;

    // The room's timer follows the free entry of the item slider: each new entry starts it with its category's stamp.
    private void FollowSlider()
    {
        var main = followMain ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        var gui = main?.mainGUIManager;
        if (main?.countdownSliderAd != this || gui?.transformShelfItemAd == null || main.characterValues is not { } values)
        {
            return;
        }
        var entry = gui.transformShelfItemAd.childCount > 0 ? gui.transformShelfItemAd.GetChild(0).gameObject : null;
        if (entry == followedEntry || entry == null || entry.IsDestroyed)
        {
            return;
        }
        followedEntry = entry;
        followedLabel = entry.transform.FindDeep("Label")?.GetComponent<Text>();
        string stamp = gui.LastSelectedCategory switch
        {
            Care.Category.Food => values.LastWatchedFoodAd,
            Care.Category.Diaper => values.LastWatchedDiaperAd,
            _ => values.LastWatchedPijamaAd,
        };
        StartTimer(stamp, entry.transform.FindDeep("Picture"), followedLabel?.transform);
    }

    private GameObject? Create(GameObject? template, Transform? parent)
    {
        if (template == null || parent == null)
        {
            return null;
        }
        var copy = Instantiate(template, parent);
        copy.SetActive(true);
        return copy;
    }

    private void ClearParents()
    {
        clock = null;
        text = null;
        foreach (var parent in new[] { parentTimerClockArrow, parentTimerText })
        {
            if (parent == null)
            {
                continue;
            }
            foreach (var child in parent.Children.ToList())
            {
                child.SetParent(null, false);
                Destroy(child.gameObject);
            }
        }
    }
}
