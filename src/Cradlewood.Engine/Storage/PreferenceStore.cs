using System.Globalization;
using System.Text;
using System.Text.Json;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. Values live in memory; Save writes them to one
/// file: a new file is written and flushed to disk, the old one is copied aside as ".bak", then the new file is
/// renamed over it, so a crash never leaves a half-written store. A file that cannot be read is set aside under a
/// new name, reported in the log, and the last good copy (".bak") is used instead.
/// </summary>
public sealed class PreferenceStore
{
    private const string FORMAT = "cradlewood-preferences";
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly GameLog log;

    /// <summary>A store kept in a file; a null path keeps it in memory only.</summary>
    public PreferenceStore(string? path, GameLog log)
    {
        FilePath = path;
        this.log = log;
        if (path != null)
        {
            Load();
        }
    }

    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    public IEnumerable<string> Keys => values.Keys;

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The stored integer, or the default when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>The type stored under the key: "int", "float", "string" or null.</summary>
    public string? TypeOf(string key) => values.TryGetValue(key, out var v) ? v switch { int => "int", float => "float", _ => "string" } : null;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Writes the store to its file; returns false (and logs) when the disk refused.</summary>
    public bool Save()
    {
        SaveCount++;
        if (FilePath == null)
        {
            IsDirty = false;
            return true;
        }
        var tmp = FilePath + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var bytes = Serialize();
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath))
            {
                File.Copy(FilePath, FilePath + ".bak", overwrite: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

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

    private void Load()
    {
        var path = FilePath!;
        var tmp = path + ".tmp";
        if (File.Exists(tmp))
        {
            // A save that never reached its rename: the store file itself still holds the last good values.
            TryDelete(tmp);
            log.Log($"Preferences: an unfinished save ({Path.GetFileName(tmp)}) was discarded.");
        }
        if (!File.Exists(path))
        {
            if (File.Exists(path + ".bak") && TryRead(path + ".bak", out var fromBak))
            {
                Replace(fromBak);
                log.Log("Preferences: the store file was missing; the last good copy was used.");
            }
            return;
        }
        if (TryRead(path, out var read))
        {
            Replace(read);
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
        if (File.Exists(path + ".bak") && TryRead(path + ".bak", out var bak))
        {
            Replace(bak);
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

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool TryRead(string file, out Dictionary<string, object> result)
    {
        result = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            var bytes = File.ReadAllBytes(file);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var fmt) || fmt.GetString() != FORMAT
                || !root.TryGetProperty("values", out var vals) || vals.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }
                foreach (var typed in p.Value.EnumerateObject())
                {
                    switch (typed.Name)
                    {
                        case "int" when typed.Value.TryGetInt32(out var i):
                            result[p.Name] = i;
                            break;
                        case "float" when typed.Value.ValueKind == JsonValueKind.Number:
                            result[p.Name] = typed.Value.GetSingle();
                            break;
                        case "float" when typed.Value.ValueKind == JsonValueKind.String
                                          && float.TryParse(typed.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                            result[p.Name] = f;
                            break;
                        case "string" when typed.Value.ValueKind == JsonValueKind.String:
                            result[p.Name] = typed.Value.GetString() ?? "";
                            break;
                        default:
                            return false;
                    }
                }
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Folder for saves: --data wins, then CRADLEWOOD_DATA, then $XDG_DATA_HOME/cradlewood, then ~/.local/share/cradlewood.</summary>
    public static string DefaultDataFolder(string? overrideFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            return overrideFolder;
        }
        var env = Environment.GetEnvironmentVariable("CRADLEWOOD_DATA");
        if (!string.IsNullOrWhiteSpace(env))
        {
            return env;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg))
        {
            return Path.Combine(xdg, "cradlewood");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "cradlewood");
    }

    public const string FILE_NAME = "preferences.json";
}
