using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Base of the shooter's single managers, reached through <see cref="_instance"/>: one per host.</summary>
public abstract class SingleBS<T> : HostSingle<T> where T : SingleBS<T>
{
    /// <summary>The manager of the running host, or null while its scene is not up.</summary>
    public static T? _instance => Current;
}
