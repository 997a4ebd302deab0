using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Base of the puzzle's single managers, reached through <see cref="Instance"/>.</summary>
public abstract class SingletonP<T> : Component where T : SingletonP<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
