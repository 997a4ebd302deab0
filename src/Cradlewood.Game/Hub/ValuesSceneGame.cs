using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Hub;

/// <summary>The room's bridge object that loaded scenes pay their coins into and ask about the game of the day.</summary>
public sealed class ValuesSceneGame : Component
{
    public Main? main;

    /// <summary>Adds coins to the room's balance at once.</summary>
    public void UpdateCoinsCount(int value) => main?.characterValues?.UpdateCoins(value, true);

    /// <summary>The game of the day; Puzzle while the daily reward has drawn none.</summary>
    public MiniGames GetLastSelectedDailyGame()
    {
        var daily = main?.m_DailyReward;
        return daily == null ? MiniGames.Puzzle : (MiniGames)(int)daily.LastDailyX2GameRewad;
    }

    /// <summary>The game started last; Puzzle when none was started since the room began.</summary>
    public MiniGames GetCurrentPlayedGame()
    {
        var daily = main?.m_DailyReward;
        return daily == null ? MiniGames.Puzzle : (MiniGames)(int)daily.CurrentPlayedGame;
    }
}
