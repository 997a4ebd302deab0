using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Base of the puzzle's single managers, reached through <see cref="Instance"/>: one per host.</summary>
public abstract class SingletonP<T> : Component where T : SingletonP<T>
{
    private GameHost? owner;

    /// <summary>The manager of the running host, or null when its scene is not loaded.</summary>
    public static T? Instance => HostLocal.Get<T>();

    protected override void Awake()
    {
        owner = Host;
        owner.Services.Set((T)this);
    }

    protected override void OnDestroy() => owner?.Services.Remove((T)this);
}
