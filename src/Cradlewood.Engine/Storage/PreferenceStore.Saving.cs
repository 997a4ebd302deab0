using System.Globalization;
using System.Text.Json;

namespace Cradlewood.Engine.Storage;

public sealed partial class PreferenceStore
{
    public const string BACKUP_SUFFIX = ".bak";

    // The bytes of the store file as they are on disk (last read whole or last written); they become the backup.
    private byte[]? onDisk;
    private string? lastBackupProblem;

    /// <summary>Why the last save failed, or null when it succeeded (or none was tried).</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>A save failed; the reason is given. The values stay in memory and the next save tries again.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Writes the store to its file; returns false (logs, and raises SaveFailed) when the disk refused.</summary>
    public bool Save()
    {
        SaveCount++;
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        if (ReadBlocked != null)
        {
            // Writing now would replace saved progress that could not be read with what this run has.
            return Failed(ReadBlocked);
        }
        var bytes = Serialize();
        WriteBackup();
        try
        {
            AtomicFile.Write(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(DescribeFailure(e));
        }
        onDisk = bytes;
        IsDirty = false;
        LastSaveError = null;
        return true;
    }

    private bool Failed(string reason)
    {
        LastSaveError = reason;
        log.Error($"Preferences could not be saved to {FilePath}: {reason}");
        SaveFailed?.Invoke(reason);
        return false;
    }

    /// <summary>The previous file becomes the backup; a backup that cannot be written is reported once and the save goes on.</summary>
    private void WriteBackup()
    {
        if (onDisk == null)
        {
            return;
        }
        try
        {
            AtomicFile.Write(FilePath + BACKUP_SUFFIX, onDisk);
            lastBackupProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = DescribeFailure(e);
            if (why != lastBackupProblem)
            {
                log.Warning($"The backup copy {Path.GetFileName(FilePath)}{BACKUP_SUFFIX} could not be written ({why}); the save goes on without it.");
                lastBackupProblem = why;
            }
        }
    }

    /// <summary>A short reason a player can act on.</summary>
    private static string DescribeFailure(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException io when (io.HResult & 0xFFFF) == 28 || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => e.Message,
    };

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", FORMAT);
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        w.WriteNumber("int", i);
                        break;
                    case float f when float.IsFinite(f):
                        w.WriteNumber("float", f);
                        break;
                    case float f:
                        w.WriteString("float", f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        w.WriteString("string", s);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
