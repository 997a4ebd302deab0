/*
 * Tracks one quest from locked to unlocked, full and collected. SetUp must run first, as it reads
 * the stored state; until then Refresh does nothing and no reward can be collected. Counts come in
 * through Advance, or are copied from the upgrade levels for the two level quests, and Refresh
 * updates the bar and button each frame. The three reward methods share CanCollect as their gate
 * and Done as their last step, which makes the reward a single one.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>A quest: counts one kind of deed from a shooter level on, and pays its reward once when full.</summary>
public sealed class LevelBS : Component
{
    /// <summary>What advances a quest.</summary>
    public enum Type
    {
        destroyBlock = 0,
        completeLevel = 1,
        tapDamage = 2,
        useBoosters = 3,
        laserDestroy = 4,
        destroyBoss = 5,
        tapLevel = 6,
        perfectWave = 7,
        fireRateLevel = 8,
    }

    public const string QUEST_PROGRESSION = "QUEST_PROGRESSION_";
    public const string QUEST_COLLECTED = "QUEST_COLLECTED_";
    /// <summary>
    /// Given to a collected quest on loading so that its bar stays full; the text still shows no
    /// more than the goal.
    /// </summary>
    public const int DONE_PROGRESSION = 1000000;
    public const string TEXT_REWARD = "Reward Collected";

    public int id;
    public int levelToUnlock;
    public int allProgression = 1;
    public Type type;
    public int progression;
    public bool isUnlocked;
    public bool rewardCollected;
    public Image? fillBar;
    public GameObject? locked;
    public GameObject? completedIndicator;
    public GameObject? button;
    public Text? progressText;

    /// <summary>The saved state has been read; before that nothing is written back.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>
    /// Starts at -1, which no count equals after SetUp, so the first ShowBar writes the text even
    /// for 0.
    /// </summary>
    private int shownProgression = -1;

    /// <summary>
    /// Collected wins over the stored count, and IsSetUp is set last, once all the state is in
    /// place.
    /// </summary>
    public void SetUp()
    {
        completedIndicator?.SetActive(false);
        progression = Math.Max(0, Prefs.GetInt(QUEST_PROGRESSION + id, 0));
        if (Prefs.GetInt(QUEST_COLLECTED + id, 0) == 1)
        {
            rewardCollected = true;
            completedIndicator?.SetActive(true);
            button?.SetActive(false);
            progression = DONE_PROGRESSION;
        }
        locked?.SetActive(true);
        if (ShooterLevel >= levelToUnlock)
        {
            Unlock();
        }
        IsSetUp = true;
    }

    private static int ShooterLevel => LevelBarBS._instance?.level ?? 0;

    private void Unlock()
    {
        isUnlocked = true;
        locked?.SetActive(false);
    }

    public void SaveProgression() => Prefs.SetInt(QUEST_PROGRESSION + id, progression);

    /// <summary>Adds to the count of an unlocked quest.</summary>
    public void Advance(int amount)
    {
        if (isUnlocked && !rewardCollected)
        {
            // Compares before adding so that the sum cannot wrap to a negative count; near the top
            // it stays at int.MaxValue.
            progression = progression > int.MaxValue - amount ? int.MaxValue : progression + amount;
        }
    }

    protected override void Update() => Refresh();

    /// <summary>Unlocks at its level, follows the upgrade levels it counts, and shows the reward button when full.</summary>
    public void Refresh()
    {
        if (!IsSetUp)
        {
            return;
        }
        if (!isUnlocked)
        {
            // A locked quest holds no count, so whatever was stored for it is cleared. In the
            // frame that unlocks it the bar is still shown empty.
            progression = 0;
            if (ShooterLevel >= levelToUnlock)
            {
                Unlock();
            }
            ShowBar(0f);
            button?.SetActive(false);
            return;
        }
        var stats = StatisticsBS._instance;
        if (!rewardCollected && stats != null)
        {
            // These two types mirror an upgrade level, so levels bought before the unlock count
            // too, and anything Advance added is overwritten.
            if (type == Type.fireRateLevel)
            {
                progression = stats.fireRateLevel;
            }
            else if (type == Type.tapLevel)
            {
                progression = stats.tapDamageLevel;
            }
        }
        // A goal of 0 counts as full and avoids dividing by zero; IsFull follows the same rule.
        float bar = allProgression > 0 ? (float)progression / allProgression : 1f;
        ShowBar(bar);
        button?.SetActive(bar >= 1f && !rewardCollected);
    }

    public bool IsFull => allProgression <= 0 || progression >= allProgression;

    private void ShowBar(float bar)
    {
        if (fillBar != null)
        {
            fillBar.fillAmount = Math.Clamp(bar, 0f, 1f);
        }
        // The text is rebuilt only when the count changes, as this runs every frame.
        if (progressText != null && shownProgression != progression)
        {
            shownProgression = progression;
            // A count past the goal is cut for display: 12 of 10 reads "10 / 10".
            int shown = Math.Min(progression, allProgression);
            progressText.text = shown.ToString(CultureInfo.InvariantCulture) + " / " + allProgression.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CollectMoney(int amount)
    {
        if (!CanCollect())
        {
            return;
        }
        ToastBS.instance?.ShowMessage(TEXT_REWARD, 1f);
        StatisticsBS._instance?.AddMoney(amount);
        Done();
    }

    public void ActivateBooster()
    {
        if (!CanCollect())
        {
            return;
        }
        var manager = GameManagerBS._instance;
        if (manager != null)
        {
            manager.boostTime = StatisticsBS.PENTA_SECONDS;
        }
        ToastBS.instance?.ShowMessage(StatisticsBS.TEXT_BOOST, 2f);
        Done();
    }

    public void UnlockProfileIcon(int newMax)
    {
        if (!CanCollect())
        {
            return;
        }
        ToastBS.instance?.ShowMessage(TEXT_REWARD, 2f);
        Done();
    }

    /// <summary>
    /// Checked again on collecting instead of relying on the button being hidden.
    /// </summary>
    private bool CanCollect() => IsSetUp && isUnlocked && IsFull && !rewardCollected;

    /// <summary>
    /// Setting rewardCollected closes CanCollect and stops further counting. The collected mark
    /// goes to Prefs at once, and SetUp restores the finished state from it.
    /// </summary>
    private void Done()
    {
        rewardCollected = true;
        completedIndicator?.SetActive(true);
        button?.SetActive(false);
        Prefs.SetInt(QUEST_COLLECTED + id, 1);
        BallShooterSoundsBS.Play(Host, BallShooterSoundsBS.BUY);
    }
}
