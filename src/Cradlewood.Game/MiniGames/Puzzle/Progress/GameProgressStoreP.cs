using System.Text.Json;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Tessellon;

/// <summary>Reads, writes and deletes the saved game of a mode under "gameProgress_" + mode name.</summary>
public static class GameProgressStoreP
{

    public static string KeyFor(GameModeP mode) => "gameProgress_" + mode;

    public static bool HasGameProgress(PreferenceStore prefs, GameModeP mode) => prefs.HasKey(KeyFor(mode));

    /// <summary>
    /// The saved game, or none. A record that does not parse, or (when the settings are given) has a board of another
    /// size or names a shape the mode does not know, is logged and dropped so the mode starts a new game.
    /// </summary>
    public static ProgressData? GetGameProgress(PreferenceStore prefs, GameLog log, GameModeP mode, GamePlaySettingsP? settings = null)
    {
        if (!prefs.HasKey(KeyFor(mode)))
        {
            return null;
        }

        ProgressData? data;
        try
        {
            data = JsonSerializer.Deserialize(prefs.GetString(KeyFor(mode)), ProgressJsonP.Default.ProgressData);
        }
        catch (JsonException e)
        {
            return Drop(prefs, log, mode, $"it could not be read ({e.Message})");
        }
        if (data is null)
        {
            return Drop(prefs, log, mode, "it is empty");
        }
        // Missing arrays read as empty, so a partial record resumes what it has.
        data.gridData ??= [];
        data.currentShapesInfo ??= [];
        data.allBombInfo ??= [];
        if (settings is not null && Problem(data, settings, mode) is { } problem)
        {
            return Drop(prefs, log, mode, problem);
        }
        return data;
    }

    /// <summary>What makes the record unusable for the mode, or none.</summary>
    public static string? Problem(ProgressData data, GamePlaySettingsP settings, GameModeP mode)
    {
        int size = settings.ForMode(mode).BoardSize;
        if (data.gridData.Length != size || Array.Exists(data.gridData, row => (row ?? "").Split(',').Length != size))
        {
            return $"its board is not {size} x {size}";
        }

        foreach (var shape in data.currentShapesInfo)
        {
            if (shape is null || string.IsNullOrEmpty(shape.shapeName))
            {
                continue;
            }

            var set = shape.isAdvanceShape ? settings.advancedBlockShapesInfo : settings.standardBlockShapesInfo;
            if (!Array.Exists(set, i => i.blockShape.Name == shape.shapeName))
            {
                return $"it names the unknown shape \"{shape.shapeName}\"";
            }
        }
        return null;
    }

    private static ProgressData? Drop(PreferenceStore prefs, GameLog log, GameModeP mode, string why)
    {
        log.Warning($"Saved {mode} game dropped, a new game starts: {why}.");
        prefs.DeleteKey(KeyFor(mode));
        return null;
    }

    public static void Save(PreferenceStore prefs, GameModeP mode, ProgressData data) =>
        prefs.SetString(KeyFor(mode), JsonSerializer.Serialize(data, ProgressJsonP.Default.ProgressData));

    public static void DeleteProgress(PreferenceStore prefs, GameModeP mode) => prefs.DeleteKey(KeyFor(mode));
}
