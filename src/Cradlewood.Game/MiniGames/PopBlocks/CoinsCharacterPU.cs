using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The coins this visit of the module has paid to the room; one instance, alive across the module's scenes.</summary>
public sealed class CoinsCharacterPU : Component
{
    private static CoinsCharacterPU? instance;

    /// <summary>The live counter, or null when none is in a loaded scene.</summary>
    public static CoinsCharacterPU? Instance => IsAlive(instance) ? instance : null;

    public int CoinsCharacterSumValue { get; set; }

    protected override void Awake()
    {
        var current = Instance;
        if (current != null && current != this && current.gameObject.Host == gameObject.Host)
        {
            // A scene brought a second counter; the visit keeps the first one.
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static bool IsAlive(CoinsCharacterPU? c) =>
        c is not null && !c.IsDestroyed && c.gameObject.scene is { isLoaded: true };
}
