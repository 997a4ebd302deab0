using System.Globalization;

namespace Cradlewood.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Why the saved file could not be read though it is there (no permission), or null; saves are refused meanwhile.</summary>
    public string? ReadBlocked { get; private set; }

    private void Load()
    {
        var path = FilePath!;
        if (AtomicFile.DiscardLeftover(path))
        {
            // A save that never reached its rename: the store file itself still holds the last good values.
            log.Log($"Preferences: an unfinished save ({Path.GetFileName(path)}{AtomicFile.TEMP_SUFFIX}) was discarded.");
        }
        AtomicFile.DiscardLeftover(path + BACKUP_SUFFIX);
        var bakPath = path + BACKUP_SUFFIX;
        if (!File.Exists(path))
        {
            if (TryReadFile(bakPath, out _, out _) is { Readable: true } bak)
            {
                Replace(bak.Values);
                onDisk = null;
                log.Log("Preferences: the store file was missing; the last good copy was used.");
            }
            return;
        }
        var read = TryReadFile(path, out var raw, out var denied);
        if (denied != null)
        {
            ReadBlocked = $"the saved game {path} cannot be opened ({denied})";
            log.Error($"Preferences: {ReadBlocked}; it is left as it is, and nothing is saved over it until it can be read.");
            return;
        }
        if (read is { Readable: true })
        {
            Replace(read.Values);
            onDisk = read.LeftOut == 0 ? raw : null;
            if (read.LeftOut > 0)
            {
                log.Error($"Preferences were damaged: {read.LeftOut} damaged value{(read.LeftOut == 1 ? " was" : "s were")} left out of {Path.GetFileName(path)}; the other {read.Values.Count} were read.");
            }
            return;
        }
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = path + " (could not be moved: " + e.Message + ")";
        }
        if (TryReadFile(bakPath, out _, out _) is { Readable: true } good)
        {
            Replace(good.Values);
            // The good copy becomes the file at the next save; it stays the backup until then.
            onDisk = null;
            log.Error($"Preferences were damaged and were set aside as {Path.GetFileName(aside)}; the last good copy was used.");
        }
        else
        {
            log.Error($"Preferences were damaged and were set aside as {Path.GetFileName(aside)}; starting from defaults.");
        }
    }

    private void Replace(Dictionary<string, object> read)
    {
        values.Clear();
        foreach (var p in read)
        {
            values[p.Key] = p.Value;
        }
        IsDirty = false;
    }

    /// <summary>The file read key by key; null when it is missing or unreadable. A permission refusal is told apart.</summary>
    private static ReadResult? TryReadFile(string file, out byte[]? raw, out string? denied)
    {
        raw = null;
        denied = null;
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }
            raw = File.ReadAllBytes(file);
            return Parse(raw);
        }
        catch (UnauthorizedAccessException)
        {
            denied = "permission denied";
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
