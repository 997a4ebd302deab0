using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Base of the puzzle's single managers, reached through <see cref="Instance"/>: one per host.</summary>
public abstract class SingletonP<T> : HostSingle<T> where T : SingletonP<T>
{
    /// <summary>The manager of the running host, or null when its scene is not loaded.</summary>
    public static T? Instance => Current;
}
