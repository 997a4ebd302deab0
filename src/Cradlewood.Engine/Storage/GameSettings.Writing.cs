using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cradlewood.Engine.Storage;

public sealed partial class GameSettings
{
    /// <summary>Suffix of a settings file that could not be read and was kept aside before a fresh one was written.</summary>
    public const string DAMAGED_SUFFIX = ".damaged-";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly List<string> playerKeys = new();
    private string? lastWriteProblem;

    /// <summary>The file the settings were read from and the player's choices are written to; null for settings made in code.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The keys the player changed in the game, in the order first changed.</summary>
    public IReadOnlyList<string> PlayerKeys => playerKeys;

    /// <summary>
    /// A value the player chose: set at once (readers hear <see cref="Changed"/>) and written to the settings file.
    /// Returns false when the file could not be written; the value still holds until the game closes.
    /// </summary>
    public bool SetByPlayer(string key, string value)
    {
        if (!playerKeys.Contains(key))
        {
            playerKeys.Add(key);
        }
        Set(key, value);
        return Save();
    }

    /// <summary>
    /// Writes the player's keys into the settings file, atomically. Every other key of the file, written by hand, is
    /// kept with its value as it stands. A file that is not a JSON object is kept aside before a fresh one is written;
    /// a file that cannot be read (permission) is never written over.
    /// </summary>
    public bool Save()
    {
        if (FilePath == null || playerKeys.Count == 0)
        {
            return true;
        }
        JsonObject? doc;
        try
        {
            doc = ReadForWriting(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WriteFailed($"Settings in {FilePath} could not be read ({e.Message}); the changes were not written over it and hold until the game closes.");
        }
        if (doc == null && !KeepAside(FilePath))
        {
            return false;
        }
        doc ??= new JsonObject();
        foreach (var key in playerKeys)
        {
            doc[key] = ToNode(values.TryGetValue(key, out var v) ? v : "", doc[key]);
        }
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(doc.ToJsonString(Indented) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WriteFailed($"Settings could not be written to {FilePath} ({e.Message}); the changes hold until the game closes.");
        }
        lastWriteProblem = null;
        return true;
    }

    // The file's object, an empty one when there is no file, or null when the file is not a JSON object.
    private static JsonObject? ReadForWriting(string file)
    {
        if (!File.Exists(file))
        {
            return new JsonObject();
        }
        var bytes = File.ReadAllBytes(file).AsSpan();
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }
        try
        {
            return JsonNode.Parse(bytes) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool KeepAside(string file)
    {
        var aside = file + DAMAGED_SUFFIX + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WriteFailed($"Settings in {file} are damaged and could not be kept aside ({e.Message}); the changes were not written over it and hold until the game closes.");
        }
        Log?.Error($"Settings in {file} were damaged; they were kept aside as {Path.GetFileName(aside)} and a fresh file was written.");
        return true;
    }

    // A problem is told once until a write goes through again, so every step of a slider does not repeat it.
    private bool WriteFailed(string message)
    {
        if (!string.Equals(lastWriteProblem, message, StringComparison.Ordinal))
        {
            lastWriteProblem = message;
            Log?.Error(message);
        }
        return false;
    }

    // Keeps the kind the file gave the key; a new key is a flag, a number or a string as its text reads.
    private static JsonNode ToNode(string value, JsonNode? before)
    {
        var kind = before?.GetValueKind();
        if (kind == JsonValueKind.String)
        {
            return JsonValue.Create(value);
        }
        if (bool.TryParse(value, out var flag) && kind is null or JsonValueKind.True or JsonValueKind.False)
        {
            return JsonValue.Create(flag);
        }
        if (kind is null or JsonValueKind.Number && IsJsonNumber(value))
        {
            return JsonNode.Parse(value)!;
        }
        return JsonValue.Create(value);
    }

    private static bool IsJsonNumber(string value)
    {
        try
        {
            return JsonNode.Parse(value)?.GetValueKind() == JsonValueKind.Number;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
