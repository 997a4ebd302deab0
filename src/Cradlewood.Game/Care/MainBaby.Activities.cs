namespace Cradlewood.Game.Care;

public sealed partial class MainBaby
{
    /// <summary>Starts the feeding with a bottle, unless the baby may not move or is busy eating or being changed.</summary>
    public void StartFoodEvent(string foodName)
    {
        if (!canMove || IsFoodStarted || IsChangingDiaper || main?.foodEvent == null)
        {
            return;
        }
        StartRoutine(main.foodEvent.IWaitingForFood(foodName));
    }

    public void StartDiaperEvent(string diaperName)
    {
        if (main?.diaperEvent != null)
        {
            StartRoutine(main.diaperEvent.IDiaperChange(diaperName));
        }
    }

    public void StartPijamaEvent(string pijamaName)
    {
        if (main?.pijamaEvent != null)
        {
            StartRoutine(main.pijamaEvent.IDressPijamaAndSleep(pijamaName));
        }
    }

    /// <summary>The feeding is over: the food rise may run and the room camera returns.</summary>
    public void StopFoodEating()
    {
        IsFoodStarted = false;
        if (main?.characterValues != null)
        {
            main.characterValues.IsStartFoodEventPercent = true;
        }
        SwitchCamera(mainCamera);
    }

    public void StopDiaper()
    {
        IsChangingDiaper = false;
        if (main?.characterValues != null)
        {
            main.characterValues.IsStartDiaperEventPercent = true;
        }
        SwitchCamera(mainCamera);
    }
}
