namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    public void UpdateEatPercent(int value, bool increase)
    {
        if (increase)
        {
            EatPercent += value;
            if (EatPercent % 10 == 0)
            {
                UpdateXP(1);
            }
        }
        else
        {
            EatPercent -= value;
        }
        EatPercent = Clamp(EatPercent);
        ShowEat();
        CheckForBounceButton(AttentionButton(BUTTON_FOOD_INDEX), EatPercent);
    }

    public void UpdateDiaperPercent(int value, bool increase)
    {
        if (increase)
        {
            DiaperPercent += value;
            if (DiaperPercent % 20 == 0)
            {
                UpdateXP(1);
            }
        }
        else
        {
            DiaperPercent -= value;
        }
        DiaperPercent = Clamp(DiaperPercent);
        CheckForDiaperSmellParticles();
        ShowDiaper();
        CheckForBounceButton(AttentionButton(BUTTON_DIAPER_INDEX), DiaperPercent);
    }

    public void UpdateFunPercent(int value, bool increase)
    {
        if (increase)
        {
            FunPercent += value;
            if (FunPercent % 24 == 0)
            {
                UpdateXP(1);
            }
        }
        else
        {
            FunPercent -= value;
        }
        FunPercent = Clamp(FunPercent);
        ShowFun();
    }

    public void UpdateDirtyPercent(int value, bool increase)
    {
        if (increase)
        {
            DirtyPercent += value;
            if (DirtyPercent % 22 == 0)
            {
                UpdateXP(1);
            }
        }
        else
        {
            DirtyPercent -= value;
        }
        DirtyPercent = Clamp(DirtyPercent);
        UpdateGUIDirtyPercent();
    }

    public void UpdateSleepPercent(int value, bool increase)
    {
        SleepPercent += increase ? value : -value;
        if (SleepPercent >= MAX_PERCENT)
        {
            SleepPercent = MAX_PERCENT;
            CheckForBounceButtonSleepingMax();
        }
        if (SleepPercent < 0)
        {
            SleepPercent = 0;
        }
        ShowSleep();
        CheckForBounceButton(AttentionButton(BUTTON_SLEEP_INDEX), SleepPercent);
    }

    /// <summary>Starts a gradual rise of the food need, one point every 0.05 s.</summary>
    public void StartUpdatingFoodPercent(int value)
    {
        IsStartFoodEventPercent = true;
        TempMaxItemPercent = value;
    }

    /// <summary>Starts a gradual rise of the diaper need, one point every 0.04 s.</summary>
    public void StartUpdatingDiaperPercent(int value)
    {
        IsStartDiaperEventPercent = true;
        TempMaxItemPercent = value;
    }

    public void UpdateXP(int value)
    {
        xpPercent = SaturatingMath.Add(xpPercent, value);
        if (xpPercent >= 100)
        {
            // One, not zero: the excess is dropped and at most one level is gained.
            xpPercent = 1;
            level += 1;
            main?.levelUp?.Show(level);
        }
        UpdateGUILevelXP();
    }

    /// <summary>Changes the balance and animates the counter; taking from an empty purse does nothing.</summary>
    public void UpdateCoins(int value, bool increase)
    {
        tempCoins.X = Coins;
        if (increase)
        {
            // A balance at the top of the range stays there instead of wrapping to a large debt.
            Coins = SaturatingMath.Add(Coins, value);
        }
        else if (Coins == 0)
        {
            Log.Log("Sorry! No money");
            return;
        }
        else
        {
            // No floor: callers check the balance before they take.
            Coins = SaturatingMath.Add(Coins, -(long)value);
        }
        targetCoins.X = Coins;
        isCoinsProcessing = true;
        CoinsStep(Time.deltaTime);
    }
}
