using System.Text;
using System.Text.Json;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Desktop.Hosting;

/// <summary>The remembered window, "window.json" beside the settings file; written whole and atomically.</summary>
public static class WindowStateFile
{
    public const string FILE_NAME = "window.json";

    /// <summary>Beside the settings file in the user's config folder.</summary>
    public static string DefaultPath() => Path.Combine(Path.GetDirectoryName(GameSettings.DefaultFile())!, FILE_NAME);

    /// <summary>The remembered state, or null when there is none or it cannot be read (then the log says why).</summary>
    public static WindowState? Load(string path, Action<string> log)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            // Read by hand, not by reflection, so a trimmed build reads it too.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var state = new WindowState(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(),
                root.TryGetProperty("maximized", out var m) && m.ValueKind == JsonValueKind.True);
            if (state.Width <= 0 || state.Height <= 0)
            {
                log($"The remembered window in {path} has no size; the window opens at its first size.");
                return null;
            }
            return state;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log($"The remembered window in {path} could not be read ({e.Message}); the window opens at its first size.");
            return null;
        }
    }

    /// <summary>Writes the state; false (and a log line) when the disk refused.</summary>
    public static bool Save(string path, WindowState state, Action<string> log)
    {
        try
        {
            var json = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{{\n  \"x\": {state.X},\n  \"y\": {state.Y},\n  \"width\": {state.Width},\n  \"height\": {state.Height},\n  \"maximized\": {(state.Maximized ? "true" : "false")}\n}}\n");
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The window's place could not be remembered in {path} ({e.Message}).");
            return false;
        }
    }
}
