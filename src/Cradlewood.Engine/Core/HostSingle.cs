namespace Cradlewood.Engine.Core;

/// <summary>
/// Base of a component that is one per host: it registers itself in its host's registry when it wakes and leaves
/// it when destroyed, so the game's static fronts (`Instance` and the like) find the running host's copy.
/// </summary>
public abstract class HostSingle<T> : Component where T : HostSingle<T>
{
    private GameHost? owner;

    /// <summary>The running host's copy, or null when none is awake.</summary>
    protected static T? Current => HostLocal.Get<T>();

    /// <summary>False on a second copy that destroyed itself because the first one stays.</summary>
    protected bool IsTheInstance => owner != null;

    /// <summary>When true a second copy destroys its own object and the first stays; otherwise the newest takes over.</summary>
    protected virtual bool KeepFirst => false;

    protected override void Awake()
    {
        var existing = Host.Services.Get<T>();
        if (KeepFirst && existing != null && !ReferenceEquals(existing, this) && !existing.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        owner = Host;
        owner.Services.Set((T)this);
    }

    // Only this copy leaves the registry: a later one that took over stays.
    protected override void OnDestroy() => owner?.Services.Remove((T)this);
}
