/*
 * Keeps the baby's needs, coins, experience and level, and moves them on frame by frame.
 * Initialize has to run first: it stores the root, loads the saved state and reports a save that
 * could not be opened. Update does nothing until IsLoadPrefs is true, then runs the fall, rise,
 * coin and back key steps in that order.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>The baby's model: five needs, coins, experience and level, with their timers and displays.</summary>
public sealed partial class CharacterValues : Component
{
    public const float TIMER_DECREASE_EAT = 50.0f;
    public const float TIMER_DECREASE_DIAPER = 90.0f;
    public const float TIMER_DECREASE_FUN = 125.0f;
    public const float TIMER_DECREASE_DIRTY = 166.0f;
    public const float TIMER_DECREASE_SLEEP = 127.0f;
    public const float TIMER_INCREASE_SLEEP = 16.0f;
    public const float COINS_SPEED = 6.0f;
    public const float FLOAT_MIN = 0.01f;
    public const string PATTERN_XP = "{0} %";
    public const int MAX_PERCENT = 100;
    public const int MIN_EAT_FUN_SLEEP_PERCENT = 5;
    public const int MIN_SLEEP_PERCENT_FOR_VIDEO_AD = 50;
    public const int MIN_DIAPER_SMELL_VALUE = 11;
    public const int MIN_DIRTY_VALUE = 13;
    public const int BUTTON_FOOD_INDEX = 0;
    public const int BUTTON_DIAPER_INDEX = 1;
    public const int BUTTON_SLEEP_INDEX = 2;

    public Main? main;

    public int EatPercent { get; internal set; }
    public int DiaperPercent { get; internal set; }
    public int FunPercent { get; internal set; }
    public int DirtyPercent { get; internal set; }
    public int SleepPercent { get; internal set; }

    public int Coins { get; internal set; }
    public Vector3 tempCoins;
    public Vector3 targetCoins;
    public bool isCoinsProcessing;

    public int xpPercent;
    public int level = 1;

    public bool SleepStatus { get; set; }

    public float timerDecreaseEat;
    public float timerDecreaseDiaper;
    public float timerDecreaseFun;
    public float timerDecreaseDirty;
    public float timerDecreaseSleep;
    public float timerIncreaseSleep;

    public bool IsStartFoodEventPercent { get; set; }
    public bool IsStartDiaperEventPercent { get; set; }
    public int TempMaxItemPercent { get; private set; }
    public float timerIncreaseEat;
    public float timerIncreaseDiaper;
    public float timerEatIncreaseFrameMaxTime = 0.05f;
    public float tempTimerDiaperIncreaseFrameMaxTime = 0.04f;

    public bool IsLoadPrefs { get; private set; }

    /// <summary>Stores the root, loads the saved state with the decay for the time away, and starts the per-frame step.</summary>
    public void Initialize(Main root)
    {
        // Set before anything else because the save warning at the end reaches the hint through
        // main; without it the text would only go to the log.
        main = root;
        LetNameWrap();
        LoadPrefs();
        AlreadyRun = true;
        TellUnreadableSave();
    }

    public int GetLevel() => level;

    protected override void Update()
    {
        if (!IsLoadPrefs)
        {
            return;
        }
        // Read once, so the three timed steps advance by the same amount within a frame.
        float dt = Time.deltaTime;
        FallStep(dt);
        RiseStep(dt);
        CoinsStep(dt);
        BackKeyStep();
    }

    // The back key belongs to the topmost scene: under a mini game or the bathroom the room does not hear it.
    private void BackKeyStep()
    {
        var forms = main?.m_Forms;
        // A form already on screen keeps the exit form from opening over it. A missing switcher
        // counts as the room being on top, while missing forms leave the key without effect.
        if (Input.BackKeyDown && forms != null && !forms.IsFormShowed && (main?.m_GameSwitcher?.IsRoomOnTop ?? true))
        {
            forms.ShowForm(Forms.FORM_EXIT);
        }
    }

    /// <summary>
    /// Holds a percentage within 0 to 100: -3 becomes 0 and 104 becomes 100.
    /// </summary>
    private static int Clamp(int value) => Math.Clamp(value, 0, MAX_PERCENT);
}
