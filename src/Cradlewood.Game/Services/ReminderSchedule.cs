using System.Globalization;
using System.Text.Json;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Game.Services;

/// <summary>The pending reminders, kept as a small JSON file next to the preference store (in memory without one).</summary>
public sealed class ReminderSchedule
{
    public const string FILE_NAME = "notifications.json";

    private readonly List<LocalNotification> pending = new();

    public ReminderSchedule(string? file) => File = file;

    public string? File { get; }

    public IReadOnlyList<LocalNotification> Pending => pending;

    public void Clear() => pending.Clear();

    public void Add(LocalNotification n) => pending.Add(n);

    /// <summary>Takes out the reminders whose time has come.</summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var due = pending.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        pending.RemoveAll(n => n.FireTime <= now);
        return due;
    }

    public void Save(GameLog log)
    {
        if (File == null)
        {
            return;
        }
        try
        {
            var rows = pending.Select(n => new Row(n.Id, n.ChannelId, n.Title, n.Text, n.FireTime.ToString("o", CultureInfo.InvariantCulture))).ToList();
            var tmp = File + ".tmp";
            System.IO.File.WriteAllText(tmp, JsonSerializer.Serialize(rows));
            System.IO.File.Move(tmp, File, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The reminders could not be written to {File} ({e.Message}).");
        }
    }

    public void Load(GameLog log)
    {
        pending.Clear();
        if (File == null || !System.IO.File.Exists(File))
        {
            return;
        }
        try
        {
            var rows = JsonSerializer.Deserialize<List<Row>>(System.IO.File.ReadAllText(File)) ?? new List<Row>();
            foreach (var r in rows)
            {
                if (DateTime.TryParse(r.FireTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
                {
                    pending.Add(new LocalNotification(r.Id, r.ChannelId ?? "", r.Title ?? "", r.Text ?? "", t));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"The reminders in {File} could not be read ({e.Message}); none are pending.");
            pending.Clear();
        }
    }

    private sealed record Row(int Id, string? ChannelId, string? Title, string? Text, string? FireTime);
}
