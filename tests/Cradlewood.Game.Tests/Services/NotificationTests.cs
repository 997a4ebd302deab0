using Cradlewood.Game.Services;
using Cradlewood.Game.Tests.Shop;

namespace Cradlewood.Game.Tests.Services;

/// <summary>Tests that each departure replaces the reminders by three new ones, kept in the data folder and shown when due.</summary>
public class NotificationTests
{
    /// <summary>Tests that two departures within five minutes leave exactly three reminders, timed from the second.</summary>
    [Fact]
    public void Two_departures_leave_three_reminders_from_the_second()
    {
        var room = new TestRoom();
        room.Host.SetFocus(false);
        room.Host.SetFocus(true);
        room.Clock.Set(room.Clock.Now.AddMinutes(3));
        var second = room.Clock.Now;
        room.Host.SetFocus(false);

        var scheduled = room.Notifications.Scheduled;
        Assert.Equal(3, scheduled.Count);
        Assert.Equal(new[] { 100.0, 300.0, 5.0 }, scheduled.Select(n => Math.Round((n.FireTime - second).TotalMinutes, 3)));
        Assert.Equal(new[] { UNativeLibNotification.TEXT_POPUP_GAME, UNativeLibNotification.TEXT_BALLS_SHOOTER_BONUS, UNativeLibNotification.TEXT_ROCKET_MOVE },
            scheduled.Select(n => n.Text));
        Assert.All(scheduled, n => Assert.Equal(("Cradlewood", "IdChannelCradlewood"), (n.Title, n.ChannelId)));
        Assert.Equal(("Channel Cradlewood", "Generic notifications"), room.Notifications.Channels["IdChannelCradlewood"]);
    }

    /// <summary>Tests that while the game is away a reminder whose time has come is shown once, and the others wait.</summary>
    [Fact]
    public void A_due_reminder_is_shown_while_away()
    {
        var room = new TestRoom();
        room.Host.SetFocus(false);
        room.Clock.Set(room.Clock.Now.AddMinutes(6));
        room.Run(1.5f);
        Assert.Equal(("Cradlewood", UNativeLibNotification.TEXT_ROCKET_MOVE), room.Notifications.Shown.Single());
        room.Run(1.5f);
        Assert.Single(room.Notifications.Shown);
        Assert.Equal(2, room.Main.m_NotificationsRegister!.Notification.Schedule.Pending.Count);
    }

    /// <summary>Tests that the schedule is written next to the store and read back by a later run; a damaged file means none pending.</summary>
    [Fact]
    public void The_schedule_is_kept_in_the_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cw-notes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var store = Path.Combine(folder, "preferences.json");
        try
        {
            var room = new TestRoom(storeFile: store);
            room.Host.Quit();
            var file = Path.Combine(folder, ReminderSchedule.FILE_NAME);
            Assert.True(File.Exists(file));

            var again = new TestRoom(storeFile: store);
            Assert.Equal(3, again.Main.m_NotificationsRegister!.Notification.Schedule.Pending.Count);

            File.WriteAllText(file, "{ not json");
            var damaged = new TestRoom(storeFile: store);
            Assert.Empty(damaged.Main.m_NotificationsRegister!.Notification.Schedule.Pending);
            Assert.Contains(damaged.Host.Log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private const string GOOD = "{\"Id\":1,\"ChannelId\":\"IdChannelCradlewood\",\"Title\":\"Cradlewood\",\"Text\":\"t\",\"FireTime\":\"2030-01-01T10:00:00.0000000\"}";

    /// <summary>Tests that a malformed entry of the schedule file is skipped at start and the whole ones are kept.</summary>
    [Theory]
    [InlineData("[null]", 0)]
    [InlineData("[" + GOOD + ", null, 7, \"x\", []]", 1)]
    [InlineData("[{\"Id\":\"one\",\"FireTime\":\"2030-01-01T10:00:00\"}, " + GOOD + "]", 1)]
    [InlineData("[{\"Id\":2,\"FireTime\":\"not a time\"}, " + GOOD + ",]", 1)]
    public void A_malformed_reminder_is_skipped(string content, int kept)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cw-notes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, ReminderSchedule.FILE_NAME), content);
            var room = new TestRoom(storeFile: Path.Combine(folder, "preferences.json"));
            Assert.Equal(kept, room.Main.m_NotificationsRegister!.Notification.Schedule.Pending.Count);
            Assert.DoesNotContain(room.Host.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
