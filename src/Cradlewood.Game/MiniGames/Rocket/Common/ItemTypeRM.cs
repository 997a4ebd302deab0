namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>What an item picked up in flight fills.</summary>
public enum ItemTypeRM
{
    COIN = 0,
    POWER = 1,
    SHIELD = 2,
    FUEL = 3,
}
