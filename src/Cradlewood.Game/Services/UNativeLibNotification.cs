using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Game.Services;

/// <summary>Builds the notification channel and schedules the three reminders that invite the player back.</summary>
public sealed class UNativeLibNotification : Component
{
    public const string notifyAppName = "Cradlewood";
    public const string channelId = "IdChannelCradlewood";
    public const string channelName = "Channel Cradlewood";
    public const string CHANNEL_DESCRIPTION = "Generic notifications";
    public const string TEXT_POPUP_GAME = "All lives in 'Durar Oderad' has been restored.";
    public const string TEXT_BALLS_SHOOTER_BONUS = "'Vuvid Avudaro' has offline bonus available.";
    public const string TEXT_ROCKET_MOVE = "'Roruva Vere' has a free gift.";

    /// <summary>The reminders in the order they are scheduled: minutes after the departure, and text.</summary>
    public static readonly (int Minutes, string Text)[] Reminders =
    {
        (100, TEXT_POPUP_GAME),
        (300, TEXT_BALLS_SHOOTER_BONUS),
        (5, TEXT_ROCKET_MOVE),
    };

    public bool ScheduleNotificationsOneTime;

    /// <summary>The schedule, kept in the data folder so a later run still knows it.</summary>
    public ReminderSchedule Schedule { get; private set; } = new(null);

    protected override void Awake()
    {
        var store = Prefs.FilePath;
        Schedule = new ReminderSchedule(store == null ? null : Path.Combine(Path.GetDirectoryName(store) ?? ".", ReminderSchedule.FILE_NAME));
        Schedule.Load(Log);
    }

    public void ScheduleNotificationsOnce()
    {
        if (ScheduleNotificationsOneTime)
        {
            return;
        }
        var service = Host.Platform.Notifications;
        service.RegisterChannel(channelId, channelName, CHANNEL_DESCRIPTION);
        service.CancelAll();
        Schedule.Clear();
        var now = Host.Clock.Now;
        int id = 1;
        foreach (var (minutes, text) in Reminders)
        {
            var n = new LocalNotification(id++, channelId, notifyAppName, text, now.AddMinutes(minutes));
            service.Schedule(n);
            Schedule.Add(n);
        }
        Schedule.Save(Log);
        ScheduleNotificationsOneTime = true;
    }
}
