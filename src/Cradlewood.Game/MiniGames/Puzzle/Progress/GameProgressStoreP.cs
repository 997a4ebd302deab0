using System.Text.Json;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Tessellon;

/// <summary>Reads, writes and deletes the saved game of a mode under "gameProgress_" + mode name.</summary>
public static class GameProgressStoreP
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public static string KeyFor(GameModeP mode) => "gameProgress_" + mode;

    public static bool HasGameProgress(PreferenceStore prefs, GameModeP mode) => prefs.HasKey(KeyFor(mode));

    /// <summary>The saved game, or none; a damaged record is logged and dropped so the mode starts afresh.</summary>
    public static ProgressData? GetGameProgress(PreferenceStore prefs, GameLog log, GameModeP mode)
    {
        if (!prefs.HasKey(KeyFor(mode)))
        {
            return null;
        }

        try
        {
            var data = JsonSerializer.Deserialize<ProgressData>(prefs.GetString(KeyFor(mode)), json);
            if (data is null)
            {
                return null;
            }
            // Missing arrays read as empty, so a partial record resumes what it has.
            data.gridData ??= [];
            data.currentShapesInfo ??= [];
            data.allBombInfo ??= [];
            return data;
        }
        catch (JsonException e)
        {
            log.Log($"Saved {mode} game could not be read and was dropped: {e.Message}");
            prefs.DeleteKey(KeyFor(mode));
            return null;
        }
    }

    public static void Save(PreferenceStore prefs, GameModeP mode, ProgressData data) =>
        prefs.SetString(KeyFor(mode), JsonSerializer.Serialize(data, json));

    public static void DeleteProgress(PreferenceStore prefs, GameModeP mode) => prefs.DeleteKey(KeyFor(mode));
}
