using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that the map opens levels in order and that the coins of a win stay in their range.</summary>
public class PopProgressTests
{
    /// <summary>Tests that only a win of the last open level opens the next; replaying an old level opens nothing.</summary>
    [Fact]
    public void WinsOpenLevelsInOrder()
    {
        var progress = new PopProgressPU();
        Assert.True(progress.IsUnlocked(1));
        Assert.False(progress.IsUnlocked(2));

        progress.LevelWon(1);
        progress.LevelWon(1);
        Assert.Equal(2, progress.UnlockedLevel);

        progress.LevelWon(3);
        Assert.Equal(2, progress.UnlockedLevel);
    }

    /// <summary>Tests that the last level stays the last open level after it is won.</summary>
    [Fact]
    public void WinningTheLastLevelKeepsTheMapEnd()
    {
        var progress = new PopProgressPU(PopLevelsPU.Count);

        progress.LevelWon(PopLevelsPU.Count);

        Assert.Equal(PopLevelsPU.Count, progress.UnlockedLevel);
    }

    /// <summary>Tests that a saved level off the map is logged and kept within the map.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(500, -1)]
    public void SavedLevelOffTheMapIsClamped(int stored, int expected)
    {
        var prefs = new PreferenceStore(null, new GameLog());
        prefs.SetInt(PopPrefsPU.LEVEL_UNLOCKED, stored);
        var log = new GameLog();

        var progress = PopProgressPU.Load(prefs, log);

        Assert.Equal(expected == -1 ? PopLevelsPU.Count : expected, progress.UnlockedLevel);
        Assert.Single(log.Lines);
    }

    /// <summary>Tests that the coins of a win are whole numbers from 6 to 9, each of them drawn sometimes.</summary>
    [Fact]
    public void WinCoinsAreSixToNine()
    {
        var random = new GameRandomPU(new GameRandom(3));
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(PopCoinsPU.Draw(random));
        }

        Assert.Equal(new[] { 6, 7, 8, 9 }, seen.Order());
    }
}
