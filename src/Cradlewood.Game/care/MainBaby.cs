using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The local baby in the room; this part holds the state the room core reads and the entry points it calls.</summary>
public sealed class MainBaby : Component
{
    public Main? main;

    /// <summary>On the way to bed or asleep.</summary>
    public bool goSleep;
    public bool isSleeping;
    public bool canMove;
    public bool IsChangingDiaper { get; set; }
    public bool IsFoodStarted { get; set; }
    public bool IsButtonSleepBlocked;

    public Engine.Physics.NavAgent? agent;
    public GameObject? sleepTarget;
    public GameObject? wakeupTarget;
    public GameObject? wakeupTargetStep1;
    public GameObject? sleepingZ;
    public GameObject? shadow;
    public GameObject? coverlet;

    public void Initialize(Main root)
    {
        main = root;
        canMove = true;
        coverlet ??= Host.FindIncludingInactive(MainPrefs.COVERLET);
        sleepingZ ??= Host.FindIncludingInactive(MainPrefs.SLEEPING_Z);
        shadow ??= Host.FindIncludingInactive(MainPrefs.SHADOW);
        sleepingZ?.SetActive(false);
    }

    /// <summary>Goes to bed, or wakes up; the walks and poses come with the sleep activity.</summary>
    public void StartSleepEvent()
    {
        var values = main?.characterValues;
        if (values == null)
        {
            return;
        }
        if (values.SleepStatus)
        {
            values.SleepStatus = false;
            isSleeping = false;
            goSleep = false;
            canMove = true;
            sleepingZ?.SetActive(false);
            values.ShowSleepButtonVideoAd(false);
            values.CheckForBounceButtons();
        }
    }

    /// <summary>Rest + 25, the energy button hides, and the sleeping baby wakes.</summary>
    public void Start25PercentFreeEnergy()
    {
        main?.characterValues?.UpdateSleepPercent(25, true);
        main?.characterValues?.ShowSleepButtonVideoAd(false);
        StartSleepEvent();
    }

    public void ShowInvite()
    {
        if (IsChangingDiaper)
        {
            return;
        }
        if (goSleep || isSleeping)
        {
            main?.hint?.Show(main.hint.iconServer, Hint.HINT_NO_SERVER_WHILE_BABY_IS_SLEEPING);
            return;
        }
        main?.networkManager?.ShowForm();
    }

    public void ShareCode()
    {
        var code = main?.networkManager?.RoomIdCode ?? "";
        Host.Platform.Share.ShareText(code, "Cradlewood");
        main?.networkManager?.HideForm();
        Invoke(() => main?.m_Forms?.ShowForm(Forms.FORM_SHARE_INSTRUCTIONS), 1.5f);
    }

    public void ShareInstructions() => main?.m_Forms?.HideForm();

    public void PasteCode()
    {
        main?.networkManager?.PasteCodeInInputField();
        main?.networkManager?.JoinRoom();
    }
}
