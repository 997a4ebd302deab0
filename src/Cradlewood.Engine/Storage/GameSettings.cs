using System.Globalization;
using System.Text.Json;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Storage;

/// <summary>
/// Build configuration (store, links, service addresses, the video stand-in): the game asks with its own default,
/// a JSON settings file in the user's config folder overrides it, and command-line values override both.
/// </summary>
public sealed partial class GameSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Where a value outside its range is reported (once per key); none for settings made in code.</summary>
    public GameLog? Log { get; set; }

    public GameSettings()
    {
    }

    /// <summary>The settings file, then the overrides; a file that cannot be read is reported and ignored.</summary>
    public static GameSettings Load(string? file, IEnumerable<KeyValuePair<string, string>>? overrides, GameLog log)
    {
        var s = new GameSettings { Log = log, FilePath = file };
        if (file != null && File.Exists(file))
        {
            try
            {
                // A byte-order mark, as some editors write one, is not part of the JSON.
                var bytes = File.ReadAllBytes(file).AsMemory();
                if (bytes.Span.StartsWith(System.Text.Encoding.UTF8.Preamble))
                {
                    bytes = bytes[System.Text.Encoding.UTF8.Preamble.Length..];
                }
                using var doc = JsonDocument.Parse(bytes);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new JsonException("the file is not a JSON object");
                }
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    s.values[p.Name] = p.Value.ValueKind switch
                    {
                        JsonValueKind.String => p.Value.GetString() ?? "",
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => p.Value.GetRawText(),
                    };
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                log.Error($"Settings in {file} could not be read ({e.Message}); the built-in settings are used.");
                s.values.Clear();
            }
        }
        if (overrides != null)
        {
            foreach (var (k, v) in overrides)
            {
                s.values[k] = v;
            }
        }
        return s;
    }

    /// <summary>Raised with the key after <see cref="Set"/> changed a value, so readers that cache a setting refresh it.</summary>
    public event Action<string>? Changed;

    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return;
        }
        values[key] = value;
        Changed?.Invoke(key);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : defaultValue;

    /// <summary>A number in its range; a value outside it (or not a finite number) is reported and the default is used.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f >= min && f <= max)
        {
            return f;
        }
        Report(key, v, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>A whole number in its range; a value outside it is reported and the default is used.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i >= min && i <= max)
        {
            return i;
        }
        Report(key, v, $"a whole number from {min} to {max}", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    private void Report(string key, string value, string range, string used)
    {
        if (reported.Add(key))
        {
            Log?.Error($"Setting \"{key}\" = \"{value}\" is not {range}; the default {used} is used.");
        }
    }

    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : defaultValue;

    /// <summary>$XDG_CONFIG_HOME/cradlewood/settings.json, else ~/.config/cradlewood/settings.json.</summary>
    public static string DefaultFile()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "cradlewood", "settings.json");
    }

    /// <summary>Reads "--set key=value" pairs from a command line.</summary>
    public static List<KeyValuePair<string, string>> FromCommandLine(string[] args)
    {
        var list = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--set")
            {
                var kv = args[i + 1];
                int eq = kv.IndexOf('=');
                if (eq > 0)
                {
                    list.Add(new(kv[..eq], kv[(eq + 1)..]));
                }
                i++;
            }
        }
        return list;
    }
}
