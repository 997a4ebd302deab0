using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Which levels of the map are open: level 1 at first, each win opens the next.</summary>
public sealed class PopProgressPU
{
    public PopProgressPU(int unlockedLevel = 1) => UnlockedLevel = Math.Clamp(unlockedLevel, 1, PopLevelsPU.Count);

    public int UnlockedLevel { get; private set; }

    public bool IsUnlocked(int level) => level >= 1 && level <= UnlockedLevel;

    /// <summary>A won level opens the next one when it was the last open level.</summary>
    public void LevelWon(int level)
    {
        if (level == UnlockedLevel && level < PopLevelsPU.Count)
        {
            UnlockedLevel++;
        }
    }

    public void Save(PreferenceStore prefs) => prefs.SetInt(PopPrefsPU.LEVEL_UNLOCKED, UnlockedLevel);

    public static PopProgressPU Load(PreferenceStore prefs, GameLog log)
    {
        int stored = prefs.GetInt(PopPrefsPU.LEVEL_UNLOCKED, 1);
        if (stored < 1 || stored > PopLevelsPU.Count)
        {
            log.Log($"Pop blocks: the saved level ({stored}) is not on the map; kept {Math.Clamp(stored, 1, PopLevelsPU.Count)}.");
        }
        return new PopProgressPU(stored);
    }
}
