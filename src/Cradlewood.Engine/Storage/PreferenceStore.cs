using System.Globalization;
using System.Text;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings. Values live in memory; Save writes them to one
/// file through a temporary file that is flushed and renamed over it, so a crash never leaves a half-written store.
/// The previous file is kept as ".bak", written the same way; a backup that cannot be written never stops a save.
/// A damaged file is read key by key; only a file of which nothing can be read is set aside under a new name and
/// the last good copy (".bak") is used instead.
/// </summary>
public sealed partial class PreferenceStore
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
