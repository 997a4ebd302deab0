namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The physics layers of the field: balls pass each other, blocks are found under a tap.</summary>
public static class BallShooterLayersBS
{
    public const int BALLS = 20;
    public const int BLOCKS = 21;
    public const int FIELD = 22;
}
