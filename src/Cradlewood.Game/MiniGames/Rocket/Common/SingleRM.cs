using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Base of the rocket game's single managers: one per host, a second copy removes itself at creation.</summary>
public abstract class SingleRM<T> : Component where T : SingleRM<T>
{
    private GameHost? owner;

    /// <summary>The manager of the running host, or null when the game is not loaded.</summary>
    public static T? Instance => HostLocal.Get<T>();

    /// <summary>False on a second copy, which is on its way out.</summary>
    protected bool IsTheInstance => owner != null;

    protected override void Awake()
    {
        var existing = Host.Services.Get<T>();
        if (existing != null && !ReferenceEquals(existing, this) && !existing.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        owner = Host;
        owner.Services.Set((T)this);
        Initialise();
    }

    /// <summary>Creation work of the one instance that stays.</summary>
    protected virtual void Initialise() { }

    protected override void OnDestroy()
    {
        if (owner != null && ReferenceEquals(owner.Services.Get<T>(), this))
        {
            owner.Services.Remove((T)this);
        }
    }
}
