namespace Cradlewood.Game.Core;

public sealed partial class CharacterValues
{
    /// <summary>Lowers each need by the whole fall periods that fit into the time away; a sleeping baby gains rest instead.</summary>
    public void HadAwayDecreaseValues()
    {
        double s = CalculateTotalSecondAway();
        TotalSecondsAway = s;
        UpdateEatPercent(Periods(s / TIMER_DECREASE_EAT), false);
        UpdateDiaperPercent(Periods(s / TIMER_DECREASE_DIAPER), false);
        FunPercent = Clamp(FunPercent - Periods(s / TIMER_DECREASE_FUN));
        ShowFun();
        DirtyPercent = Clamp(DirtyPercent - Periods(s / TIMER_DECREASE_DIRTY));
        UpdateGUIDirtyPercent();
        if (SleepStatus)
        {
            // Twice the rise rate of a running room.
            UpdateSleepPercent(Periods(s * 0.0625 * 2), true);
        }
        else
        {
            UpdateSleepPercent(Periods(s / TIMER_DECREASE_SLEEP), false);
        }
    }

    /// <summary>Seconds from the saved moment to now; a saved moment that is no date counts as now.</summary>
    public double CalculateTotalSecondAway()
    {
        var now = Host.Clock.Now;
        DateTime saved;
        try
        {
            saved = new DateTime(Year, Month, Day, Hour, Minutes, Seconds, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warning($"The saved moment {Year}-{Month}-{Day} {Hour}:{Minutes}:{Seconds} is no date; no time away is counted.");
            return 0.0;
        }
        return (now - saved).TotalSeconds;
    }

    // Truncated towards zero; a clock set back gives negative counts, which raise the needs.
    private static int Periods(double value)
    {
        double t = Math.Truncate(value);
        return t >= int.MaxValue ? int.MaxValue / 2 : t <= int.MinValue ? int.MinValue / 2 : (int)t;
    }
}
