using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Base of the shooter's single managers, reached through <see cref="_instance"/>: one per host.</summary>
public abstract class SingleBS<T> : Component where T : SingleBS<T>
{
    private GameHost? owner;

    /// <summary>The manager of the running host, or null while its scene is not up.</summary>
    public static T? _instance => HostLocal.Get<T>();

    protected override void Awake()
    {
        owner = Host;
        owner.Services.Set((T)this);
    }

    protected override void OnDestroy()
    {
        if (owner != null && ReferenceEquals(owner.Services.Get<T>(), this))
        {
            owner.Services.Remove((T)this);
        }
    }
}
