using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.Services;

/// <summary>The pending reminders, kept as a small JSON file next to the preference store (in memory without one).</summary>
public sealed partial class ReminderSchedule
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

    /// <summary>Writes the schedule as the store writes itself: a flushed temporary file renamed over the old one.</summary>
    public void Save(GameLog log)
    {
        if (File == null)
        {
            return;
        }
        try
        {
            var rows = pending.Select(n => new Row(n.Id, n.ChannelId, n.Title, n.Text, n.FireTime.ToString("o", CultureInfo.InvariantCulture))).ToList();
            AtomicFile.Write(File, JsonSerializer.SerializeToUtf8Bytes(rows, RowsJson.Default.ListRow));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The reminders could not be written to {File} ({e.Message}).");
        }
    }

    /// <summary>Reads the schedule; an entry that is not a whole reminder is skipped, a file that is no list means none.</summary>
    public void Load(GameLog log)
    {
        pending.Clear();
        if (File == null)
        {
            return;
        }
        AtomicFile.DiscardLeftover(File);
        if (!System.IO.File.Exists(File))
        {
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(File), new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new JsonException("the file is not a list");
            }
            int skipped = 0;
            foreach (var entry in doc.RootElement.EnumerateArray())
            {
                if (ReadRow(entry) is { } n)
                {
                    pending.Add(n);
                }
                else
                {
                    skipped++;
                }
            }
            if (skipped > 0)
            {
                log.Warning($"{skipped} malformed reminder{(skipped == 1 ? " was" : "s were")} skipped in {File}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"The reminders in {File} could not be read ({e.Message}); none are pending.");
            pending.Clear();
        }
    }

    private static LocalNotification? ReadRow(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        try
        {
            var r = entry.Deserialize(RowsJson.Default.Row);
            if (r != null && DateTime.TryParse(r.FireTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
            {
                return new LocalNotification(r.Id, r.ChannelId ?? "", r.Title ?? "", r.Text ?? "", t);
            }
        }
        catch (JsonException)
        {
        }
        return null;
    }

    private sealed record Row(int Id, string? ChannelId, string? Title, string? Text, string? FireTime);

    // Written by the source generator, so a trimmed build reads and writes the file without reflection.
    [JsonSerializable(typeof(List<Row>))]
    [JsonSerializable(typeof(Row))]
    private sealed partial class RowsJson : JsonSerializerContext
    {
    }
}
