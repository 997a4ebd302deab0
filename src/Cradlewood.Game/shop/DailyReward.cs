using Cradlewood.Engine.Core;
using Cradlewood.Game.core;
using Cradlewood.Game.hub;

namespace Cradlewood.Game.shop;

/// <summary>The daily reward and the game of the day.</summary>
public sealed class DailyReward : Component
{
    public Main? main;

    public MiniGames CurrentPlayedGame;

    public MiniGames LastDailyX2GameRewad;

    public void CalculateTimeLeft()
    {
    }

    public void CheckForDailyReward()
    {
    }
}
