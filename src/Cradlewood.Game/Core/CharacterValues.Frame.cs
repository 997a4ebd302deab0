/*
 * Advances the time-driven values by dt seconds. FallStep takes points from the needs and adds
 * rest during sleep, RiseStep pays out the gradual gains begun by StartUpdatingFoodPercent and
 * StartUpdatingDiaperPercent, and CoinsStep runs the coin counter towards the balance set by
 * UpdateCoins. Each need has its own timer, kept between calls.
 */
using System.Numerics;

namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    private void FallStep(float dt)
    {
        timerDecreaseEat += dt;
        timerDecreaseDiaper += dt;
        timerDecreaseFun += dt;
        timerDecreaseDirty += dt;
        timerDecreaseSleep += dt;
        timerIncreaseSleep += dt;

        // A timer restarts at 0 and drops the excess, so one call takes at most one point even if
        // dt spans several periods. Long absences are counted by HadAwayDecreaseValues instead.
        if (timerDecreaseEat > TIMER_DECREASE_EAT)
        {
            UpdateEatPercent(1, false);
            timerDecreaseEat = 0f;
        }
        if (timerDecreaseDiaper > TIMER_DECREASE_DIAPER)
        {
            UpdateDiaperPercent(1, false);
            timerDecreaseDiaper = 0f;
        }
        if (timerDecreaseFun > TIMER_DECREASE_FUN)
        {
            FunPercent = Clamp(FunPercent - 1);
            ShowFun();
            timerDecreaseFun = 0f;
        }
        if (timerDecreaseDirty > TIMER_DECREASE_DIRTY)
        {
            DirtyPercent = Clamp(DirtyPercent - 1);
            UpdateGUIDirtyPercent();
            main?.m_ShopManager?.UpdateDirtyTexture();
            timerDecreaseDirty = 0f;
        }
        // This fall does not look at SleepStatus, so a sleeping baby's net gain is the rise below
        // less this loss.
        if (timerDecreaseSleep > TIMER_DECREASE_SLEEP)
        {
            UpdateSleepPercent(1, false);
            timerDecreaseSleep = 0f;
        }
        if (timerIncreaseSleep > TIMER_INCREASE_SLEEP)
        {
            if (SleepStatus)
            {
                UpdateSleepPercent(1, true);
            }
            // Restarted when awake too; otherwise a long time awake would pay out a point in the
            // first frame of sleep.
            timerIncreaseSleep = 0f;
        }
    }

    private void RiseStep(float dt)
    {
        if (IsStartFoodEventPercent)
        {
            timerIncreaseEat += dt;
            if (timerIncreaseEat > timerEatIncreaseFrameMaxTime)
            {
                // A full need ends the rise and discards the rest: 15 points from 90 stop at 100
                // with 5 unused.
                if (EatPercent >= MAX_PERCENT)
                {
                    IsStartFoodEventPercent = false;
                    timerIncreaseEat = 0f;
                    TempMaxItemPercent = 0;
                }
                else
                {
                    timerIncreaseEat = 0f;
                    TempMaxItemPercent -= 1;
                    // Single points let UpdateEatPercent see each multiple of 10. Going from 38 to
                    // 43 passes 40 and earns experience, which one jump of 5 would miss.
                    UpdateEatPercent(1, true);
                    if (TempMaxItemPercent <= 0)
                    {
                        TempMaxItemPercent = 0;
                        IsStartFoodEventPercent = false;
                    }
                }
            }
        }
        if (IsStartDiaperEventPercent)
        {
            timerIncreaseDiaper += dt;
            if (timerIncreaseDiaper > tempTimerDiaperIncreaseFrameMaxTime)
            {
                if (DiaperPercent >= MAX_PERCENT)
                {
                    IsStartDiaperEventPercent = false;
                    timerIncreaseDiaper = 0f;
                    TempMaxItemPercent = 0;
                }
                else
                {
                    timerIncreaseDiaper = 0f;
                    // The same remainder serves food and diaper, so starting either rise
                    // overwrites it.
                    TempMaxItemPercent -= 1;
                    UpdateDiaperPercent(1, true);
                    if (TempMaxItemPercent <= 0)
                    {
                        TempMaxItemPercent = 0;
                        IsStartDiaperEventPercent = false;
                    }
                }
            }
        }
    }

    private void CoinsStep(float dt)
    {
        if (!isCoinsProcessing)
        {
            return;
        }
        // Capped at 1 so that a long frame lands on the target instead of overshooting it.
        float k = Math.Clamp(dt * COINS_SPEED, 0f, 1f);
        tempCoins += (targetCoins - tempCoins) * new Vector3(k);
        // Round half to even, as the counter always did.
        ShowCoinsText(((int)MathF.Round(tempCoins.X, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Each step covers only a share of the gap, so a small remaining difference has to count
        // as arrived.
        if (MathF.Abs(targetCoins.X - tempCoins.X) < FLOAT_MIN)
        {
            isCoinsProcessing = false;
        }
    }
}
