using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Game.Services;

/// <summary>
/// Schedules the reminders on every departure (focus lost, quit). While the game runs in the background, a reminder
/// whose time has come is shown through the system's notifications, as the operating system would.
/// </summary>
public sealed class NotificationsRegister : Component
{
    public const float CHECK_INTERVAL = 1f;

    private float checkTimer;

    public UNativeLibNotification? notification;

    /// <summary>The application is in the background (focus lost).</summary>
    public bool IsAway { get; private set; }

    /// <summary>The reminders shown since the last departure, for the welcome back.</summary>
    public List<LocalNotification> ShownWhileAway { get; } = new();

    /// <summary>
    /// The reminders whose time came between the departure and now: those shown in the background and those still
    /// in the schedule (a closed game shows none, yet their time passed), in the order they fired.
    /// </summary>
    public List<LocalNotification> FiredSince(DateTime departure, DateTime now) => ShownWhileAway
        .Concat(Notification.Schedule.Pending)
        .Where(n => n.FireTime > departure && n.FireTime <= now)
        .Distinct()
        .OrderBy(n => n.FireTime)
        .ToList();

    public UNativeLibNotification Notification => notification ??= GetComponent<UNativeLibNotification>() ?? gameObject.AddComponent<UNativeLibNotification>();

    protected override void Awake() => _ = Notification;

    public void RegisterForNotificationsOnce()
    {
        ShownWhileAway.Clear();
        Notification.ScheduleNotificationsOneTime = false;
        Notification.ScheduleNotificationsOnce();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        IsAway = !hasFocus;
        if (!hasFocus)
        {
            RegisterForNotificationsOnce();
        }
    }

    protected override void OnApplicationQuit() => RegisterForNotificationsOnce();

    protected override void Update()
    {
        if (!IsAway)
        {
            return;
        }
        checkTimer += Time.unscaledDeltaTime;
        if (checkTimer < CHECK_INTERVAL)
        {
            return;
        }
        checkTimer = 0f;
        ShowDue();
    }

    /// <summary>Shows every reminder whose time has come and keeps the rest.</summary>
    public void ShowDue()
    {
        var schedule = Notification.Schedule;
        var due = schedule.TakeDue(Host.Clock.Now);
        if (due.Count == 0)
        {
            return;
        }
        foreach (var n in due)
        {
            Host.Platform.Notifications.Show(n.Title, n.Text);
            ShownWhileAway.Add(n);
        }
        schedule.Save(Log);
    }
}
