namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>The two prizes that come back on a timer.</summary>
public enum RewardTypeRM
{
    WHEEL = 0,
    GIFT = 1,
}
